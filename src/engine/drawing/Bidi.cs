using System.Globalization;

namespace Tessaro.Engine.Drawing;

/// <summary>The Unicode bidirectional algorithm, for text that mixes right-to-left scripts with Latin and digits.</summary>
/// <remarks>
/// It resolves the levels of a text's characters (rules P2–P3, W1–W7, N0–N2, I1–I2 and the separators of L1) and
/// orders a line's levels for display (L2). Names and chat carry no embeddings: the other explicit formatting characters
/// are ignored like other format controls, the marks LRM, RLM and ALM count as the strong characters they are, and
/// isolates (LRI, RLI, FSI … PDI) set a stretch apart at its own level.
/// </remarks>
public static class Bidi
{
    private const int MaxBracketDepth = 63;
    private const int MaxLevel = 125;

    private enum Kind : byte
    {
        L, R, AL, EN, ES, ET, AN, CS, NSM, BN, B, S, WS, ON, LRI, RLI, FSI, PDI,
    }

    /// <summary>First strong isolate: what it encloses takes the direction of its own first strong character.</summary>
    public const char FirstStrongIsolate = '\u2068';

    /// <summary>Closes an isolate.</summary>
    public const char PopDirectionalIsolate = '\u2069';

    /// <summary>Sets <paramref name="text"/> apart, so that its direction is its own and neither sways nor is swayed
    /// by what stands around it: a player's name or words inside a line of the game's.</summary>
    public static string Isolate(string text) => FirstStrongIsolate + text + PopDirectionalIsolate;

    /// <summary>True when <paramref name="text"/> holds a character that may be shown right to left.</summary>
    /// <remarks>Text without one keeps every level at zero, so it need not be resolved or reordered.</remarks>
    public static bool HasRightToLeft(ReadOnlySpan<char> text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c < '\u0590')
                continue;
            int codepoint = char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])
                ? char.ConvertToUtf32(c, text[++i]) : c;
            if (KindOf(codepoint) is Kind.R or Kind.AL or Kind.AN)
                return true;
        }
        return false;
    }

    /// <summary>Resolves the embedding level of every character of <paramref name="text"/>, paragraph by paragraph.</summary>
    /// <param name="text">The text; a newline (or another paragraph separator) ends a paragraph.</param>
    /// <param name="levels">Receives each character's level: even reads left to right, odd right to left.</param>
    /// <param name="paragraphLevels">Receives the level of the paragraph each character belongs to (0 or 1).</param>
    /// <remarks>The paragraph's direction is that of its first strong character, left to right when it has none.
    /// Both halves of a surrogate pair get the same level.</remarks>
    public static void Resolve(ReadOnlySpan<char> text, Span<byte> levels, Span<byte> paragraphLevels)
    {
        var kinds = new Kind[text.Length];
        for (int i = 0; i < text.Length; i++)
        {
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                kinds[i] = KindOf(char.ConvertToUtf32(text[i], text[i + 1]));
                kinds[i + 1] = Kind.BN;
                i++;
            }
            else
                kinds[i] = KindOf(text[i]);
        }
        int start = 0;
        for (int i = 0; i <= text.Length; i++)
        {
            if (i < text.Length && kinds[i] != Kind.B)
                continue;
            int end = Math.Min(i + 1, text.Length);
            ResolveParagraph(text[start..end], kinds.AsSpan(start, end - start), levels[start..end], paragraphLevels[start..end]);
            start = end;
        }
    }

    /// <summary>Puts into <paramref name="order"/> the positions of a line's characters in the order they are shown,
    /// left to right, from their resolved <paramref name="levels"/> (rule L2).</summary>
    public static void Reorder(ReadOnlySpan<byte> levels, Span<int> order)
    {
        int highest = 0, lowestOdd = int.MaxValue;
        for (int i = 0; i < levels.Length; i++)
        {
            order[i] = i;
            highest = Math.Max(highest, levels[i]);
            if ((levels[i] & 1) != 0)
                lowestOdd = Math.Min(lowestOdd, levels[i]);
        }
        for (int level = highest; level >= lowestOdd; level--)
        {
            int i = 0;
            while (i < levels.Length)
            {
                if (levels[order[i]] < level)
                {
                    i++;
                    continue;
                }
                int j = i;
                while (j < levels.Length && levels[order[j]] >= level)
                    j++;
                order[i..j].Reverse();
                i = j;
            }
        }
    }

    private static void ResolveParagraph(ReadOnlySpan<char> text, Span<Kind> source, Span<byte> levels, Span<byte> paragraphLevels)
    {
        // Each isolate's initiator is paired with the closing PDI at its depth; one left open runs to the end.
        var match = new int[source.Length];
        var open = new Stack<int>();
        for (int i = 0; i < source.Length; i++)
        {
            match[i] = -1;
            if (source[i] is Kind.LRI or Kind.RLI or Kind.FSI)
                open.Push(i);
            else if (source[i] == Kind.PDI && open.Count > 0)
                match[open.Pop()] = i;
        }
        byte paragraph = FirstStrong(source, match, 0, source.Length);
        paragraphLevels.Fill(paragraph);
        ResolveSequence(text, source, match, 0, source.Length, paragraph, levels);

        // Separators, and the white space and isolate marks before them and at the paragraph's end, take the
        // paragraph's level (L1).
        bool reset = true;
        for (int i = source.Length - 1; i >= 0; i--)
        {
            var original = source[i];
            if (original is Kind.B or Kind.S)
                reset = true;
            else if (original is not (Kind.WS or Kind.BN or Kind.LRI or Kind.RLI or Kind.FSI or Kind.PDI))
                reset = false;
            if (reset && original != Kind.BN)
                levels[i] = paragraph;
        }
        // A format control, or the second half of a surrogate pair, goes with the character before it.
        byte previous = paragraph;
        for (int i = 0; i < source.Length; i++)
        {
            if (source[i] == Kind.BN)
                levels[i] = previous;
            previous = levels[i];
        }
    }

    // P2, P3: the direction of the first strong character between from and to, outside isolates; left to right
    // when there is none.
    private static byte FirstStrong(Span<Kind> source, int[] match, int from, int to)
    {
        for (int i = from; i < to; i++)
        {
            switch (source[i])
            {
                case Kind.L:
                    return 0;
                case Kind.R or Kind.AL:
                    return 1;
                case Kind.LRI or Kind.RLI or Kind.FSI:
                    if (match[i] < 0)
                        return 0;
                    i = match[i];
                    break;
            }
        }
        return 0;
    }

    // Resolves the characters between from and to at the embedding level: an isolate inside counts there as one
    // neutral (its initiator and closing mark), and its content is resolved on its own at the next level up.
    private static void ResolveSequence(ReadOnlySpan<char> text, Span<Kind> source, int[] match, int from, int to, byte level, Span<byte> levels)
    {
        // Format controls take no part (X9): the rules run over the other characters, which keep their positions.
        var at = new List<int>(to - from);
        var isolates = new List<(int Initiator, int Close)>();
        for (int i = from; i < to; i++)
        {
            if (source[i] == Kind.BN)
                continue;
            at.Add(i);
            if (source[i] is Kind.LRI or Kind.RLI or Kind.FSI)
            {
                int close = match[i] < 0 ? to : match[i];
                isolates.Add((i, close));
                i = close - 1;
            }
        }
        int n = at.Count;
        var kinds = new Kind[n];
        for (int k = 0; k < n; k++)
            kinds[k] = source[at[k]] is Kind.LRI or Kind.RLI or Kind.FSI or Kind.PDI ? Kind.ON : source[at[k]];
        var edge = (level & 1) == 0 ? Kind.L : Kind.R;

        ResolveWeak(kinds, edge);
        ResolveBrackets(text, at, kinds, edge);
        ResolveNeutrals(kinds, edge);

        for (int k = 0; k < n; k++)
        {
            int resolved = level;
            if ((level & 1) == 0)
                resolved += kinds[k] switch { Kind.R => 1, Kind.AN or Kind.EN => 2, _ => 0 };
            else if (kinds[k] is Kind.L or Kind.EN or Kind.AN)
                resolved++;
            levels[at[k]] = (byte)resolved;
        }
        foreach (var (initiator, close) in isolates)
        {
            int direction = source[initiator] switch
            {
                Kind.RLI => 1,
                Kind.LRI => 0,
                _ => FirstStrong(source, match, initiator + 1, close),
            };
            int inner = level + 1 + ((level + 1 - direction) & 1);
            if (inner > MaxLevel)
                inner = level;
            ResolveSequence(text, source, match, initiator + 1, close, (byte)inner, levels);
        }
    }

    private static void ResolveWeak(Kind[] kinds, Kind edge)
    {
        int n = kinds.Length;
        // W1: a mark takes the type of what it marks.
        for (int k = 0; k < n; k++)
            if (kinds[k] == Kind.NSM)
                kinds[k] = k == 0 ? edge : kinds[k - 1];
        // W2, W3: digits after Arabic letters are Arabic numbers; Arabic letters are right to left.
        var strong = edge;
        for (int k = 0; k < n; k++)
        {
            if (kinds[k] is Kind.L or Kind.R or Kind.AL)
                strong = kinds[k];
            else if (kinds[k] == Kind.EN && strong == Kind.AL)
                kinds[k] = Kind.AN;
        }
        for (int k = 0; k < n; k++)
            if (kinds[k] == Kind.AL)
                kinds[k] = Kind.R;
        // W4: one separator between two numbers of a kind joins them.
        for (int k = 1; k < n - 1; k++)
        {
            if (kinds[k - 1] == Kind.EN && kinds[k + 1] == Kind.EN && kinds[k] is Kind.ES or Kind.CS)
                kinds[k] = Kind.EN;
            else if (kinds[k - 1] == Kind.AN && kinds[k + 1] == Kind.AN && kinds[k] == Kind.CS)
                kinds[k] = Kind.AN;
        }
        // W5: currency and percent signs beside European digits are part of the number.
        for (int k = 0; k < n; k++)
        {
            if (kinds[k] != Kind.ET)
                continue;
            int end = k;
            while (end < n && kinds[end] == Kind.ET)
                end++;
            if ((k > 0 && kinds[k - 1] == Kind.EN) || (end < n && kinds[end] == Kind.EN))
                kinds.AsSpan(k, end - k).Fill(Kind.EN);
            k = end - 1;
        }
        // W6: the separators left over are neutral.
        for (int k = 0; k < n; k++)
            if (kinds[k] is Kind.ES or Kind.ET or Kind.CS)
                kinds[k] = Kind.ON;
        // W7: European digits in left-to-right text read as it does.
        strong = edge;
        for (int k = 0; k < n; k++)
        {
            if (kinds[k] is Kind.L or Kind.R)
                strong = kinds[k];
            else if (kinds[k] == Kind.EN && strong == Kind.L)
                kinds[k] = Kind.L;
        }
    }

    // N0: a pair of brackets takes the direction of what it encloses, so "(12)" or "(name)" reads whole.
    private static void ResolveBrackets(ReadOnlySpan<char> text, List<int> at, Kind[] kinds, Kind edge)
    {
        Span<(int Open, char Closing)> stack = stackalloc (int, char)[MaxBracketDepth];
        int depth = 0;
        var pairs = new List<(int Open, int Close)>();
        for (int k = 0; k < kinds.Length; k++)
        {
            if (kinds[k] != Kind.ON)
                continue;
            char c = text[at[k]];
            if (ClosingOf(c) is char closing and not '\0')
            {
                if (depth == MaxBracketDepth)
                    break;
                stack[depth++] = (k, closing);
            }
            else if (IsClosing(c))
            {
                for (int d = depth - 1; d >= 0; d--)
                {
                    if (stack[d].Closing != c)
                        continue;
                    pairs.Add((stack[d].Open, k));
                    depth = d;
                    break;
                }
            }
        }
        pairs.Sort((a, b) => a.Open.CompareTo(b.Open));
        foreach (var (open, close) in pairs)
        {
            var inside = Kind.ON;
            for (int k = open + 1; k < close && inside != edge; k++)
                if (StrongOf(kinds[k]) is var s and not Kind.ON)
                    inside = s;
            if (inside == Kind.ON)
                continue;
            var chosen = edge;
            if (inside != edge)
            {
                var before = edge;
                for (int k = open - 1; k >= 0; k--)
                {
                    if (StrongOf(kinds[k]) is var s and not Kind.ON)
                    {
                        before = s;
                        break;
                    }
                }
                chosen = before == inside ? inside : edge;
            }
            kinds[open] = kinds[close] = chosen;
        }
    }

    // N1, N2: a run of neutrals between two characters of one direction takes it; any other takes the paragraph's.
    private static void ResolveNeutrals(Kind[] kinds, Kind edge)
    {
        int n = kinds.Length;
        for (int k = 0; k < n; k++)
        {
            if (!IsNeutral(kinds[k]))
                continue;
            int end = k;
            while (end < n && IsNeutral(kinds[end]))
                end++;
            var before = k == 0 ? edge : StrongOf(kinds[k - 1]);
            var after = end == n ? edge : StrongOf(kinds[end]);
            kinds.AsSpan(k, end - k).Fill(before == after ? before : edge);
            k = end - 1;
        }
    }

    private static bool IsNeutral(Kind kind) => kind is Kind.B or Kind.S or Kind.WS or Kind.ON;

    // Numbers count as right to left where neutrals and brackets look for a direction.
    private static Kind StrongOf(Kind kind) => kind switch
    {
        Kind.L => Kind.L,
        Kind.R or Kind.AL or Kind.EN or Kind.AN => Kind.R,
        _ => Kind.ON,
    };

    private static char ClosingOf(char c) => c switch
    {
        '(' => ')',
        '[' => ']',
        '{' => '}',
        '（' => '）',
        '［' => '］',
        '｛' => '｝',
        '〈' => '〉',
        '《' => '》',
        '「' => '」',
        '『' => '』',
        '【' => '】',
        '〔' => '〕',
        '〖' => '〗',
        _ => '\0',
    };

    private static bool IsClosing(char c) => c is ')' or ']' or '}' or '）' or '］' or '｝' or '〉' or '》' or '」' or '』' or '】' or '〕' or '〗';

    private static Kind KindOf(int c)
    {
        if (c < 0x80)
            return Ascii(c);
        switch (c)
        {
            case 0x85 or 0x2029:
                return Kind.B;
            case 0xA0 or 0x202F or 0x2044 or 0x060C or 0xFE50 or 0xFE52 or 0xFE55 or 0xFF0C or 0xFF0E or 0xFF0F or 0xFF1A:
                return Kind.CS;
            case 0x200E:
                return Kind.L;
            case 0x200F:
                return Kind.R;
            case 0x061C:
                return Kind.AL;
            case 0x2066:
                return Kind.LRI;
            case 0x2067:
                return Kind.RLI;
            case 0x2068:
                return Kind.FSI;
            case 0x2069:
                return Kind.PDI;
            case >= 0xA2 and <= 0xA5 or 0xB0 or 0xB1 or 0x058F or 0x0609 or 0x060A or 0x066A or >= 0x2030 and <= 0x2034
                or 0x2213 or 0xFE5F or 0xFE69 or 0xFE6A or >= 0xFF03 and <= 0xFF05 or 0xFFE0 or 0xFFE1 or 0xFFE5 or 0xFFE6:
                return Kind.ET;
            case 0xB2 or 0xB3 or 0xB9 or 0x2070 or >= 0x2074 and <= 0x2079 or >= 0x2080 and <= 0x2089 or >= 0xFF10 and <= 0xFF19:
                return Kind.EN;
            case 0x207A or 0x207B or 0x208A or 0x208B or 0x2212 or 0xFB29 or 0xFE62 or 0xFE63 or 0xFF0B or 0xFF0D:
                return Kind.ES;
            case >= 0x0600 and <= 0x0605 or >= 0x0660 and <= 0x0669 or 0x066B or 0x066C or 0x06DD or 0x0890 or 0x0891 or 0x08E2
                or >= 0x10E60 and <= 0x10E7E or >= 0x10D30 and <= 0x10D39:
                return Kind.AN;
            case >= 0x06F0 and <= 0x06F9:
                return Kind.EN;
            case 0x060E or 0x060F or 0x06DE or 0x06E9 or 0xFD3E or 0xFD3F:
                return Kind.ON;
        }
        var category = CharUnicodeInfo.GetUnicodeCategory(c);
        if (category is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark)
            return Kind.NSM;
        if (c is >= 0x0590 and <= 0x05FF or >= 0x07C0 and <= 0x085F or >= 0xFB1D and <= 0xFB4F
            or >= 0x10800 and <= 0x10FFF or >= 0x1E800 and <= 0x1EFFF and not (>= 0x1EC70 and <= 0x1ED4F or >= 0x1EE00 and <= 0x1EEFF))
            return Kind.R;
        if (c is >= 0x0600 and <= 0x07BF or >= 0x0860 and <= 0x08FF or >= 0xFB50 and <= 0xFDFF or >= 0xFE70 and <= 0xFEFE
            or >= 0x1EC70 and <= 0x1ED4F or >= 0x1EE00 and <= 0x1EEFF)
            return Kind.AL;
        return category switch
        {
            UnicodeCategory.Control or UnicodeCategory.Format => Kind.BN,
            UnicodeCategory.SpaceSeparator or UnicodeCategory.LineSeparator => Kind.WS,
            UnicodeCategory.ParagraphSeparator => Kind.B,
            UnicodeCategory.CurrencySymbol => Kind.ET,
            UnicodeCategory.ConnectorPunctuation or UnicodeCategory.DashPunctuation or UnicodeCategory.OpenPunctuation
                or UnicodeCategory.ClosePunctuation or UnicodeCategory.InitialQuotePunctuation
                or UnicodeCategory.FinalQuotePunctuation or UnicodeCategory.OtherPunctuation or UnicodeCategory.MathSymbol
                or UnicodeCategory.ModifierSymbol or UnicodeCategory.OtherSymbol or UnicodeCategory.OtherNumber => Kind.ON,
            _ => Kind.L,
        };
    }

    private static Kind Ascii(int c) => c switch
    {
        0x09 or 0x0B or 0x1F => Kind.S,
        0x0A or 0x0D or >= 0x1C and <= 0x1E => Kind.B,
        0x0C or 0x20 => Kind.WS,
        < 0x20 or 0x7F => Kind.BN,
        >= '0' and <= '9' => Kind.EN,
        '+' or '-' => Kind.ES,
        '#' or '$' or '%' => Kind.ET,
        ',' or '.' or '/' or ':' => Kind.CS,
        >= 'A' and <= 'Z' or >= 'a' and <= 'z' => Kind.L,
        _ => Kind.ON,
    };
}
