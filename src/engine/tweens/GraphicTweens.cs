using SkiaSharp;
using Tessaro.Engine.Scene;

namespace Tessaro.Engine.Tweens;

/// <summary>Tweens of what is drawn: colours, fades and fills.</summary>
public static class GraphicTweens
{
    private const float Opaque = 255;

    /// <summary>Changes the colour, alpha included, to <paramref name="color"/>.</summary>
    public static Tween ColorTo(this IColored graphic, SKColor color, float duration) =>
        new ValueTween<SKColor, ColorMix>(graphic as EngineObject, () => graphic.Color, default, c => graphic.Color = c,
            color, duration);

    /// <summary>Fades the colour's alpha to <paramref name="alpha"/> (0..1), keeping its hue.</summary>
    public static Tween FadeTo(this IColored graphic, float alpha, float duration) =>
        Tween.To(() => graphic.Color.Alpha / Opaque,
            a => graphic.Color = graphic.Color.WithAlpha((byte)Math.Clamp(MathF.Round(a * Opaque), 0, Opaque)),
            alpha, duration, graphic as EngineObject);

    /// <summary>Fades a group's opacity to <paramref name="alpha"/> (0..1).</summary>
    public static Tween FadeTo(this IFadable group, float alpha, float duration) =>
        Tween.To(() => group.Alpha, a => group.Alpha = a, alpha, duration, group as EngineObject);

    /// <summary>Runs a fill to <paramref name="fill"/> (0..1).</summary>
    public static Tween FillTo(this IFillable picture, float fill, float duration) =>
        Tween.To(() => picture.Fill, f => picture.Fill = f, fill, duration, picture as EngineObject);
}
