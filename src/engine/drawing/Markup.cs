using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Tessaro.Engine.Drawing;

/// <summary>The small markup of the game's own texts: <c>&lt;color=#rrggbb&gt;…&lt;/color&gt;</c>, <c>&lt;b&gt;…&lt;/b&gt;</c> and two escapes.</summary>
/// <remarks>
/// <c>&amp;lt;</c> stands for "&lt;" and <c>&amp;amp;</c> for "&amp;", so that <see cref="Escape"/> can put what a player
/// wrote inside markup. Anything that is not a known tag is shown as it stands.
/// </remarks>
public static class Markup
{
    private static readonly Dictionary<string, SKColor> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = SKColors.White,
        ["black"] = SKColors.Black,
        ["red"] = new SKColor(0xf2, 0x63, 0x5f),
        ["green"] = new SKColor(0x3e, 0xd4, 0x88),
        ["blue"] = new SKColor(0x4a, 0xa3, 0xff),
        ["yellow"] = new SKColor(0xff, 0xd6, 0x6b),
        ["gold"] = new SKColor(0xff, 0xd6, 0x6b),
        ["grey"] = new SKColor(0xa9, 0xb3, 0xe0),
    };

    /// <summary>Makes text that markup will show exactly as written (a player's name inside a game text).</summary>
    public static string Escape(string literal) => literal.Replace("&", "&amp;", StringComparison.Ordinal).Replace("<", "&lt;", StringComparison.Ordinal);

    /// <summary>Strips the markup from <paramref name="source"/> and lists the styled stretches of what is left.</summary>
    public static string Parse(string source, List<StyledSpan> spans, bool boldBase = false)
    {
        spans.Clear();
        var plain = new StringBuilder(source.Length);
        var colors = new Stack<SKColor>();
        int bold = 0;
        int spanStart = 0;

        void Close()
        {
            if (plain.Length > spanStart)
                spans.Add(new StyledSpan(spanStart, plain.Length - spanStart, colors.Count > 0 ? colors.Peek() : null, boldBase || bold > 0));
            spanStart = plain.Length;
        }

        int i = 0;
        while (i < source.Length)
        {
            char c = source[i];
            if (c == '&' && Matches(source, i, "&lt;"))
            {
                plain.Append('<');
                i += 4;
                continue;
            }
            if (c == '&' && Matches(source, i, "&amp;"))
            {
                plain.Append('&');
                i += 5;
                continue;
            }
            if (c == '<')
            {
                int end = source.IndexOf('>', i + 1);
                if (end > i)
                {
                    var tag = source.AsSpan(i + 1, end - i - 1);
                    if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase) && TryColor(tag[6..], out var color))
                    {
                        Close();
                        colors.Push(color);
                        i = end + 1;
                        continue;
                    }
                    if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase) && colors.Count > 0)
                    {
                        Close();
                        colors.Pop();
                        i = end + 1;
                        continue;
                    }
                    if (tag.Equals("b", StringComparison.OrdinalIgnoreCase))
                    {
                        Close();
                        bold++;
                        i = end + 1;
                        continue;
                    }
                    if (tag.Equals("/b", StringComparison.OrdinalIgnoreCase) && bold > 0)
                    {
                        Close();
                        bold--;
                        i = end + 1;
                        continue;
                    }
                }
            }
            plain.Append(c);
            i++;
        }
        Close();
        return plain.ToString();
    }

    /// <summary>Reads "#rrggbb", "#rrggbbaa" or a colour name, quoted or not.</summary>
    public static bool TryColor(ReadOnlySpan<char> text, out SKColor color)
    {
        color = default;
        text = text.Trim().Trim('"').Trim('\'');
        if (text.Length > 0 && text[0] == '#')
        {
            var hex = text[1..];
            if ((hex.Length != 6 && hex.Length != 8) || !uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint value))
                return false;
            if (hex.Length == 6)
                value = (value << 8) | 0xff;
            color = new SKColor((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
            return true;
        }
        return Named.TryGetValue(text.ToString(), out color);
    }

    private static bool Matches(string source, int at, string token) =>
        string.CompareOrdinal(source, at, token, 0, token.Length) == 0;
}
