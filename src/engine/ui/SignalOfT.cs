using Microsoft.Extensions.Logging;

namespace Tessaro.Engine.Ui;

/// <summary>A list of listeners that receive a value, run in order; a listener that throws is logged.</summary>
public sealed class Signal<T>
{
    private readonly List<Action<T>> _listeners = [];

    /// <summary>Listeners registered.</summary>
    public int Count => _listeners.Count;

    /// <summary>Adds a listener.</summary>
    public void Add(Action<T> listener) => _listeners.Add(listener);

    /// <summary>Removes a listener.</summary>
    public void Remove(Action<T> listener) => _listeners.Remove(listener);

    /// <summary>Removes every listener.</summary>
    public void Clear() => _listeners.Clear();

    /// <summary>Runs the listeners registered now with <paramref name="value"/>.</summary>
    public void Invoke(T value, ILogger log)
    {
        if (_listeners.Count == 0)
            return;
        foreach (var listener in _listeners.ToArray())
        {
            try
            {
                listener(value);
            }
            catch (Exception error)
            {
                log.LogError(error, "A listener failed");
            }
        }
    }
}
