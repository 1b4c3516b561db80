using Tessaro.Core.Model;
using Tessaro.Engine.Routines;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;
using Tessaro.Engine.Ui.Controls;
using Tessaro.Engine.Ui.Images;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Toolkit;
using Tessaro.Shell.Ui.Widgets;
using Tessaro.Social.Leagues.Chests;
using Tessaro.Social.Leagues.History;
using Tessaro.Social.Leagues.Leaderboard;

namespace Tessaro.Social.Leagues;

/// <summary>The lobby's league dialog: the league and its help, the leaderboard, the reward chests and the career.</summary>
public sealed partial class DialogLeagues : BaseDialog
{
    /// <summary>The tabs: information, leaderboard, rewards, career.</summary>
    public const int TabInfo = 0, TabLeaderboard = 1, TabRewards = 2, TabCareer = 3;

    /// <summary>The past weeks the career shows.</summary>
    public const int PastWeeksShown = 3;

    private const float HelpScrollSeconds = 0.3f;

    /// <summary>Analytics events of the tabs, by value.</summary>
    private static readonly string[] TabEvents = ["dialog_leagues", "dialog_leaderboard", "dialog_rewards", "dialog_career"];

    public required Tab Tab { get; init; }
    public required Button ButtonHelp { get; init; }
    public required Image CurrentLeague { get; init; }
    public required Text RemainTime { get; init; }
    public required Text TextChipWon { get; init; }
    public required Slider MoneySlider { get; init; }
    public required Text TextCurrentLeague { get; init; }
    public required Text TextEarnToAdv { get; init; }
    public required Text MoneyRemain { get; init; }
    public required Text TextPercent { get; init; }
    public required Image NextLeagues { get; init; }
    public required ScrollView ScrollRectLeagues { get; init; }
    public required Node HelpBegin { get; init; }
    public required Node LeaguesAdVance { get; init; }
    public required Button ButtonPlayAHand { get; init; }
    public required Chest ChestChestBronze { get; init; }
    public required Chest ChestChestSilver { get; init; }
    public required Chest ChestChestGold { get; init; }
    public required Text YourTicket { get; init; }
    public required LeagueIcon[] LeagueIcon { get; init; }
    public required Image[] PastLeagues { get; init; }
    public required Text[] PastWon { get; init; }

    /// <summary>The leaderboard tab.</summary>
    public required LeaderboardView Leaderboard { get; init; }

    /// <summary>Opens the Hold'em stake selector; the lobby sets it, since the selector is the lobby's.</summary>
    public static Action? PlayAHand { get; set; }

    /// <summary>Forgets the way to a table of the last run's lobby.</summary>
    internal static void Reset() => PlayAHand = null;

    private Tween? _helpScroll;

    /// <inheritdoc />
    protected override void Start()
    {
        ButtonHelp.Clicked.Add(() =>
        {
            Tab.SetFocus(TabInfo);
            StartRoutine(ViewHelp());
        });
        Tab.SetFocusCallBack(() => OnTab(Tab.Value));
        ButtonPlayAHand.Clicked.Add(() => PlayAHand?.Invoke());
    }

    /// <inheritdoc />
    protected override void Update()
    {
        YourTicket.ShowNumber(GameInfo.MyProfile.Ticket, LeagueLook.Plain);
        RemainTime.Value = GameInfo.LeaguesInfo.MyRank != 0 ? LeaderboardView.WeekEndIn() : Kit.T("PlayAHand3");
    }

    /// <summary>Opens the dialog on a tab: refreshes the league, the prices and the advance panels, then focuses the tab.</summary>
    public void OnShow(int tabValue)
    {
        InitLeaguesInfo();
        InitRewardInfo();
        Leaderboard.RemainTimeLB.Value = LeaderboardView.WeekEndIn();
        bool rebuild = tabValue == TabLeaderboard && !Leaderboard.PrepareOpen();
        bool below = GameInfo.MyProfile.CurrentLeagues < LeagueLook.HighestTier;
        LeaguesAdVance.SetActive(below);
        Leaderboard.ShowAdvance();
        base.OnShow();
        if (rebuild)
            GameController.Instance.StartRoutine(InitLeaderboardInfo());
        else if (tabValue == TabLeaderboard)
            Leaderboard.LoadInView();
        Tab.SetFocus(tabValue);
    }

    /// <summary>Fills the information tab.</summary>
    public void InitLeaguesInfo()
    {
        var info = GameInfo.LeaguesInfo;
        int tier = GameInfo.MyProfile.CurrentLeagues;
        LeagueLook.ShowBadge(CurrentLeague, tier);
        LeagueLook.ShowBadge(NextLeagues, tier + 1);
        TextChipWon.Value = FormatUtil.formatMoneyDetail(info.ChipWonThisWeek);
        TextCurrentLeague.Value = Kit.T("LeagueRank", tier);
        TextEarnToAdv.Value = Kit.T("AdvImediately", FormatUtil.formatMoneyDetail(info.ChipToAdv), tier + 1);
        MoneyRemain.Value = Kit.T("ChipsRemain", FormatUtil.formatMoneyDetail(info.ChipToAdv - info.ChipWonThisWeek));
        LeagueLook.ShowProgress(MoneySlider, TextPercent, info);
    }

    /// <summary>Sets the three chests' prices.</summary>
    public void InitRewardInfo()
    {
        var info = GameInfo.LeaguesInfo;
        ChestChestBronze.SetPrice(info.TicketOpenChestBronze);
        ChestChestSilver.SetPrice(info.TicketOpenChestSilver);
        ChestChestGold.SetPrice(info.TicketOpenChestGold);
    }

    /// <summary>Fills the career: the tiers reached with their counts, and the last three weeks.</summary>
    public void SetCareerInfo()
    {
        Leagues.History.LeagueIcon.ShowCounts(LeagueIcon, GameInfo.MyProfile.LeaguesRanks);
        var past = GameInfo.LeaguesInfo.PastPerformances;
        int s = Math.Max(past.Count - PastWeeksShown, 0);
        for (int k = s; k < past.Count; k++)
        {
            var slot = PastLeagues[k - s];
            LeagueLook.ShowBadge(slot, past[k].Leagues);
            slot.Color = SkiaSharp.SKColors.White;
            PastWon[k - s].Value = FormatUtil.formatMoney(past[k].ChipWon);
        }
    }

    /// <summary>A routine that scrolls the information tab so that the help starts at the top of its view.</summary>
    public IEnumerator<Wait?> ViewHelp()
    {
        yield return Wait.EndOfFrame;
        var content = ScrollRectLeagues.Content!;
        // The marker hangs from its top edge, so its distance below the content's top is where the content must rise to.
        float reach = Math.Max(0, content.Height - ScrollRectLeagues.Node.Height);
        float y = Math.Clamp(-HelpBegin.Position.Y, 0, reach);
        _helpScroll = content.MoveYTo(y, HelpScrollSeconds).SetEase(Ease.Linear).BindTo(content);
    }

    private void OnTab(int value)
    {
        switch (value)
        {
            case TabInfo:
                // The tab opens on the league's summary; only its "?" moves on to the help.
                _helpScroll?.Kill();
                ScrollRectLeagues.VerticalNormalizedPosition = 1;
                break;
            case TabLeaderboard:
                Leaderboard.Open();
                break;
            case TabCareer:
                SetCareerInfo();
                break;
        }
        if (value is >= TabInfo and <= TabCareer)
            GameController.AnalyticController.LogEvent(TabEvents[value]);
    }

    /// <summary>A routine that rebuilds the leaderboard; callers start it on the root object.</summary>
    public IEnumerator<Wait?> InitLeaderboardInfo() => Leaderboard.InitLeaderboardInfo();

    /// <summary>Scrolls the leaderboard to a rank.</summary>
    public void SetLeaderboardTo(int rank) => Leaderboard.SetLeaderboardTo(rank);

    /// <summary>Rebuilds the friends list.</summary>
    public void InitFriend() => Leaderboard.InitFriend();

    /// <summary>The leaderboard's position changed.</summary>
    public void ScrollRectHandle(float percentY) => Leaderboard.ScrollRectHandle(percentY);

    /// <summary>The friends list's position changed.</summary>
    public void ScrollRectHandleFriend(float percentY) => Leaderboard.ScrollRectHandleFriend(percentY);
}
