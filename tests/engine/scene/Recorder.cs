using Tessaro.Engine.Routines;
using Tessaro.Engine.Scene;

namespace Tessaro.Engine.Tests.Scene;

/// <summary>A component that writes its steps into a shared list, to check their order.</summary>
public sealed class Recorder(string name, List<string> log) : Component
{
    public int Updates { get; private set; }

    protected override void Awake() => log.Add($"{name} awake");

    protected override void OnEnable() => log.Add($"{name} enable");

    protected override void OnDisable() => log.Add($"{name} disable");

    protected override void Start() => log.Add($"{name} start");

    protected override void Update()
    {
        if (Updates++ == 0)
            log.Add($"{name} update");
    }

    protected override void OnDestroy() => log.Add($"{name} destroy");

    /// <summary>Starts a routine that notes each frame it runs in.</summary>
    public Routine Count(List<long> frames, Wait? wait = null) => StartRoutine(Steps(frames, wait));

    private IEnumerator<Wait?> Steps(List<long> frames, Wait? wait)
    {
        while (true)
        {
            frames.Add(World.Time.Frame);
            yield return wait;
        }
    }
}
