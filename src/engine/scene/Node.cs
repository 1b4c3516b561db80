namespace Tessaro.Engine.Scene;

/// <summary>An object of a scene: a rectangle placed in its parent, with children and components.</summary>
/// <remarks>
/// Units are canvas units, y up, angles counter-clockwise in degrees. The rectangle follows anchors in the
/// parent's rectangle, a pivot inside itself, a size added to the anchored span and a position of the pivot
/// relative to the anchors.
/// </remarks>
public sealed partial class Node : EngineObject
{
    private readonly List<Node> _children = [];
    private readonly List<Component> _components = [];
    private Node? _parent;
    private bool _activeSelf = true;
    private bool _destroyed;

    /// <summary>Creates a detached node; it joins a world when placed under a node or a scene of that world.</summary>
    public Node(string name = "Node") => Name = name;

    /// <summary>The node's name, used by <see cref="Find"/>.</summary>
    public string Name { get; set; }

    /// <summary>The world the node belongs to.</summary>
    public World World => _world ?? throw new InvalidOperationException($"Node '{Name}' is in no world.");

    /// <summary>True when the node is placed in a world.</summary>
    public bool InWorld => _world is not null;

    private World? _world;

    /// <summary>The scene the node belongs to, through its root.</summary>
    public SceneInstance? Scene { get; internal set; }

    /// <summary>The parent node, or null for a scene root.</summary>
    public Node? Parent => _parent;

    /// <summary>The children, in drawing order (later ones on top).</summary>
    public IReadOnlyList<Node> Children => _children;

    /// <summary>The components of this node, in the order they were added.</summary>
    public IReadOnlyList<Component> Components => _components;

    /// <inheritdoc />
    public override bool IsDestroyed => _destroyed;

    /// <summary>Names from the root down to this node, for logs.</summary>
    public string Path => _parent is null ? Name : $"{_parent.Path}/{Name}";

    /// <summary>The node's own active flag.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>True when this node and all its ancestors are active and it is in a loaded scene.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>Activates or deactivates the node; components wake, enable and disable as the hierarchy changes.</summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active || _destroyed)
            return;
        _activeSelf = active;
        RefreshActive();
    }

    internal void RefreshActive()
    {
        bool now = _activeSelf && !_destroyed && _world is not null && Scene is not null &&
                   (_parent is null ? Scene.Loaded : _parent.ActiveInHierarchy);
        if (now == ActiveInHierarchy)
            return;
        ActiveInHierarchy = now;
        if (now)
        {
            foreach (var component in _components.ToArray())
                World.WakeComponent(component);
        }
        else
        {
            foreach (var component in _components.ToArray())
                World.SleepComponent(component);
        }
        foreach (var child in _children.ToArray())
            child.RefreshActive();
    }

    /// <summary>Position among the siblings; 0 is drawn first.</summary>
    public int SiblingIndex
    {
        get => _parent?._children.IndexOf(this) ?? Scene?.IndexOfRoot(this) ?? 0;
        set
        {
            if (_parent is not null)
            {
                _parent._children.Remove(this);
                _parent._children.Insert(Math.Clamp(value, 0, _parent._children.Count), this);
            }
            else
                Scene?.MoveRoot(this, value);
        }
    }

    /// <summary>Brings the node in front of its siblings.</summary>
    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>Sends the node behind its siblings.</summary>
    public void SetAsFirstSibling() => SiblingIndex = 0;

    /// <summary>Adds a child at the end, or at <paramref name="index"/>; returns the child.</summary>
    public Node Add(Node child, int index = -1)
    {
        child.SetParent(this, keepWorldPosition: false);
        if (index >= 0)
            child.SiblingIndex = index;
        return child;
    }

    /// <summary>Adds several children in order; returns this node.</summary>
    public Node Add(params Node[] children)
    {
        foreach (var child in children)
            Add(child);
        return this;
    }

    /// <summary>Moves the node under <paramref name="parent"/>, keeping its world position when asked.</summary>
    public void SetParent(Node? parent, bool keepWorldPosition = false)
    {
        if (parent == _parent && parent is not null)
            return;
        for (var p = parent; p is not null; p = p._parent)
            if (p == this)
                throw new InvalidOperationException("A node cannot be placed under itself.");
        var world = keepWorldPosition && InWorld ? WorldPosition : default;
        if (_parent is not null)
            _parent._children.Remove(this);
        else
            Scene?.RemoveRoot(this);
        _parent = parent;
        if (parent is not null)
        {
            parent._children.Add(this);
            Join(parent._world, parent.Scene);
        }
        MarkDirty();
        if (keepWorldPosition && parent is not null && parent.InWorld)
            WorldPosition = world;
        RefreshActive();
    }

    internal void Join(World? world, SceneInstance? scene)
    {
        _world = world;
        Scene = scene;
        foreach (var child in _children)
            child.Join(world, scene);
    }

    /// <summary>Adds a new component of type <typeparamref name="T"/>; it wakes at once if the node is active.</summary>
    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Adds <paramref name="component"/>; it wakes at once if the node is active.</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        component.Attach(this);
        _components.Add(component);
        if (ActiveInHierarchy)
            World.WakeComponent(component);
        return component;
    }

    /// <summary>Adds a component and returns the node, for building trees in one expression.</summary>
    public Node With<T>(T component) where T : Component
    {
        AddComponent(component);
        return this;
    }

    /// <summary>The first live component of type <typeparamref name="T"/>, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var component in _components)
            if (component is T match && !component.Destroyed)
                return match;
        return null;
    }

    /// <summary>The first component of type <typeparamref name="T"/> in this node or below, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeSelf)
            return null;
        if (GetComponent<T>() is { } own)
            return own;
        foreach (var child in _children)
            if (child.GetComponentInChildren<T>(includeInactive) is { } found)
                return found;
        return null;
    }

    /// <summary>Every component of type <typeparamref name="T"/> in this node and below, depth first.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        Collect(list, includeInactive);
        return list;
    }

    private void Collect<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !_activeSelf)
            return;
        foreach (var component in _components)
            if (component is T match && !component.Destroyed)
                list.Add(match);
        foreach (var child in _children)
            child.Collect(list, includeInactive);
    }

    /// <summary>The first component of type <typeparamref name="T"/> on this node or an ancestor.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var node = this; node is not null; node = node._parent)
            if (node.GetComponent<T>() is { } found)
                return found;
        return null;
    }

    /// <summary>The descendant at a slash-separated path of names, or null.</summary>
    public Node? Find(string path)
    {
        var node = this;
        foreach (var name in path.Split('/'))
        {
            Node? next = null;
            foreach (var child in node._children)
                if (child.Name == name)
                {
                    next = child;
                    break;
                }
            if (next is null)
                return null;
            node = next;
        }
        return node;
    }

    /// <summary>The first live component of type <typeparamref name="T"/>, for one that the node is built with.</summary>
    /// <exception cref="InvalidOperationException">The node has none.</exception>
    public T Require<T>() where T : class => GetComponent<T>() ?? throw Missing(typeof(T).Name);

    /// <summary>The first component of type <typeparamref name="T"/> in this node or below, for one that the tree is built with.</summary>
    /// <exception cref="InvalidOperationException">The tree has none.</exception>
    public T RequireInChildren<T>(bool includeInactive = false) where T : class =>
        GetComponentInChildren<T>(includeInactive) ?? throw Missing(typeof(T).Name);

    /// <summary>The first component of type <typeparamref name="T"/> on this node or an ancestor, for one that it is
    /// always placed under.</summary>
    /// <exception cref="InvalidOperationException">Neither the node nor an ancestor has one.</exception>
    public T RequireInParent<T>() where T : class => GetComponentInParent<T>() ?? throw Missing(typeof(T).Name);

    /// <summary>The descendant at a slash-separated path of names, for one that the tree is built with.</summary>
    /// <exception cref="InvalidOperationException">No descendant is at the path.</exception>
    public Node Child(string path) => Find(path) ?? throw Missing(path);

    private InvalidOperationException Missing(string what) => new($"Node '{Path}' has no {what}.");

    /// <summary>Destroys the node, its children and components at the end of the frame.</summary>
    public void Destroy()
    {
        if (_world is null)
            DestroyNow();
        else
            _world.DestroyNode(this);
    }

    internal void DestroyNow()
    {
        if (_destroyed)
            return;
        foreach (var child in _children.ToArray())
            child.DestroyNow();
        if (ActiveInHierarchy)
        {
            foreach (var component in _components.ToArray())
                _world?.SleepComponent(component);
            ActiveInHierarchy = false;
        }
        foreach (var component in _components.ToArray())
            _world?.FinishComponent(component);
        _destroyed = true;
        if (_parent is not null && !_parent._destroyed)
            _parent._children.Remove(this);
        else if (_parent is null)
            Scene?.RemoveRoot(this);
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    /// <inheritdoc />
    public override string ToString() => Path;
}
