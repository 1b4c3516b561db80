namespace Tessaro.Shell.Ui;

public sealed partial class DialogManager
{
    /// <summary>Cached dialogs; read directly to learn whether one exists without making it.</summary>
    public DialogAlert? _dialogAlert;

    /// <summary>The reconnect dialog, once made.</summary>
    public DialogReconnect? _dialogReconnect;

    /// <summary>The message box.</summary>
    public DialogAlert DialogAlert => Get(ref _dialogAlert, "DialogAlert");

    /// <summary>The dialog shown after the connection dropped.</summary>
    public DialogReconnect DialogReconnect => Get(ref _dialogReconnect, "DialogReconnect");
}
