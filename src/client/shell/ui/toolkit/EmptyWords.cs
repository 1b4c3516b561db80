using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui;

namespace Tessaro.Shell.Ui.Toolkit;

/// <summary>Shows a note in place of a text while the text is empty: a log before its first line says what will
/// come there instead of standing blank.</summary>
public sealed class EmptyWords : Component
{
    /// <summary>The text that may be empty.</summary>
    public required Text Watched { get; init; }

    /// <summary>The note, shown while <see cref="Watched"/> is empty.</summary>
    public required Node Note { get; init; }

    /// <inheritdoc />
    protected override void Update()
    {
        bool empty = Watched.Value.Length == 0;
        if (Note.ActiveSelf != empty)
            Note.SetActive(empty);
    }
}
