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
    public void Markup_colours_text_while_a_literal_name_shows_every_character()
    {
        var markup = Label(400, 40, "Won by <color=#ffd66b>$900</color>");
        Assert.Equal("Won by $900", markup.DisplayedText);

        var literal = Label(400, 40, "");
        literal.ShowLiteral("<color=red>x");
        Assert.Equal("<color=red>x", literal.DisplayedText);

        var escaped = Label(400, 40, $"<color=gold>{Markup.Escape("<b>Ann & co")}</color> joined");
        Assert.Equal("<b>Ann & co joined", escaped.DisplayedText);
        Assert.Equal("a <b unknown", Label(400, 40, "a <b unknown").DisplayedText);
    }

    [Fact]
    public void Coloured_markup_and_glyphs_from_a_fallback_font_reach_the_pixels()
    {
        var world = Scenes.NewWorld();
        world.Spawn(Scenes.At("Label", 0, 0, 400, 60).With(new Text { Value = "<color=#ff0000>███</color>", FontSize = 40 }));
        world.RunFrames(1);
        using var bitmap = Snapshot.Render(world, 1280, 720);
        int red = 0;
        for (int x = 0; x < 400; x++)
            if (bitmap.GetPixel(x, 690) is { Red: > 200, Green: < 50 })
                red++;
        Assert.True(red > 40, $"{red} red pixels");
    }
}
