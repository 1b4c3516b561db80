using Tessaro.Engine.Scene;

namespace Tessaro.Table;

/// <summary>Names a node inside a layout expression, so that code can find it by path.</summary>
internal static class NodeNaming
{
    /// <summary>Gives <paramref name="node"/> the name <paramref name="name"/> and returns it.</summary>
    public static Node Named(this Node node, string name)
    {
        node.Name = name;
        return node;
    }
}
