using Microsoft.Extensions.Logging;
using Tessaro.Core;
using Tessaro.Engine.Scene;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;

namespace Tessaro.Shell.Ui;

/// <summary>The dialog registry: typed getters that make each dialog from its template on first use and keep it.</summary>
/// <remarks>Dialogs live under the registry's object, which survives scene loads; no dialog is ever destroyed.</remarks>
public sealed partial class DialogManager : BaseController
{
    private static ILogger Log => GameLog.For(nameof(DialogManager));

    /// <summary>Every dialog made so far, in the order they were made.</summary>
    public readonly List<BaseDialog> ListDialogs = [];

    /// <summary>Makes a dialog from the template at <paramref name="path"/>, hidden, under the registry.</summary>
    public BaseDialog createDialog(string path)
    {
        var copy = Game.World.Templates.Instantiate(path);
        copy.SetActive(false);
        Node.Add(copy);
        var dialog = copy.GetComponent<BaseDialog>()
            ?? throw new InvalidOperationException($"The template {path} holds no dialog.");
        dialog.DialogManager = this;
        ListDialogs.Add(dialog);
        return dialog;
    }

    /// <summary>Hides every showing dialog but the alert and the reconnect dialog.</summary>
    public void HideAllDialog()
    {
        foreach (var dialog in ListDialogs.ToArray())
        {
            if (!dialog.isShowing || dialog == _dialogAlert || dialog == _dialogReconnect)
                continue;
            dialog.OnHide();
        }
    }

    /// <summary>Makes, hidden, the dialogs that must exist before the first server message is handled.</summary>
    public void PrepareStartDialogs() => CreateStartDialogs();

    /// <summary>Each feature whose dialog must exist from the start makes it here and hides it without effect.</summary>
    partial void CreateStartDialogs();

    /// <summary>The number of dialogs whose object is active.</summary>
    public int GetNumberActiveDialog() => ListDialogs.Count(d => d.isShowing);

    // A dialog is keyed by the constant that its layout is registered under, so that a misspelt one doesn't compile.
    private T Get<T>(ref T? cache, string template) where T : BaseDialog
    {
        if (cache.Exists())
            return cache;
        cache = (T)createDialog(template);
        return cache;
    }
}
