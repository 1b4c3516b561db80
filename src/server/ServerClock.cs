namespace Tessaro.Server;

/// <summary>The server's time: reads the wall clock and runs paced pauses through one <see cref="TimeProvider"/>.</summary>
public sealed class ServerClock
{
    private readonly double pace;

    /// <summary>Creates a clock over the given time source; pauses are multiplied by <paramref name="pace"/>.</summary>
    public ServerClock(TimeProvider time, double pace)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(pace);
        Time = time;
        this.pace = pace;
    }

    /// <summary>The time source itself.</summary>
    public TimeProvider Time { get; }

    /// <summary>The current UTC time.</summary>
    public DateTimeOffset UtcNow => Time.GetUtcNow();

    /// <summary>The current time as milliseconds since the Unix epoch.</summary>
    public long UnixMilliseconds => UtcNow.ToUnixTimeMilliseconds();

    /// <summary>The number of the current UTC day, counted from the Unix epoch.</summary>
    public long Day => UnixMilliseconds / (long)TimeSpan.FromDays(1).TotalMilliseconds;

    /// <summary>A pause of the game (a deal, a house player's thought) scaled by the pace.</summary>
    public TimeSpan Paced(TimeSpan pause) => pace == 0 ? TimeSpan.Zero : pause * pace;

    /// <summary>Calls <paramref name="due"/> once after the paced pause, on a timer thread; disposing the result cancels it.</summary>
    /// <remarks>Game state lives on the game loop, so <paramref name="due"/> should only queue work to it.</remarks>
    public ITimer After(TimeSpan pause, Action due) =>
        Time.CreateTimer(_ => due(), null, Paced(pause), Timeout.InfiniteTimeSpan);
}
