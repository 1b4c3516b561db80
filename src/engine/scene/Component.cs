using Tessaro.Engine.Routines;

namespace Tessaro.Engine.Scene;

/// <summary>A behaviour attached to a node; the world runs its steps in the order of one frame.</summary>
public abstract class Component : EngineObject
{
    private Node? _node;
    private bool _enabled = true;

    internal bool Awoken;
    internal bool Started;
    internal bool Destroyed;

    /// <summary>The node that carries this component.</summary>
    public Node Node => _node ?? throw new InvalidOperationException("The component is not attached to a node.");

    /// <summary>The world the node lives in.</summary>
    public World World => Node.World;

    /// <inheritdoc />
    public override bool IsDestroyed => Destroyed || _node is null || _node.IsDestroyed;

    /// <summary>Whether the component's steps run; a disabled component keeps its state.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            _enabled = value;
            if (_node is not null && _node.ActiveInHierarchy && Awoken)
            {
                if (value)
                    World.RunSafely(this, OnEnable);
                else
                {
                    World.Routines.StopAll(this);
                    World.RunSafely(this, OnDisable);
                }
            }
        }
    }

    /// <summary>True when the component is enabled and its node is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && _node is not null && !IsDestroyed && _node.ActiveInHierarchy;

    internal void Attach(Node node) => _node = node;

    /// <summary>Creation step: runs once, when the node is first active, before the activating caller goes on.</summary>
    protected internal virtual void Awake() { }

    /// <summary>Runs each time the component becomes active and enabled, after <see cref="Awake"/>.</summary>
    protected internal virtual void OnEnable() { }

    /// <summary>Runs when the component stops being active and enabled.</summary>
    protected internal virtual void OnDisable() { }

    /// <summary>First-frame step: runs once before the first per-frame step.</summary>
    protected internal virtual void Start() { }

    /// <summary>Fixed step, fifty times a second of game time.</summary>
    protected internal virtual void FixedUpdate() { }

    /// <summary>Per-frame step.</summary>
    protected internal virtual void Update() { }

    /// <summary>Runs when the game is paused (true) or resumed (false).</summary>
    protected internal virtual void OnPause(bool paused) { }

    /// <summary>Runs once when the game quits.</summary>
    protected internal virtual void OnQuit() { }

    /// <summary>Runs when the component or its node is destroyed.</summary>
    protected internal virtual void OnDestroy() { }

    /// <summary>Starts a routine owned by this component; it runs to its first wait at once.</summary>
    public Routine StartRoutine(IEnumerator<Wait?> steps) => World.Routines.Start(this, steps);

    /// <summary>Stops one routine of this component.</summary>
    public void StopRoutine(Routine? routine) => routine?.Stop();

    /// <summary>Stops every routine of this component.</summary>
    public void StopAllRoutines() => World.Routines.StopAll(this);

    /// <summary>The first component of type <typeparamref name="T"/> on the same node.</summary>
    public T? GetComponent<T>() where T : class => Node.GetComponent<T>();

    /// <summary>A sibling component of type <typeparamref name="T"/> that the node is built with; see <see cref="Node.Require{T}"/>.</summary>
    /// <exception cref="InvalidOperationException">The node has none.</exception>
    public T Require<T>() where T : class => Node.Require<T>();

    /// <summary>Destroys this component at the end of the frame.</summary>
    public void Destroy() => World.DestroyComponent(this);

    /// <inheritdoc />
    public override string ToString() => $"{GetType().Name} on {_node?.Path ?? "(detached)"}";
}
