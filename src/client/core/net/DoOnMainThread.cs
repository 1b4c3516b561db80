using Microsoft.Extensions.Logging;

namespace Tessaro.Core.Net;

/// <summary>Runs, once a frame on the main thread, every action that the socket threads and the routing queued.</summary>
public partial class DoOnMainThread
{
    private static ILogger Log => GameLog.For(nameof(DoOnMainThread));

    /// <summary>The process-wide queue of actions for the main thread.</summary>
    public static readonly ActionQueue ExecuteOnMainThread = new();

    /// <summary>Runs the queued actions in order until the queue is empty, those queued meanwhile included.</summary>
    public static void Drain() => Drain(ExecuteOnMainThread);

    /// <summary>Drains the given queue; an error that escapes an action is logged and ends this drain, the rest wait for the next.</summary>
    public static void Drain(ActionQueue queue)
    {
        while (queue.TryDequeue(out var action))
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                Log.LogError(e, "Main-thread action failed");
                return;
            }
        }
    }
}
