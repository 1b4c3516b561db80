namespace Tessaro.Server.Features;

/// <summary>A VIP tier: the points that reach it, its daily-reward multiplier and its lucky-bonus spin bonus.</summary>
internal sealed record VipTier(int Tier, int Points, int DailyMultiplier, int SpinBonusPercent);
