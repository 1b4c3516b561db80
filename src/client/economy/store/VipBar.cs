using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui;
using Tessaro.Shell.App;

namespace Tessaro.Economy.Store;

/// <summary>One row of the VIP table: a bonus's name and its value at each tier.</summary>
public sealed class VipBar : BaseController
{
    /// <summary>The row's tile.</summary>
    public required Node Background { get; init; }

    /// <summary>The bonus's name.</summary>
    public required Text TextTitle { get; init; }

    /// <summary>The bonus at each tier, in tier order.</summary>
    public required IReadOnlyList<Text> Contents { get; init; }
}
