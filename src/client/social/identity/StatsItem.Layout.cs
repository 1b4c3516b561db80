/*
 * Builds the node tree of one statistics row and attaches a StatsItem holding its three labels,
 * which start without text until SetInfo fills them.
 */
using Tessaro.Engine.Drawing;
using Tessaro.Engine.Scene;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Social.Identity;

public sealed partial class StatsItem
{
    /// <summary>The row's size.</summary>
    public const float Width = 760, Height = 44;

    /// <summary>
    /// The columns and the two 10-unit edge insets use up the row exactly: 10 + 250 + 240 + 250 +
    /// 10 = 760, so widening one column makes it overlap its neighbour.
    /// </summary>
    private const float ValueWidth = 250, TypeWidth = 240;

    [Template(DATA_RESOURCES.PREFAB.STATS_ITEM)]
    internal static Node Build()
    {
        var row = Kit.Panel(Width, Height, Theme.ButtonRadius);
        row.Name = "StatsItem";
        row.Add(Kit.Label(out var mine, null, Theme.BodySize, Theme.Amount, FontWeight.Bold).Sized(ValueWidth, 32).Pin(Placement.Edge.Left, 10, 0));
        row.Add(Kit.Label(out var type, null, Theme.BodySize, Theme.Muted).Sized(TypeWidth, 32).At(0, 0));
        row.Add(Kit.Label(out var other, null, Theme.BodySize, Theme.Amount, FontWeight.Bold).Sized(ValueWidth, 32).Pin(Placement.Edge.Right, 10, 0));
        return row.With(new StatsItem { MyValue = mine, Type = type, OtherValue = other });
    }
}
