/*
 * Checks the bidirectional text code against worked examples. The table pairs a string with the
 * level expected for each of its chars; one test resolves the string into a level buffer and
 * compares the two, and checks that the quick right-to-left test agrees. A separate test feeds
 * hand-written levels to the reordering step, so it does not depend on resolving.
 */
using Tessaro.Engine.Drawing;

namespace Tessaro.Engine.Tests.Drawing;

public sealed class BidiTests
{
    /// <summary>
    /// Each mark is one char and so takes one digit in the expected string: Fsi, three Hebrew
    /// letters, Pdi, a space and abc give 011100000, with both marks at the surrounding level 0.
    /// </summary>
    private const char Fsi = Bidi.FirstStrongIsolate, Pdi = Bidi.PopDirectionalIsolate;

    // One digit a character: its resolved level. Even reads left to right, odd right to left.
    public static TheoryData<string, string, string> Lines => new()
    {
        { "Latin alone", "abc", "000" },
        { "Hebrew alone", "אבג", "111" },
        { "Hebrew after Latin", "abc אבג", "0000111" },
        { "Latin after Hebrew", "אבג abc", "1111222" },
        { "European digits in Hebrew", "אבג 123", "1111222" },
        { "digits after Latin stay with it", "abc 12 אבג", "0000000111" },
        { "digits between Hebrew and Latin", "אבג 12 abc", "1111221222" },
        { "digits after Arabic are Arabic numbers", "عدد 12", "111122" },
        { "Arabic with digits and Latin", "ربحت 250 في Sit&Go", "111112221111222222" },
        { "Arabic-Indic digits", "abc ١٢٣", "0000222" },
        { "a sentence's stop ends a right-to-left line", "שלום!", "11111" },
        { "a stop after Hebrew in a Latin line", "hi שלום!", "00011110" },
        { "a grouped amount with its sign", "אבג $1,000", "1111222222" },
        { "points stay on their letters", "שָׁלוֹם", "1111111" },
        { "brackets around Latin in Hebrew", "אבג (abc)", "111112221" },
        { "brackets around Hebrew in Latin", "abc (אבג)", "000001110" },
        { "an emoji in Hebrew (a surrogate pair)", "שלום 😀", "1111111" },
        { "each paragraph has its own direction", "abc\nאבג", "0000111" },
        { "an isolate keeps its own direction", $"{Fsi}אבג{Pdi} abc", "011100000" },
        { "a name and words, each set apart", $"{Fsi}abc{Pdi} {Fsi}שלום!{Pdi}", "0222000111110" },
        { "an isolate in right-to-left text", $"אב {Fsi}a 1{Pdi}", "11112221" },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void Levels_follow_the_bidirectional_rules(string why, string text, string expected)
    {
        // Both buffers hold one entry per UTF-16 char, so an emoji takes two; the assertions read
        // only the levels.
        var levels = new byte[text.Length];
        var paragraphs = new byte[text.Length];
        Bidi.Resolve(text, levels, paragraphs);
        Assert.True(expected == string.Concat(levels.Select(l => (char)('0' + l))), $"{why}: {string.Concat(levels)}");
        // An odd level is not the only sign of right-to-left text: "abc ١٢٣" resolves to 0000222,
        // with no odd digit, yet must count, hence the test for levels above 1.
        Assert.Equal(Bidi.HasRightToLeft(text), expected.Any(c => (c - '0') % 2 == 1 || c > '1'));
    }

    [Fact]
    public void Reordering_reverses_each_run_from_the_highest_level_down()
    {
        byte[] levels = [0, 0, 1, 1, 1, 2, 2, 1, 0];
        var order = new int[levels.Length];
        Bidi.Reorder(levels, order);
        // Level 2 first swaps indices 5 and 6, giving 2 3 4 6 5 7 in the middle; level 1 and up
        // then reverses that whole stretch to 7 5 6 4 3 2. The level 0 ends stay put.
        Assert.Equal([0, 1, 7, 5, 6, 4, 3, 2, 8], order);
    }
}
