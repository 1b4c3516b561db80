namespace Tessaro.Engine.Routines;

/// <summary>A resumable step sequence owned by a component, resumed by the world once a frame.</summary>
public sealed class Routine
{
    internal Routine(object owner, IEnumerator<Wait?> steps)
    {
        Owner = owner;
        Steps = steps;
    }

    internal object Owner { get; }
    internal IEnumerator<Wait?> Steps { get; }
    internal Wait? Current;
    internal double ResumeAt;
    internal long StartedFrame;

    /// <summary>True once the routine has finished, failed or been stopped.</summary>
    public bool IsDone { get; internal set; }

    /// <summary>Stops the routine; it will not resume.</summary>
    public void Stop() => IsDone = true;
}
