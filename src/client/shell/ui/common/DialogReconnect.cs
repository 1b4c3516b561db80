using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui;
using Tessaro.Engine.Ui.Controls;
using Tessaro.Shell.App;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Shell.Ui.Common;

/// <summary>Shown after the connection dropped; starts the automatic login again, and stays until a login opens the lobby.</summary>
/// <remarks>Where no automatic login applies, or it can't go on by itself, the dialog says so and leads to the login screen
/// that lies under it.</remarks>
public sealed partial class DialogReconnect : BaseDialog
{
    /// <summary>Turns while the login is under way.</summary>
    public required Node Spinner { get; init; }

    /// <summary>What the dialog is doing, or that it couldn't.</summary>
    public required Text TextNote { get; init; }

    /// <summary>Shown once the login couldn't go on by itself: leads to the login screen.</summary>
    public required Button ButtonLogin { get; init; }

    /// <summary>True while the dialog shows and its login is under way.</summary>
    public bool IsTrying => isShowing && Spinner.ActiveSelf;

    /// <inheritdoc />
    protected override void Awake()
    {
        base.Awake();
        ButtonLogin.Clicked.Add(ToLogin);
    }

    /// <inheritdoc />
    public override void OnShow()
    {
        base.OnShow();
        ShowTrying(true);
        if (!LoadController.AutoLogin())
            Fail();
    }

    /// <summary>The login can't go on by itself: the dialog says so and offers the login screen.</summary>
    public void Fail()
    {
        if (isShowing)
            ShowTrying(false);
    }

    private void ShowTrying(bool trying)
    {
        Spinner.SetActive(trying);
        ButtonLogin.Node.SetActive(!trying);
        TextNote.Value = Kit.T(trying ? "ReconnectingNote" : "ReconnectFailed");
    }

    // The login screen lies under the dialog; an account whose password this run lacks opens its own login there.
    private void ToLogin()
    {
        OnHide();
        var screens = GameController.ScreenManager;
        if (screens.stateGame != ScreenManager.StateGame.LOGIN)
            screens.OpenStage(ScreenManager.StateGame.LOGIN);
        else if (LoginController.NeedsPassword)
            GameController.DialogManager.DialogLoginAccount.OnShow();
    }

    /// <inheritdoc />
    protected override void StopAllTweens()
    {
    }

    /// <inheritdoc />
    protected override void ShowEffect()
    {
    }
}
