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
/// The bottom of a screen (backdrop, table, panels) mostly holds still while things change over it. Before drawing,
/// every graphic is summed up in a stamp: how it looks, where it falls, and what clips and fades it. The graphics at
/// the bottom of the frame, up to the first one whose stamp changed, form the still part; once it has held for a few
/// frames it is painted once into a layer of the window's size, and each frame draws that layer as one image and
/// only what lies above it. A change anywhere in the still part drops the layer, and frames are drawn whole until
/// the part has settled again.
/// </para>
/// </remarks>
public sealed class Renderer
{
    // The still part is kept in a layer only from this many graphics up: below that the layer saves no drawing.
    private const int SmallestLayer = 4;
    // A kept layer is painted again to take in more of the frame only when that many more graphics have settled.
    private const int RegrowGraphics = 8;

    private readonly World _world;
    private readonly List<Node> _roots = [];
    private readonly SKPaint _layerPaint = new();
    private readonly SKPaint _copyPaint = new() { BlendMode = SKBlendMode.Src };
    private readonly SKSamplingOptions _copySampling = new(SKFilterMode.Nearest);
    private SKMatrix _canvasMatrix;

    private List<Stamp> _stamps = [];
    private List<Stamp> _lastStamps = [];
    private readonly List<FadeSpan> _fades = [];
    private int _lastMatched;
    private int _graphic;
    private int _fade;
    private int _paintFrom;
    private int _paintTo = int.MaxValue;

    private SKSurface? _layer;
    private SKImage? _layerImage;
    private GRRecordingContext? _layerContext;
    private SKColorType _layerColorType;
    private IntPtr _layerTarget;
    private SKColor _layerBackground;
    private int _layerGraphics;

    internal Renderer(World world) => _world = world;

    /// <summary>The colour behind everything, where no backdrop covers the window.</summary>
    public SKColor Background { get; set; } = SKColors.Black;

    /// <summary>Whether the still part of a frame is kept in a layer; off, every frame is drawn whole.</summary>
    public bool KeepsStillLayer { get; set; } = true;

    /// <summary>Graphics at the bottom of the last frame that were drawn from the still layer; 0 without one.</summary>
    public int LayeredGraphics => _layerImage is null ? 0 : _layerGraphics;

    internal void Draw(SKCanvas canvas, int pixelWidth, int pixelHeight)
    {
        var start = canvas.TotalMatrix;
        float ppu = _world.PixelsPerUnit;
        // Canvas units, y up, to pixels, y down.
        _canvasMatrix = start.PreConcat(new SKMatrix(ppu, 0, 0, 0, -ppu, _world.CanvasSize.Y * ppu, 0, 0, 1));
        _world.CollectRoots(_roots);
        // Pictures first rastered this frame go into shared pages before anything is drawn from them, so that
        // each page is read once a frame, not once for every picture added to it.
        for (int i = 0; i < _roots.Count; i++)
            PrepareNode(_roots[i]);

        (_stamps, _lastStamps) = (_lastStamps, _stamps);
        _stamps.Clear();
        _fades.Clear();
        for (int i = 0; i < _roots.Count; i++)
            StampNode(_roots[i], 0);
        int matched = Matched(_stamps, _lastStamps);
        ChooseLayer(canvas, start, matched, pixelWidth, pixelHeight);
        _lastMatched = matched;

        if (_layerImage is not null)
        {
            canvas.SetMatrix(SKMatrix.Identity);
            canvas.DrawImage(_layerImage, 0, 0, _copySampling, _copyPaint);
        }
        else
            canvas.Clear(Background);
        Walk(canvas, _layerImage is null ? 0 : _layerGraphics, int.MaxValue);
        // A graphic that came or went while drawing (none should) would put the layer out of step with the tree.
        if (_graphic != _stamps.Count)
            DropLayer();
        canvas.SetMatrix(start);
    }

    private void ChooseLayer(SKCanvas canvas, SKMatrix start, int matched, int pixelWidth, int pixelHeight)
    {
        bool usable = KeepsStillLayer && start.IsIdentity && pixelWidth > 0 && pixelHeight > 0;
        if (_layerImage is not null && !(usable && matched >= _layerGraphics && Background == _layerBackground
            && canvas.Handle == _layerTarget && canvas.Context == _layerContext
            && _layerImage.Width == pixelWidth && _layerImage.Height == pixelHeight))
            DropLayer();
        if (!usable)
            return;
        // Settled: the same in this frame and the two before it.
        int settled = OutsideFades(Math.Min(matched, _lastMatched));
        if (settled < SmallestLayer || (_layerImage is not null && settled < _layerGraphics + RegrowGraphics))
            return;
        PaintLayer(canvas, settled, pixelWidth, pixelHeight);
    }

    private void PaintLayer(SKCanvas target, int graphics, int pixelWidth, int pixelHeight)
    {
        DropLayer();
        var context = target.Context;
        // Blending rounds a little differently from one pixel layout to another, so the layer takes the target's.
        var colorType = ColorTypeOf(target);
        if (_layer is null || context != _layerContext || colorType != _layerColorType
            || _layer.Canvas.DeviceClipBounds.Size != new SKSizeI(pixelWidth, pixelHeight))
        {
            ReleaseLayer();
            var info = new SKImageInfo(pixelWidth, pixelHeight, colorType, SKAlphaType.Premul);
            _layer = context is null ? SKSurface.Create(info) : SKSurface.Create(context, false, info);
            _layerContext = context;
            _layerColorType = colorType;
            if (_layer is null)
                return;
            // The GPU's objects may only be let go of on the thread that draws, never by the finalizer.
            if (context is not null)
                GC.SuppressFinalize(_layer);
        }
        var canvas = _layer.Canvas;
        canvas.ResetMatrix();
        canvas.Clear(Background);
        Walk(canvas, 0, graphics);
        canvas.ResetMatrix();
        _layerImage = _layer.Snapshot();
        if (context is not null)
            GC.SuppressFinalize(_layerImage);
        _layerGraphics = graphics;
        _layerBackground = Background;
        _layerTarget = target.Handle;
    }

    // A window's GPU surface doesn't show its pixels; the game's are in this layout.
    private static SKColorType ColorTypeOf(SKCanvas canvas)
    {
        using var pixels = canvas.Surface?.PeekPixels();
        return pixels?.ColorType is { } type and not SKColorType.Unknown ? type : SKColorType.Rgba8888;
    }

    /// <summary>Frees the still layer now; call it on the drawing thread before letting go of a world whose window
    /// draws on the GPU, since the GPU memory of a layer that is let go of is otherwise kept until the program ends.</summary>
    public void ReleaseLayer()
    {
        DropLayer();
        _layer?.Dispose();
        _layer = null;
        _layerContext = null;
    }

    private void DropLayer()
    {
        _layerImage?.Dispose();
        _layerImage = null;
        _layerGraphics = 0;
    }

    private void Walk(SKCanvas canvas, int from, int to)
    {
        _graphic = 0;
        _fade = 0;
        _paintFrom = from;
        _paintTo = to;
        for (int i = 0; i < _roots.Count; i++)
            DrawNode(canvas, _roots[i]);
    }

    // The leading graphics that are the same as in the last frame.
    private static int Matched(List<Stamp> now, List<Stamp> last)
    {
        int count = Math.Min(now.Count, last.Count);
        for (int i = 0; i < count; i++)
            if (!now[i].SameAs(last[i]))
                return i;
        return count;
    }

    // A faded group is painted into a layer of its own and then blended, so it can't be split across the still layer.
    private int OutsideFades(int graphics)
    {
        for (int i = _fades.Count - 1; i >= 0; i--)
        {
            var fade = _fades[i];
            if (fade.Start < graphics && graphics < fade.End)
                graphics = fade.Start;
        }
        return graphics;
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

    // Walks the tree as DrawNode does, summing up each graphic it will paint.
    private void StampNode(Node node, int context)
    {
        if (!node.ActiveInHierarchy)
            return;
        var components = node.Components;
        var (group, mask) = Modifiers(components);
        int fade = -1;
        if (group is not null)
        {
            if (group.Alpha <= 0)
                return;
            if (group.Alpha < 1)
            {
                fade = _fades.Count;
                _fades.Add(new FadeSpan(_stamps.Count, 0, 0));
                context = HashCode.Combine(context, ToByte(group.Alpha));
            }
        }

        var matrix = PaintMatrix(node, out var area);
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Graphic graphic && graphic.IsActiveAndEnabled)
                _stamps.Add(new Stamp(graphic, graphic.LookStamp(area), matrix, context));

        var children = node.Children;
        if (children.Count > 0)
        {
            if (mask is not null)
                context = HashCode.Combine(context, matrix, area.Width, area.Height, mask.Shape, mask.Radius);
            for (int i = 0; i < children.Count; i++)
                StampNode(children[i], context);
        }
        if (fade >= 0)
            _fades[fade] = _fades[fade] with { End = _stamps.Count, Next = _fades.Count };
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

    // Paints the graphics numbered from _paintFrom up to _paintTo, in the order StampNode numbered them.
    private void DrawNode(SKCanvas canvas, Node node)
    {
        if (!node.ActiveInHierarchy || _graphic >= _paintTo)
            return;
        var components = node.Components;
        var (group, mask) = Modifiers(components);
        int restoreTo = -1;
        if (group is not null)
        {
            if (group.Alpha <= 0)
                return;
            if (group.Alpha < 1)
            {
                if (_fade < _fades.Count)
                {
                    var fade = _fades[_fade];
                    // Wholly in the still layer: nothing of it is painted here.
                    if (fade.End <= _paintFrom)
                    {
                        _graphic = fade.End;
                        _fade = fade.Next;
                        return;
                    }
                    _fade++;
                }
                _layerPaint.Color = new SKColor(255, 255, 255, ToByte(group.Alpha));
                restoreTo = canvas.SaveLayer(_layerPaint);
            }
        }

        var matrix = PaintMatrix(node, out var area);
        canvas.SetMatrix(matrix);
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Graphic graphic && graphic.IsActiveAndEnabled)
            {
                int index = _graphic++;
                if (index < _paintFrom || index >= _paintTo)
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

    // One graphic as a frame paints it: its look, where it falls, and the clips and fades around it.
    private readonly struct Stamp(Graphic graphic, int look, SKMatrix matrix, int context)
    {
        private readonly Graphic _graphic = graphic;
        private readonly int _look = look;
        private readonly SKMatrix _matrix = matrix;
        private readonly int _context = context;

        public bool SameAs(in Stamp other) => ReferenceEquals(_graphic, other._graphic) && _look == other._look
            && _context == other._context && Same(_matrix, other._matrix);

        private static bool Same(in SKMatrix a, in SKMatrix b) => a.ScaleX == b.ScaleX && a.SkewX == b.SkewX
            && a.TransX == b.TransX && a.SkewY == b.SkewY && a.ScaleY == b.ScaleY && a.TransY == b.TransY
            && a.Persp0 == b.Persp0 && a.Persp1 == b.Persp1 && a.Persp2 == b.Persp2;
    }

    // The graphics of a faded group, and the first fade after the ones nested in it.
    private readonly record struct FadeSpan(int Start, int End, int Next);
}
