using Microsoft.Extensions.Logging;

namespace Tessaro.Engine.Ui;

/// <summary>A list of listeners run in order; a listener that throws is logged and the others still run.</summary>
public sealed class Signal
{
    private readonly List<Action> _listeners = [];

    /// <summary>Listeners registered.</summary>
    public int Count => _listeners.Count;

    /// <summary>Adds a listener.</summary>
    public void Add(Action listener) => _listeners.Add(listener);

    /// <summary>Removes a listener.</summary>
    public void Remove(Action listener) => _listeners.Remove(listener);

    /// <summary>Removes every listener.</summary>
    public void Clear() => _listeners.Clear();

    /// <summary>Runs the listeners registered now; changes made meanwhile apply to the next run.</summary>
    public void Invoke(ILogger log)
    {
        if (_listeners.Count == 0)
            return;
        foreach (var listener in _listeners.ToArray())
        {
            try
            {
                listener();
            }
            catch (Exception error)
            {
                log.LogError(error, "A listener failed");
            }
        }
    }
}
