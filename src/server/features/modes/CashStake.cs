namespace Tessaro.Server.Features.Modes;

/// <summary>A cash-table stake: the small blind (the big blind is twice it) and the buy-in range.</summary>
internal sealed record CashStake(long SmallBlind, long MinBuyIn, long MaxBuyIn);
