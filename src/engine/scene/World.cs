using System.Numerics;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;
using Tessaro.Engine.Routines;

namespace Tessaro.Engine.Scene;

/// <summary>The engine's one frame loop: scenes, their nodes and components, routines and the canvas.</summary>
/// <remarks>
/// One frame: input; scene unloads, then loads; first-frame steps that are due; fixed steps, then per-frame steps;
/// tweens, then routines; first-frame steps of what was activated meanwhile; destruction; layout; and, when the
/// host draws, drawing followed by the routines that wait for the frame's end.
/// </remarks>
public sealed partial class World
{
    /// <summary>Width of the reference canvas in units.</summary>
    public const float ReferenceWidth = 1280;

    /// <summary>Height of the reference canvas in units.</summary>
    public const float ReferenceHeight = 720;

    private readonly List<SceneInstance> _scenes = [];
    private readonly Dictionary<string, Action<SceneInstance>> _sceneBuilders = new(StringComparer.Ordinal);
    private readonly List<(string Name, LoadMode Mode)> _loads = [];
    private readonly List<SceneInstance> _unloads = [];
    private readonly List<Component> _pendingStarts = [];
    private readonly List<Component> _startSnapshot = [];
    private readonly List<Component> _updatables = [];
    private readonly List<Component> _updateSnapshot = [];
    private readonly List<Node> _doomedNodes = [];
    private readonly List<Component> _doomedComponents = [];
    private int _sceneOrder;

    /// <summary>Creates a world with its clock, random source and log handed in, so that tests can step them.</summary>
    public World(TimeProvider? clock = null, Random? random = null, ILoggerFactory? logs = null)
    {
        Clock = clock ?? TimeProvider.System;
        Random = random ?? new Random();
        Logs = logs ?? NullLoggerFactory.Instance;
        Logger = Logs.CreateLogger("Engine");
        Routines = new RoutineRunner(this);
        Persistent = new SceneInstance(this, "Persistent", int.MaxValue) { Loaded = true };
        CreateServices();
    }

    /// <summary>The wall clock.</summary>
    public TimeProvider Clock { get; }

    /// <summary>The random source of the game's own choices (effects, particles).</summary>
    public Random Random { get; }

    /// <summary>Where loggers come from.</summary>
    public ILoggerFactory Logs { get; }

    /// <summary>The engine's own log.</summary>
    public ILogger Logger { get; }

    /// <summary>The game clock of the frame loop.</summary>
    public FrameTime Time { get; } = new();

    /// <summary>The running routines.</summary>
    public RoutineRunner Routines { get; }

    /// <summary>The scene whose nodes survive every load.</summary>
    public SceneInstance Persistent { get; }

    /// <summary>The loaded scenes, in load order, without the persistent one.</summary>
    public IReadOnlyList<SceneInstance> Scenes => _scenes;

    /// <summary>The scene that new objects are placed in by default.</summary>
    public SceneInstance? ActiveScene { get; set; }

    /// <summary>The canvas in units: at least the reference size, widened or heightened to the window's aspect.</summary>
    public Vector2 CanvasSize { get; private set; } = new(ReferenceWidth, ReferenceHeight);

    /// <summary>Canvas units to pixels.</summary>
    public float PixelsPerUnit { get; private set; } = 1;

    /// <summary>Fits the canvas to a window of the given size in pixels.</summary>
    public void Resize(int pixelWidth, int pixelHeight)
    {
        if (pixelWidth <= 0 || pixelHeight <= 0)
            return;
        PixelsPerUnit = MathF.Min(pixelWidth / ReferenceWidth, pixelHeight / ReferenceHeight);
        var size = new Vector2(pixelWidth / PixelsPerUnit, pixelHeight / PixelsPerUnit);
        if (size == CanvasSize)
            return;
        CanvasSize = size;
        foreach (var scene in AllScenes())
            foreach (var root in scene.Roots)
                root.MarkDirty();
    }

    /// <summary>Registers how the scene called <paramref name="name"/> is built.</summary>
    public void RegisterScene(string name, Action<SceneInstance> build) => _sceneBuilders[name] = build;

    /// <summary>Asks for a scene load; it happens at the start of the next frame.</summary>
    public void LoadScene(string name, LoadMode mode) => _loads.Add((name, mode));

    /// <summary>Asks for a scene unload; it happens at the start of the next frame.</summary>
    public void UnloadScene(string name)
    {
        foreach (var scene in _scenes)
            if (scene.Name == name && !_unloads.Contains(scene))
                _unloads.Add(scene);
    }

    /// <summary>The loaded scene called <paramref name="name"/>, or null.</summary>
    public SceneInstance? GetScene(string name) => _scenes.FirstOrDefault(s => s.Name == name && s.Loaded);

    /// <summary>Moves a root node to the persistent scene, so that it survives every load.</summary>
    public void KeepAcrossLoads(Node root)
    {
        while (root.Parent is not null)
            root = root.Parent;
        if (root.Scene != Persistent)
            Persistent.Add(root);
    }

    /// <summary>Places a new root node in the active scene (the persistent one when none is loaded).</summary>
    public Node Spawn(Node root) => (ActiveScene is { Loaded: true } scene ? scene : Persistent).Add(root);

    /// <summary>The first component of type <typeparamref name="T"/> among the loaded objects.</summary>
    public T? FindComponent<T>() where T : class
    {
        foreach (var scene in AllScenes())
            if (scene.FindComponent<T>() is { } found)
                return found;
        return null;
    }

    /// <summary>The persistent scene first, then the loaded scenes in load order.</summary>
    public IEnumerable<SceneInstance> AllScenes()
    {
        yield return Persistent;
        foreach (var scene in _scenes)
            yield return scene;
    }

    /// <summary>Steps one frame of <paramref name="delta"/> game seconds (capped) without drawing.</summary>
    public void Step(float delta)
    {
        Time.Delta = Math.Clamp(delta, 0, FrameTime.MaxDelta);
        Time.Now += Time.Delta;
        Time.Frame++;
        Tweens.MakeCurrent();

        Input.Dispatch();
        ApplySceneChanges();
        RunStarts();

        Time.FixedAccumulator += Time.Delta;
        while (Time.FixedAccumulator >= FrameTime.FixedDelta)
        {
            Time.FixedAccumulator -= FrameTime.FixedDelta;
            ForEachUpdatable(static c => c.FixedUpdate());
        }
        ForEachUpdatable(static c => c.Update());

        Tweens.Update(Time.Delta);
        Routines.Resume(endOfFrame: false);

        RunStarts();
        RunDestruction();
        Layout.Run();
    }

    /// <summary>Ends the frame after drawing: resumes the routines that wait for it.</summary>
    public void EndFrame() => Routines.Resume(endOfFrame: true);

    /// <summary>Tells every component that the game was paused or resumed.</summary>
    public void Pause(bool paused) => ForEachUpdatable(c => c.OnPause(paused));

    /// <summary>Tells every component that the game quits.</summary>
    public void Quit() => ForEachUpdatable(static c => c.OnQuit());

    internal void RunSafely(Component component, Action step)
    {
        try
        {
            step();
        }
        catch (Exception error)
        {
            Logger.LogError(error, "{Component} failed", component);
        }
    }

    private void ForEachUpdatable(Action<Component> step)
    {
        _updateSnapshot.Clear();
        _updateSnapshot.AddRange(_updatables);
        // The step is called here rather than through RunSafely: its closure would allocate in every frame.
        foreach (var component in _updateSnapshot)
        {
            if (!component.Started || !component.IsActiveAndEnabled)
                continue;
            try
            {
                step(component);
            }
            catch (Exception error)
            {
                Logger.LogError(error, "{Component} failed", component);
            }
        }
    }

    internal void WakeComponent(Component component)
    {
        if (component.Destroyed)
            return;
        if (!component.Awoken)
        {
            component.Awoken = true;
            RunSafely(component, component.Awake);
            if (component.IsDestroyed)
                return;
            _updatables.Add(component);
        }
        if (component.Enabled && component.Node.ActiveInHierarchy)
        {
            RunSafely(component, component.OnEnable);
            if (!component.Started && !_pendingStarts.Contains(component))
                _pendingStarts.Add(component);
        }
    }

    internal void SleepComponent(Component component)
    {
        if (!component.Awoken || component.Destroyed)
            return;
        Routines.StopAll(component);
        if (component.Enabled)
            RunSafely(component, component.OnDisable);
    }

    internal void FinishComponent(Component component)
    {
        if (component.Destroyed)
            return;
        Routines.StopAll(component);
        if (component.Awoken)
            RunSafely(component, component.OnDestroy);
        component.Destroyed = true;
        _updatables.Remove(component);
        _pendingStarts.Remove(component);
    }

    internal void DestroyNode(Node node)
    {
        if (!_doomedNodes.Contains(node))
            _doomedNodes.Add(node);
    }

    internal void DestroyComponent(Component component)
    {
        if (!_doomedComponents.Contains(component))
            _doomedComponents.Add(component);
    }

    private void RunStarts()
    {
        // Parents before children: components are queued in the order their nodes woke, top down.
        while (_pendingStarts.Count > 0)
        {
            _startSnapshot.Clear();
            _startSnapshot.AddRange(_pendingStarts);
            _pendingStarts.Clear();
            foreach (var component in _startSnapshot)
            {
                if (component.Started || !component.IsActiveAndEnabled)
                    continue;
                component.Started = true;
                RunSafely(component, component.Start);
            }
        }
    }

    private void RunDestruction()
    {
        while (_doomedNodes.Count > 0 || _doomedComponents.Count > 0)
        {
            var nodes = _doomedNodes.ToArray();
            var components = _doomedComponents.ToArray();
            _doomedNodes.Clear();
            _doomedComponents.Clear();
            foreach (var component in components)
            {
                if (component.IsDestroyed)
                    continue;
                if (component.Node.ActiveInHierarchy)
                    SleepComponent(component);
                FinishComponent(component);
                component.Node.RemoveComponent(component);
            }
            foreach (var node in nodes)
                node.DestroyNow();
        }
    }

    private void ApplySceneChanges()
    {
        if (_unloads.Count == 0 && _loads.Count == 0)
            return;
        foreach (var scene in _unloads.ToArray())
            Unload(scene);
        _unloads.Clear();
        var loads = _loads.ToArray();
        _loads.Clear();
        foreach (var (name, mode) in loads)
        {
            if (mode == LoadMode.Replace)
                foreach (var scene in _scenes.ToArray())
                    Unload(scene);
            if (!_sceneBuilders.TryGetValue(name, out var build))
            {
                Logger.LogError("No scene is registered as {Scene}", name);
                continue;
            }
            var instance = new SceneInstance(this, name, ++_sceneOrder) { Loaded = true };
            _scenes.Add(instance);
            ActiveScene ??= instance;
            if (mode == LoadMode.Replace)
                ActiveScene = instance;
            try
            {
                build(instance);
            }
            catch (Exception error)
            {
                Logger.LogError(error, "Building scene {Scene} failed", name);
            }
        }
    }

    private void Unload(SceneInstance scene)
    {
        if (!scene.Loaded)
            return;
        scene.Loaded = false;
        foreach (var root in scene.Roots.ToArray())
            root.DestroyNow();
        _scenes.Remove(scene);
        if (ActiveScene == scene)
            ActiveScene = _scenes.LastOrDefault();
    }
}
