namespace Tessaro.Server.Tables;

/// <summary>What a player asks for: the mode, the stake (a small blind, or a Sit&amp;Go's buy-in), the seats and the pace.</summary>
internal sealed record TableKey(int Mode, long Stake, int SeatCount, bool Slow);
