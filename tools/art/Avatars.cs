/*
 * Draws the avatar portraits as SVG pictures from a table in which each row picks colours, hair,
 * accessory and mouth. Write goes through Looks in order and hands every row to Portrait, which
 * paints from back to front: background, rear hair, shirt, neck, head, front hair, features,
 * accessory. Later shapes cover earlier ones, so the order of the drawing calls is part of the
 * picture. The colour numbers in a row are positions in the four colour arrays, and the row's own
 * position gives the avatar's number.
 */
namespace Tessaro.Tools.Art;

/// <summary>The 21 built-in avatars, numbered 1 to 21: round portraits in the table's drawing style.</summary>
public static class Avatars
{
    public const string Prefix = "images/Popup/Avatar/avatar";
    public const int Size = 128;

    /// <summary>
    /// Looks refers to these four arrays by position, so a new colour belongs at the end; inserting
    /// one would recolour existing avatars. The first row means back #4f9dde, skin #d9a073, hair
    /// #8a3b22 and shirt #35b39a.
    /// </summary>
    private static readonly string[] Backs = ["#4f9dde", "#8e6be0", "#35b39a", "#e0a83c", "#d65f9b", "#e2745b", "#5b6ee0"];
    private static readonly string[] Skins = ["#f4c9a3", "#d9a073", "#a8704a", "#7a4b30", "#e8b48a"];
    private static readonly string[] Hairs = ["#14141f", "#2a1c16", "#8a3b22", "#c98a34", "#cfd3de", "#e8c26a", "#b7411e"];
    private static readonly string[] Shirts = ["#35b39a", "#e0a83c", "#4f9dde", "#d65f9b", "#e2745b", "#8e6be0", "#b72a36", "#f5f5f5"];

    // Back, skin, hair style, hair colour, shirt, accessory, mouth: one line per avatar, each line different
    // in at least two of the strongly visible traits (back, hair style, accessory).
    private static readonly Look[] Looks =
    [
        new(0, 1, Hair.Long, 2, 0, Extra.None, Mouth.Smile),
        new(1, 2, Hair.Short, 3, 1, Extra.Sunglasses, Mouth.Smile),
        new(2, 3, Hair.Long, 4, 3, Extra.Earrings, Mouth.Smile),
        new(3, 0, Hair.Short, 0, 4, Extra.None, Mouth.Grin),
        new(4, 1, Hair.Long, 1, 2, Extra.Sunglasses, Mouth.Smile),
        new(5, 2, Hair.Bald, 0, 5, Extra.Beard, Mouth.Smile),
        new(6, 4, Hair.Bun, 5, 6, Extra.Glasses, Mouth.Smile),
        new(0, 3, Hair.Curly, 0, 1, Extra.None, Mouth.Grin),
        new(1, 0, Hair.Cap, 2, 2, Extra.None, Mouth.Flat),
        new(2, 1, Hair.Ponytail, 6, 4, Extra.Earrings, Mouth.Smile),
        new(3, 2, Hair.Spiky, 0, 5, Extra.None, Mouth.Grin),
        new(4, 4, Hair.Short, 4, 7, Extra.Glasses, Mouth.Flat),
        new(5, 3, Hair.Bun, 0, 0, Extra.Earrings, Mouth.Smile),
        new(6, 0, Hair.Long, 5, 3, Extra.None, Mouth.Grin),
        new(0, 2, Hair.Cap, 0, 6, Extra.Beard, Mouth.Smile),
        new(1, 4, Hair.Curly, 6, 0, Extra.Blush, Mouth.Smile),
        new(2, 0, Hair.Bald, 4, 7, Extra.Glasses, Mouth.Smile),
        new(3, 1, Hair.Ponytail, 1, 5, Extra.Sunglasses, Mouth.Flat),
        new(4, 3, Hair.Spiky, 3, 2, Extra.Beard, Mouth.Grin),
        new(5, 4, Hair.Long, 0, 1, Extra.Blush, Mouth.Smile),
        new(6, 2, Hair.Short, 1, 4, Extra.Bowtie, Mouth.Smile),
    ];

    private enum Hair { Long, Short, Bun, Curly, Cap, Bald, Ponytail, Spiky }

    private enum Extra { None, Sunglasses, Glasses, Beard, Earrings, Blush, Bowtie }

    private enum Mouth { Smile, Grin, Flat }

    /// <summary>Writes avatars 1 to 21.</summary>
    public static void Write(AssetWriter output)
    {
        for (var i = 0; i < Looks.Length; i++)
        {
            // Row 0 becomes avatar1, so moving a row gives its portrait to another number.
            output.Sprite($"{Prefix}{i + 1}", Portrait(Looks[i]));
        }
    }

    private static Svg Portrait(Look look)
    {
        // The drawing uses 80 by 80 units with the origin in the middle, shown at 128 pixels, or
        // 1.6 pixels a unit.
        var doc = new Svg(Size, Size, -40, -40, 80, 80);
        var skin = Skins[look.Skin];
        var hair = Hairs[look.HairColor];
        var shirt = Shirts[look.Shirt];
        var face = doc.Clip("face", "<circle r=\"40\"/>");
        // Everything up to Close is cut to the circle, which is why the shirt may run down to y =
        // 44.
        doc.Open(clip: face);
        doc.Circle(0, 0, 40, doc.Radial("back", 0.5, 0.35, 0.7, (0, Lighten(Backs[look.Back]), 1), (1, Backs[look.Back], 1)));

        // Hair that falls behind the head comes first.
        switch (look.Style)
        {
            case Hair.Long:
                doc.Path("M-23-6C-26-36 26-36 23-6L26 24H-26Z", hair);
                break;
            case Hair.Curly:
                for (var a = 0; a < 11; a++)
                {
                    // Eleven curls run from 0.9π to 2.1π around (0, -4). With y pointing down this
                    // passes over the head: a = 0 gives about (-19, 2), a = 5 gives (0, -24) and a
                    // = 10 gives about (19, 2).
                    var t = Math.PI * (0.9 + a * 1.2 / 10);
                    doc.Circle(Math.Cos(t) * 20, -4 + Math.Sin(t) * 20, 9, hair);
                }

                break;
            case Hair.Bun:
                doc.Circle(0, -24, 9, hair);
                break;
            case Hair.Ponytail:
                doc.Path("M12-16C30-14 30 10 22 22C20 10 18 0 10-8Z", hair);
                break;
        }

        doc.Path("M-34 44C-32 20 32 20 34 44Z", shirt);
        doc.Path("M-10 21Q0 30 10 21", "none", stroke: "#000", strokeWidth: 1.2, strokeOpacity: 0.15);
        doc.Path("M-7 12H7V26L0 32-7 26Z", skin);
        doc.Path("M-7 18Q0 22 7 18V12H-7Z", "#000", 0.12);
        // The ears come before the head, whose ellipse hides their inner halves.
        doc.Ellipse(-17, -1, 3, 4.5, skin);
        doc.Ellipse(17, -1, 3, 4.5, skin);
        doc.Ellipse(0, -2, 17, 20, skin);

        // Hair on top of the head.
        switch (look.Style)
        {
            case Hair.Long:
            case Hair.Bun:
            case Hair.Ponytail:
                // These three styles share one fringe and differ only in what was drawn behind the
                // head.
                doc.Path("M-18-3C-22-32 22-32 18-3C14-12 4-12-4-17C-8-11-14-10-18-3Z", hair);
                break;
            case Hair.Short:
                doc.Path("M-17.5-6C-20-30 20-30 17.5-6C16-14 10-17 2-15C-4-18-12-15-17.5-6Z", hair);
                break;
            case Hair.Curly:
                doc.Path("M-17-6C-18-26 18-26 17-6C12-12 6-14 0-12C-6-14-12-12-17-6Z", hair);
                break;
            case Hair.Cap:
                doc.Path("M-18-8C-18-30 18-30 18-8Z", shirt);
                // The shade darkens the crown alone, so the brim drawn next in the plain shirt
                // colour stands out from it.
                doc.Path("M-18-8C-18-30 18-30 18-8Z", "#000", 0.15);
                doc.Path("M-19-9H26Q24-4 16-5H-19Z", shirt);
                doc.Circle(0, -25, 2.5, "#fff", 0.8);
                doc.Path("M-17-7Q-19 0-16 4V-7Z", hair);
                break;
            case Hair.Bald:
                doc.Path("M-17-6Q-18 2-16 6L-14-4Z", hair);
                doc.Path("M17-6Q18 2 16 6L14-4Z", hair);
                doc.Ellipse(-6, -16, 5, 2.5, "#fff", 0.22);
                break;
            case Hair.Spiky:
                doc.Path("M-17-5L-20-20-12-17-12-30-4-21 0-33 5-21 12-30 12-17 20-20 17-5C12-12 -12-12-17-5Z", hair);
                break;
        }

        // Eyebrows, eyes, nose and mouth.
        doc.Line("M-10-9Q-6.5-11-3.5-9.5M3.5-9.5Q6.5-11 10-9", Darken(hair == Hairs[4] ? "#8a8f9e" : hair), 1.6);
        // The dark lenses drawn later cover this area, so the eyes are left out.
        if (look.Accessory != Extra.Sunglasses)
        {
            doc.Circle(-6.5, 0, 1.9, "#222");
            doc.Circle(6.5, 0, 1.9, "#222");
            // Both glints sit 0.5 to the right of and 0.6 above the centre of their eye, as if lit
            // from one side.
            doc.Circle(-6, -0.6, 0.6, "#fff");
            doc.Circle(7, -0.6, 0.6, "#fff");
        }

        doc.Path("M0 1L-1.8 6H1.5", "none", stroke: "#000", strokeWidth: 1.1, strokeOpacity: 0.22);
        switch (look.Mouth)
        {
            case Mouth.Smile:
                doc.Line("M-5 9Q0 13.5 5 9", "#7a2f2a", 1.8);
                break;
            case Mouth.Grin:
                doc.Path("M-6 8.5Q0 9.5 6 8.5Q4 15 0 15Q-4 15-6 8.5Z", "#7a2f2a");
                doc.Path("M-5 9Q0 10 5 9L4.6 10.6Q0 11.4-4.6 10.6Z", "#fff");
                break;
            case Mouth.Flat:
                doc.Line("M-4.5 10.5Q0 11.5 4.5 10.5", "#7a2f2a", 1.8);
                break;
        }

        switch (look.Accessory)
        {
            case Extra.Sunglasses:
                doc.Path("M-15-4H15V1Q9 8 2 1H-2Q-9 8-15 1Z", "#14141f");
                doc.Path("M-12-2.5H-4L-5-1H-12Z", "#fff", 0.35);
                break;
            case Extra.Glasses:
                doc.Circle(-6.5, 0, 5, "#fff", 0.15, stroke: "#222", strokeWidth: 1.5);
                doc.Circle(6.5, 0, 5, "#fff", 0.15, stroke: "#222", strokeWidth: 1.5);
                doc.Line("M-1.5 0H1.5M-11.5-1L-16-2M11.5-1L16-2", "#222", 1.5);
                break;
            case Extra.Beard:
                doc.Path("M-16 2C-16 16-8 19 0 19C8 19 16 16 16 2C13 8 9 8 6 7C3 5.5-3 5.5-6 7C-9 8-13 8-16 2Z", hair);
                // The beard covers the mouth drawn before it, so a line in the skin colour marks
                // the lips.
                doc.Path("M-5 9.5Q0 12.5 5 9.5", "none", stroke: skin, strokeWidth: 1.6);
                break;
            case Extra.Earrings:
                doc.Circle(-17.5, 5, 2.2, Palette.Gold(doc));
                doc.Circle(17.5, 5, 2.2, Palette.Gold(doc));
                break;
            case Extra.Blush:
                doc.Ellipse(-10, 6, 3.5, 2, "#e2536b", 0.45);
                doc.Ellipse(10, 6, 3.5, 2, "#e2536b", 0.45);
                break;
            case Extra.Bowtie:
                // Two triangles meet at (0, 33), on the shirt just below the neck.
                doc.Path("M0 33L-9 28V38ZL9 28V38Z", "#171b2e");
                break;
        }

        doc.Close();
        return doc;
    }

    private static string Lighten(string hex) => Palette.Mix(hex, "#ffffff", 0.25);

    private static string Darken(string hex) => Palette.Mix(hex, "#000000", 0.25);

    /// <summary>
    /// The integers must be valid positions: Back and HairColor 0 to 6, Skin 0 to 4, Shirt 0 to 7.
    /// Anything else throws when Portrait looks the colour up.
    /// </summary>
    private sealed record Look(int Back, int Skin, Hair Style, int HairColor, int Shirt, Extra Accessory, Mouth Mouth);
}
