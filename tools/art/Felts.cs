namespace Tessaro.Tools.Art;

/// <summary>The table felts: an oval with a wooden rail, green for cash games, blue for sit and go, purple for the event.</summary>
public static class Felts
{
    public const string Cash = "ImagesNew/Gameplay/table";
    public const string SitAndGo = "ImagesNew/Gameplay/sitngo";
    public const string Event = "ImagesNew/Gameplay/event";
    public const int Width = 1040;
    public const int Height = 460;

    /// <summary>Writes every felt.</summary>
    public static void Write(AssetWriter output)
    {
        output.Sprite(Cash, Felt("#1fa571", "#0a4f3a", "TESSARO POKER"));
        output.Sprite(SitAndGo, Felt("#2f7fd6", "#0d2a66", "SIT & GO"));
        output.Sprite(Event, Felt("#8a55e8", "#33156e", "MEGA TABLE"));
    }

    private static Svg Felt(string centre, string edge, string mark)
    {
        // The rail is 1020 by 440 at (10, 6); the rest of the picture is room for its shadow.
        var doc = new Svg(Width, Height);
        doc.Rect(14, 16, 1012, 440, 220, "#000", 0.18);
        doc.Rect(10, 12, 1020, 440, 220, "#000", 0.22);
        doc.Rect(10, 6, 1020, 440, 220, doc.Linear("rail", "#5a3d2e", "#1d120d"));
        doc.Rect(14, 9, 1012, 434, 217, "none", stroke: "#fff", strokeWidth: 2, strokeOpacity: 0.1);
        doc.Rect(38, 34, 964, 384, 192, doc.Radial("felt", 0.5, 0.45, 0.65, (0, centre, 1), (1, edge, 1)),
            stroke: "#e0b458", strokeWidth: 3);
        doc.Rect(42, 38, 956, 376, 188, "none", stroke: "#000", strokeWidth: 6, strokeOpacity: 0.16);
        doc.Rect(102, 80, 836, 292, 146, "none", stroke: "#fff", strokeWidth: 2, strokeOpacity: 0.12);
        doc.Text(520, 302, mark, 20, "#fff", 700, letterSpacing: 8, opacity: 0.13);
        return doc;
    }
}
