using Microsoft.Extensions.Logging;
using Tessaro.Server.Accounts;
using Tessaro.Server.Connections;
using Tessaro.Server.Features.Leagues;
using Tessaro.Server.Tables.Seating;

namespace Tessaro.Server.Tables;

/// <summary>What every table works with: the loop, the clock, chance, the accounts store, the weekly league and the hand numbers.</summary>
internal sealed class TableServices(GameLoop loop, ServerClock clock, ServerRandom random, AccountStore store, WeeklyLeague league, ILogger log)
{
    private long handNumber;
    private long houseNumber;

    public GameLoop Loop { get; } = loop;

    public ServerClock Clock { get; } = clock;

    public ServerRandom Random { get; } = random;

    public AccountStore Store { get; } = store;

    /// <summary>The weekly league, which ranks the chips won at cash tables.</summary>
    public WeeklyLeague League { get; } = league;

    public ILogger Log { get; } = log;

    /// <summary>Raised after each settled hand with the players dealt in and what each won, for challenges, events and recent players.</summary>
    public event Action<Table, IReadOnlyList<(TablePlayer Player, long Won)>>? HandSettled;

    public void OnHandSettled(Table table, IReadOnlyList<(TablePlayer Player, long Won)> results) => HandSettled?.Invoke(table, results);

    public long NextHandNumber() => ++handNumber;

    public long NextHouseNumber() => ++houseNumber;

    /// <summary>A generator for a deck or a house player, drawn from the server's one source so that a seed repeats play.</summary>
    public Random NewGenerator() => new(Random.Next(0, int.MaxValue));
}
