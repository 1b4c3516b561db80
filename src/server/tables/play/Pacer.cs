using Tessaro.Server.Connections;

namespace Tessaro.Server.Tables.Play;

/// <summary>
/// Runs a table's steps in order on the game loop, waiting the paced pauses between them, so that the client's
/// animations finish before the next message. A pause of nothing still goes through the loop, so long runs of steps
/// never nest.
/// </summary>
internal sealed class Pacer(GameLoop loop, ServerClock clock)
{
    private readonly Queue<(TimeSpan Pause, Action? Step)> steps = new();
    private ITimer? timer;
    private bool waiting;
    private bool running;
    private int generation;

    public void Then(Action step)
    {
        steps.Enqueue((TimeSpan.Zero, step));
        Run();
    }

    public void Pause(TimeSpan pause) => steps.Enqueue((pause, null));

    /// <summary>Drops every step not yet run, for a table that closes.</summary>
    public void Clear()
    {
        generation++;
        steps.Clear();
        timer?.Dispose();
        timer = null;
        waiting = false;
    }

    private void Run()
    {
        if (running || waiting)
        {
            return;
        }
        running = true;
        try
        {
            while (steps.TryDequeue(out var item))
            {
                if (item.Step is { } step)
                {
                    step();
                    continue;
                }
                waiting = true;
                var expected = generation;
                void Resume() => loop.Post(() =>
                {
                    if (expected == generation)
                    {
                        waiting = false;
                        Run();
                    }
                });
                var paced = clock.Paced(item.Pause);
                if (paced == TimeSpan.Zero)
                {
                    Resume();
                }
                else
                {
                    timer = clock.After(item.Pause, Resume);
                }
                return;
            }
        }
        finally
        {
            running = false;
        }
    }
}
