/*
 * Checks how server seats become places on screen, and what is dropped when a seat or card number
 * is out of range. Both tests open a TableBench, drive its CasinoController directly and read the
 * scene nodes back. The bench changes static game state, so the class belongs to the shared-state
 * collection.
 */
using Tessaro.Client.Tests.Support;
using Tessaro.Core.Model.Table;
using Tessaro.Table;
using static Tessaro.Client.Tests.Table.TableBench;

namespace Tessaro.Client.Tests.Table;

// Where each player sits on screen, and what the table does with a seat or a card the table does not have.
[Collection(SharedStateCollection.Name)]
public sealed class SeatMapTests
{
    // The players sit at server seats 3 (own), 4 (Ana), 1 (Bo) and 0 (Cy); the own seat is always at the bottom.
    [Theory]
    [InlineData(9, true, "Player0", "Player1", "Player7", "Player6")]
    [InlineData(9, false, null, "Player4", "Player1", "Player0")]
    [InlineData(5, true, "Player0", "Player2", "Player6", "Player3")]
    [InlineData(5, false, null, "Player7", "Player2", "Player0")]
    public void Every_player_sits_round_the_own_seat_and_a_short_table_keeps_five_of_the_seats(int seats, bool seated,
        string? me, string ana, string bo, string cy)
    {
        using var bench = new TableBench(seats, seated);
        var c = bench.Casino;
        Assert.Equal(seats, c.Players.Length);
        Assert.Equal(Enumerable.Range(0, seats), c.Players.Select(p => p.Postion));
        // With the own player seated, the index is the server seat minus the own seat, modulo the
        // table size: Bo at nine seats is (1 - 3 + 9) % 9 = 7. Standing, the server seat is the
        // index, and GetPlayer finds nobody for Me.
        Assert.Equal([me, ana, bo, cy], new[] { Me, Ana, Bo, Cy }.Select(id => c.GetPlayer(id)?.Node.Name));
        // At five seats the index picks from this list, so Bo's (1 - 3 + 5) % 5 = 3 is Player6.
        if (seats == CasinoController.ShortTable)
            Assert.Equal(["Player0", "Player2", "Player3", "Player6", "Player7"], c.Players.Select(p => p.Node.Name));
    }

    [Fact]
    public void A_seat_or_a_card_the_table_does_not_have_is_left_out_and_the_rest_shows()
    {
        using var bench = new TableBench(CasinoController.ShortTable);
        var c = bench.Casino;
        // Five seats run from 0 to 4, so 5 and -1 lie just outside either end.
        foreach (int seat in new[] { 5, -1 })
            c.AddPlayer(new PlayerInfo { ID = "far" + seat, Name = "far", ServerPosition = seat, FollowMoney = 1_000 });
        Assert.Equal(4, c.TableInfo!.InfoPlayers.Count);
        Assert.All(c.Players, p => Assert.NotEqual("far", p.PlayerInfo?.Name));

        // Each list mixes playable cards with 52, 99 or -1, and only the playable ones may light
        // their node.
        c.StartGame([11, 52], [Me, Ana, Bo, Cy], Ana, 50, Bo, 100, Me);
        c.SetTableCard([10, 99, 5]);
        c.SetCardFinish(Ana, [-1, 7]);
        Assert.Equal([true, false], c.Players[0].MyHand.Select(card => card.Node.ActiveSelf));
        Assert.Equal([true, false, true, false, false], c.TableCards.Select(card => card.Node.ActiveSelf));
        Assert.Equal([false, true], c.GetPlayer(Ana)!.CommonPlayer.CardHand.Select(card => card.Node.ActiveSelf));
    }
}
