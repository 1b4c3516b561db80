/*
 * Draws the league chests, each closed and open, together with a burst of light and a wheel of
 * rays. Write takes every kind from the table and calls Chest twice; the kind supplies the trim
 * colours, wood colours and number of bands. Chest paints from back to front, so the open lid and
 * the coins come before the body and rim that overlap them, and the bands, corners and lock go on
 * top.
 */
namespace Tessaro.Tools.Art;

/// <summary>The league reward chests (bronze, silver, gold; closed and open), the burst of an opening and the rays behind rewards.</summary>
public static class Chests
{
    public const string Prefix = "ImagesNew/Popup/leagues/";
    public const string Burst = Prefix + "burst";
    public const string Rays = Prefix + "rays";

    /// <summary>
    /// Bands does two jobs: it sets how many strips are drawn, and the value 3 also brings the star
    /// on the closed lid.
    /// </summary>
    private static readonly (string Name, Metal Trim, string WoodTop, string WoodBottom, int Bands)[] Kinds =
    [
        ("bronze", new("#f3b985", "#9a4f24", "#5b2a10", "#4a1f08"), "#8a5a34", "#4e2f18", 1),
        ("silver", new("#ffffff", "#8f99b2", "#59627a", "#252c40"), "#3d5a9a", "#1f2f5e", 2),
        ("gold", new(Palette.GoldTop, Palette.GoldBottom, Palette.GoldDeep, Palette.GoldInk), "#8e2a3a", "#4e1020", 3),
    ];

    /// <summary>Writes chest_NAME_closed and chest_NAME_open for each kind, the burst and the rays.</summary>
    public static void Write(AssetWriter output)
    {
        foreach (var kind in Kinds)
        {
            output.Sprite($"{Prefix}chest_{kind.Name}_closed", Chest(kind.Trim, kind.WoodTop, kind.WoodBottom, kind.Bands, open: false));
            output.Sprite($"{Prefix}chest_{kind.Name}_open", Chest(kind.Trim, kind.WoodTop, kind.WoodBottom, kind.Bands, open: true));
        }

        output.Sprite(Burst, BurstPicture());
        output.Sprite(Rays, RaysPicture());
    }

    private static Svg Chest(Metal trim, string woodTop, string woodBottom, int bands, bool open)
    {
        // The view runs from y = -100 to 80, and the body spans y = -6 to 70, which leaves the
        // space above it for the lid.
        var doc = new Svg(200, 180, -100, -100, 200, 180);
        var wood = doc.Linear("wood", woodTop, woodBottom);
        var metal = doc.Linear("trim", trim.Light, trim.Dark);
        Shapes.GroundShadow(doc, 0, 72, 76, 9);

        if (open)
        {
            // The lid swung back, showing its inside, and the glow of what lies in the chest.
            doc.Path("M-70-38L-62-92H62L70-38Z", doc.Linear("lidInside", woodBottom, "#140a04"));
            doc.Path("M-70-38L-62-92H62L70-38Z", "none", stroke: metal, strokeWidth: 6);
            doc.Ellipse(0, -14, 64, 22, doc.Radial("glow", 0, 0.5, 0.6, (0, "#fff6c8", 1), (0.6, "#ffd66b", 0.8), (1, "#ffd66b", 0)));
            doc.Path("M-62-14H62L70 2H-70Z", "#1a0d06");
            // The rim drawn later at y = -12 to -2 hides the lowest parts of the coins, so they
            // seem to lie inside.
            Shapes.CoinFront(doc, -30, -16, 12);
            Shapes.CoinFront(doc, 0, -22, 13);
            Shapes.CoinFront(doc, 28, -14, 12);
            doc.Circle(14, -28, 4, "#fff", 0.9);
        }

        // Body.
        doc.Rect(-74, -6, 148, 76, 10, wood);
        doc.Rect(-74, -6, 148, 12, 6, "#000", 0.22);
        for (var k = 0; k < 3; k++)
        {
            // The plank joints fall at y = 18, 36 and 54.
            doc.Line($"M-70 {Svg.N(18 + k * 18)}H70", "#000", 1.5, 0.18);
        }

        if (!open)
        {
            // Domed lid.
            doc.Path("M-74-6V-30C-74-62-40-76 0-76C40-76 74-62 74-30V-6Z", wood);
            doc.Path("M-64-36C-60-58-34-68 0-68C34-68 60-58 64-36C40-44-40-44-64-36Z", "#fff", 0.14);
            doc.Rect(-78, -12, 156, 12, 5, metal);
        }
        else
        {
            doc.Rect(-78, -12, 156, 10, 5, metal);
        }

        // Metal bands: one for bronze, two for silver, three for gold.
        var xs = bands switch { 1 => new[] { 0.0 }, 2 => new[] { -40.0, 40.0 }, _ => new[] { -48.0, 0.0, 48.0 } };
        foreach (var x in xs)
        {
            // Either way the band ends at y = 70: -74 + 144 over lid and body, or -2 + 72 over the
            // body alone when the lid is up.
            doc.Rect(x - 7, open ? -2 : -74, 14, open ? 72 : 144, 3, metal);
            doc.Rect(x - 7, open ? -2 : -74, 4, open ? 72 : 144, 2, "#fff", 0.3);
        }

        // Corners and lock.
        foreach (var x in new[] { -74.0, 62.0 })
        {
            doc.Rect(x, 56, 12, 14, 3, metal);
        }

        if (open)
        {
            // An opened padlock: its shackle sprung up out of the body and turned aside, the keyhole turned.
            const string shackle = "M-8-2V-18A8 8 0 0 1 8-18V-10";
            // The same path is stroked twice, 7 wide in the deep colour and 3.5 in the light one,
            // which leaves a dark edge of 1.75 on either side.
            doc.Open(Svg.T(8, -4, 20)).Path(shackle, "none", stroke: trim.Deep, strokeWidth: 7, extra: " stroke-linecap=\"round\"")
                .Path(shackle, "none", stroke: trim.Light, strokeWidth: 3.5, extra: " stroke-linecap=\"round\"").Close();
            doc.Rect(-14, -4, 28, 24, 6, metal, stroke: trim.Deep, strokeWidth: 2);
            doc.Rect(-4, 6, 8, 3, 1, trim.Ink);
        }
        else
        {
            doc.Rect(-14, -14, 28, 32, 6, metal, stroke: trim.Deep, strokeWidth: 2);
            doc.Circle(0, 0, 4, trim.Ink);
            doc.Rect(-1.5, 2, 3, 8, 1, trim.Ink);
        }
        if (bands == 3)
        {
            // The star belongs to the closed lid; on an open chest its opacity is 0, as that lid
            // is not drawn.
            doc.Open(Svg.T(0, -48, 0, 1.4)).Path(Shapes.Star, "#fff6c8", open ? 0 : 0.9).Close();
        }

        return doc;
    }

    private static Svg BurstPicture()
    {
        var doc = new Svg(256, 256, -128, -128, 256, 256);
        doc.Circle(0, 0, 120, doc.Radial("core", 0.5, 0.5, 0.5, (0, "#ffffff", 1), (0.25, "#fff3b0", 0.9), (0.6, "#ffc93c", 0.35), (1, "#ffc93c", 0)));
        for (var k = 0; k < 12; k++)
        {
            // Twelve spikes 30 degrees apart alternate between 124 and 88 units, the long ones at
            // even k.
            var length = k % 2 == 0 ? 124 : 88;
            doc.Open($"rotate({k * 30})").Path($"M-6 0L0-{length}L6 0Z", "#fff6c8", 0.8).Close();
        }

        return doc;
    }

    private static Svg RaysPicture()
    {
        var doc = new Svg(320, 320, -160, -160, 320, 320);
        var ray = doc.LinearStops("ray", 0, 1, (0, "#fff3b0", 0), (0.5, "#ffd66b", 0.55), (1, "#fff3b0", 0));
        for (var k = 0; k < 16; k++)
        {
            // Sixteen wedges at steps of 22.5 degrees go once round. Each is 28 wide at a distance
            // of 156, about 10 degrees, so gaps a little wider than the rays remain.
            doc.Open($"rotate({k * 22.5})").Path("M0 0L-14-156H14Z", ray).Close();
        }

        doc.Circle(0, 0, 90, doc.Radial("halo", 0.5, 0.5, 0.5, (0, "#fff6c8", 0.7), (1, "#fff6c8", 0)));
        return doc;
    }

    /// <summary>
    /// Light and Dark make the trim gradient, Deep outlines the lock, and Ink fills the keyhole.
    /// </summary>
    private sealed record Metal(string Light, string Dark, string Deep, string Ink);
}
