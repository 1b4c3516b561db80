/*
 * Draws the lucky-bonus pictures as vector documents and hands each one to the asset writer under
 * a fixed sprite name. Write drives it all: the symbol painters draw into a centred canvas it
 * gives them, while Frame, Plate, ChestPlate and DayMark build and return documents of their own.
 * Nothing is kept from one picture to the next, so gradients are asked for again in each document.
 * Within a picture later shapes cover earlier ones, so the order of calls is the layering: shadow,
 * body, then gloss.
 */
namespace Tessaro.Tools.Art;

/// <summary>The lucky bonus: eleven slot symbols, the free and mega frames, day and stake plates, and the lobby day marks.</summary>
public static class LuckyBonus
{
    public const string Prefix = "ImagesNew/Popup/LuckyBonus/";
    /// <summary>
    /// Ends in the start of a file name, not in a folder, so adding "1" gives
    /// ImagesNew/Home/tessaroLucky1.
    /// </summary>
    public const string DayPrefix = "ImagesNew/Home/tessaroLucky";
    /// <summary>
    /// Sets the output size alone. The painters work in a fixed 100 by 100 view, so a change here
    /// rescales the symbols without moving their shapes.
    /// </summary>
    public const int SymbolSize = 100;

    // Symbols 1 to 11, richest first: seven, bar, bell, diamond, star, horseshoe, clover, cherry, lemon, melon, chip.
    private static readonly Action<Svg>[] Symbols = [Seven, Bar, Bell, Diamond, Star, Horseshoe, Clover, Cherry, Lemon, Melon, Chip];

    /// <summary>Writes every lucky-bonus picture.</summary>
    public static void Write(AssetWriter output)
    {
        for (var i = 0; i < Symbols.Length; i++)
        {
            // The view runs from -50 to 50 both ways, which puts the origin each painter draws
            // around in the middle.
            var doc = new Svg(SymbolSize, SymbolSize, -50, -50, 100, 100);
            Symbols[i](doc);
            // The name comes from the place in the array: Seven at index 0 becomes item1 and Chip
            // at index 10 becomes item11. Reordering the array therefore swaps pictures between
            // names.
            output.Sprite($"{Prefix}item{i + 1}", doc);
        }

        output.Sprite(Prefix + "bg1", Frame(false));
        output.Sprite(Prefix + "bg2", Frame(true));
        output.Sprite(Prefix + "day1", Plate("#3a4070", "#23284a", 0.7, null));
        output.Sprite(Prefix + "day2", Plate(Palette.NeutralTop, Palette.NeutralBottom, 1, null));
        output.Sprite(Prefix + "day2_mega", Plate(Palette.SpecialTop, Palette.SpecialBottom, 1, null));
        output.Sprite(Prefix + "day3", Plate(Palette.GoTop, Palette.GoBottom, 1, "#bfffe0"));
        output.Sprite(Prefix + "day3_mega", Plate(Palette.GoldTop, Palette.GoldBottom, 1, "#fff4c8"));
        output.Sprite(Prefix + "100", ChestPlate(true));
        output.Sprite(Prefix + "100b", ChestPlate(false));

        output.Sprite(DayPrefix + "1", DayMark(1));
        output.Sprite(DayPrefix + "2", DayMark(2));
        output.Sprite(DayPrefix + "3", DayMark(3));
    }

    private static void Seven(Svg doc)
    {
        const string Glyph = "M-26-34H28V-24C12-6 2 12-2 36H-18C-14 14-4-6 10-22H-26Z";
        // The same outline in faint black, moved 2 right and 4 down, must come first or it would
        // darken the face.
        doc.Open(Svg.T(2, 4)).Path(Glyph, "#000", 0.3).Close();
        doc.Path(Glyph, Palette.Stop(doc), stroke: Palette.GoldTop, strokeWidth: 4, extra: " stroke-linejoin=\"round\"");
        doc.Path("M-22-30H22V-27H-22Z", "#fff", 0.45);
    }

    private static void Bar(Svg doc)
    {
        doc.Rect(-40, -18, 84, 40, 8, "#000", 0.3);
        doc.Rect(-42, -22, 84, 40, 8, "#171b2e", stroke: Palette.GoldTop, strokeWidth: 3);
        doc.Text(0, 9, "BAR", 30, Palette.GoldTop, 900, letterSpacing: 1);
        doc.Rect(-36, -32, 72, 6, 3, Palette.StopTop);
        doc.Rect(-36, 24, 72, 6, 3, Palette.StopTop);
    }

    private static void Bell(Svg doc)
    {
        const string Shape = "M0-36C-6-36-8-30-8-28C-22-24-24-8-24 8C-24 18-30 22-34 26H34C30 22 24 18 24 8C24-8 22-24 8-28C8-30 6-36 0-36Z";
        doc.Open(Svg.T(2, 4)).Path(Shape, "#000", 0.3).Close();
        doc.Path(Shape, Palette.Gold(doc), stroke: Palette.GoldDeep, strokeWidth: 2);
        // The clapper spans y 23 to 37, so it overlaps the bell's lower edge at 26 and hangs 11
        // units below it.
        doc.Circle(0, 30, 7, Palette.GoldDeep);
        doc.Path("M-14-12C-16 0-16 10-18 18H-12C-10 8-10-2-8-14Z", "#fff", 0.4);
    }

    private static void Diamond(Svg doc) => Gems.Cut(doc, 0, 0, 76, "#7fe6ff", "#1f7fd0");

    private static void Star(Svg doc)
    {
        // The shared star is only about 20 units tall, hence the scale of 4.2. The scale also
        // widens strokes: 0.7 on the next line comes out near 3 units.
        doc.Open(Svg.T(2, 4, 0, 4.2)).Path(Shapes.Star, "#000", 0.3).Close();
        doc.Open(Svg.T(0, 0, 0, 4.2)).Path(Shapes.Star, Palette.Special(doc), stroke: Palette.GoldTop, strokeWidth: 0.7).Close();
        doc.Open(Svg.T(-3, -3, 0, 1.8)).Path(Shapes.Star, "#fff", 0.4).Close();
    }

    private static void Horseshoe(Svg doc)
    {
        // An open centre line, not an outline: the 14-unit stroke gives the shoe its body, so the
        // fill must stay "none".
        const string Arc = "M-22 34L-26 6A26 26 0 0 1 26 6L22 34";
        doc.Path(Arc, "none", stroke: "#000", strokeWidth: 14, strokeOpacity: 0.3, extra: " transform=\"translate(2 4)\"");
        doc.Path(Arc, "none", stroke: doc.Linear("steel", "#eef1f8", "#7d869e"), strokeWidth: 14);
        // The nail holes sit close to the centre line, well inside the 7 units of metal on either
        // side of it.
        foreach (var (x, y) in new[] { (-24.0, 26.0), (-25.0, 8.0), (-16.0, -12.0), (16.0, -12.0), (25.0, 8.0), (24.0, 26.0) })
        {
            doc.Circle(x, y, 2.2, "#3a3f55");
        }

        // The gold caps are 16 wide and reach from y 30 to 38, hiding the cut ends of the 14-wide
        // legs at y 34.
        doc.Rect(-30, 30, 16, 8, 2, Palette.GoldBottom);
        doc.Rect(14, 30, 16, 8, 2, Palette.GoldBottom);
    }

    private static void Clover(Svg doc)
    {
        doc.Line("M2 10Q8 30 18 40", "#1f6e32", 5);
        var leaf = doc.Linear("leaf", "#5fe08a", "#1f8a44");
        foreach (var angle in new[] { 0.0, 90, 180, 270 })
        {
            // The inner transform acts first: the heart's tip at y 10 goes to 10 * 1.55 - 14 =
            // 1.5, almost on the origin. The group then turns the leaf about that point, so the
            // four tips meet under the centre disc.
            doc.Open($"rotate({Svg.N(angle + 45)})").Path(Shapes.Heart, leaf, extra: " transform=\"translate(0 -14) scale(1.55)\"").Close();
        }

        doc.Circle(0, 0, 5, "#1f8a44");
    }

    private static void Cherry(Svg doc)
    {
        doc.Path("M-16 14C-12-8 0-26 8-34M16 18C14-6 12-20 8-34", "none", stroke: "#2f8a3e", strokeWidth: 4);
        doc.Path("M8-34C18-40 30-34 30-26C20-24 12-28 8-34Z", "#3fae52");
        // The fruits come after the stalks, whose lower ends at y 14 and 18 lie inside the discs
        // and are covered.
        foreach (var (x, y) in new[] { (-16.0, 20.0), (16.0, 24.0) })
        {
            doc.Circle(x + 1.5, y + 3, 16, "#000", 0.3);
            doc.Circle(x, y, 16, Palette.Stop(doc));
            // The rotation names the ellipse's own centre as its pivot; without it the gloss would
            // swing around the canvas origin and leave the cherry.
            doc.Ellipse(x - 6, y - 6, 5, 3.5, "#fff", 0.5, extra: $" transform=\"rotate(-35 {Svg.N(x - 6)} {Svg.N(y - 6)})\"");
        }
    }

    private static void Lemon(Svg doc)
    {
        const string Shape = "M-40 0C-36-22-16-30 0-30C16-30 36-22 40 0C36 22 16 30 0 30C-16 30-36 22-40 0Z";
        doc.Open(Svg.T(2, 4)).Path(Shape, "#000", 0.3).Close();
        doc.Path(Shape, doc.Linear("lemon", "#fff27a", "#e8b70c"), stroke: "#c99a08", strokeWidth: 2);
        doc.Ellipse(-12, -12, 12, 5, "#fff", 0.45);
        doc.Path("M8-30C14-40 26-40 30-34C22-30 14-28 8-30Z", "#3fae52");
    }

    private static void Melon(Svg doc)
    {
        doc.Path("M-40-8A40 40 0 0 0 40-8Z", "#000", 0.3, extra: " transform=\"translate(2 4)\"");
        // Three half discs share the flat edge at y -8. Their radii of 40, 35 and 31 leave a green
        // rind 5 thick and a pale one 4 thick around the flesh.
        doc.Path("M-40-8A40 40 0 0 0 40-8Z", "#1f8a44");
        doc.Path("M-35-8A35 35 0 0 0 35-8Z", "#f5f7e8");
        doc.Path("M-31-8A31 31 0 0 0 31-8Z", doc.Linear("flesh", "#ff6b7d", "#d6283b"));
        foreach (var (x, y) in new[] { (-16.0, 2.0), (0.0, 8.0), (16.0, 2.0), (-7.0, 14.0), (8.0, 15.0) })
        {
            doc.Ellipse(x, y, 2, 3.2, "#171b2e");
        }
    }

    private static void Chip(Svg doc) => Shapes.ChipTop(doc, 0, 0, 38, Palette.ChipRed);

    private static Svg Frame(bool mega)
    {
        var doc = new Svg(680, 420);
        var rim = mega ? Palette.Gold(doc) : doc.Linear("rim", "#7fc4ff", "#1f4fc0");
        var body = mega ? Palette.Special(doc) : Palette.Panel(doc);
        doc.Rect(4, 10, 672, 406, 36, "#000", 0.3);
        doc.Rect(4, 4, 672, 406, 36, rim);
        // The body starts 14 units inside the rim's edge on each side, and that uncovered band is
        // what carries the bulbs.
        doc.Rect(18, 18, 644, 378, 26, body);
        doc.Rect(18, 18, 644, 60, 26, "#fff", 0.08);
        // The reels' window: a deep well across the middle.
        doc.Rect(56, 96, 568, 236, 18, Palette.Well, 0.85, stroke: mega ? Palette.GoldTop : "#7fc4ff", strokeWidth: 4);
        // The band is centred on y 214, the middle of the window (96 + 236 / 2), and both side
        // arrows use the same height. Move all of them together.
        doc.Rect(60, 204, 560, 20, 0, "#fff", 0.07);
        doc.Path("M40 214L56 202V226Z", mega ? Palette.GoldTop : "#7fc4ff");
        doc.Path("M640 214L624 202V226Z", mega ? Palette.GoldTop : "#7fc4ff");

        // Bulbs around the rim, every other one lit.
        var bulbs = 0;
        // Columns fall at x 48 to 624, 13 in all. The heights 11 and 403 are the middles of the
        // top and bottom rim bands.
        for (var x = 48.0; x <= 632; x += 48)
        {
            Bulb(doc, x, 11, mega, bulbs++);
            Bulb(doc, x, 403, mega, bulbs++);
        }

        // Rows fall at y 70 to 310, six in all, since the next step, 358, is past the limit. This
        // keeps the side bulbs clear of the corners.
        for (var y = 70.0; y <= 350; y += 48)
        {
            Bulb(doc, 11, y, mega, bulbs++);
            Bulb(doc, 669, y, mega, bulbs++);
        }

        if (mega)
        {
            foreach (var x in new[] { 150.0, 340, 530 })
            {
                Chips.Sparkle(doc, x, 360, 10);
            }
        }

        return doc;
    }

    /// <summary>
    /// An even index gives the bright colour with a soft halo of radius 8 beneath the bulb; an odd
    /// one gives the darker colour and no halo.
    /// </summary>
    private static void Bulb(Svg doc, double x, double y, bool mega, int index)
    {
        var lit = index % 2 == 0;
        var color = mega ? (lit ? "#fff4c8" : "#e09a1f") : (lit ? "#e8fbff" : "#4aa3ff");
        if (lit)
        {
            doc.Circle(x, y, 8, color, 0.3);
        }

        doc.Circle(x, y, 4.5, color);
    }

    private static Svg Plate(string top, string bottom, double opacity, string? glow)
    {
        var doc = new Svg(128, 80);
        if (glow is not null)
        {
            // The glow fills the whole canvas, so once the smaller plate is drawn over it, it
            // shows mainly as a border.
            doc.Rect(0, 0, 128, 80, 20, glow, 0.35);
        }

        // Shadow and gloss are scaled by the plate's opacity so that they fade with it: at 0.7 the
        // shadow drops from 0.35 to 0.245.
        doc.Rect(6, 9, 116, 66, 14, "#000", 0.35 * opacity);
        doc.Rect(6, 5, 116, 66, 14, doc.Linear("plate", top, bottom), opacity, stroke: "#fff", strokeWidth: 1.5, strokeOpacity: 0.25);
        doc.Rect(8, 7, 112, 28, 12, "#fff", 0.13 * opacity);
        return doc;
    }

    private static Svg ChestPlate(bool today)
    {
        var doc = Plate(today ? Palette.GoldTop : "#3a4070", today ? Palette.GoldBottom : "#23284a", 1, today ? "#fff4c8" : null);
        // The chest sits small in the top-right corner, clear of the day's name and its percent.
        doc.Open(Svg.T(108, 19, scale: 0.42), today ? 1 : 0.8);
        // The chest is drawn in its own units around the origin; the open group shrinks it to
        // 0.42, so its 52-unit base comes out about 22 wide.
        doc.Rect(-24, -6, 48, 26, 4, doc.Linear("chest", "#b5653a", "#6b3417"));
        doc.Path("M-24-6V-10C-24-24 24-24 24-10V-6Z", doc.Linear("lid", "#c97a48", "#7a3d1c"));
        doc.Rect(-24, -8, 48, 5, 0, Palette.GoldBottom);
        doc.Rect(-5, -10, 10, 12, 2, Palette.GoldTop, stroke: Palette.GoldDeep, strokeWidth: 1);
        doc.Rect(-26, 16, 52, 5, 2, Palette.GoldBottom);
        // Closing the group returns to plate units, which the sparkle's position below relies on.
        doc.Close();
        if (today)
        {
            Chips.Sparkle(doc, 22, 20, 5);
        }

        return doc;
    }

    private static Svg DayMark(int kind)
    {
        // 1: a day ahead, 2: today, 3: a day passed. The lobby writes the day's number over the mark, so the marks fill
        // their square and carry no sign of their own.
        var doc = new Svg(48, 48, -24, -24, 48, 48);
        // Any kind other than 1 or 2 takes the default branch and gets the green mark of a passed
        // day.
        switch (kind)
        {
            case 1:
                doc.Circle(0, 0, 21, Palette.Well, 0.7, stroke: Palette.Muted, strokeWidth: 2, strokeOpacity: 0.6);
                break;
            case 2:
                // The halo's radius of 23.5 just fits the 24-unit half square and shows 1.5 units
                // beyond the disc and its stroke.
                doc.Circle(0, 0, 23.5, Palette.GoldTop, 0.35);
                doc.Circle(0, 0, 21, Palette.Gold(doc), stroke: "#fff", strokeWidth: 2);
                break;
            default:
                doc.Circle(0, 0, 21, Palette.Go(doc), stroke: "#fff", strokeWidth: 1.5, strokeOpacity: 0.5);
                break;
        }

        return doc;
    }
}
