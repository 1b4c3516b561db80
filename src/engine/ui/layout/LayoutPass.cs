using Tessaro.Engine.Scene;

namespace Tessaro.Engine.Ui.Layout;

/// <summary>Arranges the children of layout groups once a frame, before drawing.</summary>
/// <remarks>
/// Groups run children first, so that a group sized to its content is measured before its parent places it;
/// the pass repeats while sizes still settle (a parent stretching a child that wraps), at most a few times.
/// </remarks>
public sealed class LayoutPass
{
    private const int MaxPasses = 3;

    private readonly World _world;
    private readonly List<Node> _roots = [];

    internal LayoutPass(World world) => _world = world;

    /// <summary>Arranges every active layout group now.</summary>
    public void Run()
    {
        _world.CollectRoots(_roots);
        for (int pass = 0; pass < MaxPasses; pass++)
        {
            bool changed = false;
            for (int i = 0; i < _roots.Count; i++)
                changed |= Arrange(_roots[i]);
            if (!changed)
                return;
        }
    }

    private static bool Arrange(Node node)
    {
        if (!node.ActiveInHierarchy)
            return false;
        bool changed = false;
        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
            changed |= Arrange(children[i]);
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is LayoutGroup group && group.IsActiveAndEnabled)
            {
                var before = node.RectSize;
                group.Run();
                changed |= node.RectSize != before;
            }
        return changed;
    }
}
