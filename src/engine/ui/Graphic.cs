using System.Numerics;
using SkiaSharp;
using Tessaro.Engine.Drawing;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Tweens;

namespace Tessaro.Engine.Ui;

/// <summary>Base of everything drawn: a colour, an opacity, and whether it takes pointer presses.</summary>
public abstract class Graphic : Component, IColored
{
    private SKColor _color = SKColors.White;
    private SKColor _stateTint = SKColors.White;

    /// <summary>The colour (a tint for images and shapes, the text colour for text).</summary>
    public SKColor Color
    {
        get => _color;
        set
        {
            if (_color == value)
                return;
            _color = value;
            OnColorChanged();
        }
    }

    /// <summary>Opacity multiplied with the colour's alpha.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>Whether the graphic takes presses; one that does swallows them even with no handler above it.</summary>
    /// <remarks>Transparent graphics stay targets, so a clear hit area or a dim backdrop still blocks.</remarks>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>A second tint that buttons set for hover, press and disabled, kept apart from <see cref="Color"/>.</summary>
    public SKColor StateTint
    {
        get => _stateTint;
        set
        {
            if (_stateTint == value)
                return;
            _stateTint = value;
            OnColorChanged();
        }
    }

    /// <summary>The colour times the state tint, without the alpha.</summary>
    protected SKColor TintRgb => new(Mul(_color.Red, _stateTint.Red), Mul(_color.Green, _stateTint.Green), Mul(_color.Blue, _stateTint.Blue));

    /// <summary>The final opacity: colour alpha, state alpha and <see cref="Alpha"/>.</summary>
    protected float EffectiveAlpha => Math.Clamp(_color.Alpha / 255f * (_stateTint.Alpha / 255f) * Alpha, 0, 1);

    /// <summary>Readies what the graphic draws from (rastered pictures) before any drawing of the frame starts.</summary>
    protected internal virtual void Prepare(DrawArea area) { }

    /// <summary>Sums up everything that decides the graphic's pixels in <paramref name="area"/>, apart from where it falls.</summary>
    /// <remarks>
    /// Two frames with the same stamp must paint the same; a frame that keeps the stamp keeps the pixels painted
    /// before. A graphic that can't tell gives a new stamp every frame and so is always painted afresh.
    /// </remarks>
    protected internal virtual int LookStamp(DrawArea area) => ++_changingStamp;

    private int _changingStamp;

    /// <summary>What painting in <paramref name="area"/> may touch, in the units of its rectangle (top-left origin,
    /// y down), shadows, glows and overflow included; null when the graphic can't tell.</summary>
    /// <remarks>A graphic whose look changes is painted again over the box it had and the box it has, and whatever
    /// else meets them; one with no box makes the whole window be painted again.</remarks>
    protected internal virtual SKRect? PaintBounds(DrawArea area) => null;

    /// <summary>The box (in the units of its rectangle) of an antialiased outline that painting clips to, whose edge
    /// comes out a little differently when the clip of a repaint cuts through it; null when it clips to none.</summary>
    /// <remarks>Damage that meets the box takes in all of it.</remarks>
    internal virtual SKRect? SoftClip(DrawArea area) => null;

    // Where the graphic stood among the stamps of the frame the renderer keeps, and which keeping that was.
    internal int KeptIndex;
    internal int KeptGeneration = -1;

    /// <summary>Paints the graphic into its rectangle (top-left origin, y down).</summary>
    protected internal abstract void Paint(SKCanvas canvas, DrawArea area);

    /// <summary>Runs when the colour or the state tint changed, for caches that bake it.</summary>
    protected virtual void OnColorChanged() { }

    /// <summary>True when a point of the rectangle (top-left origin, y down) belongs to the drawn shape.</summary>
    protected virtual bool ContainsPoint(float x, float y, float width, float height) => true;

    /// <summary>True when a canvas point falls on this graphic.</summary>
    public bool HitTest(Vector2 canvasPoint)
    {
        var local = Node.ToLocal(canvasPoint);
        var (min, size) = Node.LocalRect;
        float x = local.X - min.X;
        float y = min.Y + size.Y - local.Y;
        if (!(x >= 0 && y >= 0 && x <= size.X && y <= size.Y))
            return false;
        return ContainsPoint(x, y, size.X, size.Y);
    }

    /// <summary>Multiplies a colour by another, channel by channel.</summary>
    protected static SKColor Multiply(SKColor a, SKColor b) =>
        new(Mul(a.Red, b.Red), Mul(a.Green, b.Green), Mul(a.Blue, b.Blue), Mul(a.Alpha, b.Alpha));

    /// <summary>A colour with its alpha multiplied by <paramref name="alpha"/>.</summary>
    protected static SKColor Fade(SKColor color, float alpha) => color.WithAlpha(Renderer.ToByte(color.Alpha / 255f * alpha));

    private static byte Mul(byte a, byte b) => (byte)((a * b + 127) / 255);
}
