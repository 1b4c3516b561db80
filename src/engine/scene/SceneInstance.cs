namespace Tessaro.Engine.Scene;

/// <summary>A loaded scene: a named list of root nodes that load and unload together.</summary>
public sealed class SceneInstance
{
    private readonly List<Node> _roots = [];

    internal SceneInstance(World world, string name, int order)
    {
        World = world;
        Name = name;
        Order = order;
    }

    /// <summary>The scene's name, as it was loaded.</summary>
    public string Name { get; }

    /// <summary>The world the scene is loaded in.</summary>
    public World World { get; }

    /// <summary>Load order; later scenes draw over earlier ones at the same sorting order.</summary>
    internal int Order { get; }

    /// <summary>True from the load until the unload.</summary>
    public bool Loaded { get; internal set; }

    /// <summary>The root nodes, in drawing order.</summary>
    public IReadOnlyList<Node> Roots => _roots;

    /// <summary>Adds a root node to the scene; it becomes active with the scene.</summary>
    public Node Add(Node root)
    {
        root.SetParent(null);
        root.Scene?.RemoveRoot(root);
        root.Join(World, this);
        _roots.Add(root);
        root.MarkDirty();
        root.RefreshActive();
        return root;
    }

    internal int IndexOfRoot(Node node) => _roots.IndexOf(node);

    internal void RemoveRoot(Node node) => _roots.Remove(node);

    internal void MoveRoot(Node node, int index)
    {
        if (!_roots.Remove(node))
            return;
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), node);
    }

    /// <summary>The first component of type <typeparamref name="T"/> in the scene, active or not.</summary>
    public T? FindComponent<T>() where T : class
    {
        foreach (var root in _roots)
            if (root.GetComponentInChildren<T>(includeInactive: true) is { } found)
                return found;
        return null;
    }

    /// <inheritdoc />
    public override string ToString() => Name;
}
