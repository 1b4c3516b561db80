namespace Tessaro.Server.Features.Leagues;

/// <summary>One row of a league group: a real player (with an account id) or a house player, and the chips won this week.</summary>
internal sealed record LeagueStanding(string Id, string Name, string Avatar, long Chips, long? AccountId);
