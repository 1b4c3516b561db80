/*
 * Plays through a missing or lost server by starting and stopping the harness's server while the
 * game runs. Each test presses the buttons a player would and uses RunUntil to let the game reach
 * a named state, as connection attempts take time to fail or succeed. They cover the retry alert
 * at start, a reconnection that returns to the lobby by itself, and one that ends at the login
 * screen.
 */
using Tessaro.Core.Protocol;
using Tessaro.Journeys.Harness;
using Tessaro.Platform.Social;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Journeys;

public sealed class ConnectionJourney
{
    [Fact]
    public async Task Without_a_server_the_alert_offers_a_retry_that_works_once_one_is_up()
    {
        await using var game = GameHarness.StartWithoutServer();
        game.RunUntil(() => game.Alert?.TextContent.Value == Kit.T("ConnectFail"), "the retry alert");
        // The alert has no active close button, so a retry is the way on.
        Assert.False(game.Alert!.CommonDialog!.ButtonClose!.Node.ActiveInHierarchy);

        // A retry that fails again brings the alert back.
        game.Press(game.Alert.ButtonOK.Node);
        // The alert must be gone first; otherwise the next wait would be met by the old one.
        Assert.Null(game.Alert);
        game.RunUntil(() => game.Alert is not null, "the retry alert again");

        await game.StartServerAsync();
        game.Press(game.Alert!.ButtonOK.Node);
        game.RunUntilLogin();
    }

    [Fact]
    public async Task A_lost_server_brings_the_reconnect_dialog_and_its_return_the_lobby()
    {
        await using var game = await GameHarness.StartAsync();
        game.Press(game.RunUntilLogin().ButtonPlayAsGuest.Node);
        game.RunUntilLobby();

        await game.StopServerAsync();
        game.RunUntil(() => game.Login is not null && game.Dialogs.DialogReconnect.isShowing, "the reconnect dialog");
        Assert.True(game.Dialogs.DialogReconnect.IsTrying);
        Assert.Equal(Kit.T("ReconnectingNote"), game.Dialogs.DialogReconnect.TextNote.Value);
        await game.StartServerAsync();
        // Either outcome is accepted: the game may reconnect by itself or may first put up the
        // retry alert, which then needs a press. In both cases the lobby must follow without the
        // login screen being used.
        game.RunUntil(() => game.Lobby is not null || game.Alert is not null, "the lobby or the retry alert");
        if (game.Alert is { } retry)
            game.Press(retry.ButtonOK.Node);
        game.RunUntilLobby();
        Assert.False(game.Dialogs.DialogReconnect.isShowing);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_reconnection_that_cannot_log_in_by_itself_says_so_and_leads_to_the_login_screen(bool social)
    {
        await using var game = await GameHarness.StartAsync();
        var network = game.Platform.Social;
        if (social)
        {
            game.Press(game.RunUntilLogin().ButtonLoginFB.Node);
            game.RunUntilLobby();
            // The network's own login has lapsed meanwhile, and the player refuses it when it is asked again.
            network.IsLoggedIn = false;
            network.LoginAnswer = SocialResult.Cancel();
        }
        else
        {
            // A guest let in without the login screen: the game has no stored login to repeat.
            game.RunUntil(() => game.Log.Saw("CMD_INFOGAME"), "the game-info request");
            SendData.DoPlayAsGuest(game.Platform.DeviceId);
            game.RunUntilLobby();
        }
        game.ClaimWelcome();

        await game.StopServerAsync();
        var reconnect = game.Dialogs.DialogReconnect;
        // The login button appears when the attempt has ended; waiting for the dialog alone could
        // stop while it is still trying.
        game.RunUntil(() => reconnect.isShowing && reconnect.ButtonLogin.Node.ActiveInHierarchy, "the reconnection's failure");
        Assert.False(reconnect.Spinner.ActiveSelf);
        Assert.Equal(Kit.T("ReconnectFailed"), reconnect.TextNote.Value);
        // With the social login there are two requests, the press on the login screen and the one
        // made while reconnecting. A guest must not show that count.
        Assert.Equal(social, network.Requests.Count(r => r.StartsWith("login", StringComparison.Ordinal)) == 2);
        game.Press(reconnect.ButtonLogin.Node);
        Assert.False(reconnect.isShowing);

        // The server returns only after the failure has been shown and dismissed, so the lobby
        // below is reached by a new guest login.
        await game.StartServerAsync();
        var login = game.RunUntilLogin();
        game.Press(login.ButtonPlayAsGuest.Node);
        game.RunUntilLobby();
    }
}
