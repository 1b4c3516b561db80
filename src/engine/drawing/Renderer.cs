using System.Numerics;
using SkiaSharp;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui;

namespace Tessaro.Engine.Drawing;

/// <summary>Paints the loaded scenes onto a Skia canvas: the window's, or an offscreen one for pictures.</summary>
/// <remarks>
/// Each graphic paints in its own rectangle, top-left origin and y down, so that text and images come out upright
/// although the canvas is y up; the matrix that maps it there is set per node and costs no allocation.
/// </remarks>
public sealed class Renderer
{
    private readonly World _world;
    private readonly List<Node> _roots = [];
    private readonly SKPaint _layerPaint = new();
    private SKMatrix _canvasMatrix;

    internal Renderer(World world) => _world = world;

    /// <summary>The colour behind everything, where no backdrop covers the window.</summary>
    public SKColor Background { get; set; } = SKColors.Black;

    internal void Draw(SKCanvas canvas, int pixelWidth, int pixelHeight)
    {
        canvas.Clear(Background);
        var start = canvas.TotalMatrix;
        float ppu = _world.PixelsPerUnit;
        // Canvas units, y up, to pixels, y down.
        _canvasMatrix = start.PreConcat(new SKMatrix(ppu, 0, 0, 0, -ppu, _world.CanvasSize.Y * ppu, 0, 0, 1));
        _world.CollectRoots(_roots);
        // Pictures first rastered this frame go into shared pages before anything is drawn from them, so that
        // each page is read once a frame, not once for every picture added to it.
        for (int i = 0; i < _roots.Count; i++)
            PrepareNode(_roots[i]);
        for (int i = 0; i < _roots.Count; i++)
            DrawNode(canvas, _roots[i]);
        canvas.SetMatrix(start);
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
                graphic.Prepare(new DrawArea(size.X, size.Y, MathF.Sqrt(MathF.Abs(matrix.ScaleX * matrix.ScaleY - matrix.SkewX * matrix.SkewY))));
            }
        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
            PrepareNode(children[i]);
    }

    private void DrawNode(SKCanvas canvas, Node node)
    {
        if (!node.ActiveInHierarchy)
            return;
        CanvasGroup? group = null;
        Mask? mask = null;
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is CanvasGroup g && g.IsActiveAndEnabled)
                group = g;
            else if (components[i] is Mask m && m.IsActiveAndEnabled)
                mask = m;
        }
        int restoreTo = -1;
        if (group is not null)
        {
            if (group.Alpha <= 0)
                return;
            if (group.Alpha < 1)
            {
                _layerPaint.Color = new SKColor(255, 255, 255, ToByte(group.Alpha));
                restoreTo = canvas.SaveLayer(_layerPaint);
            }
        }

        var (min, size) = node.LocalRect;
        var matrix = _canvasMatrix.PreConcat(ToSkia(node.WorldMatrix))
            .PreConcat(new SKMatrix(1, 0, min.X, 0, -1, min.Y + size.Y, 0, 0, 1));
        canvas.SetMatrix(matrix);
        var area = new DrawArea(size.X, size.Y, MathF.Sqrt(MathF.Abs(matrix.ScaleX * matrix.ScaleY - matrix.SkewX * matrix.SkewY)));
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Graphic graphic && graphic.IsActiveAndEnabled)
            {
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
}
