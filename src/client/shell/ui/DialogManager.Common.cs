using Tessaro.Engine.Scene;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui.Common;

namespace Tessaro.Shell.Ui;

public sealed partial class DialogManager
{
    /// <summary>Cached dialogs; read directly to learn whether one exists without making it.</summary>
    public DialogAlert? _dialogAlert;

    /// <summary>The reconnect dialog, once made.</summary>
    public DialogReconnect? _dialogReconnect;

    /// <summary>The sliding notice, once made.</summary>
    public Toast? _toast;

    /// <summary>The join spinner, once made.</summary>
    public DialogLoad? _dialogLoad;

    /// <summary>The request spinner, once made.</summary>
    public DialogWaiting? _dialogWaiting;

    /// <summary>The message box.</summary>
    public DialogAlert DialogAlert => Get(ref _dialogAlert, DATA_RESOURCES.PREFAB.DIALOG_ALERT);

    /// <summary>The dialog shown after the connection dropped.</summary>
    public DialogReconnect DialogReconnect => Get(ref _dialogReconnect, DATA_RESOURCES.PREFAB.DIALOG_RECONNECT);

    /// <summary>The reconnect dialog while it shows, without making it; else null.</summary>
    public DialogReconnect? ShownReconnect => _dialogReconnect.Exists() && _dialogReconnect.isShowing ? _dialogReconnect : null;

    /// <summary>The sliding notice at the top of the screen.</summary>
    public Toast Toast => Get(ref _toast, DATA_RESOURCES.PREFAB.TOAST);

    /// <summary>The spinner shown while a table is being joined.</summary>
    public DialogLoad DialogLoad => Get(ref _dialogLoad, DATA_RESOURCES.PREFAB.DIALOG_LOAD);

    /// <summary>The spinner shown while a reward request is under way.</summary>
    public DialogWaiting DialogWaiting => Get(ref _dialogWaiting, DATA_RESOURCES.PREFAB.DIALOG_WAITING);
}
