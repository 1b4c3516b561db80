namespace Tessaro.Server.Holdem.Betting;

/// <summary>The forced bets of a hand; a Sit&amp;Go raises them between hands.</summary>
public sealed record Blinds
{
    /// <summary>Creates blinds with a positive small blind no larger than the big blind.</summary>
    public Blinds(long small, long big)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(small);
        ArgumentOutOfRangeException.ThrowIfLessThan(big, small);
        Small = small;
        Big = big;
    }

    /// <summary>The small blind.</summary>
    public long Small { get; }

    /// <summary>The big blind, also the smallest bet and the smallest raise.</summary>
    public long Big { get; }
}
