using System.Reflection;
using Microsoft.Extensions.Logging;
using Tessaro.Core;
using Tessaro.Engine.Scene;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;

namespace Tessaro.Shell.Ui;

/// <summary>The dialog registry: makes each dialog from its template on first use and keeps it.</summary>
/// <remarks>
/// A dialog is reached by its type, <c>Get&lt;DialogGift&gt;()</c>, or by one of the named getters of the older
/// dialogs (<see cref="DialogAlert"/>…); both find the same dialog. Dialogs live under the registry's object, which
/// survives scene loads; no dialog is ever destroyed.
/// </remarks>
public sealed partial class DialogManager : BaseController
{
    private static ILogger Log => GameLog.For(nameof(DialogManager));

    /// <summary>Every dialog made so far, in the order they were made.</summary>
    public readonly List<BaseDialog> ListDialogs = [];

    // Every dialog made so far, by its type.
    private readonly Dictionary<Type, BaseDialog> _byType = [];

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

    /// <summary>The dialog of type <typeparamref name="T"/>, made hidden on first use from the template that its
    /// layout declares (its one <see cref="TemplateAttribute"/> method).</summary>
    /// <exception cref="InvalidOperationException">The type declares no template, or more than one.</exception>
    public T Get<T>() where T : BaseDialog => Made<T>() ?? Make<T>(TemplateOf(typeof(T)));

    /// <summary>The dialog of type <typeparamref name="T"/> if it has been made, else null; it makes none.</summary>
    public T? Made<T>() where T : BaseDialog =>
        _byType.TryGetValue(typeof(T), out var made) && made.Exists() ? (T)made : null;

    // The named getters: keyed by the constant that the layout is registered under, so that a misspelt one doesn't
    // compile, and sharing the dialog with Get<T>.
    private T Get<T>(ref T? cache, string template) where T : BaseDialog
    {
        if (cache.Exists())
            return cache;
        cache = Made<T>() ?? Make<T>(template);
        return cache;
    }

    private T Make<T>(string template) where T : BaseDialog
    {
        var dialog = (T)createDialog(template);
        _byType[typeof(T)] = dialog;
        return dialog;
    }

    // Read once a type, as its dialog is made.
    private static string TemplateOf(Type type)
    {
        var paths = type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
            .Select(method => method.GetCustomAttribute<TemplateAttribute>()?.Path)
            .OfType<string>()
            .ToList();
        if (paths.Count != 1)
            throw new InvalidOperationException($"{type.Name} declares {paths.Count} templates; a dialog's layout declares one.");
        return paths[0];
    }
}
