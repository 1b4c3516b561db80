using SkiaSharp;
using Tessaro.Core.Model;
using Tessaro.Core.Model.Social;
using Tessaro.Core.Protocol;
using Tessaro.Engine.Ui;
using Tessaro.Engine.Ui.Controls;
using Tessaro.Engine.Ui.Images;
using Tessaro.Engine.Ui.Shapes;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Widgets;

namespace Tessaro.Social.Leagues.Leaderboard;

/// <summary>A player row of a league leaderboard: rank, avatar, name and the chips won this week; tapping it asks for the profile.</summary>
public sealed partial class LeaderBoardItem : DynamicItem
{

    /// <summary>Asks for the row's player profile; absent in a template without it.</summary>
    public Button? Button { get; init; }

    /// <summary>The row's background.</summary>
    public required Shape Background { get; init; }

    /// <summary>The rank badge, tinted with the band's colour.</summary>
    public required Shape ImageRank { get; init; }

    /// <summary>The avatar, filled lazily.</summary>
    public required Image ImageAvatar { get; init; }

    /// <summary>The rank as a plain number.</summary>
    public required Text TextRank { get; init; }

    /// <summary>The player's name, as written.</summary>
    public required Text TextName { get; init; }

    /// <summary>The chips won this week.</summary>
    public required Text TextMoney { get; init; }

    private int _rank = -1;

    /// <summary>The avatar value to load.</summary>
    public string AvatarLink { get; private set; } = "";

    /// <summary>True once the avatar was asked for; a row loads its avatar at most once.</summary>
    public bool IsLoadAvatar { get; set; }

    /// <summary>The row's rank; -1 before <see cref="SetInfo"/>.</summary>
    public int Rank => _rank;

    /// <summary>Fills the row from a leaderboard entry and attaches it to the scroll view that holds it.</summary>
    public void SetInfo(MiniProfile profile, ScrollView scrollRect)
    {
        _rank = profile.Rank;
        AvatarLink = profile.Avatar ?? "";
        TextRank.Value = LeagueLook.Plain(profile.Rank);
        // Names are the players' own words: they show as written, never as markup.
        TextName.Value = profile.Name ?? "";
        TextMoney.Value = FormatUtil.formatMoneyDetail(profile.Money);
        SetScroll(scrollRect);
        bool own = string.Equals(profile.Id, GameInfo.MyProfile.ID, StringComparison.Ordinal);
        Background.Fill = Fill.Solid(own ? Theme.LeaderboardOwnRow : Theme.LeaderboardRow);
        if (Button is not null)
        {
            var id = profile.Id ?? "";
            Button.Clicked.Clear();
            Button.Clicked.Add(() => SendData.GetPlayerProfile(id));
        }
    }

    /// <summary>Loads the avatar once.</summary>
    public void LoadAvatar()
    {
        if (IsLoadAvatar)
            return;
        IsLoadAvatar = true;
        ImageAvatar.Color = SKColors.White;
        SetAvatar(AvatarLink, ImageAvatar);
    }
}
