using Tessaro.Core.Model;
using Tessaro.Core.Net;
using Tessaro.Core.Settings;
using Tessaro.Shell.App;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Toolkit;
using Tessaro.Wire;
using static Tessaro.Shell.App.ScreenManager;

namespace Tessaro.Core.Protocol;

public partial interface IChatListener
{
    /// <summary>The answer to a connection's first message: the links, the first login's chips and the video cooldown.</summary>
    [Routed(CMDClient.CMD_INFOGAME)]
    void OnGameInfo(Message message);

    /// <summary>The answer to a login.</summary>
    [Routed(CMDClient.CMD_LOGIN)]
    void OnLogin(Message message);

    /// <summary>The answer to a registration.</summary>
    [Routed(CMDClient.CMD_REGISTER)]
    void OnRegister(Message message);

    /// <summary>The answer to a password reset.</summary>
    [Routed(CMDClient.CMD_RESET_PASSWORD)]
    void OnResetPassword(Message message);

    /// <summary>A server's notice.</summary>
    [Routed(CMDClient.CMD_SERVER_MESS)]
    void OnServerMess(Message message);
}

// The connection and the login: failure and loss of the connection, the game info, login and registration replies,
// the password reset and the server's notices.
public sealed partial class ListernerServer
{
    private const int Accepted = 1;

    // The server's login kind of an account with a password.
    private const int ServerAccountLogin = 0;

    /// <summary>The kind of the server's notice that confirms a password change; every other notice is plain.</summary>
    public const int NoticePasswordChanged = 1;

    /// <inheritdoc />
    public void OnConnectionFail(Message? message) =>
        GameController.DialogManager.DialogAlert.OnShow(Kit.T("Error"), Kit.T("ConnectFail"),
            () => NetworkUtil.GI().connect(message));

    /// <inheritdoc />
    public void OnDisConnect()
    {
        // The login went with the connection: the reconnection logs in afresh, by the social network too.
        GameInfo.IsLogined = false;
        GameController.ScreenManager.OpenStage(StateGame.LOGIN);
        GameController.DialogManager.DialogReconnect.OnShow();
    }

    /// <inheritdoc />
    public void OnGameInfo(Message message)
    {
        var r = message.reader();
        GameInfo.LinkPolicy = r.ReadUTF();
        GameInfo.MoneyFirstLogin = r.ReadLong();
        GameInfo.LinkDownload = r.ReadUTF();
        GameInfo.TextInvite = r.ReadUTF();
        GameInfo.LinkShare = r.ReadUTF();
        GameInfo.WatchAdsCooldownTime = r.ReadLong();
        if (!LoadController.AutoLogin())
            GameController.ScreenManager.OpenStage(StateGame.LOGIN);
    }

    /// <inheritdoc />
    public void OnLogin(Message message)
    {
        // The lobby shows the event as coming soon until an event message arrives.
        GameInfo.EventInfo = null;
        var r = message.reader();
        if (r.ReadByte() != Accepted)
        {
            Preference.Instance.RefuseAccount();
            var dialogs = GameController.DialogManager;
            // The alert tells why; the login screen lies under it.
            dialogs.ShownReconnect?.OnHide();
            dialogs.DialogAlert.OnShow(Kit.T("LoginFailed"), r.ReadUTF());
            if (GameController.ScreenManager.stateGame != StateGame.LOGIN)
                GameController.ScreenManager.OpenStage(StateGame.LOGIN);
            return;
        }
        var me = GameInfo.MyProfile;
        me.TypeLogin = r.ReadByte();
        if (me.TypeLogin == ServerAccountLogin)
            Preference.Instance.AcceptAccount();
        GameInfo.PlayersOnline = r.ReadInt();
        me.IsFirstLogin = r.ReadBoolean();
        me.DailyLogin = r.ReadByte();
        me.DailyMoney = r.ReadLong();
        me.DailyVipLevel = r.ReadByte();
        me.IsReceiveDaily = r.ReadByte() > 0;
        // Nothing opens yet: the lucky bonus's state, which follows, opens the lobby.
        GameInfo.IsLogined = true;
    }

    /// <inheritdoc />
    public void OnRegister(Message message)
    {
        var r = message.reader();
        if (r.ReadByte() == Accepted)
        {
            Preference.Instance.AcceptAccount();
            return;
        }
        Preference.Instance.RefuseAccount();
        GameController.DialogManager.DialogAlert.OnShow(Kit.T("RegFailed"), r.ReadUTF());
    }

    /// <inheritdoc />
    public void OnResetPassword(Message message)
    {
        var r = message.reader();
        // The text tells the outcome whatever the status.
        r.ReadByte();
        GameController.DialogManager.Toast.ShowToast(r.ReadUTF());
    }

    /// <inheritdoc />
    public void OnServerMess(Message message)
    {
        var r = message.reader();
        // The kind is not shown: every notice reads the same. One kind confirms a password change.
        bool passwordChanged = r.ReadByte() == NoticePasswordChanged;
        string notice = r.ReadUTF();
        if (passwordChanged)
            Preference.Instance.AcceptPassword();
        GameController.DialogManager.Toast.ShowToast(notice);
    }
}
