using System.Globalization;
using Tessaro.Core.Model;
using Tessaro.Core.Protocol;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;
using Tessaro.Engine.Ui.Controls;
using Tessaro.Engine.Ui.Images;
using Tessaro.Shell.App;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Toolkit;
using Tessaro.Social.Leagues;
using MarkupText = Tessaro.Engine.Drawing.Markup;

namespace Tessaro.Social.Identity;

/// <summary>A player's profile card, the own or another's: name, level, leagues, likes, buddies and a statistics ticker.</summary>
public sealed partial class DialogProfile : SlideDialog
{
    // The viewer's friendship with the player shown.
    private const int FriendNone = 0, FriendBuddy = 1, FriendWaiting = 2;

    private const float TickerRestSeconds = 2f, TickerMoveSeconds = 0.3f, TickerSwapSeconds = 0.1f;

    // The ticker turns through every statistic but the last.
    private static readonly int TickerCount = new Profile().Types.Length - 1;

    /// <summary>Shown on the own card.</summary>
    public required Node GoMe { get; init; }

    /// <summary>Shown on another player's card.</summary>
    public required Node GoOther { get; init; }

    /// <summary>The avatar.</summary>
    public required Image Avatar { get; init; }

    /// <summary>The current league's badge.</summary>
    public required Image LeaguesBig { get; init; }

    /// <summary>The highest league's badge.</summary>
    public required Image LeaguesSmall { get; init; }

    /// <summary>Opens the avatar picker.</summary>
    public required Button ButtonChangeAvatar { get; init; }

    /// <summary>Opens the league history.</summary>
    public required Button ButtonHighestLeagues { get; init; }

    /// <summary>Opens the statistics.</summary>
    public required Button ButtonStatistics { get; init; }

    /// <summary>The name.</summary>
    public required Text TextName { get; init; }

    /// <summary>The like count.</summary>
    public required Text TextLike { get; init; }

    /// <summary>The buddy count.</summary>
    public required Text TextBuddy { get; init; }

    /// <summary>The level and its kind.</summary>
    public required Text TextLevel { get; init; }

    /// <summary>The experience to the next level.</summary>
    public required Text TextNextLevel { get; init; }

    /// <summary>The own id line; empty on another player's card.</summary>
    public required Text TextTessaroID { get; init; }

    /// <summary>Likes the player.</summary>
    public required Button ButtonLike { get; init; }

    /// <summary>Asks the player for buddyship.</summary>
    public required Button ButtonBuddy { get; init; }

    /// <summary>The player is liked.</summary>
    public required Node GoLike { get; init; }

    /// <summary>A buddy request waits.</summary>
    public required Node GoWaiting { get; init; }

    /// <summary>Already a buddy.</summary>
    public required Node GoIsFriend { get; init; }

    /// <summary>The one-line statistics ticker.</summary>
    public required Text TextStatistics { get; init; }

    /// <summary>The backdrop, which closes the card.</summary>
    public required Button ButtonBackground { get; init; }

    private System.Numerics.Vector2 _beginPosTextStats;
    private Profile? _profile;
    private int id;
    private Tween? _ticker;
    /// <summary>The profile shown last.</summary>
    public Profile? Shown => _profile;

    /// <inheritdoc />
    protected override void Start()
    {
        ButtonBackground.Clicked.Add(OnHide);
        ButtonHighestLeagues.Clicked.Add(() =>
        {
            if (_profile is not null)
                DialogManager!.LeagueHistory.OnShow(_profile);
        });
        ButtonChangeAvatar.Clicked.Add(() =>
        {
            OnHide();
            DialogManager!.DialogChangeAvatar.OnShow();
        });
        ButtonStatistics.Clicked.Add(() =>
        {
            if (_profile is not null)
                DialogManager!.DialogStats.OnShow(_profile);
        });
        ButtonLike.Clicked.Add(Like);
        ButtonBuddy.Clicked.Add(AskBuddy);
        StartTicker();
    }

    /// <summary>Shows and fills the card of <paramref name="profile"/>.</summary>
    public void OnShow(Profile profile)
    {
        base.OnShow();
        id = 0;
        _profile = profile;
        bool mine = profile.ID == GameInfo.MyProfile.ID;
        GoMe.SetActive(mine);
        GoOther.SetActive(!mine);
        TextTessaroID.Value = mine ? Kit.T("TessaroId", profile.ID ?? "") : "";
        // Names come from players: shown as written, never as markup.
        TextName.Value = profile.Name ?? "";
        TextLike.Value = Kit.Count("NumLike", profile.NumLike);
        TextBuddy.Value = Kit.Count("NumBuddies", profile.NumBuddies);
        LeagueLook.ShowBadge(LeaguesBig, Math.Max(1, profile.CurrentLeagues));
        LeagueLook.ShowBadge(LeaguesSmall, Math.Max(1, profile.HighestLeagues));
        TextLevel.Value = Kit.T("ProfileLevel", profile.Level, profile.LevelType ?? "");
        TextNextLevel.Value = Kit.T("LevelUp", profile.NextLevelRequireEXP - profile.CurrentEXP);
        GoLike.SetActive(profile.Liked);
        ButtonLike.Node.SetActive(!profile.Liked);
        ButtonBuddy.Node.SetActive(profile.FriendType == FriendNone);
        GoIsFriend.SetActive(profile.FriendType == FriendBuddy);
        GoWaiting.SetActive(profile.FriendType == FriendWaiting);
        SetAvatar(profile.UrlAvatar ?? "", Avatar);
        // The ticker's well never shows empty: the first statistic is there from the start.
        ShowStatistic(profile);
    }

    private void Like()
    {
        if (_profile?.ID is not { } other)
            return;
        SendData.LikeUser(other);
        ButtonLike.Node.SetActive(false);
        GoLike.SetActive(true);
        // Kept on the profile, so that reopening the same card still shows the like.
        _profile.Liked = true;
        _profile.NumLike++;
        TextLike.Value = Kit.Count("NumLike", _profile.NumLike);
    }

    private void AskBuddy()
    {
        if (_profile?.ID is not { } other)
            return;
        SendData.AddFriend(other);
        ButtonBuddy.Node.SetActive(false);
        GoWaiting.SetActive(true);
        // A request now waits; reopening the same card shows it so.
        _profile.FriendType = FriendWaiting;
    }

    private void StartTicker()
    {
        var node = TextStatistics.Node;
        _beginPosTextStats = node.Position;
        float rest = _beginPosTextStats.X, width = node.Width;
        _ticker = Tween.Sequence()
            .Wait(TickerRestSeconds)
            .Then(node.MoveXTo(rest - width, TickerMoveSeconds))
            .Call(AdvanceTicker)
            .Wait(TickerSwapSeconds)
            .Then(node.MoveXTo(rest, TickerMoveSeconds))
            .SetLoops(-1);
    }

    /// <summary>Moves the ticker to its next statistic and places it right of its resting place.</summary>
    public void AdvanceTicker()
    {
        if (_profile is null)
            return;
        id++;
        if (id >= TickerCount)
            id = 0;
        ShowStatistic(_profile);
        TextStatistics.Node.Position = _beginPosTextStats with { X = _beginPosTextStats.X + TextStatistics.Node.Width };
    }

    private void ShowStatistic(Profile profile)
    {
        var values = profile.Values(Kit.T);
        TextStatistics.ShowMarkup("<color=white>" + MarkupText.Escape(values[id]) + "</color> " + MarkupText.Escape(Kit.T(profile.Types[id])));
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        _ticker?.Kill();
        base.OnDestroy();
    }
}
