using System.Numerics;
using SkiaSharp;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui.Images;

namespace Tessaro.Shell.Ui.Widgets;

/// <summary>A dimming mask around a clear hole: four dim sides that block presses, and the hole in the middle.</summary>
public sealed class SpotlightController : Component
{
    private const float DimAlpha = 0.6f, ShowSeconds = 1, HideSeconds = 0.5f;

    private Image[]? _images;

    /// <summary>The hole.</summary>
    public required Image ImageCenter { get; init; }

    /// <summary>The dim side on the left.</summary>
    public required Image ImageLeft { get; init; }

    /// <summary>The dim side on the right.</summary>
    public required Image ImageRight { get; init; }

    /// <summary>The dim side above.</summary>
    public required Image ImageTop { get; init; }

    /// <summary>The dim side below.</summary>
    public required Image ImageBottom { get; init; }

    /// <summary>The five images, the hole first.</summary>
    public Image[] Images => _images ??= [ImageCenter, ImageLeft, ImageRight, ImageTop, ImageBottom];

    /// <summary>Shows the spotlight with its hole at <paramref name="position"/> on the canvas, dimming in over a second.</summary>
    public void Show(Vector2 position)
    {
        Node.SetActive(true);
        Node.WorldPosition = position;
        foreach (var image in Images)
        {
            if (image != ImageCenter)
                image.RaycastTarget = true;
            image.KillTweens();
            image.Color = SKColors.Black.WithAlpha(0);
            image.FadeTo(DimAlpha, ShowSeconds);
        }
    }

    /// <summary>Lets presses through again and fades the dim away; the object stays active.</summary>
    public void Hide()
    {
        foreach (var image in Images)
        {
            image.RaycastTarget = false;
            image.KillTweens();
            image.FadeTo(0, HideSeconds);
        }
    }
}
