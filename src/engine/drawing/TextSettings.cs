namespace Tessaro.Engine.Drawing;

/// <summary>How a text is fitted into its rectangle.</summary>
/// <param name="FontSize">The size, or the largest size when shrinking.</param>
/// <param name="MinFontSize">The smallest size shrinking may reach.</param>
/// <param name="Shrink">Whether the size shrinks until the text fits.</param>
/// <param name="Wrap">Whether lines break at the rectangle's width.</param>
/// <param name="Ellipsis">Whether text that still overflows is cut and ends in "…".</param>
/// <param name="Align">Where lines sit across.</param>
/// <param name="Anchor">Where the block sits up and down.</param>
/// <param name="LineSpacing">Multiplies the typeface's line height.</param>
public readonly record struct TextSettings(
    float FontSize, float MinFontSize, bool Shrink, bool Wrap, bool Ellipsis, TextAlign Align, TextAnchor Anchor, float LineSpacing);
