using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Tessaro.Server.Connections;

/// <summary>The one thread that owns all game state: it runs queued work items one at a time, in the order queued.</summary>
internal sealed class GameLoop
{
    private readonly BlockingCollection<Action> queue = new();
    private readonly Thread thread;
    private readonly ILogger log;
    private readonly TaskCompletionSource stopped = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public GameLoop(ILogger log)
    {
        this.log = log;
        thread = new Thread(Run) { IsBackground = true, Name = "game loop" };
    }

    public void Start() => thread.Start();

    /// <summary>Work items queued and not yet run.</summary>
    public int Pending => queue.Count;

    /// <summary>Queues work for the loop; after the loop has stopped the work is dropped.</summary>
    public void Post(Action work)
    {
        try
        {
            queue.Add(work);
        }
        catch (InvalidOperationException)
        {
            // Stopping: nothing is run any more, and a socket that reports late has nobody to tell.
        }
    }

    /// <summary>Runs a function on the loop and hands back its result.</summary>
    public Task<T> InvokeAsync<T>(Func<T> work)
    {
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        Post(() =>
        {
            try
            {
                done.SetResult(work());
            }
            catch (Exception e)
            {
                done.SetException(e);
            }
        });
        return done.Task;
    }

    /// <summary>Runs the work already queued, then ends the thread.</summary>
    public Task StopAsync()
    {
        queue.CompleteAdding();
        return stopped.Task;
    }

    private void Run()
    {
        foreach (var work in queue.GetConsumingEnumerable())
        {
            try
            {
                work();
            }
            catch (Exception e)
            {
                // One faulty work item must not end the game for everyone.
                log.LogError(e, "A work item of the game loop failed");
            }
        }
        stopped.SetResult();
    }
}
