using Tessaro.Journeys.Harness;
using Tessaro.Shell.Ui;

namespace Tessaro.Journeys;

public sealed class ConnectionJourney
{
    [Fact]
    public async Task Without_a_server_the_alert_offers_a_retry_that_works_once_one_is_up()
    {
        await using var game = GameHarness.StartWithoutServer();
        game.RunUntil(() => game.Alert?.TextContent.Value == Kit.T("ConnectFail"), "the retry alert");
        Assert.False(game.Alert!.CommonDialog!.ButtonClose!.Node.ActiveInHierarchy);

        // A retry that fails again brings the alert back.
        game.Press(game.Alert.ButtonOK.Node);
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
        await game.StartServerAsync();
        game.RunUntil(() => game.Lobby is not null || game.Alert is not null, "the lobby or the retry alert");
        if (game.Alert is { } retry)
            game.Press(retry.ButtonOK.Node);
        game.RunUntilLobby();
        Assert.False(game.Dialogs.DialogReconnect.isShowing);
    }
}
