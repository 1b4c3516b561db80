using System.Text;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Tessaro.Engine.Drawing;

/// <summary>Shapes a text once, then breaks, fits and bakes it into text blobs whenever its box changes.</summary>
/// <remarks>
/// Shaping happens at one reference size and scales linearly (hinting is off), so shrinking to fit only
/// re-breaks lines. Glyphs the game's typeface lacks are shaped with a system typeface that has them.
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
                    Append(new Glyph { Flags = GlyphFlags.Newline, Cluster = i });
                    i++;
                    continue;
                }
                var chosen = FaceFor(plain, i, face, weight);
                int j = i + RuneLength(plain, i);
                while (j < end && plain[j] != '\n' && FaceFor(plain, j, face, weight) == chosen)
                    j += RuneLength(plain, j);
                ShapeInto(plain, i, j - i, chosen, span);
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
    public float CaretX(int index)
    {
        if (_lines.Count == 0)
            return 0;
        var line = _lines[0];
        for (int i = line.Start; i < line.End; i++)
            if (_glyphs[i].Cluster >= index)
                return _glyphX[i];
        return line.X + line.Width;
    }

    /// <summary>The character boundary nearest to <paramref name="x"/> on the first line, as baked.</summary>
    public int IndexAt(float x)
    {
        if (_lines.Count == 0)
            return 0;
        var line = _lines[0];
        float k = FontSize / ReferenceSize;
        for (int i = line.Start; i < line.End; i++)
            if (x < _glyphX[i] + _glyphs[i].Advance * k / 2)
                return _glyphs[i].Cluster;
        return PlainText.Length;
    }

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
                float x = settings.Align switch
                {
                    TextAlign.Left => 0,
                    TextAlign.Center => (width - line.Width) / 2,
                    _ => width - line.Width,
                };
                _lines[n] = line with { X = x };
                float baseline = top + _ascent * k + n * LineHeight(size, settings.LineSpacing);
                int end = line.Ellipsis ? line.End : VisibleEnd(line);
                int i = line.Start;
                while (i < end)
                {
                    int j = i;
                    while (j < end && _glyphs[j].Face == _glyphs[i].Face && _glyphs[j].HasColor == _glyphs[i].HasColor && _glyphs[j].Color == _glyphs[i].Color)
                        j++;
                    x = AddRun(builder, fonts, i, j, x, baseline, k);
                    i = j;
                }
                for (int g = end; g < line.End; g++)
                    _glyphX[g] = x;
                if (end > line.Start)
                    shown.Append(PlainText, _glyphs[line.Start].Cluster, ClusterEnd(end - 1) - _glyphs[line.Start].Cluster);
                if (line.Ellipsis)
                {
                    var e = _ellipsis;
                    if (end > line.Start)
                    {
                        e.Color = _glyphs[end - 1].Color;
                        e.HasColor = _glyphs[end - 1].HasColor;
                    }
                    AddGlyphRun(builder, fonts, e, x, baseline, k);
                    shown.Append(EllipsisText);
                }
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

    private int ClusterEnd(int glyph)
    {
        int cluster = _glyphs[glyph].Cluster;
        return cluster + RuneLength(PlainText, cluster);
    }

    private float AddRun(SKTextBlobBuilder builder, SKFont?[] fonts, int from, int to, float x, float baseline, float k)
    {
        var first = _glyphs[from];
        var font = fonts[first.Face] ??= MakeFont(_faces[first.Face], ReferenceSize * k);
        var buffer = builder.AllocatePositionedRun(font, to - from);
        var ids = buffer.Glyphs;
        var points = buffer.Positions;
        for (int i = from; i < to; i++)
        {
            ids[i - from] = _glyphs[i].Id;
            points[i - from] = new SKPoint(x, baseline + _glyphs[i].OffsetY * k);
            _glyphX[i] = x;
            x += _glyphs[i].Advance * k;
        }
        AddBlob(builder.Build()!, first.Color, first.HasColor);
        return x;
    }

    private void AddGlyphRun(SKTextBlobBuilder builder, SKFont?[] fonts, Glyph glyph, float x, float baseline, float k)
    {
        var font = fonts[glyph.Face] ??= MakeFont(_faces[glyph.Face], ReferenceSize * k);
        var buffer = builder.AllocatePositionedRun(font, 1);
        buffer.Glyphs[0] = glyph.Id;
        buffer.Positions[0] = new SKPoint(x, baseline);
        AddBlob(builder.Build()!, glyph.Color, glyph.HasColor);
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

    private void ShapeInto(string text, int start, int length, SKTypeface face, StyledSpan span)
    {
        var result = Shape(face, text.Substring(start, length));
        byte index = FaceIndex(face);
        int n = result.Codepoints.Length;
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
            });
        }
    }

    private Glyph ShapeEllipsis(SKTypeface face)
    {
        var result = Shape(face, EllipsisText);
        return new Glyph { Id = (ushort)result.Codepoints[0], Face = FaceIndex(face), Advance = result.Width };
    }

    private static SKShaper.Result Shape(SKTypeface face, string text)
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
        int codepoint = char.IsSurrogatePair(text, index) ? char.ConvertToUtf32(text[index], text[index + 1]) : text[index];
        if (codepoint < 0x80 || char.IsWhiteSpace(text[index]) || char.IsControl(text[index]) || Has(preferred, codepoint))
            return preferred;
        return FontLibrary.Fallback(codepoint, weight) ?? preferred;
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
