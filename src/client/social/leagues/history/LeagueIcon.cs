using SkiaSharp;
using Tessaro.Core.Model.Leagues;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui;
using Tessaro.Engine.Ui.Images;
using Tessaro.Shell.Ui;

namespace Tessaro.Social.Leagues.History;

/// <summary>The cell of one tier in a league history: its badge and how often the player reached it.</summary>
public sealed partial class LeagueIcon : Component
{
    /// <summary>The tier's badge.</summary>
    public required Image Icon { get; init; }

    /// <summary>The picture behind the count.</summary>
    public required Node TextImage { get; init; }

    /// <summary>The count.</summary>
    public required Text Text { get; init; }

    /// <summary>Greys every cell, then lights the first cells, one per history entry in order, with the entry's count.</summary>
    /// <remarks>The cell is chosen by the entry's position, not by its tier; entries beyond the cells are not shown.</remarks>
    public static void ShowCounts(LeagueIcon[] icons, LeaguesRank[]? ranks)
    {
        foreach (var icon in icons)
        {
            icon.Icon.Color = Theme.LeagueNotReached;
            icon.TextImage.SetActive(false);
        }
        if (ranks is null)
            return;
        for (int i = 0; i < ranks.Length && i < icons.Length; i++)
        {
            icons[i].Icon.Color = SKColors.White;
            icons[i].TextImage.SetActive(true);
            icons[i].Text.Value = LeagueLook.Plain(ranks[i].Num);
        }
    }
}
