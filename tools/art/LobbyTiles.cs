/*
 * Draws the five game-mode pictures for the lobby and writes each under its own sprite name. Every
 * drawing starts from Canvas, which fixes the size and origin, and then layers its shapes from
 * back to front, so the order of calls matters. Groups opened with a transform move what is drawn
 * inside them, and each Open needs its Close before the document is returned.
 */
namespace Tessaro.Tools.Art;

/// <summary>
/// The lobby's game-mode tile pictures: a crown, two aces with chips, a trophy, a target and a lightning bolt over
/// cards; all 240 by 200.
/// </summary>
public static class LobbyTiles
{
    public const string Event = "ImagesNew/Home/btn_event";
    public const string Holdem = "ImagesNew/Home/btn_holdem";
    public const string SitAndGo = "ImagesNew/Home/btn_sit-n-go";
    public const string Shootout = "ImagesNew/Home/btn_shootout";
    public const string Jump = "ImagesNew/Home/btn_jump";

    private const string CrownPath = "M-70 40L-84-44-38-6 0-66 38-6 84-44 70 40Z";
    private const string BoltPath = "M14-78L-42 8H-6L-22 78L42-14H6Z";
    private const string CupPath = "M-50-70H50V-20A50 50 0 0 1 10 29V52H36V72H-36V52H-10V29A50 50 0 0 1-50-20Z";

    /// <summary>Writes the three tile pictures.</summary>
    public static void Write(AssetWriter output)
    {
        output.Sprite(Event, Crown());
        output.Sprite(Holdem, Aces());
        output.Sprite(SitAndGo, Trophy());
        output.Sprite(Shootout, Target());
        output.Sprite(Jump, Bolt());
    }

    /// <summary>
    /// The view runs from -120 to 120 across and from -90 to 110 down, so the origin is centred
    /// sideways but sits 10 above the middle.
    /// </summary>
    private static Svg Canvas() => new(240, 200, -120, -90, 240, 200);

    private static Svg Crown()
    {
        var doc = Canvas();
        var gold = Palette.Gold(doc);
        doc.Open(Svg.T(0, 10));
        doc.Open(Svg.T(0, 5)).Path(CrownPath, "#000", 0.28).Rect(-72, 44, 144, 18, 6, "#000", 0.28).Close();
        doc.Path(CrownPath, gold);
        doc.Path("M-70 40L-76-10-38 14 0-40 38 14 76-10 70 40Z", "#fff", 0.12);
        doc.Rect(-72, 44, 144, 18, 6, gold);
        doc.Rect(-68, 46, 136, 6, 3, "#fff", 0.3);
        // These points repeat the three tips in CrownPath, so a change to the path has to be made
        // here too.
        foreach (var (x, y) in new[] { (-84.0, -44.0), (0.0, -66.0), (84.0, -44.0) })
        {
            doc.Circle(x, y, 7, gold, stroke: Palette.GoldDeep, strokeWidth: 1.5);
        }

        doc.Open(Svg.T(0, 8, 0, 1.7)).Path(Shapes.Diamond, Palette.StopBottom).Close();
        doc.Open(Svg.T(-2, 5, 0, 0.7)).Path(Shapes.Diamond, "#fff", 0.35).Close();
        doc.Circle(-42, 20, 5, "#4aa3ff", stroke: "#fff", strokeWidth: 1, strokeOpacity: 0.6);
        doc.Circle(42, 20, 5, Palette.GoBottom, stroke: "#fff", strokeWidth: 1, strokeOpacity: 0.6);
        doc.Close();
        return doc;
    }

    private static Svg Aces()
    {
        var doc = Canvas();
        foreach (var (x, rot, suit) in new[] { (-34.0, -14.0, 3), (34.0, 12.0, 0) })
        {
            // The shadow has the card's rotation and scale, shifted 3 right and 5 down. Both cards
            // get the same shift although they lean opposite ways, so the light seems to come from
            // one side.
            doc.Open(Svg.T(x + 3, -1, rot, 1.3)).Rect(-38, -53, 76, 106, 8, "#000", 0.3).Close();
            doc.Open(Svg.T(x, -6, rot, 1.3));
            Shapes.CardFace(doc, "A", suit);
            doc.Close();
        }

        // The chips follow the cards to stand in front of them, and each ground shadow precedes
        // its stack so that the chips cover it.
        Shapes.GroundShadow(doc, -80, 84, 40, 9);
        Shapes.ChipStack(doc, -80, 86, 36, 4, Palette.ChipRed);
        Shapes.GroundShadow(doc, 82, 86, 40, 9);
        Shapes.ChipStack(doc, 82, 88, 36, 6, Palette.ChipBlue);
        return doc;
    }

    private static Svg Trophy()
    {
        var doc = Canvas();
        var gold = Palette.Gold(doc);
        doc.Open(Svg.T(0, 6));
        // Both shadows go down before either gold part, so neither darkens the trophy. The handles
        // end at the bowl's edge, so the cup is painted after them to hide the joins.
        doc.Path("M50-54H78Q80-6 44 2M-50-54H-78Q-80-6-44 2", "none", stroke: "#000", strokeWidth: 9, strokeOpacity: 0.25, extra: " transform=\"translate(0 5)\"");
        doc.Open(Svg.T(0, 5)).Path(CupPath, "#000", 0.28).Close();
        doc.Path("M50-54H78Q80-6 44 2M-50-54H-78Q-80-6-44 2", "none", stroke: "#f0b94a", strokeWidth: 9);
        doc.Path(CupPath, gold);
        doc.Path("M-42-62H-28V-22A36 36 0 0 0-8 16A44 44 0 0 1-42-20Z", "#fff", 0.25);
        // Fits the foot of CupPath exactly: x -36 to 36, y 52 to 72.
        doc.Rect(-36, 52, 72, 20, 3, doc.Linear("base", "#7a4b30", "#3d2418"));
        doc.Rect(-20, 57, 40, 10, 2, gold);
        doc.Rect(-50, -72, 100, 8, 4, "#fff", 0.3);
        doc.Open(Svg.T(0, -24, 0, 2)).Path(Shapes.Spade, Palette.GoldDeep).Close();
        doc.Close();
        return doc;
    }

    private static Svg Target()
    {
        var doc = Canvas();
        var gold = Palette.Gold(doc);
        doc.Open(Svg.T(0, 4));
        doc.Circle(0, 6, 78, "#000", 0.28);
        // Largest first, since each disc covers all but the rim of the one before: 76 - 62 leaves
        // a ring 14 wide, and the gold centre of 20 keeps that step.
        foreach (var (r, fill) in new[] { (76.0, Palette.StopBottom), (62.0, Palette.CardFace), (48.0, Palette.StopBottom), (34.0, Palette.CardFace) })
            doc.Circle(0, 0, r, fill);
        doc.Circle(0, 0, 20, gold, stroke: Palette.GoldDeep, strokeWidth: 2);
        doc.Open(Svg.T(0, 0, 0, 1.3)).Path(Shapes.Spade, Palette.GoldInk).Close();
        doc.Path("M-76 0A76 76 0 0 1 76 0A80 60 0 0 0-76 0Z", "#fff", 0.14);
        doc.Close();
        // A dart in the bull's-eye, its feathers out to the upper right.
        doc.Open(Svg.T(0, 4, -40));
        // The dart is drawn upright along the y axis with its point close to the origin, so the
        // group's rotation tilts it about the bull's-eye.
        doc.Rect(-3, -96, 6, 92, 3, "#3d2418");
        doc.Path("M0-92L-16-128H-4L0-116Z", Palette.NeutralTop);
        doc.Path("M0-92L16-128H4L0-116Z", Palette.NeutralBottom);
        doc.Path("M0-6L-5-20H5Z", "#d7dbe8");
        doc.Close();
        return doc;
    }

    private static Svg Bolt()
    {
        var doc = Canvas();
        var gold = Palette.Gold(doc);
        foreach (var (x, rot, suit) in new[] { (-40.0, -18.0, 1), (40.0, 16.0, 2) })
        {
            doc.Open(Svg.T(x + 3, 5, rot, 1.1)).Rect(-38, -53, 76, 106, 8, "#000", 0.3).Close();
            doc.Open(Svg.T(x, 0, rot, 1.1));
            Shapes.CardFace(doc, "K", suit);
            doc.Close();
        }

        doc.Open(Svg.T(4, 6)).Path(BoltPath, "#000", 0.3).Close();
        doc.Path(BoltPath, gold, stroke: Palette.GoldDeep, strokeWidth: 3);
        // Starts with the same long left edge as BoltPath, from (14, -78) to (-42, 8), so the two
        // have to change together.
        doc.Path("M14-78L-42 8H-26L6-50Z", "#fff", 0.3);
        return doc;
    }
}
