/*
 * Draws the chip particle, the bet-marker icons and the store's piles of chips and coins, all
 * written by Write. A marker is a chip top with a dark disc and a label or sign on it. Each pile
 * is laid out around x = 80, measured, and drawn inside the transform that Frame computes, with
 * back stacks before front ones. Sparkles are added after that group closes, so they keep their
 * place and size whatever the scale.
 */
namespace Tessaro.Tools.Art;

/// <summary>Chips: the falling chip particle, the bet-marker kind icons and the store's chip and gold piles.</summary>
public static class Chips
{
    public const string Particle = "images/Gameplay/chip";
    public const string KindPrefix = "ImagesNew/Gameplay/";
    public const string StorePrefix = "ImagesNew/Popup/Store/";
    /// <summary>
    /// Must not exceed the number of rows in Piles, as ChipPile reads Piles[rank - 1].
    /// </summary>
    public const int StoreRanks = 12;

    // Each pile is laid out at one size and then framed: its outline is centred in the picture and scaled to fill it,
    // but a small pile grows no more than MaxGrow, so that the ranks still read from small to large.
    private const double FrameWidth = 150, FrameHeight = 108, MaxGrow = 2.2, ShadowMargin = 10;

    /// <summary>
    /// Piles names these colours by position, so their order matters.
    /// </summary>
    private static readonly string[] StackColors = [Palette.ChipRed, Palette.ChipBlue, Palette.ChipGreen, Palette.ChipViolet, Palette.ChipGold, Palette.ChipBlack];

    // Stacks of each store rank, back row first: (x, height, colour index, back row).
    private static readonly (double X, int Height, int Color, bool Back)[][] Piles =
    [
        [(0, 3, 0, false)],
        [(0, 5, 0, false)],
        [(-14, 4, 0, false), (16, 3, 1, false)],
        [(-16, 6, 0, false), (16, 5, 1, false)],
        [(-26, 5, 0, false), (0, 7, 2, false), (26, 4, 1, false)],
        [(-28, 7, 0, false), (0, 9, 2, false), (28, 6, 1, false)],
        [(-14, 6, 3, true), (16, 5, 1, true), (-28, 7, 0, false), (2, 9, 2, false), (30, 5, 1, false)],
        [(-14, 8, 3, true), (16, 7, 1, true), (-30, 8, 0, false), (0, 10, 2, false), (30, 7, 3, false)],
        [(-30, 7, 0, true), (0, 9, 3, true), (30, 7, 1, true), (-30, 9, 0, false), (0, 11, 2, false), (30, 8, 4, false)],
        [(-30, 10, 0, true), (0, 12, 3, true), (30, 9, 1, true), (-32, 10, 4, false), (0, 12, 2, false), (32, 10, 4, false)],
        [(-44, 8, 1, true), (-15, 12, 3, true), (15, 12, 0, true), (44, 8, 2, true), (-30, 11, 4, false), (0, 13, 5, false), (30, 11, 4, false)],
        [(-44, 11, 1, true), (-15, 14, 3, true), (15, 14, 0, true), (44, 11, 2, true), (-32, 12, 4, false), (0, 15, 5, false), (32, 12, 4, false)],
    ];

    /// <summary>Writes the particle, the six marker icons and the 24 store pictures.</summary>
    public static void Write(AssetWriter output)
    {
        // Thirty units shown at 56 pixels leave one unit free around a chip of radius 14.
        var chip = new Svg(56, 56, -15, -15, 30, 30);
        Shapes.ChipTop(chip, 0, 0, 14, Palette.ChipRed);
        output.Sprite(Particle, chip);

        output.Sprite(KindPrefix + "sb", KindIcon(Palette.ChipBlue, "SB"));
        output.Sprite(KindPrefix + "bb", KindIcon(Palette.ChipGold, "BB"));
        output.Sprite(KindPrefix + "r", KindIcon(Palette.ChipGold, null, "M0-6.5L6-0.5H2.2V6.5H-2.2V-0.5H-6Z"));
        output.Sprite(KindPrefix + "c", KindIcon(Palette.ChipBlue, null, "M-6-3.2H6V-0.6H-6ZM-6 0.6H6V3.2H-6Z"));
        output.Sprite(KindPrefix + "v", KindIcon(Palette.ChipGreen, null, null, "M-5 0.5L-1.5 4 5.5-3.5"));
        output.Sprite(KindPrefix + "x", KindIcon(Palette.ChipRed, null, null, "M-4-4L4 4M4-4L-4 4"));

        for (var rank = 1; rank <= StoreRanks; rank++)
        {
            output.Sprite($"{StorePrefix}chip{rank}", ChipPile(rank));
            output.Sprite($"{StorePrefix}coin{rank}", CoinPile(rank));
        }
    }

    /// <summary>
    /// Label, glyph and stroke are independent: whichever is not null is drawn. A glyph is a closed
    /// shape to fill, a stroke an open path to draw as a line.
    /// </summary>
    private static Svg KindIcon(string color, string? label, string? glyph = null, string? stroke = null)
    {
        var doc = new Svg(56, 56, -15, -15, 30, 30);
        Shapes.ChipTop(doc, 0, 0, 14, color);
        doc.Circle(0, 0, 7.4, Palette.Ink, 0.92);
        if (label is not null)
        {
            doc.Text(0, 3.3, label, 8.6, "#fff", 800, letterSpacing: -0.4);
        }

        if (glyph is not null)
        {
            doc.Path(glyph, "#fff");
        }

        if (stroke is not null)
        {
            doc.Line(stroke, "#fff", 2.2);
        }

        return doc;
    }

    private static Svg ChipPile(int rank)
    {
        var doc = new Svg(160, 120);
        var pile = Piles[rank - 1];
        // Ranks 11 and 12, with seven stacks, use narrower chips.
        var rx = pile.Length > 6 ? 15 : 17;
        var ry = rx * 0.38;
        // The top is the highest point of any stack. For rank 1, rx = 17 gives ry = 6.46, and
        // three chips on y = 104 reach up to 104 - 10.01 - 8.01, about 86. Back stacks count from
        // y = 88, the 90 - 2 used below.
        var top = pile.Min(p => (p.Back ? 88 : 104) - ry * 1.55 - (p.Height - 1) * ry * 0.62);
        // 109 is the lower edge of the ground shadow, 100 + 9.
        doc.Open(Frame(pile.Max(p => Math.Abs(p.X)) + rx, top, 109));
        Shapes.GroundShadow(doc, 80, 100, ShadowMargin + pile.Max(p => Math.Abs(p.X)) + rx, 9);
        foreach (var (x, height, color, back) in pile.Where(p => p.Back))
        {
            Shapes.ChipStack(doc, 80 + x, 90 - 2, rx, height, StackColors[color]);
        }

        foreach (var (x, height, color, _) in pile.Where(p => !p.Back))
        {
            Shapes.ChipStack(doc, 80 + x, 104, rx, height, StackColors[color]);
        }

        doc.Close();
        if (rank >= 10)
        {
            Sparkle(doc, 138, 18, 8);
            Sparkle(doc, 20, 30, 6);
        }

        return doc;
    }

    private static Svg CoinPile(int rank)
    {
        var doc = new Svg(160, 120);
        // Heights follow the rank: rank 1 is one stack of 2, rank 5 has 5, 7 and 4, and rank 10
        // has 10, 12 and 10 behind 11, 13 and 10.
        var stacks = rank switch
        {
            <= 2 => new (double X, int Height, bool Back)[] { (0, rank + 1, false) },
            <= 4 => [(-14, rank + 1, false), (16, rank - 1, false)],
            <= 6 => [(-26, rank, false), (0, rank + 2, false), (26, rank - 1, false)],
            <= 9 => [(-14, rank, true), (16, rank - 1, true), (-28, rank + 1, false), (2, rank + 2, false), (30, rank - 1, false)],
            _ => [(-30, rank, true), (0, rank + 2, true), (30, rank, true), (-32, rank + 1, false), (0, rank + 3, false), (32, rank, false)],
        };
        var rx = 16.0;
        var ry = rx * 0.36;
        var faceR = 10 + rank * 0.6;
        // The standing coin can be taller than the stacks: at rank 1 its radius is 10.6, so its
        // top is 104 - 21.2 = 82.8, while the stack ends near 94.
        var top = Math.Min(104 - faceR * 2, stacks.Min(s => (s.Back ? 92 : 106) - ry * 1.5 - (s.Height - 1) * ry * 0.55));
        // Beside a single stack the coin stands 26 to the right and sets the reach, 36.6 at rank
        // 1; with more stacks it stands in the middle, inside their reach.
        var reach = Math.Max(stacks.Max(s => Math.Abs(s.X)) + rx, stacks.Length == 1 ? 26 + faceR : 0);
        doc.Open(Frame(reach, top, 112));
        Shapes.GroundShadow(doc, 80, 104, ShadowMargin + stacks.Max(s => Math.Abs(s.X)) + rx, 8);
        foreach (var (x, height, _) in stacks.Where(s => s.Back))
        {
            Shapes.CoinStack(doc, 80 + x, 92, rx, height);
        }

        foreach (var (x, height, _) in stacks.Where(s => !s.Back))
        {
            Shapes.CoinStack(doc, 80 + x, 106, rx, height);
        }

        // One coin stands in front, face on, so a gold pile never reads as chips; it grows with the rank.
        Shapes.CoinFront(doc, 80 + (stacks.Length == 1 ? 26 : 0), 104 - faceR, faceR);
        doc.Close();
        if (rank >= 10)
        {
            Sparkle(doc, 140, 16, 8);
            Sparkle(doc, 18, 28, 6);
        }

        return doc;
    }

    // The transform that centres a pile laid out about x = 80, reaching `reach` to either side and from `top` down to
    // `bottom`, in the 160 by 120 picture.
    private static string Frame(double reach, double top, double bottom)
    {
        var width = (reach + ShadowMargin) * 2;
        var height = bottom - top;
        // The tightest of three limits wins. Chip rank 1 (reach 17, height about 23) could grow
        // 2.78 by width but stops at MaxGrow, 2.2; rank 12 (reach 59) is held by its width to 150
        // / 138, about 1.09.
        var grow = Math.Min(MaxGrow, Math.Min(FrameWidth / width, FrameHeight / height));
        // Transforms apply from right to left: the pile's centre moves to the origin, the pile is
        // scaled there, and then it goes to (80, 60), the centre of the picture.
        return $"translate(80 60) scale({Svg.N(grow)}) translate(-80 {Svg.N(-(top + bottom) / 2)})";
    }

    /// <summary>A four-pointed twinkle.</summary>
    public static void Sparkle(Svg doc, double x, double y, double r)
    {
        // The control points of the four curves lie only 0.22 of the radius from the centre on
        // each axis, which pulls the sides inwards and leaves four sharp points.
        var q = r * 0.22;
        doc.Path($"M{Svg.N(x)} {Svg.N(y - r)}Q{Svg.N(x + q)} {Svg.N(y - q)} {Svg.N(x + r)} {Svg.N(y)}Q{Svg.N(x + q)} {Svg.N(y + q)} {Svg.N(x)} {Svg.N(y + r)}Q{Svg.N(x - q)} {Svg.N(y + q)} {Svg.N(x - r)} {Svg.N(y)}Q{Svg.N(x - q)} {Svg.N(y - q)} {Svg.N(x)} {Svg.N(y - r)}Z", "#fff", 0.9);
    }
}
