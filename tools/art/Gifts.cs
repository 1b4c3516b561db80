/*
 * Draws the table gifts as 96 by 96 SVG sprites numbered from 1. Write walks the Drawings array
 * and gives each method a fresh document with its origin at the picture's centre and a ground
 * shadow already in it; the method adds its shapes, and Write hands the result to the AssetWriter.
 * Later shapes cover earlier ones, so the order of calls inside a drawing is part of the picture.
 */
namespace Tessaro.Tools.Art;

/// <summary>The table gifts 1 to 12: rose, coffee, beer, cocktail, cupcake, heart, present, champagne, money bag, gem, ring, crown.</summary>
public static class Gifts
{
    public const string Prefix = "images/Popup/SendGift/gift";
    /// <summary>
    /// Write loops over the Drawings array and not up to this number, so adding or removing a gift
    /// means changing both.
    /// </summary>
    public const int Count = 12;

    /// <summary>
    /// Position sets the file number: index 0, Rose, becomes gift1 and index 11, Crown, gift12.
    /// Inserting an entry renumbers the gifts after it, so a new one belongs at the end.
    /// </summary>
    private static readonly Action<Svg>[] Drawings = [Rose, Coffee, Beer, Cocktail, Cupcake, Heart, Present, Champagne, MoneyBag, Gem, Ring, Crown];

    /// <summary>Writes gifts 1 to 12.</summary>
    public static void Write(AssetWriter output)
    {
        for (var i = 0; i < Drawings.Length; i++)
        {
            var doc = new Svg(96, 96, -48, -48, 96, 96);
            Shapes.GroundShadow(doc, 0, 40, 26, 5);
            Drawings[i](doc);
            output.Sprite($"{Prefix}{i + 1}", doc);
        }
    }

    private static void Rose(Svg doc)
    {
        // The stem ends at y -10, inside the bloom's circle, which reaches down to y -3, so the
        // bloom drawn afterwards hides the cut end.
        doc.Line("M2 40C-2 20 4 6 0-10", "#2f8a3e", 4);
        doc.Path("M1 18C12 8 22 12 22 14C14 22 6 20 1 18Z", "#3fae52");
        doc.Path("M0 12C-12 4-18 10-18 12C-10 18-4 16 0 12Z", "#3fae52");
        doc.Circle(0, -20, 17, "#b72a36");
        doc.Path("M-16-22C-14-38 14-38 16-22C10-30-10-30-16-22Z", "#e2485a");
        doc.Path("M-10-16C-12-28 4-32 8-22C2-28-6-24-4-16Z", "#f26b7a");
        doc.Path("M-2-20C2-26 10-22 8-16C6-20 2-22-2-20Z", "#8e1a28");
        doc.Path("M-17-18C-20-6-8 0 0-2C-8-6-14-10-17-18Z", "#8e1a28");
    }

    private static void Coffee(Svg doc)
    {
        doc.Ellipse(0, 36, 30, 6, "#dfe3ee");
        doc.Path("M-22-6H22L18 30Q0 38-18 30Z", "#fbfaf5");
        doc.Path("M22 2C34 2 34 20 18 22", "none", stroke: "#fbfaf5", strokeWidth: 5);
        doc.Ellipse(0, -6, 22, 6, "#6b3b1f");
        doc.Ellipse(-4, -7, 8, 2, "#a8704a");
        doc.Rect(-22, 6, 44, 7, 0, Palette.ChipRed, 0.85);
        doc.Line("M-8-16C-12-22-4-26-8-32M4-16C0-22 8-26 4-32", "#fff", 2.5, 0.6);
    }

    private static void Beer(Svg doc)
    {
        doc.Path("M18-8C32-8 32 22 18 22", "none", stroke: "#f3d58a", strokeWidth: 6, strokeOpacity: 0.9);
        doc.Rect(-20, -16, 38, 54, 6, doc.Linear("beer", "#ffc93c", "#d97a10"));
        doc.Rect(-15, -8, 5, 40, 2.5, "#fff", 0.3);
        // The outline repeats the glass's rectangle after the fill and highlight so that it stays
        // on top; the foam circles come later still and cover its upper edge at y -16.
        doc.Rect(-20, -16, 38, 54, 6, "none", stroke: "#fff", strokeWidth: 2, strokeOpacity: 0.6);
        foreach (var (x, y, r) in new[] { (-16.0, -20.0, 8.0), (-4.0, -24.0, 9.0), (9.0, -21.0, 9.0), (18.0, -16.0, 5.0) })
        {
            doc.Circle(x, y, r, "#fffaf0");
        }

        doc.Circle(4, 12, 1.8, "#fff", 0.7);
        doc.Circle(-2, 24, 1.4, "#fff", 0.7);
    }

    private static void Cocktail(Svg doc)
    {
        doc.Path("M-28-26H28L2 2V30H14V36H-14V30H-2V2Z", "#dfe7ff", 0.85);
        doc.Path("M-22-20H22L0 0Z", doc.Linear("drink", "#ff7aa8", "#d12f6a"));
        doc.Line("M14-36L-4-8", "#171b2e", 2);
        doc.Circle(8, -26, 6, "#7fbf3a", stroke: "#4b7a1a", strokeWidth: 1.5);
        doc.Circle(9, -27, 2, "#d6283b");
        doc.Path("M-26-26H-18L-6-12Z", "#fff", 0.4);
    }

    private static void Cupcake(Svg doc)
    {
        doc.Path("M-22 4H22L16 36H-16Z", doc.Linear("cupwrap", "#4aa3ff", "#1f5fd0"));
        doc.Line("M-10 6L-8 34M0 6V34M10 6L8 34", "#fff", 2, 0.35);
        // The icing overhangs the wrapper by 4 on each side and reaches 2 below its top edge,
        // which hides the join.
        doc.Path("M-26 6C-30-8-16-14-12-14C-12-26 12-26 12-14C16-14 30-8 26 6Z", "#ffd1e4");
        doc.Path("M-20 0C-20-8-10-10-6-8C-4-16 8-16 8-8C14-10 22-6 20 0Z", "#fff", 0.5);
        doc.Circle(0, -24, 7, Palette.ChipRed);
        doc.Line("M0-30Q4-38 10-38", "#2f8a3e", 2);
        foreach (var (x, y, c) in new[] { (-14.0, -4.0, "#ffd66b"), (10.0, -6.0, "#3ed488"), (-2.0, -10.0, "#4aa3ff"), (16.0, 0.0, "#a06bff") })
        {
            doc.Rect(x, y, 5, 2, 1, c);
        }
    }

    private static void Heart(Svg doc)
    {
        doc.Open(Svg.T(2, 4, 0, 3.4)).Path(Shapes.Heart, "#000", 0.25).Close();
        doc.Open(Svg.T(0, 0, 0, 3.4)).Path(Shapes.Heart, Palette.Stop(doc)).Close();
        // The rotation names the ellipse's own centre, so the highlight tilts in place; move one
        // and the other has to follow.
        doc.Ellipse(-14, -18, 7, 4.5, "#fff", 0.45, extra: " transform=\"rotate(-35 -14 -18)\"");
    }

    private static void Present(Svg doc)
    {
        doc.Rect(-26, -6, 52, 44, 4, Palette.Special(doc));
        doc.Rect(-30, -18, 60, 14, 4, doc.Linear("lid", "#b48bff", "#6a3bd0"));
        doc.Rect(-5, -18, 10, 56, 0, Palette.Gold(doc));
        doc.Path("M0-18C-8-34-26-32-18-22C-14-18-6-18 0-18ZM0-18C8-34 26-32 18-22C14-18 6-18 0-18Z", Palette.Gold(doc), stroke: Palette.GoldDeep, strokeWidth: 1.2);
        // A shadow just under the lid, whose lower edge is at -18 + 14 = -4. It is drawn last so
        // that it darkens the ribbon too.
        doc.Rect(-26, -4, 52, 4, 0, "#000", 0.18);
    }

    private static void Champagne(Svg doc)
    {
        doc.Path("M-6-34H6V-20C6-12 16-8 16 4V36Q0 40-16 36V4C-16-8-6-12-6-20Z", doc.Linear("bottle", "#2f8a5e", "#0d3b28"));
        doc.Path("M-7-38H7V-18C7-14 10-12 12-10H-12C-10-12-7-14-7-18Z", Palette.Gold(doc));
        doc.Rect(-13, 8, 26, 16, 3, Palette.CardFace);
        Shapes.DrawSuit(doc, 0, 0, 16, 0.5, Palette.CardBlack);
        doc.Rect(-12, -4, 4, 36, 2, "#fff", 0.2);
        doc.Circle(22, -28, 3, "#fff", 0.7);
        doc.Circle(28, -18, 2, "#fff", 0.6);
        doc.Circle(20, -40, 2.2, "#fff", 0.6);
    }

    private static void MoneyBag(Svg doc)
    {
        var sack = doc.Linear("sack", "#d9b26a", "#8a5a22");
        doc.Path("M-10-20C-34 0-32 38 0 38C32 38 34 0 10-20Z", sack);
        doc.Path("M-10-20L-16-34C-8-30 8-30 16-34L10-20Z", sack);
        // Covers the seam at y -20 where the sack and its neck meet.
        doc.Rect(-12, -24, 24, 6, 3, Palette.GoldDeep);
        doc.Text(0, 22, "$", 34, Palette.Amount, 800);
        doc.Path("M-22 4C-24 18-16 28-6 32C-16 26-20 16-18 4Z", "#fff", 0.22);
    }

    private static void Gem(Svg doc) => Gems.Cut(doc, 0, -2, 64, "#7fe6ff", "#1f7fd0");

    private static void Ring(Svg doc)
    {
        doc.Ellipse(0, 14, 24, 22, "none", stroke: "#000", strokeWidth: 7, strokeOpacity: 0.2, extra: " transform=\"translate(1.5 2)\"");
        doc.Ellipse(0, 14, 24, 22, "none", stroke: Palette.Gold(doc), strokeWidth: 7);
        doc.Ellipse(0, 14, 24, 22, "none", stroke: "#fff", strokeWidth: 1.5, strokeOpacity: 0.4);
        doc.Path("M-8-10L-4-2H4L8-10Z", Palette.GoldDeep);
        // The gem's height is 26 * 0.9 = 23.4, so its point falls at -18 + 0.55 * 23.4 = -5.1,
        // inside the setting that spans -10 to -2.
        Gems.Cut(doc, 0, -18, 26, "#ffffff", "#8fb8e8");
    }

    private static void Crown(Svg doc)
    {
        doc.Open(Svg.T(0, 4, 0, 0.4));
        doc.Path("M-70 40L-84-44-38-6 0-66 38-6 84-44 70 40Z", Palette.Gold(doc), stroke: Palette.GoldDeep, strokeWidth: 3);
        doc.Rect(-72, 44, 144, 22, 6, Palette.Gold(doc), stroke: Palette.GoldDeep, strokeWidth: 3);
        doc.Close();
        // Outside the scaled group, so the jewels use the picture's own units. The band's middle,
        // y 55, maps to 55 * 0.4 + 4 = 26, where the circles sit.
        Gems.Cut(doc, 0, 8, 16, "#c9a6ff", "#5426b8");
        doc.Circle(-20, 26, 3.5, "#3ed488");
        doc.Circle(20, 26, 3.5, "#4aa3ff");
        doc.Circle(0, 26, 3.5, "#f2635f");
    }
}
