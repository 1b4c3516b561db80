using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui;

namespace Tessaro.Social.Identity;

/// <summary>One statistics row: the own value, the statistic's name and the other player's value.</summary>
public sealed partial class StatsItem : Component
{
    /// <summary>The own value.</summary>
    public required Text MyValue { get; init; }

    /// <summary>The statistic's name.</summary>
    public required Text Type { get; init; }

    /// <summary>The other player's value; empty when the own statistics show alone.</summary>
    public required Text OtherValue { get; init; }

    /// <summary>Fills the row.</summary>
    public void SetInfo(string value1, string type, string value2)
    {
        MyValue.Value = value1;
        Type.Value = type;
        OtherValue.Value = value2;
    }
}
