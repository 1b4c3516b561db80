using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui;
using Tessaro.Engine.Ui.Controls;

namespace Tessaro.Shell.Ui;

/// <summary>The title and close button that every dialog template carries.</summary>
public sealed class CommonDialog : Component
{
    /// <summary>The dialog's close button, where the template has one.</summary>
    public Button? ButtonClose { get; init; }

    /// <summary>The dialog's title.</summary>
    public required Text Title { get; init; }
}
