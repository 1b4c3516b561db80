using SkiaSharp;

namespace Tessaro.Engine.Ui.Shapes;

/// <summary>A shape's fill: one colour or a two-colour gradient.</summary>
/// <param name="Kind">Solid, or the direction of the gradient.</param>
/// <param name="From">The colour (solid), or the gradient's top, left or centre colour.</param>
/// <param name="To">The gradient's bottom, right or outer colour.</param>
public readonly record struct Fill(FillKind Kind, SKColor From, SKColor To)
{
    /// <summary>No fill.</summary>
    public static Fill None => new(FillKind.None, SKColors.Transparent, SKColors.Transparent);

    /// <summary>One colour.</summary>
    public static Fill Solid(SKColor color) => new(FillKind.Solid, color, color);

    /// <summary>Top to bottom, the panels' and buttons' gradient.</summary>
    public static Fill Vertical(SKColor top, SKColor bottom) => new(FillKind.Vertical, top, bottom);

    /// <summary>Left to right.</summary>
    public static Fill Horizontal(SKColor left, SKColor right) => new(FillKind.Horizontal, left, right);

    /// <summary>Centre outwards, the room's backdrop.</summary>
    public static Fill Radial(SKColor centre, SKColor edge) => new(FillKind.Radial, centre, edge);
}
