using SkiaSharp;
using Svg.Skia.TypefaceProviders;
using Tessaro.Engine.Drawing;

namespace Tessaro.Engine.Assets;

/// <summary>Gives the sprites' texts the game's own typeface, so that a card's rank reads like every other text.</summary>
/// <remarks>The typeface isn't installed on the system; without this, text in a sprite falls back to whatever is.</remarks>
internal sealed class InterTypefaces : ITypefaceProvider
{
    private const string Family = "Inter";

    /// <summary>The one provider every sprite shares.</summary>
    public static InterTypefaces Instance { get; } = new();

    /// <inheritdoc />
    public SKTypeface? FromFamilyName(string fontFamily, SKFontStyleWeight fontWeight, SKFontStyleWidth fontWidth,
        SKFontStyleSlant fontStyle)
    {
        if (!fontFamily.Contains(Family, StringComparison.OrdinalIgnoreCase))
            return null;
        var weight = (int)fontWeight switch
        {
            >= (int)FontWeight.Bold => FontWeight.Bold,
            >= (int)FontWeight.SemiBold => FontWeight.SemiBold,
            >= (int)FontWeight.Medium => FontWeight.Medium,
            _ => FontWeight.Regular,
        };
        return FontLibrary.Get(weight);
    }
}
