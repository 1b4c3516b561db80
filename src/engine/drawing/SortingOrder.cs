using Tessaro.Engine.Scene;

namespace Tessaro.Engine.Drawing;

/// <summary>Placed on a root node, draws its tree above roots of a lower order, whatever their scene.</summary>
public sealed class SortingOrder : Component
{
    /// <summary>Higher orders draw later, on top; roots without this component have order 0.</summary>
    public int Value { get; set; }
}
