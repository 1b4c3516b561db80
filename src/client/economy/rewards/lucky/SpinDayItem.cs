using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui;
using Tessaro.Engine.Ui.Images;

namespace Tessaro.Economy.Rewards.Lucky;

/// <summary>One day of the lucky bonus's day row: its plate, its name and its bonus percent.</summary>
public sealed class SpinDayItem : Component
{
    /// <summary>"Day n".</summary>
    public required Text TextDay { get; init; }

    /// <summary>The day's bonus percent.</summary>
    public required Text TextBonus { get; init; }

    /// <summary>The plate: passed, today or ahead.</summary>
    public required Image Image { get; init; }
}
