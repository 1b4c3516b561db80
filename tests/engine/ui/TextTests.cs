using SkiaSharp;
using Tessaro.Engine.Drawing;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui;

namespace Tessaro.Engine.Tests.Ui;

public sealed class TextTests
{
    private static Text Label(float width, float height, string value, Action<Text>? setup = null)
    {
        var world = Scenes.NewWorld();
        var text = new Text();
        setup?.Invoke(text);
        text.Value = value;
        world.Spawn(Scenes.At("Label", 0, 0, width, height).With(text));
        return text;
    }

    [Fact]
    public void Wrapping_breaks_at_spaces_within_the_width()
    {
        var one = Label(2000, 40, "Week ends in two days");
        var text = Label(one.PreferredWidth * 0.6f, 200, "Week ends in two days", t => t.Wrap = true);
        Assert.Equal(2, text.LineCount);
        Assert.Equal("Week ends in\ntwo days", text.DisplayedText);
        Assert.Equal(text.LineHeight * 2, text.PreferredHeight(one.PreferredWidth * 0.6f), 1);
        Assert.False(text.Truncated);
    }

    [Fact]
    public void Chinese_breaks_between_any_two_characters_but_never_before_closing_punctuation()
    {
        const string line = "大家好祝你们好运！";
        var one = Label(2000, 40, line);
        // Room for all but the last mark: the character before it goes down with it.
        var text = Label(one.PreferredWidth * 0.95f, 200, line, t => t.Wrap = true);
        Assert.Equal("大家好祝你们好\n运！", text.DisplayedText);
        // A line may end in a comma, which then stays with the character before it.
        var spread = Label(one.PreferredWidth * 0.5f, 200, "大家好，祝你们好运", t => t.Wrap = true);
        Assert.Equal("大家好，\n祝你们好\n运", spread.DisplayedText);
    }

    [Theory]
    [InlineData(false, 18f, true)]
    [InlineData(true, 14f, true)]
    public void Overflowing_text_shrinks_down_to_the_minimum_then_ends_in_an_ellipsis(bool shrink, float shownSize, bool truncated)
    {
        var text = Label(120, 30, "Tournament of champions", t => t.ShrinkToFit = shrink);
        Assert.Equal(shownSize, text.ShownFontSize, 1);
        Assert.Equal(truncated, text.Truncated);
        Assert.EndsWith("…", text.DisplayedText);
        Assert.StartsWith("Tourn", text.DisplayedText);
    }

    [Fact]
    public void Shrinking_stops_at_the_largest_size_that_fits()
    {
        var full = Label(2000, 40, "Call 600");
        var text = Label(full.PreferredWidth * 0.8f, 40, "Call 600", t => t.ShrinkToFit = true);
        Assert.False(text.Truncated);
        Assert.InRange(text.ShownFontSize, Text.BodySize * 0.8f - 0.2f, Text.BodySize * 0.8f + 0.05f);
        Assert.Equal("Call 600", text.DisplayedText);
    }

    [Fact]
    public void A_text_shows_its_words_as_written_and_reads_markup_only_when_asked()
    {
        // A player's name, set as any text is, shows every character.
        var name = Label(400, 40, "<b>Ann</b> &lt; <color=red>x");
        Assert.False(name.Markup);
        Assert.Equal("<b>Ann</b> &lt; <color=red>x", name.DisplayedText);

        static Text Marked(string markup)
        {
            var text = Label(400, 40, "");
            text.ShowMarkup(markup);
            return text;
        }
        var won = Marked("Won by <color=#ffd66b>$900</color>");
        Assert.True(won.Markup);
        Assert.Equal("Won by $900", won.DisplayedText);
        // Words set afterwards, as any text is, show as written: markup ends with the words it was asked for.
        won.Value = "<color=red>x";
        Assert.False(won.Markup);
        Assert.Equal("<color=red>x", won.DisplayedText);
        won.ShowMarkup("<color=gold>Ann</color> joined");
        Assert.Equal("Ann joined", won.DisplayedText);
        // The same words again still turn the markup off.
        won.Value = "<color=gold>Ann</color> joined";
        Assert.Equal("<color=gold>Ann</color> joined", won.DisplayedText);

        Assert.Equal("<b>Ann & co joined", Marked($"<color=gold>{Markup.Escape("<b>Ann & co")}</color> joined").DisplayedText);
        Assert.Equal("a <b unknown", Marked("a <b unknown").DisplayedText);
        // Half a surrogate pair, as a broken message may carry, shows as it stands beside right-to-left words.
        Assert.Equal("x\uDE00 שלום\uD83D", Marked("x\uDE00 שלום\uD83D").DisplayedText);
    }

    [Fact]
    public void A_figure_shown_every_frame_is_written_out_only_when_it_or_its_form_changes()
    {
        var written = 0;
        string Chips(long n) { written++; return "$" + n; }
        string Short(long n) { written++; return n / 1000 + "K"; }
        Func<long, string> chips = Chips, brief = Short;
        var text = Label(400, 40, "");

        text.ShowNumber(5000, chips);
        text.ShowNumber(5000, chips);
        Assert.Equal(("$5000", 1), (text.DisplayedText, written));
        text.ShowNumber(6000, chips);
        text.ShowNumber(6000, brief);
        Assert.Equal(("6K", 3), (text.DisplayedText, written));
        // Words or markup set in between are replaced by the figure again at the next call.
        text.Value = "other";
        text.ShowNumber(6000, brief);
        Assert.Equal(("6K", 4), (text.DisplayedText, written));
        text.ShowMarkup("<b>x</b>");
        text.ShowNumber(6000, brief);
        Assert.Equal(("6K", 5, false), (text.DisplayedText, written, text.Markup));
    }

    [Fact]
    public void Coloured_markup_and_glyphs_from_a_fallback_font_reach_the_pixels()
    {
        var world = Scenes.NewWorld();
        var label = new Text { FontSize = 40 };
        label.ShowMarkup("<color=#ff0000>███</color>");
        world.Spawn(Scenes.At("Label", 0, 0, 400, 60).With(label));
        world.RunFrames(1);
        using var bitmap = Snapshot.Render(world, 1280, 720);
        int red = 0;
        for (int x = 0; x < 400; x++)
            if (bitmap.GetPixel(x, 690) is { Red: > 200, Green: < 50 })
                red++;
        Assert.True(red > 40, $"{red} red pixels");
    }
    // Where a character shows: the middle of the stretch that selecting it alone covers.
    private static float Centre(Text text, int index)
    {
        var spans = new List<(float Left, float Right)>();
        text.SelectionSpans(index, index + 1, spans);
        return (spans[0].Left + spans[0].Right) / 2;
    }

    public static TheoryData<string, string[]> ReadingOrder => new()
    {
        { "محمد علي 25 abc", ["abc", "25", "علي", "محمد"] },
        { "ربحت 250 ألف في Sit&Go اليوم", ["اليوم", "Sit&Go", "في", "ألف", "250", "ربحت"] },
        { "عبدالرحمن_الهاشمي_77", ["77", "الهاشمي", "عبدالرحمن"] },
        { "שלום לכולם", ["לכולם", "שלום"] },
        { "Ana שלום עולם 3", ["Ana", "3", "עולם", "שלום"] },
        { "Bet $1,200 אבג", ["Bet", "$1,200", "אבג"] },
        { Bidi.Isolate("Hana_12") + " " + Bidi.Isolate("שלום לכולם!"), ["Hana_12", "!", "לכולם", "שלום"] },
        { Bidi.Isolate("عبدالرحمن_77") + " " + Bidi.Isolate("hi all"), ["77", "عبدالرحمن", "hi", "all"] },
    };

    [Theory]
    [MemberData(nameof(ReadingOrder))]
    public void Right_to_left_words_show_in_reading_order_beside_digits_and_latin(string line, string[] leftToRight)
    {
        var text = Label(2000, 40, line);
        Assert.Equal(line, text.DisplayedText);
        float[] x = [.. leftToRight.Select(word => Centre(text, line.IndexOf(word, StringComparison.Ordinal)))];
        for (int i = 1; i < x.Length; i++)
            Assert.True(x[i] > x[i - 1], $"\"{leftToRight[i]}\" at {x[i]} is not right of \"{leftToRight[i - 1]}\" at {x[i - 1]}");
    }

    [Fact]
    public void A_right_to_left_line_wraps_in_reading_order_and_is_cut_on_its_left()
    {
        const string line = "שלום לכולם בהצלחה ביד הבאה";
        var one = Label(2000, 40, line);
        var wrapped = Label(one.PreferredWidth * 0.7f, 200, line, t => t.Wrap = true);
        Assert.Equal("שלום לכולם בהצלחה\nביד הבאה", wrapped.DisplayedText);

        var cut = Label(one.PreferredWidth * 0.5f, 30, line);
        Assert.True(cut.Truncated);
        Assert.StartsWith("שלום", cut.DisplayedText);
        Assert.EndsWith("…", cut.DisplayedText);
        // The first word stands on the right, and the ellipsis that ends the reading on the left of the last.
        int shown = cut.DisplayedText.Length - 1;
        float leftmost = Enumerable.Range(0, shown).Min(i => cut.CaretX(i));
        Assert.True(cut.CaretX(0) > leftmost);
        Assert.True(leftmost > cut.FontSize * 0.5f, $"the text begins at {leftmost}, leaving no room for the ellipsis");
    }

    [Fact]
    public void The_caret_and_selection_follow_the_characters_where_directions_mix()
    {
        const string line = "ab שלום cd";
        var text = Label(2000, 40, line);
        // a and b left to right; the Hebrew word read from its right edge leftwards, right of the space; after its
        // last letter, which is before the next space, the caret is back at the word's right edge; then c and d.
        float[] caret = [.. Enumerable.Range(0, line.Length + 1).Select(text.CaretX)];
        Assert.True(caret[0] < caret[1] && caret[1] < caret[2], string.Join(" ", caret));
        Assert.True(caret[3] > caret[4] && caret[4] > caret[5] && caret[5] > caret[6] && caret[6] > caret[2], string.Join(" ", caret));
        Assert.Equal(caret[3], caret[7]);
        Assert.True(caret[7] < caret[8] && caret[8] < caret[9] && caret[9] < caret[10], string.Join(" ", caret));
        for (int i = 0; i <= line.Length; i++)
            Assert.Equal(i == 7 ? 3 : i, text.IndexAt(caret[i]));

        var spans = new List<(float Left, float Right)>();
        text.SelectionSpans(3, 7, spans);
        Assert.Single(spans);
        Assert.True(spans[0].Left > caret[2] && spans[0].Left < caret[6] && spans[0].Right == caret[3]);
        // "b ש": the b and the space, and apart from them the first Hebrew letter at the word's right end.
        text.SelectionSpans(1, 4, spans);
        Assert.Equal(2, spans.Count);
        Assert.Equal(caret[1], spans[0].Left);
        Assert.True(spans[0].Right > caret[2] && spans[0].Right < spans[1].Left);
        Assert.Equal((caret[4], caret[3]), spans[1]);

        // Typed right to left, the caret at the end stands on the left of what was typed.
        var hebrew = Label(2000, 40, "שלום");
        Assert.True(hebrew.CaretX(4) < hebrew.CaretX(0));
    }
}
