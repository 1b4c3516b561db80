namespace Tessaro.Server.Holdem.Betting;

/// <summary>Splits the chips put in during a hand into the main pot and the side pots.</summary>
internal static class PotBuilder
{
    /// <summary>
    /// Builds the pots from each seat's total put in; a pot is capped by the smallest total among the seats still in,
    /// and folded chips stay in the pots they reached.
    /// </summary>
    public static IReadOnlyList<Pot> Build(IReadOnlyList<SeatState> seats)
    {
        var live = seats.Where(s => !s.Folded).ToList();
        var levels = live.Select(s => s.Committed).Where(c => c > 0).Distinct().Order().ToList();
        var pots = new List<Pot>();
        long previous = 0;
        for (var i = 0; i < levels.Count; i++)
        {
            // The top level takes whatever lies above it, so no chip is ever left out of a pot.
            var level = i == levels.Count - 1 ? long.MaxValue : levels[i];
            var amount = seats.Sum(s => Math.Clamp(s.Committed, previous, level) - previous);
            var eligible = live.Where(s => s.Committed >= levels[i]).Select(s => s.Seat).ToList();
            if (amount > 0)
            {
                pots.Add(new Pot(amount, eligible));
            }

            previous = level;
        }

        if (levels.Count == 0 && seats.Sum(s => s.Committed) is var dead and > 0)
        {
            pots.Add(new Pot(dead, live.Select(s => s.Seat).ToList()));
        }

        return pots;
    }
}
