namespace Tessaro.Server.Features.Leagues;

/// <summary>The result of an ended week that waits for its player: tiers before and after, chips won, tickets and rank.</summary>
internal sealed record LeagueResult(int LastLeague, long ChipsWon, int CurrentLeague, long Ticket, int LastRank);
