namespace Tessaro.Engine.Scene;

/// <summary>The clock of the frame loop, in game seconds; stepped by the world, never read from the machine.</summary>
public sealed class FrameTime
{
    /// <summary>Seconds between fixed steps.</summary>
    public const float FixedDelta = 1f / 50;

    /// <summary>Longest step taken in one frame, so that a stall doesn't fast-forward every animation.</summary>
    public const float MaxDelta = 0.1f;

    /// <summary>Seconds since the previous frame.</summary>
    public float Delta { get; internal set; }

    /// <summary>Seconds since the world started.</summary>
    public double Now { get; internal set; }

    /// <summary>Frames stepped so far; the first frame is 1.</summary>
    public long Frame { get; internal set; }

    internal double FixedAccumulator;
}
