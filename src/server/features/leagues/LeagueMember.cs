namespace Tessaro.Server.Features.Leagues;

/// <summary>A player's place in the weekly league: the week, the tier and group played in, the chips won so far, and the name and picture shown.</summary>
internal sealed record LeagueMember(long AccountId, long Week, int Tier, int Group, long Chips, string Name, string Avatar);
