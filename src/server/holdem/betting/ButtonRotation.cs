namespace Tessaro.Server.Holdem.Betting;

/// <summary>Moves the dealer button between hands.</summary>
public static class ButtonRotation
{
    /// <summary>
    /// The next seat clockwise after <paramref name="previous"/> that has chips; pass -1 for the first hand, which
    /// gives the first seat with chips.
    /// </summary>
    public static int Next(IReadOnlyList<long> stacks, int previous)
    {
        ArgumentNullException.ThrowIfNull(stacks);
        for (var step = 1; step <= stacks.Count; step++)
        {
            var seat = ((previous + step) % stacks.Count + stacks.Count) % stacks.Count;
            if (stacks[seat] > 0)
            {
                return seat;
            }
        }

        throw new ArgumentException("No seat has chips.", nameof(stacks));
    }
}
