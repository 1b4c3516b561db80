namespace Tessaro.Tools.Art;

/// <summary>Shapes that several families share: suits, chips, coins, shields, cards.</summary>
public static class Shapes
{
    // Suit outlines, centred on the origin, about 20 units tall.
    public const string Spade = "M0-10C4-4 10-1 10 3.5C10 8 4 9 1.2 5.5L3 11H-3L-1.2 5.5C-4 9-10 8-10 3.5C-10-1-4-4 0-10Z";
    public const string Heart = "M0 10C-4 4-10 1-10-4.5C-10-10.5-2-11.5 0-5.5C2-11.5 10-10.5 10-4.5C10 1 4 4 0 10Z";
    public const string Diamond = "M0-11Q4-4 8.5 0Q4 4 0 11Q-4 4-8.5 0Q-4-4 0-11Z";
    public const string Club = "M-3.5-2A4.8 4.8 0 1 1 3.5-2A4.8 4.8 0 1 1 1.2 4.5L3 11H-3L-1.2 4.5A4.8 4.8 0 1 1-3.5-2Z";
    public const string Shield = "M0-16L14-11V2C14 10 6 15 0 17C-6 15-14 10-14 2V-11Z";
    public const string Star = "M0-10L2.9-4 9.5-3.1 4.7 1.5 5.9 8.1 0 5 -5.9 8.1-4.7 1.5-9.5-3.1-2.9-4Z";

    /// <summary>Suit outline by sheet index: 0 spades, 1 clubs, 2 diamonds, 3 hearts.</summary>
    public static string Suit(int suit) => suit switch
    {
        0 => Spade,
        1 => Club,
        2 => Diamond,
        _ => Heart,
    };

    /// <summary>Whether a suit of that sheet index is printed red.</summary>
    public static bool IsRed(int suit) => suit >= 2;

    /// <summary>A suit shape at a place and scale.</summary>
    public static void DrawSuit(Svg doc, int suit, double x, double y, double scale, string fill)
    {
        doc.Open(Svg.T(x, y, 0, scale)).Path(Suit(suit), fill).Close();
    }

    /// <summary>A chip seen from above: coloured disc, white edge spots, inner ring.</summary>
    public static void ChipTop(Svg doc, double x, double y, double r, string color)
    {
        doc.Circle(x, y + r * 0.08, r, "#000", 0.22);
        doc.Circle(x, y, r, color);
        var ring = r * 0.843;
        var circumference = 2 * Math.PI * ring;
        var dash = circumference / 8 * 0.4;
        doc.Circle(x, y, ring, "none", stroke: "#fff", strokeWidth: r * 0.29,
            extra: $" stroke-dasharray=\"{Svg.N(dash)} {Svg.N(circumference / 8 - dash)}\"");
        doc.Circle(x, y, r * 0.54, "#000", 0.16);
        doc.Circle(x, y, r * 0.54, "none", stroke: "#fff", strokeWidth: r * 0.07, strokeOpacity: 0.7);
        doc.Path(ArcHighlight(x, y, r * 0.96), "#fff", 0.16);
    }

    /// <summary>A chip seen from the side, as one layer of a stack; (x, y) is the top face's centre.</summary>
    public static void ChipSide(Svg doc, double x, double y, double rx, double ry, string color, int layer)
    {
        var thick = ry * 0.55;
        doc.Ellipse(x, y + thick, rx, ry, color);
        doc.Rect(x - rx, y, rx * 2, thick, 0, color);
        doc.Ellipse(x, y + thick, rx, ry, "#000", 0.18);
        // The stripes run a half stroke inside the rim, so that none pokes out past the chip's outline.
        var stripe = thick * 0.75;
        var srx = rx - stripe / 2;
        var arc = $"M{Svg.N(x - srx)} {Svg.N(y + thick * 0.5)}A{Svg.N(srx)} {Svg.N(ry)} 0 0 0 {Svg.N(x + srx)} {Svg.N(y + thick * 0.5)}";
        var dash = rx * 0.25;
        doc.Raw($"<path d=\"{arc}\" fill=\"none\" stroke=\"#fff\" stroke-width=\"{Svg.N(stripe)}\" stroke-dasharray=\"{Svg.N(dash)} {Svg.N(dash * 1.55)}\" stroke-dashoffset=\"{Svg.N(-(layer % 3) * dash * 0.8)}\"/>");
        doc.Ellipse(x, y, rx, ry, color, stroke: "#000", strokeWidth: 0.8, strokeOpacity: 0.25);
        doc.Ellipse(x, y, rx * 0.64, ry * 0.6, "#fff", 0.25);
    }

    /// <summary>A stack of side-view chips standing on (x, y), tallest layer drawn last.</summary>
    public static void ChipStack(Svg doc, double x, double y, double rx, int count, string color)
    {
        var ry = rx * 0.38;
        var step = ry * 0.62;
        for (var i = 0; i < count; i++)
        {
            ChipSide(doc, x, y - ry * 0.55 - i * step, rx, ry, color, i);
        }
    }

    /// <summary>A gold coin seen from the front, with the diamond mark.</summary>
    public static void CoinFront(Svg doc, double x, double y, double r)
    {
        doc.Circle(x, y + r * 0.1, r, "#000", 0.22);
        doc.Circle(x, y, r, Palette.Gold(doc), stroke: Palette.GoldDeep, strokeWidth: r * 0.06);
        doc.Circle(x, y, r * 0.72, "none", stroke: Palette.GoldDeep, strokeWidth: r * 0.1);
        DrawSuit(doc, 2, x, y, r * 0.045, Palette.GoldDeep);
        doc.Path(ArcHighlight(x, y, r * 0.92), "#fff", 0.3);
    }

    /// <summary>A gold coin seen from the side, one layer of a pile.</summary>
    public static void CoinSide(Svg doc, double x, double y, double rx, double ry)
    {
        var thick = ry * 0.5;
        doc.Ellipse(x, y + thick, rx, ry, "#b9740f");
        doc.Rect(x - rx, y, rx * 2, thick, 0, "#c9831a");
        doc.Ellipse(x, y + thick, rx, ry, "#7a4a06", 0.3);
        doc.Ellipse(x, y, rx, ry, Palette.Gold(doc), stroke: Palette.GoldDeep, strokeWidth: 0.8);
        doc.Ellipse(x, y, rx * 0.7, ry * 0.66, "none", stroke: Palette.GoldDeep, strokeWidth: 1.2, strokeOpacity: 0.8);
    }

    /// <summary>A pile of side-view coins standing on (x, y).</summary>
    public static void CoinStack(Svg doc, double x, double y, double rx, int count)
    {
        var ry = rx * 0.36;
        var step = ry * 0.55;
        for (var i = 0; i < count; i++)
        {
            // A slight sway makes a pile look stacked by hand.
            var sway = ((i * 7) % 5 - 2) * rx * 0.03;
            CoinSide(doc, x + sway, y - ry * 0.5 - i * step, rx, ry);
        }
    }

    /// <summary>A playing card face as on the table, centred on the origin, 76 by 106 units.</summary>
    public static void CardFace(Svg doc, string rank, int suit)
    {
        var ink = IsRed(suit) ? Palette.CardRed : Palette.CardBlack;
        doc.Rect(-38, -53, 76, 106, 8, Palette.CardFace, stroke: "#000", strokeWidth: 1, strokeOpacity: 0.14);
        var size = rank.Length > 1 ? 29 : 32;
        doc.Text(-29, -21, rank, size, ink, 700, "start", rank.Length > 1 ? -1.5 : 0);
        DrawSuit(doc, suit, -19, -3, 0.85, ink);
        DrawSuit(doc, suit, 11, 26, 1.9, ink);
    }

    /// <summary>A card back: white border, red field with a lattice, gold diamond; centred, 76 by 106.</summary>
    public static void CardBack(Svg doc)
    {
        doc.Rect(-38, -53, 76, 106, 8, Palette.CardFace, stroke: "#000", strokeWidth: 1, strokeOpacity: 0.14);
        var clip = doc.Clip("backfield", "<rect x=\"-32\" y=\"-47\" width=\"64\" height=\"94\" rx=\"5\"/>");
        doc.Rect(-32, -47, 64, 94, 5, doc.Linear("backred", Palette.StopTop, Palette.StopBottom));
        doc.Open(clip: clip);
        var lattice = new System.Text.StringBuilder();
        for (var k = -8; k <= 8; k++)
        {
            var o = k * 12;
            lattice.Append($"M{o - 60} -60L{o + 60} 60M{o + 60} -60L{o - 60} 60");
        }

        doc.Line(lattice.ToString(), "#fff", 1.4, 0.18);
        doc.Close();
        doc.Rect(-26, -41, 52, 82, 3, "none", stroke: "#fff", strokeWidth: 1.5, strokeOpacity: 0.5);
        doc.Circle(0, 0, 17, "#7e1622", 0.5);
        DrawSuit(doc, 2, 0, 0, 1.45, Palette.Gold(doc));
    }

    /// <summary>A small upper-left highlight crescent on a disc, for a glossy look.</summary>
    public static string ArcHighlight(double x, double y, double r)
    {
        var a = $"{Svg.N(x - r * 0.82)} {Svg.N(y - r * 0.1)}";
        var b = $"{Svg.N(x + r * 0.1)} {Svg.N(y - r * 0.82)}";
        return $"M{a}A{Svg.N(r)} {Svg.N(r)} 0 0 1 {b}A{Svg.N(r * 1.2)} {Svg.N(r * 1.2)} 0 0 0 {a}Z";
    }

    /// <summary>A soft shadow ellipse under an object standing at (x, y).</summary>
    public static void GroundShadow(Svg doc, double x, double y, double rx, double ry)
    {
        doc.Ellipse(x, y, rx, ry, "#000", 0.22);
        doc.Ellipse(x, y, rx * 0.7, ry * 0.7, "#000", 0.12);
    }
}
