using Tessaro.Platform;

namespace Tessaro.Journeys.Harness;

/// <summary>A share sheet that the journey answers: it keeps what was offered until the journey posts or cancels.</summary>
public sealed class ScriptedShareSheet : IShareSheet
{
    private Action<bool>? _pending;

    /// <summary>Every text offered, oldest first.</summary>
    public List<string> Offered { get; } = [];

    /// <summary>Whether a sheet is open and waits for an answer.</summary>
    public bool IsOpen => _pending is not null;

    /// <inheritdoc />
    public void ShareText(string text, Action<bool> onDone)
    {
        Offered.Add(text);
        _pending = onDone;
    }

    /// <summary>Answers the open sheet: true posts, false cancels.</summary>
    public void Answer(bool post)
    {
        var done = _pending ?? throw new InvalidOperationException("No share sheet is open.");
        _pending = null;
        done(post);
    }
}
