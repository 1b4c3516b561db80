/*
 * Checks that an event tile shows its stake line only while the coming-soon cover is off, by
 * initialising the tile, lifting the cover and then filling in an event.
 */
using Tessaro.Client.Tests.Support;
using Tessaro.Core.Model.Social;
using Tessaro.Core.Model.Table;
using Tessaro.Shell.App;
using Tessaro.Shell.Lobby;
using Tessaro.Shell.Res;

namespace Tessaro.Client.Tests.Shell.Lobby;

[Collection(SharedStateCollection.Name)]
public sealed class GameIconTests : IDisposable
{
    private readonly ShellWorld _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_stake_line_hides_under_the_coming_soon_cover_and_returns_with_the_event()
    {
        var tile = Game.World.Instantiate<GameIcon>(DATA_RESOURCES.PREFAB.GAMEICON, parent: null);
        tile.InitInfo(new ModeGameInfo { Id = (int)ModeGameInfo.MODE_GAME.EVENT });
        Assert.True(tile.ComingSoon.ActiveSelf);
        Assert.False(tile.TextAction.Node.ActiveSelf || tile.TextActionValue.Node.ActiveSelf);

        tile.ActiveComingSoon(false);
        tile.InitEvent(new EventInfo { MinBet = 500, FirstBonus = 1_000_000, TimeRemain = 60 });
        Assert.True(tile.TextAction.Node.ActiveSelf && tile.TextActionValue.Node.ActiveSelf);
        // The two amounts are not shown on one scale: MinBet 500 reads $500, while FirstBonus
        // 1,000,000 reads $1K.
        Assert.Equal("$500/$1K", tile.TextActionValue.Value);
    }
}
