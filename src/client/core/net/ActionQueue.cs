namespace Tessaro.Core.Net;

/// <summary>A queue of actions filled from any thread and run on the main thread.</summary>
public sealed class ActionQueue
{
    private readonly Queue<Action> actions = new();
    private readonly Lock gate = new();

    /// <summary>Adds an action to the end of the queue.</summary>
    public void Enqueue(Action action)
    {
        lock (gate)
        {
            actions.Enqueue(action);
        }
    }

    /// <summary>Takes the oldest action, if any; the lock is held only for that.</summary>
    public bool TryDequeue(out Action action)
    {
        lock (gate)
        {
            return actions.TryDequeue(out action!);
        }
    }

    /// <summary>The number of actions waiting.</summary>
    public int Count
    {
        get
        {
            lock (gate)
            {
                return actions.Count;
            }
        }
    }

    /// <summary>Drops every waiting action.</summary>
    public void Clear()
    {
        lock (gate)
        {
            actions.Clear();
        }
    }
}
