using Tessaro.Wire;

namespace Tessaro.Server.Tests.Tables;

/// <summary>The stakes a player asks for: the event's table by either mode, and the stake proposed again at the next login.</summary>
public sealed class StakeChoiceTests
{
    private const int EventMode = 1;
    private const long EventStake = 2_000;

    [Fact]
    public async Task The_event_is_one_table_whether_asked_for_by_its_own_mode_or_by_the_cash_mode_at_its_stake()
    {
        await using var server = await TestServer.StartAsync();
        await using var picker = await Sitter.LoginAsync(server, "dev-event-picker");
        await using var tile = await Sitter.LoginAsync(server, "dev-event-tile");
        Assert.Equal([EventStake], picker.Modes.Single(m => m.Id == EventMode).Stakes.Select(s => s[0]));

        var byMode = await picker.JoinAsync(EventStake, seats: 9, mode: EventMode);
        var byStake = await tile.JoinAsync(EventStake, seats: 9);

        // The event's table is a cash table to the game, at the event's stake, with both players seated.
        Assert.Equal(TableRequests.Holdem, byMode.Kind);
        Assert.Equal(EventStake, byMode.Numbers[2]);
        Assert.Equal(byMode.Numbers[3], byStake.Numbers[3]);
        Assert.Contains(byStake.Seated, s => s.Id == picker.Id);
        Assert.Contains(byStake.Seated, s => s.Id == tile.Id);

        var refused = await picker.JoinAsync(100, mode: EventMode);
        Assert.Equal(-1, refused.Kind);
    }

    [Fact]
    public async Task The_next_login_proposes_the_stake_last_played_in_each_mode()
    {
        await using var server = await TestServer.StartAsync();
        await using (var first = await Sitter.LoginAsync(server, "dev-last-stake"))
        {
            Assert.All(first.Modes.Where(m => m.Stakes.Count > 0), m => Assert.Equal(m.Stakes[0][0], m.LastStake));
            await first.JoinAsync(500);
            await first.JoinAsync(10_000, mode: TableRequests.SitAndGo);
            // The event's table leaves the cash mode's stake alone.
            await first.JoinAsync(EventStake);
            await first.SendAsync(TableRequests.Bare(CMDClient.CMD_EXIT_TABLE));
            await first.UntilAsync(s => s.Command == CMDClient.CMD_EXIT_TABLE);
        }

        await using var again = await Sitter.LoginAsync(server, "dev-last-stake");
        long Last(int mode) => again.Modes.Single(m => m.Id == mode).LastStake;
        Assert.Equal((500L, 10_000L, EventStake), (Last(TableRequests.Holdem), Last(TableRequests.SitAndGo), Last(EventMode)));
    }
}
