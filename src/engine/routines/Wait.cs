namespace Tessaro.Engine.Routines;

/// <summary>What a routine waits for before it goes on; yielding null waits for the next frame.</summary>
public abstract class Wait
{
    private protected Wait() { }

    /// <summary>Waits for the next frame (the same as yielding null).</summary>
    public static Wait? NextFrame => null;

    /// <summary>Waits at least the given game seconds.</summary>
    public static Wait Seconds(double seconds) => new SecondsWait(seconds);

    /// <summary>Waits until the condition holds, checked once a frame.</summary>
    public static Wait Until(Func<bool> condition) => new UntilWait(condition);

    /// <summary>Waits while the condition holds, checked once a frame.</summary>
    public static Wait While(Func<bool> condition) => new UntilWait(() => !condition());

    /// <summary>Waits for the end of the frame, after drawing.</summary>
    public static Wait EndOfFrame { get; } = new EndOfFrameWait();

    /// <summary>Waits until another routine has finished.</summary>
    public static Wait For(Routine routine) => new UntilWait(() => routine.IsDone);

    /// <summary>Waits until a task has completed; the routine reads its result itself.</summary>
    public static Wait For(Task task) => new UntilWait(() => task.IsCompleted);
}

internal sealed class SecondsWait(double seconds) : Wait
{
    public double Duration { get; } = seconds;
}

internal sealed class UntilWait(Func<bool> condition) : Wait
{
    public Func<bool> Condition { get; } = condition;
}

internal sealed class EndOfFrameWait : Wait;
