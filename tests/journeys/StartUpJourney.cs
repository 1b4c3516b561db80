/*
 * Boots the game on the built-in server and steps frames until the log shows the game-info
 * request, before checking the loading controller and screen sleep.
 */
using Tessaro.Journeys.Harness;
using Tessaro.Shell.App;

namespace Tessaro.Journeys;

public sealed class StartUpJourney
{
    [Fact]
    public async Task The_loading_screen_connects_and_asks_for_the_game_info()
    {
        await using var game = await GameHarness.StartAsync();
        game.RunUntil(() => game.Log.Saw("CMD_INFOGAME"), "the game-info request");
        Assert.NotNull(game.World.FindComponent<LoadController>());
        Assert.False(game.Platform.ScreenMaySleep);
    }
}
