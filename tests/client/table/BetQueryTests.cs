using Tessaro.Client.Tests.Support;
using Tessaro.Core.Model.Table;
using Tessaro.Table;
using static Tessaro.Client.Tests.Table.TableBench;

namespace Tessaro.Client.Tests.Table;

// The amounts the action bar offers, in situations of a hand as the server reports them; blinds 50/100.
[Collection(SharedStateCollection.Name)]
public sealed class BetQueryTests
{
    private static void Stack(CasinoController c, string id, long stack) => c.UpdateMoneyPlayer(id, 100_000, stack);

    public static TheoryData<string, Action<CasinoController>, long, long, bool> Situations => new()
    {
        // situation, what happened, the smallest raise, the most the own player can bet, whether a raise is taken
        { "no hand yet", _ => { }, 100, 0, true },
        { "the blinds alone", c => c.StartGame(null, [Me, Ana, Bo], Ana, 50, Bo, 100, Me), 200, 5_000, true },
        { "a raise to 300 over the big blind", c => { Deal(c); c.OnUserRaise(Cy, 300); }, 500, 5_000, true },
        { "a limp before the big blind", c => { Deal(c); c.OnUserCall(Cy, 100); }, 200, 5_000, true },
        { "a bet of 400 on the flop", c => { Deal(c); Flop(c); c.OnUserRaise(Bo, 400); }, 800, 5_000, true },
        { "a short all-in over a bet", c => { Deal(c); Flop(c); c.OnUserRaise(Bo, 300); AllIn(c, Ana, 400); }, 700, 3_300, true },
        { "a full raise after a short all-in", c => { Deal(c); Flop(c); c.OnUserRaise(Bo, 300); AllIn(c, Ana, 400); c.OnUserRaise(Cy, 1_000); },
            1_600, 3_300, true },
        { "the own bet met by a short all-in", c => { Deal(c); Flop(c); c.OnUserRaise(Me, 300); AllIn(c, Ana, 400); c.OnUserCall(Bo, 400); },
            700, 3_400, false },
        { "the own bet met by a full raise", c => { Deal(c); Flop(c); c.OnUserRaise(Me, 300); c.OnUserRaise(Bo, 600); },
            900, 5_300, true },
        { "a check of the own player", c => { Deal(c); Flop(c); c.OnUserCall(Me, 0); c.OnUserRaise(Bo, 200); }, 400, 5_000, true },
        // Joined in mid-street, the raises before are unknown: the markers tell, never less than a big blind over the top.
        { "joined at a limp", c => { Joined(c); c.GetPlayer(Ana)!.SetChip(ChipType.SB, 50); c.GetPlayer(Bo)!.SetChip(ChipType.BB, 100);
            c.GetPlayer(Cy)!.SetChip(ChipType.CALL, 100); }, 200, 5_000, true },
        { "joined at two raises", c => { Joined(c); c.GetPlayer(Bo)!.SetChip(ChipType.RAISE, 300); c.GetPlayer(Ana)!.SetChip(ChipType.RAISE, 1_000); },
            1_700, 5_000, true },
        { "joined at the blinds", c => { Joined(c); c.GetPlayer(Ana)!.SetChip(ChipType.SB, 50); c.GetPlayer(Bo)!.SetChip(ChipType.BB, 100); },
            200, 5_000, true },
        // The most: the own stack and bet, up to the deepest other player still in the hand.
        { "the own stack of 1,000 with 200 bet", c => { Deal(c); c.OnUserRaise(Me, 200); Stack(c, Me, 1_000); Stack(c, Ana, 700);
            c.OnUserRaise(Ana, 300); Stack(c, Cy, 2_000); }, 400, 1_200, true },
        { "deeper than everyone", c => { Deal(c); Stack(c, Me, 9_000); }, 200, 8_050, true },
        { "the deepest has folded", c => { Deal(c); Stack(c, Me, 9_000); c.OnUserFold(Ana); }, 200, 3_100, true },
    };

    private static void Deal(CasinoController c) => c.StartGame([11, 7], [Me, Ana, Bo, Cy], Ana, 50, Bo, 100, Me);

    private static void Flop(CasinoController c) => c.SetTableCard([10, 35, 5]);

    private static void AllIn(CasinoController c, string id, long total)
    {
        c.UpdateMoneyPlayer(id, 100_000, 0);
        c.OnUserRaise(id, total);
    }

    private static void Joined(CasinoController c)
    {
        foreach (var id in new[] { Me, Ana, Bo, Cy })
            c.GetPlayer(id)!.SetPlaying(true);
        c.SetTableCardNonEff([]);
    }

    [Theory]
    [MemberData(nameof(Situations))]
    public void The_bar_offers_the_raise_the_server_takes_and_no_more_than_can_be_matched(string situation,
        Action<CasinoController> play, long minRaise, long most, bool mayRaise)
    {
        using var bench = new TableBench();
        play(bench.Casino);
        Assert.True(situation.Length > 0);
        Assert.Equal((minRaise, most, mayRaise), (bench.Casino.MinMoneyRaise, bench.Casino.MaxMoney, bench.Casino.MayRaise));
    }

    [Fact]
    public void The_queries_read_the_markers_as_they_stand()
    {
        using var bench = new TableBench();
        var c = bench.Casino;
        c.StartGame(null, [Me, Ana, Bo, Cy], Ana, 50, Bo, 100, Me);
        Assert.True(c.IsFirstBet());
        Assert.Equal((100L, 50L, 0L), (c.GetMoneyRaise(0), c.GetMoneyRaise(1), c.GetMoneyRaise(2)));
        Assert.Equal(c.GetPlayer(Bo)!.Postion, c.GetIndexMoney(0));

        // A call at a lower seat than the big blind's is the first seat of that amount, whatever its marker.
        c.OnUserCall(Cy, 100);
        Assert.True(c.GetPlayer(Cy)!.Postion < c.GetPlayer(Bo)!.Postion);
        Assert.Equal(c.GetPlayer(Cy)!.Postion, c.GetIndexMoney(0));
        Assert.False(c.IsFirstBet());
        c.ChipPot.SetChip(ChipType.POT, 1_000);
        Assert.Equal(1_000 + 50 + 100 + 100, c.FullPot);

        // Standing, the own player can bet nothing.
        using var standing = new TableBench(seated: false);
        Assert.Equal(0, standing.Casino.MaxMoney);
    }
}
