using System.Globalization;
using Microsoft.Extensions.Logging;
using Tessaro.Core;
using Tessaro.Core.Model;
using Tessaro.Core.Settings;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui;
using Tessaro.Engine.Ui.Controls;
using Tessaro.Shell.App;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Widgets;

namespace Tessaro.Economy.Services;

/// <summary>The settings panel: sound and chat bubbles, the password and name of an account, help and logout.</summary>
/// <remarks>The two switches reach the stored settings when the panel closes, not while they are pressed.</remarks>
public sealed partial class DialogSetting : SlideDialog
{
    /// <summary>The server's login kind of an account with a password; only those can change it.</summary>
    public const int ServerAccountLogin = 0;

    /// <summary>The server's login kind of the social network, whose own login the logout ends.</summary>
    public const int ServerSocialLogin = 1;

    /// <summary>Added to the profile id to make the number in the name that the server gives a new player.</summary>
    public const int GivenNameOffset = 1985;

    private static ILogger Log => GameLog.For(nameof(DialogSetting));

    /// <summary>Logs out, back to the login stage.</summary>
    public required Button ButtonLogout { get; init; }

    /// <summary>The account section's heading.</summary>
    public required Text TextAccount { get; init; }

    /// <summary>Sounds on or off.</summary>
    public required PokerToggle ToggleSound { get; init; }

    /// <summary>Chat at the table as bubbles, or not.</summary>
    public required PokerToggle ToggleChatPopup { get; init; }

    /// <summary>The change-password entry, shown for accounts with a password.</summary>
    public required Node ManagePassword { get; init; }

    /// <summary>Opens the change-password dialog.</summary>
    public required Button ButtonManagePassword { get; init; }

    /// <summary>The label of <see cref="ButtonManagePassword"/>.</summary>
    public required Text TextManagePassword { get; init; }

    /// <summary>The change-name entry, shown while the player carries the name the server gave.</summary>
    public required Node ChangeName { get; init; }

    /// <summary>Opens the change-name dialog.</summary>
    public required Button ButtonChangeName { get; init; }

    /// <summary>Opens the help panel.</summary>
    public required Button ButtonHelp { get; init; }

    /// <summary>The backdrop, which closes the panel.</summary>
    public required Button ButtonBackdrop { get; init; }

    private static DataGame Data => Preference.Instance.DataGame;

    /// <inheritdoc />
    protected override void Start()
    {
        ButtonBackdrop.Clicked.Add(OnHide);
        ButtonHelp.Clicked.Add(() => GameController.DialogManager.DialogSettingDetail.OnShow());
        ButtonLogout.Clicked.Add(Logout);
    }

    /// <summary>Slides in with the stored switches; the account entries show by the login in use.</summary>
    public override void OnShow()
    {
        base.OnShow();
        ToggleSound.SetCheck(Data.IsSound);
        ToggleChatPopup.SetCheck(Data.ChatBubbles);
        var me = GameInfo.MyProfile;
        if (me.TypeLogin != ServerAccountLogin)
        {
            ManagePassword.SetActive(false);
            ChangeName.SetActive(false);
            return;
        }
        ManagePassword.SetActive(true);
        ButtonManagePassword.Clicked.Clear();
        ButtonManagePassword.Clicked.Add(() => GameController.DialogManager.DialogChangePassword.OnShow());

        string name = me.Name ?? "";
        Log.LogInformation("{Number} -- {Name}", GivenNumber(me.ID), name);
        bool given = HoldsGivenName(me.ID, name);
        ChangeName.SetActive(given);
        if (given)
        {
            ButtonChangeName.Clicked.Clear();
            ButtonChangeName.Clicked.Add(() => GameController.DialogManager.DialogChangeName.OnShow());
        }
    }

    /// <summary>Whether <paramref name="name"/> still holds the number the server put in a new player's name.</summary>
    /// <remarks>An id that is not a decimal number has no such name.</remarks>
    public static bool HoldsGivenName(string? id, string name) =>
        GivenNumber(id) is { } number && name.Contains(number.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);

    private static long? GivenNumber(string? id) =>
        int.TryParse(id, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? (long)n + GivenNameOffset : null;

    /// <summary>Slides out; when it was showing, the switches become the stored settings.</summary>
    /// <remarks>A panel that was never shown keeps its template's switches, which must not replace the player's.</remarks>
    public override void OnHide()
    {
        bool wasShowing = isShowing;
        base.OnHide();
        if (!wasShowing)
            return;
        Data.IsSound = ToggleSound.Checked;
        Data.ChatBubbles = ToggleChatPopup.Checked;
    }

    /// <summary>Back to the login stage. The stored login type and account name stay, so the next start of the
    /// game logs in again by itself with them; the connection stays open.</summary>
    public void Logout()
    {
        GameController.ScreenManager.OpenStage(ScreenManager.StateGame.LOGIN);
        if (GameInfo.MyProfile.TypeLogin == ServerSocialLogin)
            GameController.FacebookHelper.Logout();
        GameInfo.IsLogined = false;
    }
}
