namespace Tessaro.Tools.Art;

/// <summary>The table's dealer: head and shoulders in a red waistcoat and bow tie, standing behind the rail.</summary>
public static class Dealer
{
    public const string Resource = "images/Dealer/dealer";

    private const string Skin = "#7a4b30";
    private const string Hair = "#cfd3de";

    /// <summary>Writes the dealer, 120 by 100; the lower edge is meant to hide behind the table's rail.</summary>
    public static void Write(AssetWriter output)
    {
        var doc = new Svg(120, 100, -60, -41, 120, 100);
        doc.Open(Svg.T(0, 0, 0, 1.35));
        doc.Path("M-23-6C-26-36 26-36 23-6L26 24H-26Z", Hair);
        doc.Path("M-34 44C-32 20 32 20 34 44Z", doc.Linear("vest", Palette.StopTop, Palette.StopBottom));
        doc.Path("M-10 22.5L0 44 10 22.5Q0 20.5-10 22.5Z", Palette.CardFace);
        doc.Path("M-7 12H7V26L0 32-7 26Z", Skin);
        doc.Path("M-7 19Q0 23 7 19V21Q0 25-7 21Z", "#000", 0.18);
        doc.Ellipse(0, -2, 17, 20, Skin);
        doc.Path("M-18-3C-22-32 22-32 18-3C14-12 4-12-4-17C-8-11-14-10-18-3Z", Hair);
        doc.Path("M-14-22C-6-30 8-29 14-21", "none", stroke: "#fff", strokeWidth: 2, strokeOpacity: 0.35);
        doc.Circle(-6.5, 0, 1.9, "#222");
        doc.Circle(6.5, 0, 1.9, "#222");
        doc.Ellipse(-10.5, 5.5, 3, 1.8, Palette.StopTop, 0.25);
        doc.Ellipse(10.5, 5.5, 3, 1.8, Palette.StopTop, 0.25);
        doc.Line("M-5 9Q0 13.5 5 9", "#7a2f2a", 1.8);
        doc.Path("M0 33L-9 28V38ZL9 28V38Z", Palette.CardBlack);
        doc.Circle(0, 33, 1.8, Palette.CardBlack);
        doc.Close();
        output.Sprite(Resource, doc);
    }
}
