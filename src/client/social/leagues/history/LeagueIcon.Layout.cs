using Tessaro.Engine.Scene;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Social.Leagues.History;

public sealed partial class LeagueIcon
{
    /// <summary>A grid of cells for tiers 1 to 20, five to a row.</summary>
    public static Node Grid(out LeagueIcon[] icons, float cell = 64)
    {
        const int PerRow = 5;
        var rows = new List<Node>();
        icons = new LeagueIcon[LeagueLook.HighestTier];
        for (int r = 0; r < LeagueLook.HighestTier / PerRow; r++)
        {
            var row = Kit.Row(10);
            for (int c = 0; c < PerRow; c++)
            {
                int tier = r * PerRow + c + 1;
                var node = Kit.Picture(out var badge, Shell.Res.SpritePath.LEAGUES + LeagueLook.Plain(tier), cell * 0.9f, cell);
                // The count hangs at the badge's top corner, clear of the stars under the shield.
                var pill = Kit.Pill(34, 22).Pin(Placement.Edge.TopRight, -10, -4);
                pill.Add(Kit.Label(out var count, null, Theme.SmallSize, Theme.Amount, Engine.Drawing.FontWeight.Bold).Sized(34, 22).At(0, 0));
                node.Add(pill);
                icons[tier - 1] = new LeagueIcon { Icon = badge, TextImage = pill, Text = count };
                node.With(icons[tier - 1]);
                row.Add(node);
            }
            rows.Add(row);
        }
        return Kit.Column(8, [.. rows]);
    }
}
