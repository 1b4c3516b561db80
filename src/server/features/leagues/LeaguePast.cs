namespace Tessaro.Server.Features.Leagues;

/// <summary>An ended week of a player: which week, the tier played in and the chips won.</summary>
internal sealed record LeaguePast(long Week, int Tier, long Chips);
