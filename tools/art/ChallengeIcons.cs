/*
 * Draws one 72 by 72 icon for each challenge type and writes it under its name. Write walks Names
 * and Drawings side by side, giving each drawing method a fresh document whose origin is the
 * centre. The methods only add shapes, some of them drawing at a larger size inside a group that
 * scales it down.
 */
namespace Tessaro.Tools.Art;

/// <summary>The challenge icons by challenge type: play, win, money, leagues, weekly, knockout, event.</summary>
public static class ChallengeIcons
{
    public const string Prefix = "images/Popup/Challenges/";

    /// <summary>The icon names, by challenge type 0 to 6.</summary>
    public static readonly string[] Names = ["icon_play", "icon_win", "icon_money", "icon_leagues", "icon_weekly", "icon_knockout", "icon_event"];

    /// <summary>
    /// Runs parallel to Names: position i draws the icon Names[i], so the two must keep the same
    /// order and length.
    /// </summary>
    private static readonly Action<Svg>[] Drawings = [Play, Win, Money, Leagues, Weekly, Knockout, Event];

    /// <summary>Writes the seven icons.</summary>
    public static void Write(AssetWriter output)
    {
        for (var i = 0; i < Names.Length; i++)
        {
            var doc = new Svg(72, 72, -36, -36, 72, 72);
            Drawings[i](doc);
            output.Sprite(Prefix + Names[i], doc);
        }
    }

    private static void Play(Svg doc)
    {
        foreach (var (rot, rank, suit) in new[] { (-14.0, "A", 3), (12.0, "A", 0) })
        {
            // Each card turns about (0, 30), below the centre, and shifts sideways by 0.6 of its
            // angle, -8.4 and 7.2, so the pair fans out at half size.
            doc.Open($"rotate({Svg.N(rot)} 0 30) " + Svg.T(rot * 0.6, -2, 0, 0.5));
            doc.Rect(-36, -50, 76, 106, 8, "#000", 0.3);
            Shapes.CardFace(doc, rank, suit);
            doc.Close();
        }
    }

    private static void Win(Svg doc)
    {
        // The cup is drawn about 166 units wide with its handles and scaled by 0.42 to about 70,
        // which fits the 72 of the icon.
        doc.Open(Svg.T(0, 2, 0, 0.42));
        doc.Path("M50-54H78Q80-6 44 2M-50-54H-78Q-80-6-44 2", "none", stroke: "#f0b94a", strokeWidth: 10);
        doc.Path("M-50-70H50V-20A50 50 0 0 1 10 29V52H36V72H-36V52H-10V29A50 50 0 0 1-50-20Z", Palette.Gold(doc), stroke: Palette.GoldDeep, strokeWidth: 3);
        // Scales multiply in nested groups: the star appears at 2.2 × 0.42, about 0.92.
        doc.Open(Svg.T(0, -24, 0, 2.2)).Path(Shapes.Star, Palette.GoldDeep).Close();
        doc.Close();
    }

    private static void Money(Svg doc)
    {
        Shapes.ChipStack(doc, -8, 30, 16, 5, Palette.ChipRed);
        Shapes.CoinFront(doc, 12, 8, 14);
    }

    private static void Leagues(Svg doc)
    {
        doc.Open(Svg.T(1, 2, 0, 1.9)).Path(Shapes.Shield, "#000", 0.3).Close();
        doc.Open(Svg.T(0, 0, 0, 1.9)).Path(Shapes.Shield, Palette.Gold(doc), stroke: "#fff", strokeWidth: 0.8, strokeOpacity: 0.8).Close();
        doc.Open(Svg.T(0, 1, 0, 1.3)).Path(Shapes.Star, Palette.GoldInk).Close();
    }

    private static void Weekly(Svg doc)
    {
        doc.Rect(-25, -20, 52, 50, 8, "#000", 0.3);
        doc.Rect(-26, -22, 52, 50, 8, Palette.CardFace);
        doc.Rect(-26, -22, 52, 15, 8, Palette.Stop(doc));
        // This square-cornered strip fills the header's rounded lower corners, so it meets the
        // page in a straight line.
        doc.Rect(-26, -13, 52, 6, 0, Palette.Stop(doc));
        doc.Line("M-14-28V-16M14-28V-16", "#3a3f55", 4);
        doc.Text(0, 22, "7", 28, Palette.CardBlack, 800);
    }

    private static void Knockout(Svg doc)
    {
        doc.Circle(1, 2, 28, "#000", 0.3);
        doc.Circle(0, 0, 28, "#fff");
        // Radii 28, 21, 14 and 7 go from large to small, since each disc covers the middle of the
        // one before.
        doc.Circle(0, 0, 21, Palette.ChipRed);
        doc.Circle(0, 0, 14, "#fff");
        doc.Circle(0, 0, 7, Palette.ChipRed);
        doc.Line("M30-30L2-2", Palette.CardBlack, 4);
        doc.Path("M30-30L22-30 30-22ZM34-26L26-34", Palette.GoldTop, stroke: Palette.GoldDeep, strokeWidth: 1);
    }

    private static void Event(Svg doc)
    {
        doc.Open(Svg.T(0, 2, 0, 0.36));
        doc.Path("M-70 40L-84-44-38-6 0-66 38-6 84-44 70 40Z", Palette.Gold(doc), stroke: Palette.GoldDeep, strokeWidth: 4);
        doc.Rect(-72, 44, 144, 20, 6, Palette.Gold(doc), stroke: Palette.GoldDeep, strokeWidth: 4);
        doc.Open(Svg.T(0, 8, 0, 1.7)).Path(Shapes.Diamond, Palette.StopBottom).Close();
        doc.Close();
    }
}
