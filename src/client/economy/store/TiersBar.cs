using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui;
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
}
