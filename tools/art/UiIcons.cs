/*
 * Draws each interface icon into its own SVG document and hands it to the asset writer under the
 * icon's name. A table pairs file names with drawing delegates, and the write loop walks it in
 * order. Most entries join path text, some of it built by calls such as Ring, Box and Arc, into
 * one string and stroke it in a single call. Icons that need clips, groups, loops or several
 * shapes have a method of their own. Nothing is shared between icons except the constants, so an
 * entry can be changed alone.
 */
using static Tessaro.Tools.Art.IconPath;

namespace Tessaro.Tools.Art;

/// <summary>
/// The interface icons: white glyphs on transparent, 48 by 48 with the origin in the middle, so that a screen can tint
/// them. The glyph fills the middle 26 units, the size of the glyph on a round 52-unit button at natural size.
/// </summary>
public static class UiIcons
{
    /// <summary>
    /// Ends in a slash because the icon name is appended to it directly.
    /// </summary>
    public const string Prefix = "ImagesNew/Icons/";
    /// <summary>
    /// Serves as both natural size and view box size, so one path unit is one pixel at natural
    /// size. The glyph coordinates and the 24-unit clip squares are literals and do not follow a
    /// change here.
    /// </summary>
    public const int Size = 48;
    /// <summary>
    /// In view box units; half of it, 1.3, lies on each side of a path, which the clip gaps below
    /// have to allow for.
    /// </summary>
    public const double Stroke = 2.6;

    /// <summary>
    /// The crown's outline spells this colour out again in its extra attributes, so a change has to
    /// be made there too.
    /// </summary>
    private const string Ink = "#fff";

    /// <summary>Every icon by file name, in the order of the review sheet.</summary>
    public static readonly (string Name, Action<Svg> Draw)[] All =
    [
        ("close", d => S(d, "M-7.5-7.5L7.5 7.5M7.5-7.5L-7.5 7.5")),
        ("plus", d => S(d, "M-9 0H9M0-9V9")),
        ("minus", d => S(d, "M-9 0H9")),
        ("menu", d => S(d, "M-11-8H11M-11 0H11M-11 8H11")),
        ("back", d => S(d, "M11 0H-10M-3-8L-11 0-3 8")),
        ("chevron-left", d => S(d, "M4-9L-5 0 4 9")),
        ("chevron-right", d => S(d, "M-4-9L5 0-4 9")),
        ("chevron-down", d => S(d, "M-9-4.5L0 4.5 9-4.5")),
        ("check", d => S(d, "M-10 0.5L-3.5 7 10-7")),
        ("chat", d => S(d, "M-11-9H11V6H-1L-7 12V6H-11Z")),
        ("bubble", Bubble),
        ("camera", d => S(d, "M-12-6H-6L-4-10H4L6-6H12V10H-12Z" + Ring(0, 2, 4))),
        ("gift", d => S(d, "M-12-4H12V1H-12ZM-10 1V11H10V1M0-4V11M0-4C-10-6-5-15 0-4C5-15 10-6 0-4")),
        ("settings", d => S(d, "M-11-7H11M-11 7H11M-4-11V-3M5 3V11")),
        ("flag", d => S(d, "M-8 12V-11H10L6-5 10 1H-8")),
        ("trophy", d => S(d, "M-7-11H7V-2A7 7 0 0 1-7-2ZM0 5V11M-6 11H6M7-8H12Q12 0 6 1M-7-8H-12Q-12 0-6 1")),
        ("person", d => S(d, Ring(0, -6, 5) + "M-10 11C-9 1 9 1 10 11")),
        ("people", d => S(d, Ring(-3, -5, 4.5) + "M-12 11C-11.5 2 5.5 2 6 11M4-8.46A4 4 0 1 1 5-1.13M9 2.2C11.5 3.3 13 6.5 13 10")),
        ("person-add", d => S(d, Ring(-4, -6, 5) + "M-14 11C-13 1 5 1 6 11M9-5H15M12-8V-2")),
        ("user-circle", d => S(d, Ring(0, 0, 12) + Ring(0, -3.5, 4.2) + "M-7.6 8.6C-5 3.6 5 3.6 7.6 8.6")),
        ("play", d => S(d, "M-6-10L10 0-6 10Z")),
        ("star", d => S(d, Star(12, 5.3, 1))),
        // Filled, for stars that are a picture and not a choice.
        ("star-solid", d => d.Path(Star(12, 5.3, 1), Ink, stroke: Ink, strokeWidth: Stroke, extra: " stroke-linejoin=\"round\"")),
        ("heart", d => S(d, "M0 11C-4 6.5-12 2-12-3.5C-12-9.5-3-11 0-4.5C3-11 12-9.5 12-3.5C12 2 4 6.5 0 11Z")),
        ("lock", d => S(d, Box(-9, -1, 18, 12, 2.5) + "M-5.5-1V-5A5.5 5.5 0 0 1 5.5-5V-1M0 3.5V6.5")),
        ("key", d => S(d, Ring(-6.5, 0, 5) + "M-1.5 0H12M8 0V4.5M12 0V4")),
        ("mail", d => S(d, Box(-12, -8, 24, 17, 2.5) + "M-11-6.5L0 2 11-6.5")),
        ("eye", d => S(d, "M-13 0C-8-9 8-9 13 0C8 9-8 9-13 0Z" + Ring(0, 0, 4))),
        ("eye-off", EyeOff),
        ("refresh", d => S(d, ArcArrow(0, 0, 10, 30, 300, 4.5))),
        ("spinner", d => S(d, Arc(0, 0, 11, -90, 180))),
        ("exit", d => S(d, "M-2-11H-9Q-11-11-11-9V9Q-11 11-9 11H-2M-3 0H12M7-5L12 0 7 5")),
        ("stand-up", d => S(d, "M-11-4V11M-11 5H0V11M-4 0L9-11M2-11H9V-4")),
        ("share", Share),
        ("copy", d => S(d, Box(-11, -7, 17, 18, 2.5) + "M-3-7V-10Q-3-12-1-12H9Q11-12 11-10V1Q11 3 9 3H6")),
        ("link", Link),
        ("edit", d => S(d, "M-10 10L-9 4 4-9 9-4-4 9ZM1-6L6-1")),
        ("volume", d => S(d, "M-12-4H-7L0-10V10L-7 4H-12ZM4-4.5A6 6 0 0 1 4 4.5M7.5-8.5A11 11 0 0 1 7.5 8.5")),
        ("volume-off", d => S(d, "M-12-4H-7L0-10V10L-7 4H-12ZM5-3.5L12 3.5M12-3.5L5 3.5")),
        ("help", d => { S(d, Ring(0, 0, 12) + "M-4-3.5A4 4 0 1 1 1.8-0.1Q0 0.8 0 3"); d.Circle(0, 7.2, 1.7, Ink); }),
        ("info", d => { S(d, Ring(0, 0, 12) + "M0-1V7"); d.Circle(0, -6, 1.7, Ink); }),
        ("clock", d => S(d, Ring(0, 0, 12) + "M0-7V0L5 3")),
        ("calendar", d => { S(d, Box(-11, -8, 22, 19, 3) + "M-11-2H11M-5-11V-5M5-11V-5"); Dots(d, 3.5, -5, 0, 5); }),
        ("social", d => S(d, Ring(0, 0, 12) + "M0-12C-7-6-7 6 0 12C7 6 7-6 0-12M-12 0H12M-10.4-6H10.4M-10.4 6H10.4")),
        ("wifi", Wifi),
        ("ping", Ping),
        ("tag", d => S(d, "M-11-11H-1L11 1 1 11-11-1Z" + Ring(-5.5, -5.5, 1.8))),
        ("ticket", d => S(d, "M-13-7H13V-2.5A2.5 2.5 0 0 0 13 2.5V7H-13V2.5A2.5 2.5 0 0 0-13-2.5ZM4-4.5V-3.5M4-0.5V0.5M4 3.5V4.5")),
        ("cards", Cards),
        ("chip", Chip),
        ("gold", Gold),
        ("crown", d => d.Path("M-12 5L-13.5-8-6-2 0-11 6-2 13.5-8 12 5ZM-12 7.5H12V11.5H-12Z", Ink, extra: " stroke=\"#fff\" stroke-width=\"1.6\" stroke-linejoin=\"round\"")),
    ];

    /// <summary>Writes every icon.</summary>
    public static void Write(AssetWriter output)
    {
        foreach (var (name, draw) in All)
        {
            // A new document per icon keeps drawings apart and lets clip ids such as "gap" be
            // local names. The view box runs from -24 to 24 on both axes.
            var doc = new Svg(Size, Size, -Size / 2.0, -Size / 2.0, Size, Size);
            draw(doc);
            output.Sprite(Prefix + name, doc);
        }
    }

    /// <summary>
    /// Strokes without filling, so closed outlines stay hollow; solid parts have to be drawn
    /// separately with Ink as their fill.
    /// </summary>
    private static void S(Svg doc, string d) => doc.Line(d, Ink, Stroke);

    /// <summary>
    /// The shared height comes first, then one x per dot: the calendar's 3.5, -5, 0, 5 gives three
    /// dots at y 3.5.
    /// </summary>
    private static void Dots(Svg doc, double y, params double[] xs)
    {
        foreach (var x in xs)
        {
            doc.Circle(x, y, 1.6, Ink);
        }
    }

    private static void Bubble(Svg doc)
    {
        S(doc, "M-8-10H8Q12-10 12-6V3Q12 7 8 7H-2L-8 12V7Q-12 7-12 3V-6Q-12-10-8-10Z");
        Dots(doc, -1.5, -5.5, 0, 5.5);
    }

    /// <summary>
    /// Under the even-odd rule the inner band is a hole in the full square, so the eye is not
    /// painted there. The band is about 5.9 wide and the slash 2.6, leaving roughly 1.7 clear on
    /// each side. The slash comes after the group closes, or the clip would cut it away.
    /// </summary>
    private static void EyeOff(Svg doc)
    {
        // The eye stops short of the slash on both sides.
        var gap = doc.Clip("gap", "<path clip-rule=\"evenodd\" d=\"M-24-24H24V24H-24ZM-16-11.8L-11.8-16 16 11.8 11.8 16Z\"/>");
        doc.Open(clip: gap);
        S(doc, "M-13 0C-8-9 8-9 13 0C8 9-8 9-13 0Z" + Ring(0, 0, 4));
        doc.Close();
        S(doc, "M-11-11L11 11");
    }

    /// <summary>
    /// The ring centres repeat the points a, b and c, and the radius 3.4 appears in all five calls,
    /// so they must change together.
    /// </summary>
    private static void Share(Svg doc)
    {
        (double, double) a = (8, -8), b = (-8, 0), c = (8, 8);
        S(doc, Ring(8, -8, 3.4) + Ring(-8, 0, 3.4) + Ring(8, 8, 3.4) + Between(b, a, 3.4) + Between(b, c, 3.4));
    }

    private static void Link(Svg doc)
    {
        doc.Open("rotate(-45)");
        S(doc, Box(-14, -5, 16, 10, 5) + Box(-2, -5, 16, 10, 5));
        doc.Close();
    }

    /// <summary>
    /// The arcs share the dot's centre and span the upper quarter, since y points down and -90
    /// degrees is up.
    /// </summary>
    private static void Wifi(Svg doc)
    {
        S(doc, Arc(0, 9, 6, -135, -45) + Arc(0, 9, 12, -135, -45) + Arc(0, 9, 18, -135, -45));
        doc.Circle(0, 9, 2, Ink);
    }

    private static void Ping(Svg doc)
    {
        for (var i = 0; i < 4; i++)
        {
            // Heights are 6, 11.5, 17 and 22.5; subtracting each from 11 keeps every bar standing
            // on the same baseline.
            var h = 6 + i * 5.5;
            doc.Rect(-12 + i * 6.6, 11 - h, 4.2, h, 1.4, Ink);
        }
    }

    private static void Cards(Svg doc)
    {
        // The back card stops short of the front one, as if behind it.
        var behind = doc.Clip("behind", "<path clip-rule=\"evenodd\" d=\"M-24-24H24V24H-24ZM-5.6-13.6H13.6V12.6H-5.6Z\"/>");
        // The clip sits on the outer, unrotated group so that its hole stays square to the front
        // card. The hole exceeds that card by 2.6 on every side, of which its stroke covers 1.3.
        doc.Open(clip: behind);
        doc.Open("rotate(-16 -4 11)");
        S(doc, Box(-11, -10, 14, 21, 2.5));
        doc.Close();
        doc.Close();
        S(doc, Box(-3, -11, 14, 21, 2.5));
        // Moves the spade to the middle of the front card, (4, -0.5).
        doc.Open(Svg.T(4, -0.5, 0, 0.45)).Path(Shapes.Spade, Ink).Close();
    }

    private static void Chip(Svg doc)
    {
        var ring = 2 * Math.PI * 9;
        // Splits the circumference, about 56.5, into six equal periods, with 42 percent of each
        // painted: about 3.96 on and 5.47 off. The offset of half a dash centres the first block
        // on the circle's starting point at the right.
        var dash = ring / 6 * 0.42;
        doc.Circle(0, 0, 11.5, "none", stroke: Ink, strokeWidth: Stroke);
        doc.Circle(0, 0, 9, "none", stroke: Ink, strokeWidth: 4.4,
            extra: $" stroke-dasharray=\"{Svg.N(dash)} {Svg.N(ring / 6 - dash)}\" stroke-dashoffset=\"{Svg.N(dash / 2)}\"");
        doc.Circle(0, 0, 4.6, Ink);
    }

    private static void Gold(Svg doc)
    {
        doc.Circle(0, 0, 12, "none", stroke: Ink, strokeWidth: Stroke);
        doc.Circle(0, 0, 8, "none", stroke: Ink, strokeWidth: 1.4);
        doc.Open(Svg.T(0, 0, 0, 0.5)).Path(Shapes.Diamond, Ink).Close();
    }
}
