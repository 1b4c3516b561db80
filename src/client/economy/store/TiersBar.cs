using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui.Controls;
using Tessaro.Shell.App;

namespace Tessaro.Economy.Store;

/// <summary>The row of tier icons, with an arrow over the player's tier and the progress over all tiers.</summary>
public sealed class TiersBar : BaseController
{
    /// <summary>One icon per tier, in tier order.</summary>
    public required IReadOnlyList<VipTier> VipTiers { get; init; }

    /// <summary>The arrow over the player's tier.</summary>
    public required Node ImageArrow { get; init; }

    /// <summary>The progress over all tiers, 0 to 100.</summary>
    public required Slider Slider { get; init; }

    /// <summary>Where <paramref name="points"/> stand on a track that runs from the first tier's mark to the last's,
    /// with the marks evenly spaced: 0 to 100, the whole share between two marks for each tier passed and the part of
    /// the next share that the points have covered.</summary>
    /// <param name="requirements">The points each tier requires, in tier order, rising.</param>
    /// <param name="points">The player's points.</param>
    public static float Progress(IReadOnlyList<long> requirements, long points)
    {
        int steps = requirements.Count - 1;
        if (steps < 1)
            return requirements.Count == 1 && points >= requirements[0] ? DialogVip.FullProgress : 0;
        if (points < requirements[0])
            return 0;
        int reached = 0;
        while (reached < steps && points >= requirements[reached + 1])
            reached++;
        if (reached == steps)
            return DialogVip.FullProgress;
        long span = requirements[reached + 1] - requirements[reached];
        float part = span > 0 ? (float)(points - requirements[reached]) / span : 0;
        return (reached + part) * DialogVip.FullProgress / steps;
    }
}
