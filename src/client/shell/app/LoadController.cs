using Tessaro.Core.Model;
using Tessaro.Core.Net;
using Tessaro.Core.Protocol;
using Tessaro.Core.Settings;
using Tessaro.Engine.Routines;
using Tessaro.Engine.Ui;
using Tessaro.Engine.Ui.Images;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Shell.App;

/// <summary>The loading screen: opens the connection with the game-info request, and logs in again by the stored login.</summary>
public sealed partial class LoadController : BaseController
{
    /// <summary>Seconds of one turn of the spinning chip.</summary>
    public const float TurnSeconds = 2;

    /// <summary>The chip that spins.</summary>
    public required Image Chip { get; init; }

    /// <summary>The tip under the chip.</summary>
    public required Text TextTips { get; init; }

    /// <inheritdoc />
    protected override void Start()
    {
        Chip.Node.Spin(SpinningExtensions.CounterClockwise, TurnSeconds);
        GameController.DialogManager.PrepareStartDialogs();
        NetworkUtil.GI().connect(SendData.GetMessageInfoGame());
        GameController.AnalyticController.LogEvent("scene_loading");
    }

    /// <summary>Logs in again by the stored login type; false when none applies, or when an account's password was
    /// not kept (the system has no protected storage, or it answered too late).</summary>
    /// <remarks>A login request opens the connection first when it is down, so this also reconnects.</remarks>
    public static bool AutoLogin()
    {
        var data = Preference.Instance.DataGame;
        switch (data.TypeLogin)
        {
            case DataGame.LOGIN_GUEST:
                SendData.DoPlayAsGuest(GameBoot.Platform.Device.DeviceId);
                return true;
            case DataGame.LOGIN_SOCIAL:
                GameController.StartRoutine(AutoLoginFB());
                return true;
            case DataGame.LOGIN_ACCOUNT when data.PassWord.Length > 0:
                SendData.DoLogin(data.UserName, data.PassWord);
                return true;
            default:
                return false;
        }
    }

    /// <summary>The automatic social-network login: waits until the social service has started, then logs in with its token.</summary>
    public static IEnumerator<Wait?> AutoLoginFB()
    {
        yield return Wait.Until(() => GameInfo.IsInitFBSDK);
        GameController.FacebookHelper.LoginToServer();
    }
}
