using System.Globalization;
using System.Text;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Tessaro.Engine.Drawing;

/// <summary>Shapes a text once, then breaks, fits and bakes it into text blobs whenever its box changes.</summary>
/// <remarks>
/// Shaping happens at one reference size and scales linearly (hinting is off), so shrinking to fit only
/// re-breaks lines. Glyphs the game's typeface lacks are shaped with a system typeface that has them.
/// Glyphs are kept in reading order, where lines break and cut; a line that holds right-to-left text is put into
/// display order by the bidirectional algorithm when it is baked, and the caret and selection follow it.
/// </remarks>
public sealed class TextLayout : IDisposable
{
    private const float ReferenceSize = 64;
    private const float Tolerance = 0.01f;
    private const int FitSteps = 10;
    private const string EllipsisText = "…";

    private static readonly Dictionary<SKTypeface, SKShaper> Shapers = [];
    private static readonly Dictionary<SKTypeface, SKFont> Probes = [];
    private static readonly Lock CacheLock = new();

    private readonly List<SKTypeface> _faces = [];
    private readonly List<StyledSpan> _spans = [];
    private readonly List<Line> _lines = [];
    private readonly List<Line> _measured = [];
    private readonly List<Run> _runs = [];
    private Glyph[] _glyphs = new Glyph[16];
    private int _count;
    private float[] _glyphX = new float[16];
    private float _ascent, _lineHeight;
    private Glyph _ellipsis;
    private bool _bidi;
    private byte[] _levels = [];
    private byte[] _paragraphLevels = [];
    // A baked line's glyphs in display order, EllipsisSlot where its ellipsis stands.
    private int[] _order = new int[16];
    private byte[] _lineLevels = new byte[16];
    private Glyph _shownEllipsis;
    private const int EllipsisSlot = -1;

    [Flags]
    private enum GlyphFlags : byte
    {
        None = 0,
        Space = 1,
        BreakAfter = 2,
        Newline = 4,
    }

    private struct Glyph
    {
        public ushort Id;
        public byte Face;
        public GlyphFlags Flags;
        public float Advance;
        public float OffsetY;
        public int Cluster;
        public SKColor Color;
        public bool HasColor;
        public byte Level;
        public byte Paragraph;
    }

    private struct Line
    {
        public int Start;
        public int End;
        public float Width;
        public bool Ellipsis;
        public float X;
    }

    private readonly record struct Run(SKTextBlob Blob, SKColor Color, bool HasColor);

    /// <summary>The text without markup.</summary>
    public string PlainText { get; private set; } = "";

    /// <summary>The text as shown after the last <see cref="Arrange"/>: cut lines end in "…", breaks are newlines.</summary>
    public string DisplayedText { get; private set; } = "";

    /// <summary>The size chosen by the last <see cref="Arrange"/>.</summary>
    public float FontSize { get; private set; }

    /// <summary>Lines shown after the last <see cref="Arrange"/>.</summary>
    public int LineCount => _lines.Count;

    /// <summary>True when the last <see cref="Arrange"/> had to cut the text.</summary>
    public bool Truncated { get; private set; }

    /// <summary>Parses and shapes new text.</summary>
    public void SetText(string source, bool markup, FontWeight weight)
    {
        ClearRuns();
        _faces.Clear();
        _count = 0;
        string plain;
        if (markup)
            plain = Markup.Parse(source, _spans);
        else
        {
            _spans.Clear();
            plain = source;
            if (plain.Length > 0)
                _spans.Add(new StyledSpan(0, plain.Length, null, false));
        }
        PlainText = plain;
        _bidi = Bidi.HasRightToLeft(plain);
        if (_bidi)
        {
            if (_levels.Length < plain.Length)
            {
                _levels = new byte[plain.Length];
                _paragraphLevels = new byte[plain.Length];
            }
            Bidi.Resolve(plain, _levels.AsSpan(0, plain.Length), _paragraphLevels.AsSpan(0, plain.Length));
        }
        var regular = FontLibrary.Get(weight);
        var bold = FontLibrary.Get(weight < FontWeight.Bold ? FontWeight.Bold : weight);
        using (var metricsFont = MakeFont(regular, ReferenceSize))
        {
            var metrics = metricsFont.Metrics;
            _ascent = -metrics.Ascent;
            _lineHeight = -metrics.Ascent + metrics.Descent;
        }

        foreach (var span in _spans)
        {
            var face = span.Bold ? bold : regular;
            int end = span.Start + span.Length;
            int i = span.Start;
            while (i < end)
            {
                if (plain[i] == '\n')
                {
                    Append(new Glyph { Flags = GlyphFlags.Newline, Cluster = i, Paragraph = ParagraphLevel(i) });
                    i++;
                    continue;
                }
                var chosen = FaceFor(plain, i, face, weight);
                byte level = Level(i);
                int j = i + RuneLength(plain, i);
                while (j < end && plain[j] != '\n' && Level(j) == level && (Continues(plain, j, chosen) || FaceFor(plain, j, face, weight) == chosen))
                    j += RuneLength(plain, j);
                ShapeInto(plain, i, j - i, chosen, span, level);
                i = j;
            }
        }
        _ellipsis = ShapeEllipsis(regular);
    }

    /// <summary>Width of the widest line at <paramref name="size"/>, breaking only at newlines.</summary>
    public float MeasureWidth(float size)
    {
        float k = size / ReferenceSize, widest = 0, x = 0, trailing = 0;
        for (int i = 0; i < _count; i++)
        {
            ref var g = ref _glyphs[i];
            if ((g.Flags & GlyphFlags.Newline) != 0)
            {
                widest = MathF.Max(widest, x - trailing);
                x = trailing = 0;
                continue;
            }
            x += g.Advance * k;
            trailing = (g.Flags & GlyphFlags.Space) != 0 ? trailing + g.Advance * k : 0;
        }
        return MathF.Max(widest, x - trailing);
    }

    /// <summary>Height of the text at <paramref name="size"/> when broken to <paramref name="width"/>.</summary>
    public float MeasureHeight(float size, float width, bool wrap, float lineSpacing = 1)
    {
        Break(_measured, size, width, wrap);
        return LinesHeight(_measured.Count, size, lineSpacing);
    }

    /// <summary>Fits the text into a box: picks the size, breaks lines, cuts with an ellipsis and bakes the blobs.</summary>
    public void Arrange(in TextSettings settings, float width, float height)
    {
        ClearRuns();
        float size = settings.FontSize;
        if (settings.Shrink && settings.MinFontSize < settings.FontSize && !Fits(settings, size, width, height))
        {
            float lo = settings.MinFontSize, hi = settings.FontSize;
            for (int step = 0; step < FitSteps; step++)
            {
                float mid = (lo + hi) / 2;
                if (Fits(settings, mid, width, height))
                    lo = mid;
                else
                    hi = mid;
            }
            size = lo;
        }
        FontSize = size;
        Break(_lines, size, width, settings.Wrap);
        Truncated = false;
        if (settings.Ellipsis)
            Cut(size, width, height, settings.LineSpacing);
        Bake(settings, size, width, height);
    }

    /// <summary>Where the baked blobs may put ink, in the box's units; empty when nothing is drawn.</summary>
    public SKRect InkBounds { get; private set; }

    /// <summary>Draws the baked blobs; the text's colour fills what markup left uncoloured.</summary>
    public void Draw(SKCanvas canvas, SKPaint paint, SKColor color, SKColor tint, float alpha, float offsetX = 0)
    {
        foreach (var run in _runs)
        {
            var c = run.HasColor ? run.Color : color;
            c = new SKColor((byte)(c.Red * tint.Red / 255), (byte)(c.Green * tint.Green / 255), (byte)(c.Blue * tint.Blue / 255),
                (byte)Math.Clamp(MathF.Round(c.Alpha * alpha), 0, 255));
            if (c.Alpha == 0)
                continue;
            paint.Color = c;
            canvas.DrawText(run.Blob, offsetX, 0, paint);
        }
    }

    /// <summary>Horizontal position of the caret before character <paramref name="index"/> on the first line, as baked.</summary>
    /// <remarks>The caret stands at the edge where the character begins to be read: its left edge in left-to-right
    /// text, its right edge in right-to-left text; after the last character, where that one ends.</remarks>
    public float CaretX(int index)
    {
        if (_lines.Count == 0)
            return 0;
        var line = _lines[0];
        for (int i = line.Start; i < line.End; i++)
            if (_glyphs[i].Cluster >= index)
                return Edge(line, i, leading: true);
        return line.End > line.Start ? Edge(line, line.End - 1, leading: false) : line.X;
    }

    /// <summary>The character boundary nearest to <paramref name="x"/> on the first line, as baked.</summary>
    public int IndexAt(float x)
    {
        if (_lines.Count == 0)
            return 0;
        var line = _lines[0];
        int nearest = line.End < _count ? _glyphs[line.End].Cluster : PlainText.Length;
        float distance = MathF.Abs(CaretX(nearest) - x);
        for (int i = line.End - 1; i >= line.Start; i--)
        {
            int cluster = _glyphs[i].Cluster;
            if (i > line.Start && _glyphs[i - 1].Cluster == cluster)
                continue;
            float d = MathF.Abs(CaretX(cluster) - x);
            if (d <= distance)
                (nearest, distance) = (cluster, d);
        }
        return nearest;
    }

    /// <summary>The stretches across the first line, left to right, that show characters <paramref name="start"/>
    /// up to <paramref name="end"/>: one for a selection in text of one direction, more where directions mix.</summary>
    public void SelectionSpans(int start, int end, List<(float Left, float Right)> spans)
    {
        spans.Clear();
        if (_lines.Count == 0 || end <= start)
            return;
        var line = _lines[0];
        int shown = ShownEnd(line);
        float k = FontSize / ReferenceSize;
        for (int i = line.Start; i < shown; i++)
        {
            int cluster = _glyphs[i].Cluster;
            if (cluster < start || cluster >= end)
                continue;
            float a = _glyphX[i], b = a + _glyphs[i].Advance * k;
            spans.Add((MathF.Min(a, b), MathF.Max(a, b)));
        }
        spans.Sort((p, q) => p.Left.CompareTo(q.Left));
        int kept = 0;
        for (int n = 0; n < spans.Count; n++)
        {
            if (kept > 0 && spans[n].Left <= spans[kept - 1].Right + Tolerance)
                spans[kept - 1] = (spans[kept - 1].Left, MathF.Max(spans[kept - 1].Right, spans[n].Right));
            else
                spans[kept++] = spans[n];
        }
        spans.RemoveRange(kept, spans.Count - kept);
    }

    // One edge of the character (all the glyphs of its cluster) that glyph i begins; glyphs not shown have no width.
    private float Edge(Line line, int i, bool leading)
    {
        int shown = ShownEnd(line);
        float k = FontSize / ReferenceSize;
        int cluster = _glyphs[i].Cluster;
        while (i > line.Start && _glyphs[i - 1].Cluster == cluster)
            i--;
        float left = float.MaxValue, right = float.MinValue;
        for (int g = i; g < line.End && _glyphs[g].Cluster == cluster; g++)
        {
            float a = _glyphX[g], b = g < shown ? a + _glyphs[g].Advance * k : a;
            left = MathF.Min(left, MathF.Min(a, b));
            right = MathF.Max(right, MathF.Max(a, b));
        }
        bool rightToLeft = (_glyphs[i].Level & 1) != 0;
        return leading != rightToLeft ? left : right;
    }

    private int ShownEnd(Line line) => line.Ellipsis ? line.End : VisibleEnd(line);

    /// <summary>Height of one line at <paramref name="size"/>.</summary>
    public float LineHeight(float size, float lineSpacing = 1) => _lineHeight * size / ReferenceSize * lineSpacing;

    /// <inheritdoc />
    public void Dispose() => ClearRuns();

    private bool Fits(in TextSettings settings, float size, float width, float height)
    {
        Break(_lines, size, width, settings.Wrap);
        if (LinesHeight(_lines.Count, size, settings.LineSpacing) > height + Tolerance)
            return false;
        foreach (var line in _lines)
            if (line.Width > width + Tolerance)
                return false;
        return true;
    }

    private float LinesHeight(int lines, float size, float lineSpacing) =>
        lines == 0 ? 0 : LineHeight(size) + (lines - 1) * LineHeight(size, lineSpacing);

    private void Break(List<Line> lines, float size, float width, bool wrap)
    {
        lines.Clear();
        float k = size / ReferenceSize;
        int start = 0, lastBreak = -1;
        float x = 0;
        for (int i = 0; i < _count; i++)
        {
            ref var g = ref _glyphs[i];
            if ((g.Flags & GlyphFlags.Newline) != 0)
            {
                AddLine(lines, start, i, k);
                start = i + 1;
                x = 0;
                lastBreak = -1;
                continue;
            }
            float advance = g.Advance * k;
            if (wrap && x + advance > width + Tolerance && (g.Flags & GlyphFlags.Space) == 0 && i > start)
            {
                int end = lastBreak >= start ? lastBreak + 1 : i;
                AddLine(lines, start, end, k);
                start = end;
                x = 0;
                for (int j = start; j < i; j++)
                    x += _glyphs[j].Advance * k;
                lastBreak = -1;
            }
            x += advance;
            if ((g.Flags & GlyphFlags.BreakAfter) != 0)
                lastBreak = i;
        }
        if (_count > 0)
            AddLine(lines, start, _count, k);
    }

    private void AddLine(List<Line> lines, int start, int end, float k)
    {
        int visible = end;
        while (visible > start && (_glyphs[visible - 1].Flags & GlyphFlags.Space) != 0)
            visible--;
        float width = 0;
        for (int i = start; i < visible; i++)
            width += _glyphs[i].Advance * k;
        lines.Add(new Line { Start = start, End = end, Width = width });
    }

    private void Cut(float size, float width, float height, float lineSpacing)
    {
        float k = size / ReferenceSize;
        int fit = 1;
        while (fit < _lines.Count && LinesHeight(fit + 1, size, lineSpacing) <= height + Tolerance)
            fit++;
        bool dropped = _lines.Count > fit;
        if (dropped)
            _lines.RemoveRange(fit, _lines.Count - fit);
        float ellipsis = _ellipsis.Advance * k;
        for (int n = 0; n < _lines.Count; n++)
        {
            var line = _lines[n];
            bool last = n == _lines.Count - 1;
            if (line.Width <= width + Tolerance && !(last && dropped))
                continue;
            int end = VisibleEnd(line);
            float w = line.Width;
            while (end > line.Start && w + ellipsis > width + Tolerance)
                w -= _glyphs[--end].Advance * k;
            while (end > line.Start && (_glyphs[end - 1].Flags & GlyphFlags.Space) != 0)
                w -= _glyphs[--end].Advance * k;
            _lines[n] = line with { End = end, Width = MathF.Max(0, w) + ellipsis, Ellipsis = true };
            Truncated = true;
        }
    }

    private int VisibleEnd(Line line)
    {
        int visible = line.End;
        while (visible > line.Start && (_glyphs[visible - 1].Flags & (GlyphFlags.Space | GlyphFlags.Newline)) != 0)
            visible--;
        return visible;
    }

    private void Bake(in TextSettings settings, float size, float width, float height)
    {
        float k = size / ReferenceSize;
        float block = LinesHeight(_lines.Count, size, settings.LineSpacing);
        float top = settings.Anchor switch
        {
            TextAnchor.Top => 0,
            TextAnchor.Middle => (height - block) / 2,
            _ => height - block,
        };
        if (_glyphX.Length < _glyphs.Length)
            _glyphX = new float[_glyphs.Length];
        var shown = new StringBuilder(PlainText.Length + 2);
        using var builder = new SKTextBlobBuilder();
        var fonts = new SKFont?[_faces.Count];
        try
        {
            for (int n = 0; n < _lines.Count; n++)
            {
                var line = _lines[n];
                float start = settings.Align switch
                {
                    TextAlign.Left => 0,
                    TextAlign.Center => (width - line.Width) / 2,
                    _ => width - line.Width,
                };
                _lines[n] = line with { X = start };
                float baseline = top + _ascent * k + n * LineHeight(size, settings.LineSpacing);
                int end = ShownEnd(line);
                if (line.Ellipsis)
                {
                    _shownEllipsis = _ellipsis;
                    if (end > line.Start)
                    {
                        _shownEllipsis.Color = _glyphs[end - 1].Color;
                        _shownEllipsis.HasColor = _glyphs[end - 1].HasColor;
                    }
                }
                var order = DisplayOrder(line, end);
                float x = start;
                int i = 0;
                while (i < order.Length)
                {
                    int j = i + 1;
                    while (j < order.Length && SameRun(GlyphAt(order[i]), GlyphAt(order[j])))
                        j++;
                    x = AddRun(builder, fonts, order[i..j], x, baseline, k);
                    i = j;
                }
                // The spaces a line ends in are not drawn; the caret finds them where the line's reading ends.
                bool rightToLeft = line.Start < _count && (_glyphs[line.Start].Paragraph & 1) != 0;
                for (int g = end; g < line.End; g++)
                    _glyphX[g] = rightToLeft ? start : x;
                if (end > line.Start)
                    shown.Append(PlainText, _glyphs[line.Start].Cluster, ClusterEnd(end - 1) - _glyphs[line.Start].Cluster);
                if (line.Ellipsis)
                    shown.Append(EllipsisText);
                if (n < _lines.Count - 1)
                    shown.Append('\n');
            }
        }
        finally
        {
            foreach (var font in fonts)
                font?.Dispose();
        }
        DisplayedText = shown.ToString();
    }

    // The glyphs of a line up to end, and its ellipsis, left to right as they show. The ellipsis closes the line's
    // reading: it takes the paragraph's level, so it stands on the left of a right-to-left line.
    private ReadOnlySpan<int> DisplayOrder(Line line, int end)
    {
        int count = end - line.Start + (line.Ellipsis ? 1 : 0);
        if (_order.Length < count)
        {
            _order = new int[Math.Max(count, _order.Length * 2)];
            _lineLevels = new byte[_order.Length];
        }
        var order = _order.AsSpan(0, count);
        if (!_bidi)
        {
            for (int i = 0; i < count; i++)
                order[i] = line.Start + i;
        }
        else
        {
            var levels = _lineLevels.AsSpan(0, count);
            for (int g = line.Start; g < end; g++)
                levels[g - line.Start] = _glyphs[g].Level;
            if (line.Ellipsis)
                levels[^1] = line.Start < _count ? _glyphs[line.Start].Paragraph : (byte)0;
            Bidi.Reorder(levels, order);
            for (int i = 0; i < count; i++)
                order[i] += line.Start;
        }
        if (line.Ellipsis)
        {
            for (int i = 0; i < count; i++)
                if (order[i] == end)
                    order[i] = EllipsisSlot;
        }
        return order;
    }

    private ref Glyph GlyphAt(int index) => ref index == EllipsisSlot ? ref _shownEllipsis : ref _glyphs[index];

    private static bool SameRun(in Glyph a, in Glyph b) => a.Face == b.Face && a.HasColor == b.HasColor && a.Color == b.Color;

    private int ClusterEnd(int glyph)
    {
        int cluster = _glyphs[glyph].Cluster;
        return cluster + RuneLength(PlainText, cluster);
    }

    private float AddRun(SKTextBlobBuilder builder, SKFont?[] fonts, ReadOnlySpan<int> glyphs, float x, float baseline, float k)
    {
        ref var first = ref GlyphAt(glyphs[0]);
        var font = fonts[first.Face] ??= MakeFont(_faces[first.Face], ReferenceSize * k);
        var buffer = builder.AllocatePositionedRun(font, glyphs.Length);
        var ids = buffer.Glyphs;
        var points = buffer.Positions;
        for (int n = 0; n < glyphs.Length; n++)
        {
            int i = glyphs[n];
            ref var glyph = ref GlyphAt(i);
            ids[n] = glyph.Id;
            points[n] = new SKPoint(x, baseline + glyph.OffsetY * k);
            if (i != EllipsisSlot)
                _glyphX[i] = x;
            x += glyph.Advance * k;
        }
        AddBlob(builder.Build()!, first.Color, first.HasColor);
        return x;
    }

    private void AddBlob(SKTextBlob blob, SKColor color, bool hasColor)
    {
        _runs.Add(new Run(blob, color, hasColor));
        var bounds = blob.Bounds;
        if (_runs.Count == 1)
            InkBounds = bounds;
        else
            InkBounds = SKRect.Union(InkBounds, bounds);
    }

    // A right-to-left run comes out of the shaper in display order; its glyphs are kept in reading order, as every
    // other run's, and put back when a line is baked.
    private void ShapeInto(string text, int start, int length, SKTypeface face, StyledSpan span, byte level)
    {
        bool rightToLeft = (level & 1) != 0;
        var result = Shape(face, text.Substring(start, length), rightToLeft);
        byte index = FaceIndex(face);
        int n = result.Codepoints.Length;
        int first = _count;
        for (int g = 0; g < n; g++)
        {
            float next = g + 1 < n ? result.Points[g + 1].X : result.Width;
            int cluster = start + (int)result.Clusters[g];
            Append(new Glyph
            {
                Id = (ushort)result.Codepoints[g],
                Face = index,
                Advance = next - result.Points[g].X,
                OffsetY = result.Points[g].Y,
                Cluster = cluster,
                Color = span.Color ?? default,
                HasColor = span.Color.HasValue,
                Flags = FlagsOf(text, cluster),
                Level = level,
                Paragraph = ParagraphLevel(cluster),
            });
        }
        if (rightToLeft)
            Array.Reverse(_glyphs, first, n);
    }

    private byte Level(int index) => _bidi ? _levels[index] : (byte)0;

    private byte ParagraphLevel(int index) => _bidi ? _paragraphLevels[index] : (byte)0;

    private Glyph ShapeEllipsis(SKTypeface face)
    {
        var result = Shape(face, EllipsisText, rightToLeft: false);
        return new Glyph { Id = (ushort)result.Codepoints[0], Face = FaceIndex(face), Advance = result.Width };
    }

    private static SKShaper.Result Shape(SKTypeface face, string text, bool rightToLeft)
    {
        SKShaper shaper;
        lock (CacheLock)
        {
            if (!Shapers.TryGetValue(face, out shaper!))
                Shapers[face] = shaper = new SKShaper(face);
        }
        using var font = MakeFont(face, ReferenceSize);
        // UTF-16 input keeps the clusters as indices into the string.
        using var buffer = new HarfBuzzSharp.Buffer();
        buffer.AddUtf16(text);
        buffer.GuessSegmentProperties();
        buffer.Direction = rightToLeft ? HarfBuzzSharp.Direction.RightToLeft : HarfBuzzSharp.Direction.LeftToRight;
        return shaper.Shape(buffer, 0, 0, font);
    }

    private static GlyphFlags FlagsOf(string text, int index)
    {
        if (index >= text.Length)
            return GlyphFlags.None;
        char c = text[index];
        if (c is ' ' or '\t' or '\u3000')
            return GlyphFlags.Space | GlyphFlags.BreakAfter;
        if (c is '-' or '/' || IsIdeographic(c) || IsWidePunctuation(c))
            return index + 1 < text.Length && IsNoLineStart(text[index + 1]) ? GlyphFlags.None : GlyphFlags.BreakAfter;
        return GlyphFlags.None;
    }

    // Scripts written without spaces may break between any two characters.
    private static bool IsIdeographic(char c) => c is >= '\u2E80' and <= '\u9FFF' or >= '\uAC00' and <= '\uD7AF' or >= '\uF900' and <= '\uFAFF';

    // The full-width commas and stops that go with those scripts, and their closing brackets; never an opening
    // bracket, which stays with what it opens.
    private static bool IsWidePunctuation(char c) =>
        (c is >= '\u3000' and <= '\u303F' or >= '\uFF00' and <= '\uFF60')
        && c is not ('〈' or '《' or '「' or '『' or '【' or '〔' or '〖' or '〘' or '〚' or '（' or '［' or '｛' or '｟');

    // Marks that close what stands before them never begin a line: the break goes before the character they follow.
    private static bool IsNoLineStart(char c) =>
        c is '、' or '。' or '〉' or '》' or '」' or '』' or '】' or '〕' or '〗' or '〙' or '〛' or '〜'
            or '！' or '）' or '，' or '．' or '：' or '；' or '？' or '］' or '｝' or '｠'
            or '!' or ')' or ',' or '.' or ':' or ';' or '?' or ']' or '}';

    private static SKTypeface FaceFor(string text, int index, SKTypeface preferred, FontWeight weight)
    {
        int codepoint = CodepointAt(text, index);
        if (codepoint >= 0x80 && (IsEmoji(codepoint) || AsksForEmoji(text, index)) && FontLibrary.Emoji(codepoint) is { } emoji)
            return emoji;
        if (codepoint < 0x80 || char.IsWhiteSpace(text[index]) || char.IsControl(text[index])
            || CharUnicodeInfo.GetUnicodeCategory(codepoint) == UnicodeCategory.Format || Has(preferred, codepoint))
            return preferred;
        return FontLibrary.Fallback(codepoint, weight) ?? preferred;
    }

    // Joiners, variation selectors, skin tones and the marks the face has stay with the character before them, so
    // that an emoji sequence or an accented letter is shaped whole.
    private static bool Continues(string text, int index, SKTypeface face)
    {
        int codepoint = CodepointAt(text, index);
        if (codepoint is >= 0xFE00 and <= 0xFE0F or >= 0xE0100 and <= 0xE01EF or >= 0x1F3FB and <= 0x1F3FF)
            return true;
        return CharUnicodeInfo.GetUnicodeCategory(codepoint) switch
        {
            UnicodeCategory.Format => true,
            UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark or UnicodeCategory.SpacingCombiningMark => Has(face, codepoint),
            _ => false,
        };
    }

    // Pictographs that show as emoji unless asked otherwise: faces, hands, food, flags, the joker and the like.
    private static bool IsEmoji(int c) =>
        c is >= 0x1F300 and <= 0x1FAFF or >= 0x1F1E6 and <= 0x1F1FF or 0x1F004 or 0x1F0CF or 0x1F18E or >= 0x1F191 and <= 0x1F19A
            or 0x231A or 0x231B or >= 0x23E9 and <= 0x23EC or 0x23F0 or 0x23F3 or 0x25FD or 0x25FE or 0x2614 or 0x2615
            or >= 0x2648 and <= 0x2653 or 0x267F or 0x2693 or 0x26A1 or 0x26AA or 0x26AB or 0x26BD or 0x26BE or 0x26C4 or 0x26C5
            or 0x26CE or 0x26D4 or 0x26EA or 0x26F2 or 0x26F3 or 0x26F5 or 0x26FA or 0x26FD or 0x2705 or 0x270A or 0x270B
            or 0x2728 or 0x274C or 0x274E or >= 0x2753 and <= 0x2755 or 0x2757 or >= 0x2795 and <= 0x2797 or 0x27B0 or 0x27BF
            or 0x2B1B or 0x2B1C or 0x2B50 or 0x2B55;

    // A symbol followed by the emoji variation selector (as in "❤️") asks to be shown as an emoji.
    private static bool AsksForEmoji(string text, int index)
    {
        int next = index + RuneLength(text, index);
        return next < text.Length && text[next] == '\uFE0F';
    }

    private static bool Has(SKTypeface face, int codepoint)
    {
        lock (CacheLock)
        {
            if (!Probes.TryGetValue(face, out var probe))
                Probes[face] = probe = new SKFont(face);
            return probe.GetGlyph(codepoint) != 0;
        }
    }

    // A lone half of a surrogate pair, which a player's text may hold, stands for itself.
    private static int CodepointAt(string text, int index) =>
        char.IsSurrogatePair(text, index) ? char.ConvertToUtf32(text[index], text[index + 1]) : text[index];

    private static int RuneLength(string text, int index) =>
        index < text.Length && char.IsSurrogatePair(text, index) ? 2 : 1;

    private static SKFont MakeFont(SKTypeface face, float size) =>
        new(face, size) { Hinting = SKFontHinting.None, Subpixel = true, Edging = SKFontEdging.Antialias, LinearMetrics = true };

    private byte FaceIndex(SKTypeface face)
    {
        int index = _faces.IndexOf(face);
        if (index >= 0)
            return (byte)index;
        _faces.Add(face);
        return (byte)(_faces.Count - 1);
    }

    private void Append(Glyph glyph)
    {
        if (_count == _glyphs.Length)
            Array.Resize(ref _glyphs, _glyphs.Length * 2);
        _glyphs[_count++] = glyph;
    }

    private void ClearRuns()
    {
        foreach (var run in _runs)
            run.Blob.Dispose();
        _runs.Clear();
        InkBounds = SKRect.Empty;
    }
}
