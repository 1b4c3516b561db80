/*
 * Draws the logo and the window icon as SVG, writes both through an AssetWriter, and renders the
 * icon's file to PNG as well. LogoPicture and IconPicture only build documents, which Write then
 * saves.
 */
namespace Tessaro.Tools.Art;

/// <summary>The game's logo and window icon.</summary>
public static class Brand
{
    public const string Logo = "ImagesNew/Loading/logo";
    public const string Icon = "icon";
    public const int IconPixels = 256;

    /// <summary>Writes the logo, the icon SVG and the icon rendered to PNG.</summary>
    public static void Write(AssetWriter output)
    {
        output.Sprite(Logo, LogoPicture());
        output.Sprite(Icon, IconPicture());
        // The renderer is given the path of the SVG, so this must follow the line that writes it.
        output.Bytes(Icon + ".png", SvgRaster.RenderPng(output.FullPath(Icon + ".svg"), IconPixels));
    }

    private static Svg LogoPicture()
    {
        var doc = new Svg(560, 220);
        var gold = Palette.Gold(doc);
        var suits = new[] { 0, 3, 1, 2 };
        for (var i = 0; i < 4; i++)
        {
            // The tiles stand at x = 205, 255, 305 and 355, centred on 280, the middle of the
            // picture. Turned by 45 degrees, a 34-unit square is about 48 wide, so neighbours
            // nearly touch.
            var x = 205 + i * 50.0;
            doc.Open(Svg.T(x, 40, 45)).Rect(-17, 4 - 17, 34, 34, 7, "#000", 0.3).Close();
            doc.Open(Svg.T(x, 36, 45)).Rect(-17, -17, 34, 34, 7, Palette.CardFace, stroke: Palette.GoldBottom, strokeWidth: 2).Close();
            // The suit is drawn after Close, so it stays upright on the turned tile.
            Shapes.DrawSuit(doc, suits[i], x, 36, 1.05, Shapes.IsRed(suits[i]) ? Palette.CardRed : Palette.CardBlack);
        }

        doc.Text(283, 146, "Tessaro", 92, "#000", 800, letterSpacing: -1, opacity: 0.35);
        doc.Text(280, 141, "Tessaro", 92, "#fff", 800, letterSpacing: -1);
        doc.Rect(120, 160, 320, 4, 2, gold, 0.8);
        doc.Text(282, 207, "POKER", 36, "#000", 800, letterSpacing: 16, opacity: 0.35);
        doc.Text(280, 204, "POKER", 36, gold, 800, letterSpacing: 16);
        return doc;
    }

    private static Svg IconPicture()
    {
        // One unit is one pixel, with the origin in the middle.
        var doc = new Svg(IconPixels, IconPixels, -128, -128, 256, 256);
        doc.Rect(-120, -120, 240, 240, 56, doc.Radial("room", 0.5, 0.35, 0.8, (0, "#3a4bb0", 1), (1, Palette.RoomBottom, 1)));
        doc.Rect(-120, -120, 240, 240, 56, "none", stroke: "#fff", strokeWidth: 3, strokeOpacity: 0.14);
        Shapes.ChipTop(doc, 0, 0, 92, Palette.ChipGold);
        doc.Circle(0, 0, 52, Palette.Ink);
        doc.Circle(0, 0, 52, "none", stroke: Palette.GoldTop, strokeWidth: 3);
        doc.Open(Svg.T(0, 0, 0, 3.9)).Path(Shapes.Spade, "#fff").Close();
        return doc;
    }
}
