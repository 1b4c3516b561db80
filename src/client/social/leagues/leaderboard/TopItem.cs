using Tessaro.Core.Model;
using Tessaro.Engine.Ui;
using Tessaro.Engine.Ui.Shapes;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui.Toolkit;
using Tessaro.Shell.Ui.Widgets;

namespace Tessaro.Social.Leagues.Leaderboard;

/// <summary>A band row that closes a band of the leaderboard: its ranks, its ticket reward and what happens to its players.</summary>
public sealed partial class TopItem : DynamicItem
{
    /// <summary>The last rank of the promotion band, of the stay band and of the group.</summary>
    public const int Top40 = 40, Top70 = 70, Top100 = 100;

    /// <summary>The band's ranks.</summary>
    public required Text TextTop { get; init; }

    /// <summary>The band's ticket reward.</summary>
    public required Text TextTicKets { get; init; }

    /// <summary>What happens to the band's players at the week's end.</summary>
    public required Text TextDes { get; init; }

    /// <summary>Tinted with the band's colour.</summary>
    public required Shape Background { get; init; }

    /// <summary>Fills the band row of the band that ends at rank <paramref name="top"/>; another value changes only the ticket.</summary>
    public void SetInfo(int top, long ticket)
    {
        TextTicKets.Value = LeagueLook.Plain(ticket);
        int tier = GameInfo.MyProfile.CurrentLeagues;
        (string Ranks, string Key, int Tier)? band = top switch
        {
            Top40 => ("40", "AdvanceNormal", tier + 1),
            Top70 => ("41 - 70", "StayNormal", tier),
            Top100 => ("71 - 100", "DownNormal", Math.Max(1, tier - 1)),
            _ => null,
        };
        if (band is not { } b)
            return;
        TextTop.Value = b.Ranks;
        TextDes.Value = Kit.T(b.Key, b.Tier, FormatUtil.formatTimeLeagues(GameInfo.LeaguesInfo.TimeRemain));
    }
}
