using System.Numerics;
using SkiaSharp;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui;

namespace Tessaro.Engine.Drawing;

/// <summary>Paints the loaded scenes onto a Skia canvas: the window's, or an offscreen one for pictures.</summary>
/// <remarks>
/// <para>
/// Each graphic paints in its own rectangle, top-left origin and y down, so that text and images come out upright
/// although the canvas is y up; the matrix that maps it there is set per node and costs no allocation.
/// </para>
/// <para>
/// Most of a frame is the same as the one before it. Before drawing, every graphic is summed up in a stamp: how it
/// looks, where it falls, what clips and fades it, and the box of pixels it may touch. The last frame is kept in a
/// layer of the window's size; each frame matches its stamps against those of the kept frame, graphic by graphic,
/// and takes the boxes, old and new, of every graphic that changed, came, went or moved in the order. Only that
/// damage is painted again in the layer, clipped to it, by the graphics that meet it, and the layer is then copied
/// to the window. A frame without damage is only the copy; one whose damage covers much of the window, or that a
/// graphic which can't tell its box changes, is drawn whole.
/// </para>
/// </remarks>
public sealed class Renderer
{
    // Damage over this share of the window is drawn whole: clipping and picking graphics would then save little.
    private const float LargestDamage = 1 / 3f;
    // The damage is kept as at most this many rectangles; past that, the two whose union grows least are joined.
    private const int DamageRects = 8;
    // While the damage is large, the still bottom of the frame is kept in the layer from this many graphics up, and
    // painted again to take in more only when that many more have settled. A frame of fewer graphics is always drawn
    // whole: copying the kept frame would cost about as much.
    private const int SmallestStill = 4;
    private const int RegrowStill = 8;
    // A target that keeps its own frame makes a layer for the still bottom only once the damage has been large for
    // this many frames running: a short burst is cheaper drawn whole than painted into a layer.
    private const int LargeRunForStill = 12;
    // Pixels added around every box, for antialiased edges and the rounding of pictures to the pixel grid.
    private const int EdgePixels = 2;

    private readonly World _world;
    private readonly List<Node> _roots = [];
    private readonly SKPaint _layerPaint = new();
    private readonly SKPaint _copyPaint = new() { BlendMode = SKBlendMode.Src };
    private SKMatrix _canvasMatrix;
    private SKRectI _window;

    private List<Stamp> _stamps = [];
    private List<Stamp> _keptStamps = [];
    private readonly List<NodeSpan> _spans = [];
    private readonly List<SKRectI> _damage = [];
    // Masks, and graphics that clip themselves, whose soft edges must not be cut by the damage's rectangles.
    private readonly List<SKRectI> _uncut = [];
    private bool[] _matched = [];
    private int[] _paintedBefore = [1];
    private bool _wholeFrame = true;
    private bool _lastLarge;
    private bool _paintedWhole = true;
    private int _largeRun;
    private int _lastUnchanged;
    private int _stillGraphics;
    private int _graphic;
    private int _span;
    private int _generation;

    private SKSurface? _layer;
    private LayerKind _layerKind;
    private LayerKind _otherTarget;
    private bool _layerKept;
    private SKColor _keptBackground;
    private IntPtr _lastTarget;
    private SKColorType _lastColorType;
    // The target that shows the frame whose stamps are kept, when it keeps its pixels itself.
    private IntPtr _keptTarget;
    private LayerKind _keptTargetKind;

    internal Renderer(World world) => _world = world;

    /// <summary>The colour behind everything, where no backdrop covers the window.</summary>
    public SKColor Background { get; set; } = SKColors.Black;

    /// <summary>Whether a frame paints only what changed over the kept last frame; off, every frame is drawn whole
    /// and the kept frame is left as it was.</summary>
    public bool DrawsDamageOnly { get; set; } = true;

    /// <summary>The rectangles (pixels from the top left) that the last frame painted into a target that keeps its
    /// frame, everything else being as before; null when it painted the whole target.</summary>
    public IReadOnlyList<SKRectI>? PaintedRects => _paintedWhole ? null : _damage;

    /// <summary>The graphics the last frame painted: all of them when it was drawn whole, none when nothing changed.</summary>
    public int RepaintedGraphics { get; private set; }

    internal void Draw(SKCanvas canvas, int pixelWidth, int pixelHeight, bool targetKeepsFrame)
    {
        var start = canvas.TotalMatrix;
        _paintedWhole = true;
        float ppu = _world.PixelsPerUnit;
        // Canvas units, y up, to pixels, y down.
        _canvasMatrix = start.PreConcat(new SKMatrix(ppu, 0, 0, 0, -ppu, _world.CanvasSize.Y * ppu, 0, 0, 1));
        _window = new SKRectI(0, 0, Math.Max(pixelWidth, 0), Math.Max(pixelHeight, 0));
        _world.CollectRoots(_roots);
        // Pictures first rastered this frame go into shared pages before anything is drawn from them, so that
        // each page is read once a frame, not once for every picture added to it.
        _world.StartShapePictures();
        for (int i = 0; i < _roots.Count; i++)
            PrepareNode(_roots[i]);

        _stamps.Clear();
        _spans.Clear();
        _uncut.Clear();
        for (int i = 0; i < _roots.Count; i++)
            StampNode(_roots[i], 0, _window);

        if (!DrawsDamageOnly || !start.IsIdentity || _window.IsEmpty || _stamps.Count < SmallestStill)
        {
            if (canvas.Handle == _keptTarget)
                _keptTarget = IntPtr.Zero;
            DrawWhole(canvas, Background);
            canvas.SetMatrix(start);
            return;
        }
        var kind = new LayerKind(canvas.Context, ColorTypeOf(canvas), pixelWidth, pixelHeight);
        if (targetKeepsFrame)
        {
            DrawOverOwnFrame(canvas, kind);
            canvas.SetMatrix(start);
            return;
        }
        if (canvas.Handle == _keptTarget)
            _keptTarget = IntPtr.Zero;
        if (_layer is null || kind != _layerKind)
        {
            // A picture taken now and then is drawn whole and leaves the kept frame alone; a target drawn two
            // frames running (the window, once made or resized) gets a layer of its own.
            if (kind != _otherTarget || !MakeLayer(kind))
            {
                _otherTarget = kind;
                DrawWhole(canvas, Background);
                canvas.SetMatrix(start);
                return;
            }
        }
        _otherTarget = default;

        var (large, unchanged, settled) = Compare();
        bool kept = _layerKept;
        if (large && _lastLarge)
        {
            // Changing all over for a second frame: the still bottom of the frame is kept in the layer instead, and
            // what lies over it is drawn straight to the target.
            DrawOverStill(canvas, unchanged, settled);
            kept = false;
        }
        else
        {
            var layer = _layer!.Canvas;
            layer.ResetMatrix();
            _stillGraphics = 0;
            if (large || !_layerKept)
                DrawWhole(layer, Background);
            else if (_damage.Count > 0)
                DrawDamage(layer);
            else
                RepaintedGraphics = 0;
            layer.ResetMatrix();
            kept = _graphic == _stamps.Count && _span == _spans.Count || RepaintedGraphics == 0;
            canvas.SetMatrix(SKMatrix.Identity);
            canvas.DrawSurface(_layer, 0, 0, _copyPaint);
        }
        _lastLarge = large;
        Keep(kept);
        canvas.SetMatrix(start);
    }

    // A target that still shows the last frame drawn into it, as a window whose back buffer is kept from one frame to
    // the next, is itself the kept frame: the damage is painted straight into it. Only while the damage stays large
    // for a while is a layer made, to hold the still bottom of the frame as it does for any other target.
    private void DrawOverOwnFrame(SKCanvas canvas, LayerKind kind)
    {
        bool holdsKept = canvas.Handle == _keptTarget && kind == _keptTargetKind;
        _keptTarget = IntPtr.Zero;
        var (large, unchanged, settled) = Compare();
        _largeRun = large ? _largeRun + 1 : 0;
        if (_largeRun > LargeRunForStill && (_layer is not null && _layerKind == kind || MakeLayer(kind)))
            DrawOverStill(canvas, unchanged, settled);
        else
        {
            // The layer may have missed changes since it was painted.
            _stillGraphics = 0;
            if (!holdsKept || large)
                DrawWhole(canvas, Background);
            else
            {
                if (_damage.Count > 0)
                    DrawDamage(canvas);
                else
                    RepaintedGraphics = 0;
                _paintedWhole = false;
            }
        }
        bool kept = _graphic == _stamps.Count && _span == _spans.Count || RepaintedGraphics == 0;
        _lastLarge = large;
        Keep(false);
        if (kept)
        {
            _keptTarget = canvas.Handle;
            _keptTargetKind = kind;
        }
    }

    // This frame against the kept one: its damage, whether that is too large to paint by parts, the leading graphics
    // unchanged since the kept frame, and those also unchanged the frame before (settled).
    private (bool Large, int Unchanged, int Settled) Compare()
    {
        FindDamage();
        bool large = Background != _keptBackground || DamagedPixels() > LargestDamage * _window.Width * _window.Height;
        int unchanged = Unchanged();
        int settled = OutsideFades(Math.Min(unchanged, _lastUnchanged));
        _lastUnchanged = unchanged;
        return (large, unchanged, settled);
    }

    // The layer holds the graphics below _stillGraphics, painted once the bottom of the frame had settled; it is
    // painted again when a change reaches into them, or when many more have settled above them.
    private void DrawOverStill(SKCanvas canvas, int unchanged, int settled)
    {
        if (_stillGraphics > 0 && (unchanged < _stillGraphics || Background != _keptBackground))
            _stillGraphics = 0;
        if (settled >= SmallestStill && (_stillGraphics == 0 || settled >= _stillGraphics + RegrowStill))
        {
            var layer = _layer!.Canvas;
            layer.ResetMatrix();
            layer.Clear(Background);
            DrawRange(layer, 0, settled);
            layer.ResetMatrix();
            _stillGraphics = _graphic == _stamps.Count && _span == _spans.Count ? settled : 0;
        }
        if (_stillGraphics == 0)
        {
            DrawWhole(canvas, Background);
            return;
        }
        canvas.SetMatrix(SKMatrix.Identity);
        canvas.DrawSurface(_layer, 0, 0, _copyPaint);
        DrawRange(canvas, _stillGraphics, _stamps.Count);
        if (_graphic != _stamps.Count || _span != _spans.Count)
            _stillGraphics = 0;
    }

    // Paints the graphics numbered from..to.
    private void DrawRange(SKCanvas canvas, int from, int to)
    {
        if (_paintedBefore.Length < _stamps.Count + 1)
            _paintedBefore = new int[_stamps.Count * 2 + 1];
        for (int i = 0; i <= _stamps.Count; i++)
            _paintedBefore[i] = Math.Clamp(i - from, 0, to - from);
        _wholeFrame = false;
        Walk(canvas);
        RepaintedGraphics = to - from;
    }

    // The leading graphics that are the same, in the same places, as in the kept frame.
    private int Unchanged()
    {
        int count = Math.Min(_stamps.Count, _keptStamps.Count);
        for (int i = 0; i < count; i++)
            if (_stamps[i].Before != i || !_stamps[i].SameAs(_keptStamps[i]))
                return i;
        return count;
    }

    // A faded group is painted into a layer of its own and then blended, so it can't be split across the still layer.
    private int OutsideFades(int graphics)
    {
        for (int i = _spans.Count - 1; i >= 0; i--)
        {
            var span = _spans[i];
            if (span.Fades && span.GraphicStart < graphics && graphics < span.GraphicEnd)
                graphics = span.GraphicStart;
        }
        return graphics;
    }

    private void DrawWhole(SKCanvas canvas, SKColor background)
    {
        _wholeFrame = true;
        canvas.Clear(background);
        Walk(canvas);
        RepaintedGraphics = _stamps.Count;
    }

    // Each rectangle of the damage is painted by itself: under a clip that is one rectangle, edges antialias
    // exactly as in a frame drawn whole, where a clip of several would rasterise them another way.
    private void DrawDamage(SKCanvas canvas)
    {
        if (_paintedBefore.Length < _stamps.Count + 1)
            _paintedBefore = new int[_stamps.Count * 2 + 1];
        _wholeFrame = false;
        RepaintedGraphics = 0;
        for (int d = 0; d < _damage.Count; d++)
        {
            var rect = _damage[d];
            int painted = 0;
            for (int i = 0; i < _stamps.Count; i++)
            {
                _paintedBefore[i] = painted;
                if (Overlap(rect, _stamps[i].Bounds))
                    painted++;
            }
            _paintedBefore[_stamps.Count] = painted;
            RepaintedGraphics += painted;

            int saved = canvas.Save();
            canvas.ClipRect(rect, SKClipOperation.Intersect, antialias: false);
            canvas.Clear(Background);
            Walk(canvas);
            canvas.RestoreToCount(saved);
        }
    }

    // The kept frame is now this one: its stamps are what the next frame is matched against.
    private void Keep(bool layerHoldsIt)
    {
        (_stamps, _keptStamps) = (_keptStamps, _stamps);
        _generation++;
        for (int i = 0; i < _keptStamps.Count; i++)
        {
            var graphic = _keptStamps[i].Graphic;
            graphic.KeptIndex = i;
            graphic.KeptGeneration = _generation;
        }
        _layerKept = layerHoldsIt;
        _keptBackground = Background;
    }

    // The boxes, old and new, of what changed since the kept frame.
    private void FindDamage()
    {
        _damage.Clear();
        if (_matched.Length < _keptStamps.Count)
            _matched = new bool[_keptStamps.Count * 2];
        Array.Clear(_matched, 0, _keptStamps.Count);
        int latest = -1;
        for (int i = 0; i < _stamps.Count; i++)
        {
            var stamp = _stamps[i];
            int before = stamp.Before;
            if (before < 0)
            {
                AddDamage(stamp.Bounds);
                continue;
            }
            var old = _keptStamps[before];
            _matched[before] = true;
            // One that comes before a graphic it used to follow may now cover or be covered by it.
            if (!stamp.SameAs(old) || before < latest)
            {
                AddDamage(stamp.Bounds);
                AddDamage(old.Bounds);
            }
            latest = Math.Max(latest, before);
        }
        for (int i = 0; i < _keptStamps.Count; i++)
            if (!_matched[i])
                AddDamage(_keptStamps[i].Bounds);

        // A soft-edged clip cut by the damage's rectangle rasterises its edge another way than one wholly inside it,
        // so damage that meets a mask, or a graphic that clips itself so, takes in all of it.
        for (bool grown = true; grown;)
        {
            grown = false;
            for (int m = 0; m < _uncut.Count; m++)
                for (int d = 0; d < _damage.Count; d++)
                    if (Overlap(_uncut[m], _damage[d]) && !Contains(_damage[d], _uncut[m]))
                    {
                        AddDamage(_uncut[m]);
                        grown = true;
                        break;
                    }
        }
    }

    private static bool Contains(in SKRectI outer, in SKRectI inner) => outer.Left <= inner.Left && outer.Top <= inner.Top
        && outer.Right >= inner.Right && outer.Bottom >= inner.Bottom;

    private void AddDamage(SKRectI box)
    {
        if (box.IsEmpty)
            return;
        // Joined with every rectangle it meets, so that the rectangles kept never overlap.
        for (int i = _damage.Count - 1; i >= 0; i--)
            if (Overlap(_damage[i], box))
            {
                box = Union(box, _damage[i]);
                _damage.RemoveAt(i);
                i = _damage.Count;
            }
        _damage.Add(box);
        if (_damage.Count <= DamageRects)
            return;
        long best = long.MaxValue;
        int a = 0, b = 1;
        for (int i = 0; i < _damage.Count; i++)
            for (int j = i + 1; j < _damage.Count; j++)
            {
                long growth = Area(Union(_damage[i], _damage[j])) - Area(_damage[i]) - Area(_damage[j]);
                if (growth < best)
                    (best, a, b) = (growth, i, j);
            }
        var joined = Union(_damage[a], _damage[b]);
        _damage.RemoveAt(b);
        _damage.RemoveAt(a);
        AddDamage(joined);
    }

    private long DamagedPixels()
    {
        long pixels = 0;
        for (int i = 0; i < _damage.Count; i++)
            pixels += Area(_damage[i]);
        return pixels;
    }

    private static long Area(in SKRectI r) => (long)r.Width * r.Height;

    private static bool Overlap(in SKRectI a, in SKRectI b) =>
        a.Left < b.Right && b.Left < a.Right && a.Top < b.Bottom && b.Top < a.Bottom;

    private static SKRectI Union(in SKRectI a, in SKRectI b) =>
        new(Math.Min(a.Left, b.Left), Math.Min(a.Top, b.Top), Math.Max(a.Right, b.Right), Math.Max(a.Bottom, b.Bottom));

    private static SKRectI Intersect(in SKRectI a, in SKRectI b) =>
        Overlap(a, b) ? new(Math.Max(a.Left, b.Left), Math.Max(a.Top, b.Top), Math.Min(a.Right, b.Right), Math.Min(a.Bottom, b.Bottom))
            : SKRectI.Empty;

    // The pixels a box in a graphic's units covers under its matrix, widened for antialiasing; null when it reaches
    // too far to tell.
    private static SKRectI? DeviceBox(in SKMatrix matrix, SKRect box)
    {
        if (box.IsEmpty)
            return SKRectI.Empty;
        var mapped = matrix.MapRect(box);
        if (!(float.IsFinite(mapped.Left) && float.IsFinite(mapped.Top) && float.IsFinite(mapped.Right) && float.IsFinite(mapped.Bottom))
            || MathF.Max(MathF.Abs(mapped.Left), MathF.Abs(mapped.Right)) > 1e7f || MathF.Max(MathF.Abs(mapped.Top), MathF.Abs(mapped.Bottom)) > 1e7f)
            return null;
        return new SKRectI((int)MathF.Floor(mapped.Left) - EdgePixels, (int)MathF.Floor(mapped.Top) - EdgePixels,
            (int)MathF.Ceiling(mapped.Right) + EdgePixels, (int)MathF.Ceiling(mapped.Bottom) + EdgePixels);
    }

    private bool MakeLayer(LayerKind kind)
    {
        ReleaseLayer();
        var info = new SKImageInfo(kind.Width, kind.Height, kind.ColorType, SKAlphaType.Premul);
        _layer = kind.Context is null ? SKSurface.Create(info) : SKSurface.Create(kind.Context, false, info);
        if (_layer is null)
            return false;
        // The GPU's objects may only be let go of on the thread that draws, never by the finalizer.
        if (kind.Context is not null)
            GC.SuppressFinalize(_layer);
        _layerKind = kind;
        _layerKept = false;
        return true;
    }

    // Blending rounds a little differently from one pixel layout to another, so the layer takes the target's. A
    // window's GPU surface doesn't show its pixels; the game's are in this layout.
    private SKColorType ColorTypeOf(SKCanvas canvas)
    {
        if (canvas.Handle == _lastTarget)
            return _lastColorType;
        using var pixels = canvas.Surface?.PeekPixels();
        _lastTarget = canvas.Handle;
        _lastColorType = pixels?.ColorType is { } type and not SKColorType.Unknown ? type : SKImageInfo.PlatformColorType;
        return _lastColorType;
    }

    /// <summary>Frees the kept frame now; call it on the drawing thread before letting go of a world whose window
    /// draws on the GPU, since the GPU memory of a layer that is let go of is otherwise kept until the program ends.</summary>
    public void ReleaseLayer()
    {
        _layer?.Dispose();
        _layer = null;
        _layerKind = default;
        _layerKept = false;
        _stillGraphics = 0;
        _lastTarget = IntPtr.Zero;
    }

    private void Walk(SKCanvas canvas)
    {
        _graphic = 0;
        _span = 0;
        for (int i = 0; i < _roots.Count; i++)
            DrawNode(canvas, _roots[i]);
    }

    private void PrepareNode(Node node)
    {
        if (!node.ActiveInHierarchy)
            return;
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is CanvasGroup { IsActiveAndEnabled: true, Alpha: <= 0 })
                return;
        }
        SKMatrix matrix = default;
        bool placed = false;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Graphic graphic && graphic.IsActiveAndEnabled)
            {
                if (!placed)
                {
                    matrix = _canvasMatrix.PreConcat(ToSkia(node.WorldMatrix));
                    placed = true;
                }
                var size = node.RectSize;
                graphic.Prepare(new DrawArea(size.X, size.Y, PixelScale(matrix)));
            }
        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
            PrepareNode(children[i]);
    }

    // Walks the tree as DrawNode does, summing up each graphic it will paint and numbering the nodes it enters.
    private void StampNode(Node node, int context, SKRectI clip)
    {
        if (!node.ActiveInHierarchy)
            return;
        var components = node.Components;
        var (group, mask) = Modifiers(components);
        if (group is not null)
        {
            if (group.Alpha <= 0)
                return;
            if (group.Alpha < 1)
                context = HashCode.Combine(context, ToByte(group.Alpha));
        }
        int span = _spans.Count;
        _spans.Add(new NodeSpan(_stamps.Count, 0, 0, group is { Alpha: < 1 }));

        var matrix = PaintMatrix(node, out var area);
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Graphic graphic && graphic.IsActiveAndEnabled)
            {
                int look = graphic.LookStamp(area);
                var box = graphic.PaintBounds(area) is { } bounds ? DeviceBox(matrix, bounds) : null;
                int before = graphic.KeptGeneration == _generation && graphic.KeptIndex < _keptStamps.Count
                    && ReferenceEquals(_keptStamps[graphic.KeptIndex].Graphic, graphic) ? graphic.KeptIndex : -1;
                _stamps.Add(new Stamp(graphic, look, matrix, context, box is { } b ? Intersect(b, clip) : clip, before));
                if (graphic.SoftClip(area) is { } soft && DeviceBox(matrix, soft) is { } softBox)
                    _uncut.Add(Intersect(softBox, clip));
            }

        var children = node.Children;
        if (children.Count > 0)
        {
            if (mask is not null)
            {
                context = HashCode.Combine(context, matrix, area.Width, area.Height, mask.Shape, mask.Radius);
                if (DeviceBox(matrix, new SKRect(0, 0, area.Width, area.Height)) is { } masked)
                {
                    clip = Intersect(clip, masked);
                    _uncut.Add(clip);
                }
            }
            for (int i = 0; i < children.Count; i++)
                StampNode(children[i], context, clip);
        }
        _spans[span] = _spans[span] with { GraphicEnd = _stamps.Count, SpanEnd = _spans.Count };
    }

    // The fade and the mask that a node puts on itself and what it holds.
    private static (CanvasGroup? Group, Mask? Mask) Modifiers(IReadOnlyList<Component> components)
    {
        CanvasGroup? group = null;
        Mask? mask = null;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is CanvasGroup g && g.IsActiveAndEnabled)
                group = g;
            else if (components[i] is Mask m && m.IsActiveAndEnabled)
                mask = m;
        }
        return (group, mask);
    }

    // Pixels to a canvas unit under a matrix, whatever its rotation or mirroring.
    private static float PixelScale(SKMatrix matrix) =>
        MathF.Sqrt(MathF.Abs(matrix.ScaleX * matrix.ScaleY - matrix.SkewX * matrix.SkewY));

    private SKMatrix PaintMatrix(Node node, out DrawArea area)
    {
        var (min, size) = node.LocalRect;
        var matrix = _canvasMatrix.PreConcat(ToSkia(node.WorldMatrix))
            .PreConcat(new SKMatrix(1, 0, min.X, 0, -1, min.Y + size.Y, 0, 0, 1));
        area = new DrawArea(size.X, size.Y, PixelScale(matrix));
        return matrix;
    }

    // Paints the graphics in the order StampNode numbered them; drawing damage, only those that meet it, and
    // whole nodes that hold none of those are passed over.
    private void DrawNode(SKCanvas canvas, Node node)
    {
        if (!node.ActiveInHierarchy)
            return;
        var components = node.Components;
        var (group, mask) = Modifiers(components);
        if (group is not null && group.Alpha <= 0)
            return;
        if (_span >= _spans.Count)
            return;
        var span = _spans[_span++];
        if (!_wholeFrame && (span.GraphicEnd > _stamps.Count || _paintedBefore[span.GraphicEnd] == _paintedBefore[span.GraphicStart]))
        {
            _graphic = span.GraphicEnd;
            _span = span.SpanEnd;
            return;
        }
        int restoreTo = -1;
        if (group is not null && group.Alpha < 1)
        {
            _layerPaint.Color = new SKColor(255, 255, 255, ToByte(group.Alpha));
            restoreTo = canvas.SaveLayer(_layerPaint);
        }

        var matrix = PaintMatrix(node, out var area);
        canvas.SetMatrix(matrix);
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Graphic graphic && graphic.IsActiveAndEnabled)
            {
                int index = _graphic++;
                if (!_wholeFrame && (index >= _stamps.Count || _paintedBefore[index + 1] == _paintedBefore[index]))
                    continue;
                graphic.Paint(canvas, area);
                canvas.SetMatrix(matrix);
            }

        var children = node.Children;
        if (children.Count > 0)
        {
            if (mask is not null)
            {
                int saved = canvas.Save();
                if (restoreTo < 0)
                    restoreTo = saved;
                mask.Clip(canvas, area);
            }
            for (int i = 0; i < children.Count; i++)
                DrawNode(canvas, children[i]);
        }
        if (restoreTo >= 0)
            canvas.RestoreToCount(restoreTo);
    }

    /// <summary>The Skia form of a node's transform (row vectors, as System.Numerics writes them).</summary>
    internal static SKMatrix ToSkia(Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    internal static byte ToByte(float alpha) => (byte)Math.Clamp(MathF.Round(alpha * 255), 0, 255);

    // One graphic as a frame paints it: its look, where it falls, the clips and fades around it, the pixels it may
    // touch (all the clip allows when it can't tell), and its place among the kept frame's stamps (-1: new).
    private readonly struct Stamp(Graphic graphic, int look, SKMatrix matrix, int context, SKRectI bounds, int before)
    {
        private readonly int _look = look;
        private readonly SKMatrix _matrix = matrix;
        private readonly int _context = context;

        public Graphic Graphic { get; } = graphic;
        public SKRectI Bounds { get; } = bounds;
        public int Before { get; } = before;

        public bool SameAs(in Stamp other) => ReferenceEquals(Graphic, other.Graphic) && _look == other._look
            && _context == other._context && Same(_matrix, other._matrix);

        private static bool Same(in SKMatrix a, in SKMatrix b) => a.ScaleX == b.ScaleX && a.SkewX == b.SkewX
            && a.TransX == b.TransX && a.SkewY == b.SkewY && a.ScaleY == b.ScaleY && a.TransY == b.TransY
            && a.Persp0 == b.Persp0 && a.Persp1 == b.Persp1 && a.Persp2 == b.Persp2;
    }

    // A node's graphics and those of everything under it, the first node after it, as numbered in the walk, and
    // whether it fades them as one.
    private readonly record struct NodeSpan(int GraphicStart, int GraphicEnd, int SpanEnd, bool Fades);

    // What the kept frame was drawn for: a GPU or a raster target, its pixel layout and its size.
    private readonly record struct LayerKind(GRRecordingContext? Context, SKColorType ColorType, int Width, int Height);
}
