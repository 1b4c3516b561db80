namespace Tessaro.Economy.Rewards.Lucky;

/// <summary>One stake button's choice: the gold it costs and the most it can win.</summary>
public sealed class StakeOption
{
    /// <summary>The gold staked.</summary>
    public long Stake;

    /// <summary>The most chips this stake can win.</summary>
    public long WinUpTo;
}
