using Microsoft.Extensions.Logging;
using Tessaro.Core;
using Tessaro.Core.Model;
using Tessaro.Core.Model.Social;
using Tessaro.Engine.Routines;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui;
using Tessaro.Engine.Ui.Controls;
using Tessaro.Engine.Ui.Images;
using Tessaro.Engine.Ui.Shapes;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Toolkit;
using Tessaro.Shell.Ui.Widgets;

namespace Tessaro.Social.Leagues.Leaderboard;

/// <summary>The league leaderboard, one design for the lobby's dialog and the table's panel: the group cut into its three bands,
/// the friends in the league, the header with the week's time and the progress to direct promotion, and the lazy avatars.</summary>
/// <remarks>Rows are built once per rebuild and placed by hand one pitch apart; scrolling only moves the content.</remarks>
public sealed partial class LeaderboardView : BaseController
{
    /// <summary>List places one loader visits: the five rows of a view, the one cut by its bottom edge, and one to spare.</summary>
    public const int LoadSpan = 7;

    /// <summary>Rows that fit in a list's view, which the start of the loaders counts with.</summary>
    public const int RowsInView = 5;

    private static ILogger Log => GameLog.For(nameof(LeaderboardView));

    /// <summary>0 the whole group, 1 the friends.</summary>
    public required Tab LeaderboardTab { get; init; }
    public required Node LeaderboardContent { get; init; }
    public required Node FriendsContent { get; init; }
    public required ScrollView ScrollRectLeaderboard { get; init; }
    public required ScrollView ScrollRectLeaderboardFriend { get; init; }

    /// <summary>The note that no buddy is in the promotion band, shown only while the friends list is empty.</summary>
    public required Node NoFriends { get; init; }
    public required Node LeaderboardLoad { get; init; }
    public required Text RemainTimeLB { get; init; }
    public required Slider MoneySliderLB { get; init; }
    public required Text TextPercentLB { get; init; }
    public required Image NextLeaguesLB { get; init; }
    public required Text TextEarnToAdvLB { get; init; }

    /// <summary>The direct promotion's tickets; the table's panel has none.</summary>
    public Text? TextTicketAdv { get; init; }

    /// <summary>The title: with the tier when the player is ranked.</summary>
    public required Text TextTitle { get; init; }
    public required Node Go_LB { get; init; }
    public required Node Go_PlayAHand { get; init; }
    public required Node LeaguesAdVanceLB { get; init; }
    public required Node HighestLeague { get; init; }

    /// <summary>The player row template.</summary>
    public required string RowTemplate { get; init; }

    /// <summary>True on the table's panel: its own stale flag and a title without "Leaderboard".</summary>
    public bool Compact { get; init; }

    private readonly List<LeaderBoardItem> _leaderBoardItems = [];
    private readonly List<TopItem> _topItems = [];
    private readonly List<LeaderBoardItem> _friendItems = [];

    // Every row of the main list in display order, band rows included, for placing and scrolling.
    private readonly List<Node> _listed = [];
    /// <summary>The player rows of the main list, in display order.</summary>
    public IReadOnlyList<LeaderBoardItem> LeaderBoardItems => _leaderBoardItems;

    /// <summary>The band rows of the main list, in display order.</summary>
    public IReadOnlyList<TopItem> TopItems => _topItems;

    /// <summary>The rows of the friends list.</summary>
    public IReadOnlyList<LeaderBoardItem> FriendItems => _friendItems;

    private bool Stale
    {
        get => Compact ? GameInfo.LeaguesInfo.IsChangeL : GameInfo.LeaguesInfo.IsChange;
        set
        {
            if (Compact)
                GameInfo.LeaguesInfo.IsChangeL = value;
            else
                GameInfo.LeaguesInfo.IsChange = value;
        }
    }

    /// <inheritdoc />
    protected override void Start()
    {
        ScrollRectLeaderboard.Changed.Add(p => ScrollRectHandle(p.Y));
        ScrollRectLeaderboardFriend.Changed.Add(p => ScrollRectHandleFriend(p.Y));
        LeaderboardTab.SetFocusCallBack(() =>
        {
            if (LeaderboardTab.Value != 0)
                InitFriend();
        });
    }

    /// <inheritdoc />
    protected override void Update() => RemainTimeLB.Value = WeekEndIn();

    /// <summary>"Week ends in" with the week's remaining time.</summary>
    public static string WeekEndIn() => Kit.T("WeekEndIn", FormatUtil.formatTimeLeagues(GameInfo.LeaguesInfo.TimeRemain));

    /// <summary>Opens the leaderboard: moves to the own row when the list is current, else hides it and rebuilds it on the root.</summary>
    public void Open()
    {
        if (!PrepareOpen())
            GameController.Instance.StartRoutine(InitLeaderboardInfo());
    }

    /// <summary>The first half of opening: true when the list is current and moved to the own row; false when it was hidden to rebuild.</summary>
    public bool PrepareOpen()
    {
        if (_leaderBoardItems.Count > 0 && !Stale)
        {
            SetLeaderboardTo(GameInfo.LeaguesInfo.MyRank);
            return true;
        }
        ScrollRectLeaderboard.Node.SetActive(false);
        return false;
    }

    /// <summary>A routine that rebuilds the main list from a copy of the leaderboard, all at once, then ends.</summary>
    public IEnumerator<Wait?> InitLeaderboardInfo()
    {
        var board = GameInfo.LeaguesInfo.LeaderBoard.ToList();
        var info = GameInfo.LeaguesInfo;
        LeaderboardLoad.SetActive(true);
        Stale = false;
        _leaderBoardItems.DestroyAll();
        _topItems.DestroyAll();
        _listed.Clear();
        FillHeader();

        (Func<int, bool> InBand, SkiaSharp.SKColor Colour, int Top, long Ticket)[] bands =
        [
            (r => r <= TopItem.Top40, COLOR.TOP40, TopItem.Top40, info.TicketTop40),
            (r => r > TopItem.Top40 && r <= TopItem.Top70, COLOR.TOP70, TopItem.Top70, info.TicketTop70),
            (r => r > TopItem.Top70, COLOR.TOP100, TopItem.Top100, info.TicketTop100),
        ];
        foreach (var band in bands)
        {
            int before = _leaderBoardItems.Count;
            foreach (var entry in board.Where(e => band.InBand(e.Rank)))
                _listed.Add(NewRow(_leaderBoardItems, LeaderboardContent, entry, ScrollRectLeaderboard, band.Colour).Node);
            if (_leaderBoardItems.Count == before)
                continue;
            var top = _topItems.AddRow(DATA_RESOURCES.PREFAB.TOP_ITEM, LeaderboardContent);
            top.Node.Size = top.Node.Size with { X = RowWidth };
            top.Background.Fill = Fill.Solid(band.Colour);
            top.SetInfo(band.Top, band.Ticket);
            top.SetScroll(ScrollRectLeaderboard);
            _listed.Add(top.Node);
        }
        Place(LeaderboardContent, _listed);
        LeaderboardLoad.SetActive(false);
        ScrollRectLeaderboard.Node.SetActive(true);
        SetLeaderboardTo(info.MyRank);
        yield break;
    }

    private float RowWidth => Compact ? LeaderBoardItem.WidthL : LeaderBoardItem.Width;

    private LeaderBoardItem NewRow(List<LeaderBoardItem> rows, Node parent, MiniProfile entry, ScrollView scroll,
        SkiaSharp.SKColor colour)
    {
        var row = rows.AddRow(RowTemplate, parent);
        row.SetInfo(entry, scroll);
        row.ImageRank.Fill = Fill.Solid(colour);
        return row;
    }

    // One pitch apart from the top; the content is as tall as its rows, so the view scrolls over exactly them.
    private static void Place(Node content, List<Node> rows)
    {
        for (int i = 0; i < rows.Count; i++)
            rows[i].Pin(Placement.Edge.Top, 0, i * LeaderBoardItem.Pitch);
        content.Size = content.Size with { Y = rows.Count * LeaderBoardItem.Pitch };
    }

    /// <summary>Scrolls the main list so that the row at list position <paramref name="rank"/> - 1 is in view.</summary>
    public void SetLeaderboardTo(int rank)
    {
        if (rank == 0 || _leaderBoardItems.Count == 0 || _leaderBoardItems.Count < rank)
        {
            LoadInView();
            return;
        }
        if (rank <= RowsTopped)
        {
            ScrollRectLeaderboard.NormalizedPosition = new(0, 1);
            LoadInView();
            return;
        }
        var row = _leaderBoardItems[rank - 1].Node;
        // Two and a half rows above the row's centre, within the content's reach.
        float fromTop = _listed.IndexOf(row) * LeaderBoardItem.Pitch + LeaderBoardItem.Pitch / 2 - TopRowsAbove * LeaderBoardItem.Pitch;
        float reach = Math.Max(0, LeaderboardContent.Size.Y - ScrollRectLeaderboard.Node.Height);
        LeaderboardContent.Position = LeaderboardContent.Position with { Y = Math.Clamp(fromTop, 0, reach) };
        ScrollRectLeaderboard.Velocity = default;
        LoadInView();
    }

    /// <summary>Loads the avatars of the main list's rows in view, one row a frame.</summary>
    /// <remarks>A list built or moved by hand may not move its scroll position at all, so no scroll tells the loader.</remarks>
    public void LoadInView()
    {
        int first = Math.Max(0, (int)(LeaderboardContent.Position.Y / LeaderBoardItem.Pitch));
        var rows = _listed.Skip(first).Take(LoadSpan).Select(n => n.GetComponent<LeaderBoardItem>()).OfType<LeaderBoardItem>().ToList();
        OnDialog(LoadAvatars(rows, 0));
    }

    /// <summary>Ranks that show the list from its top.</summary>
    private const int RowsTopped = 4;

    /// <summary>How many row heights the own row stands below the top of the view.</summary>
    private const float TopRowsAbove = 2.5f;

    /// <summary>Rebuilds the friends list: the friends of the promotion band, in their order, then loads their avatars.</summary>
    public void InitFriend()
    {
        _friendItems.DestroyAll();
        foreach (var entry in GameInfo.LeaguesInfo.FriendInLeagues.Where(e => e.Rank <= TopItem.Top40))
            NewRow(_friendItems, FriendsContent, entry, ScrollRectLeaderboardFriend, COLOR.TOP40);
        Place(FriendsContent, [.. _friendItems.Select(f => f.Node)]);
        NoFriends.SetActive(_friendItems.Count == 0);
        OnDialog(LoadAllAvatarFriend(0));
    }

    /// <summary>The main list's position changed: starts loading the avatars of the rows in view.</summary>
    /// <remarks>The rows in view are read from the list itself, band rows and all, so that none is missed at a band's edge.</remarks>
    public void ScrollRectHandle(float percentY)
    {
        if (percentY is < 0 or > 1)
            return;
        LoadInView();
    }

    /// <summary>The friends list's position changed: starts loading their avatars from the first row in view.</summary>
    public void ScrollRectHandleFriend(float percentY)
    {
        if (percentY is < 0 or > 1)
            return;
        OnDialog(LoadAllAvatarFriend((int)Math.Floor((1 - percentY) * (_friendItems.Count - RowsInView))));
    }

    // The loaders run on the dialog, not on this page: focusing a tab hides and shows its page again, which would end them.
    private void OnDialog(IEnumerator<Wait?> loader) => (Node.GetComponentInParent<BaseDialog>() ?? (Component)this).StartRoutine(loader);

    /// <summary>Loads the avatars of the main list's rows from <paramref name="startRank"/> on, one row a frame.</summary>
    public IEnumerator<Wait?> LoadAllAvatar(int startRank) => LoadAvatars(_leaderBoardItems, startRank);

    /// <summary>Loads the avatars of the friends list's rows from <paramref name="startRank"/> on, one row a frame.</summary>
    public IEnumerator<Wait?> LoadAllAvatarFriend(int startRank) => LoadAvatars(_friendItems, startRank);

    private static IEnumerator<Wait?> LoadAvatars(List<LeaderBoardItem> rows, int start)
    {
        for (int i = start; i < start + LoadSpan; i++)
        {
            if (i < 0 || i >= rows.Count)
            {
                // A short list, or a start above its top: the rows that exist still load.
                if (rows.Count > 0)
                    Log.LogDebug("No leaderboard row at position {Position} of {Count}", i, rows.Count);
            }
            else if (rows[i].Exists())
                rows[i].LoadAvatar();
            yield return Wait.NextFrame;
        }
    }

    /// <summary>Fills the header: time, progress, next badge, what promotes at once, title and the ranked or unranked call.</summary>
    public void FillHeader()
    {
        var info = GameInfo.LeaguesInfo;
        int tier = GameInfo.MyProfile.CurrentLeagues;
        RemainTimeLB.Value = WeekEndIn();
        LeagueLook.ShowProgress(MoneySliderLB, TextPercentLB, info);
        LeagueLook.ShowBadge(NextLeaguesLB, tier + 1);
        TextEarnToAdvLB.Value = Kit.T("AdvanceNow", FormatUtil.formatMoneyDetail(info.ChipToAdv - info.ChipWonThisWeek), tier + 1);
        if (TextTicketAdv is not null)
            TextTicketAdv.Value = FormatUtil.formatMoneyDetailNoUnit(info.TicketAdv);
        bool ranked = info.MyRank != 0;
        string leagues = Kit.T("LeaguesCaps") + " " + LeagueLook.Plain(tier);
        TextTitle.Value = !ranked ? Kit.T("LeaderBoardCaps") : Compact ? leagues : Kit.T("LeaderBoardCaps") + " - " + leagues;
        Go_LB.SetActive(ranked);
        Go_PlayAHand.SetActive(!ranked);
    }

    /// <summary>Shows the direct-promotion panel below the highest tier, the highest-league panel at it.</summary>
    public void ShowAdvance()
    {
        bool below = GameInfo.MyProfile.CurrentLeagues < LeagueLook.HighestTier;
        LeaguesAdVanceLB.SetActive(below);
        HighestLeague.SetActive(!below);
    }
}
