using System.Reflection;
using Tessaro.Core.Model;
using Tessaro.Core.Protocol;
using Tessaro.Economy.Rewards;
using Tessaro.Journeys.Harness;
using Tessaro.Shell.App;
using Tessaro.Shell.Lobby;
using Tessaro.Social.Leagues;

namespace Tessaro.Journeys;

public sealed class RebootJourney
{
    private static async Task<(GameHarness, LobbyController)> GuestInLobbyAsync()
    {
        var game = await GameHarness.StartAsync();
        game.Press(game.RunUntilLogin().ButtonPlayAsGuest.Node);
        var lobby = game.RunUntilLobby();
        game.ClaimWelcome();
        return (game, lobby);
    }

    // Every static event of the client with a handler still on it, by its declaring type and name.
    private static List<string> SubscribedStaticEvents() =>
        typeof(GameBoot).Assembly.GetTypes()
            .SelectMany(type => type.GetEvents(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
                .Where(e => type.GetField(e.Name, BindingFlags.Static | BindingFlags.NonPublic)?.GetValue(null) is not null)
                .Select(e => type.Name + "." + e.Name))
            .ToList();

    [Fact]
    public async Task A_game_reset_between_two_runs_leaves_nothing_of_the_first_run_listening()
    {
        var (first, firstLobby) = await GuestInLobbyAsync();
        try
        {
            // The first run is wired: the lobby hears the reward screens and gives the leagues its way to a table.
            Assert.Contains("RewardScreens.VideosChanging", SubscribedStaticEvents());
            Assert.NotNull(DialogLeagues.PlayAHand);
            GameInfo.WatchAdsCooldownTime = 0;
            firstLobby.UpdateWatchAdsInstant();
            Assert.True(firstLobby.WatchAdsInstant.Interactable);
        }
        finally
        {
            // The harness resets the game without closing its world, as a test that ends early would.
            await first.DisposeAsync();
        }

        Assert.Empty(SubscribedStaticEvents());
        Assert.Null(DialogLeagues.PlayAHand);
        Assert.Null(ListernerServer.Instance);
        // The registry is empty again, and a service read now says so by name.
        Assert.False(GameController.HasServices);
        Assert.Contains("DialogManager", Assert.Throws<InvalidOperationException>(() => GameController.DialogManager).Message);

        var (second, secondLobby) = await GuestInLobbyAsync();
        await using (second)
        {
            GameInfo.NumVideoAdsRemain = 0;
            RewardScreens.VideosChanged();
            Assert.False(secondLobby.WatchAdsInstant.Interactable);
            Assert.True(firstLobby.WatchAdsInstant.Interactable, "the first run's lobby still heard the reward screens");
            Assert.Equal(["RewardScreens.SpinInfoChanging", "RewardScreens.VideosChanging"], SubscribedStaticEvents().Order());
        }
    }
}
