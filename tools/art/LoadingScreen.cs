namespace Tessaro.Tools.Art;

/// <summary>The loading screen's pictures: the room backdrop and the chip that turns while something loads.</summary>
public static class LoadingScreen
{
    public const string Backdrop = "ImagesNew/Loading/backdrop";
    public const string ChipSpin = "ImagesNew/Loading/chip_spin";

    // Faint large suits in the room: (suit, x, y, rotation, scale).
    private static readonly (int Suit, double X, double Y, double Rotate, double Scale)[] Suits =
    [
        (0, 90, 560, -18, 16),
        (3, 1200, 200, 16, 14),
        (2, 640, 110, 8, 7),
        (1, 1090, 640, -10, 9),
        (2, 190, 120, -24, 5),
    ];

    /// <summary>Writes the backdrop and the chip.</summary>
    public static void Write(AssetWriter output)
    {
        output.Sprite(Backdrop, Room());
        output.Sprite(ChipSpin, Chip());
    }

    private static Svg Room()
    {
        var doc = new Svg(1280, 720);
        var room = doc.Radial("room", 0.5, 0.42, 0.75, (0, Palette.RoomTop, 1), (0.6, "#131a42", 1), (1, Palette.RoomBottom, 1));
        doc.Rect(0, 0, 1280, 720, 0, room);
        foreach (var (suit, x, y, rotate, scale) in Suits)
        {
            doc.Open(Svg.T(x, y, rotate, scale), 0.035).Path(Shapes.Suit(suit), "#fff").Close();
        }

        return doc;
    }

    // No shadow or highlight: the whole picture turns, so nothing in it may stand for the light.
    private static Svg Chip()
    {
        var doc = new Svg(160, 160, -80, -80, 160, 160);
        const double r = 76;
        var ring = r * 0.84;
        var circumference = 2 * Math.PI * ring;
        var dash = circumference / 8 * 0.42;
        doc.Circle(0, 0, r, doc.Linear("chipface", "#e8b24c", "#c98a22"));
        doc.Circle(0, 0, ring, "none", stroke: "#fff", strokeWidth: r * 0.28,
            extra: $" stroke-dasharray=\"{Svg.N(dash)} {Svg.N(circumference / 8 - dash)}\"");
        doc.Circle(0, 0, r - 1.5, "none", stroke: Palette.GoldDeep, strokeWidth: 3);
        doc.Circle(0, 0, r * 0.6, Palette.Ink);
        doc.Circle(0, 0, r * 0.6, "none", stroke: Palette.GoldTop, strokeWidth: 3);
        doc.Circle(0, 0, r * 0.5, "none", stroke: Palette.GoldTop, strokeWidth: 1.5, strokeOpacity: 0.5,
            extra: " stroke-dasharray=\"4 6\"");
        doc.Open(Svg.T(0, 0, 0, 2.4)).Path(Shapes.Spade, "#fff").Close();
        return doc;
    }
}
