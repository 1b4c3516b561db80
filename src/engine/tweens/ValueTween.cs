using Microsoft.Extensions.Logging;
using Tessaro.Engine.Scene;

namespace Tessaro.Engine.Tweens;

/// <summary>A tween of one value from its start (read when the first round begins) to an end, through a setter.</summary>
internal sealed class ValueTween<T, TMix> : Tween where TMix : struct, IMix<T>
{
    private readonly Func<T>? _read;
    private readonly Action<T> _write;
    private readonly T _endGiven;
    private readonly Func<T, T, T>? _resolveEnd;
    private readonly float _duration;
    private T _start;
    private T _end;

    /// <summary>A tween whose start is read by <paramref name="read"/>, or fixed at <paramref name="start"/>.</summary>
    /// <param name="resolveEnd">Turns the start and the given end into the end (relative moves, shortest turns).</param>
    public ValueTween(EngineObject? target, Func<T>? read, T start, Action<T> write, T end, float duration,
        Func<T, T, T>? resolveEnd = null)
        : base(target, Ease.OutQuad)
    {
        _read = read;
        _start = start;
        _write = write;
        _endGiven = end;
        _end = end;
        _resolveEnd = resolveEnd;
        _duration = Math.Max(0, duration);
    }

    public override float Duration => _duration;

    private protected override void Begin()
    {
        try
        {
            if (_read is not null)
                _start = _read();
            _end = _resolveEnd is null ? _endGiven : _resolveEnd(_start, _endGiven);
        }
        catch (Exception error)
        {
            Runner.Logger.LogError(error, "A tween could not read its start");
            Kill();
        }
    }

    private protected override void Play(double from, double to, bool freshRound) => Write(Progress(to));

    private protected override void RewindContent() => Write(0);

    private void Write(double progress)
    {
        if (TargetGone)
        {
            Kill();
            return;
        }
        try
        {
            _write(TMix.Mix(_start, _end, progress));
        }
        catch (Exception error)
        {
            // A setter that fails once fails every frame: log it once and stop.
            Runner.Logger.LogError(error, "A tween failed to set its value");
            Kill();
        }
    }
}
