using System.Globalization;
using System.Numerics;
using SkiaSharp;
using Tessaro.Core.Model;
using Tessaro.Core.Model.Social;
using Tessaro.Core.Model.Table;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;
using Tessaro.Engine.Ui.Controls;
using Tessaro.Engine.Ui.Shapes;
using Tessaro.Shell.App;
using Tessaro.Shell.Lobby;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Toolkit;
using Tessaro.Social.Leagues;

namespace Tessaro.Social.Challenges;

/// <summary>The challenges: a full dialog from the lobby with the hot-streak panel, or a compact panel sliding in at the table.</summary>
public sealed partial class DialogChallenges : BaseDialog
{
    private const int StreakBase = 9;
    private const int StreakSteps = 8;
    private const int DailyToUnlock = 3;
    private const float SlideSeconds = 0.3f;

    /// <summary>The markers on the two sliders, one per challenge whose mode is listed.</summary>
    public List<StakeLocation> StakeLocations { get; } = [];

    /// <summary>The cash-table picker, shown for a challenge of cash or any tables.</summary>
    public required SelectStakes HoldemMode { get; init; }

    /// <summary>The Sit&amp;Go picker, shown for a tournament challenge.</summary>
    public required SelectTournament TournamntMode { get; init; }

    /// <summary>Opens the league rewards, where the tickets are spent.</summary>
    public required Button ButtonRedeem { get; init; }

    /// <summary>The rows by challenge id.</summary>
    public Dictionary<int, ChallengeItem> ChallengeItems { get; } = [];

    /// <summary>The detail area, shown in the full form.</summary>
    public required Node Detail { get; init; }

    /// <summary>The help, shown until a row is selected.</summary>
    public required Node Help { get; init; }

    /// <summary>The panel of rows; its width is the compact form's slide.</summary>
    public required Node LeftBackground { get; init; }

    /// <summary>The parent of the rows.</summary>
    public required Node ChallengesContent { get; init; }

    /// <summary>The note over the list while there is no challenge.</summary>
    public required Node EmptyNote { get; init; }

    /// <summary>The player's tickets.</summary>
    public required Text MyTicket { get; init; }

    /// <summary>The hot streak running.</summary>
    public required Node GoStreakProgess { get; init; }

    /// <summary>The steps towards unlocking a hot streak.</summary>
    public required Node GoUnlockStreak { get; init; }

    /// <summary>The steps towards unlocking.</summary>
    public required Shape[] ImageStep { get; init; }

    /// <summary>The streak step, such as 3/8.</summary>
    public required Text TextStreakProgress { get; init; }

    /// <summary>What the streak panel says.</summary>
    public required Text TextStreakProgressDes { get; init; }

    /// <summary>The streak's progress fill.</summary>
    public required Node ImageProgress { get; init; }

    /// <summary>The backdrop's button: closes the compact form.</summary>
    public required Button ButtonBackground { get; init; }

    /// <summary>The compact form's close button, on the panel of rows; the full form closes from its detail panel.</summary>
    public required Button ButtonCloseCompact { get; init; }

    /// <summary>The streak fill, 0 to 1.</summary>
    public float StreakFill { get; private set; }

    // The challenges whose row asked for a new list at 0 seconds; a challenge asks again only once its time has moved.
    private readonly HashSet<int> _askedAtZero = [];
    private Vector2 _origilPosition;
    private bool _isFull = true;

    /// <inheritdoc />
    protected override void Awake()
    {
        base.Awake();
        _origilPosition = Node.Position;
        ButtonBackground.Clicked.Add(() =>
        {
            if (!_isFull)
                OnHide();
        });
        ButtonRedeem.Clicked.Add(() =>
        {
            OnHide();
            GameController.DialogManager.DialogLeagues.OnShow(DialogLeagues.TabRewards);
        });
        // Joining a table leaves the challenges behind.
        HoldemMode.ButtonPlay.Clicked.Add(OnHide);
        TournamntMode.ButtonPlay.Clicked.Add(OnHide);
        // Set at creation rather than at the first frame, so the markers follow the sliders from the very first show.
        HoldemMode.MySliderBar.SetUpdateSliderCallBack2(UpdateStatusStakeLocation);
        TournamntMode.MySliderBar.SetUpdateSliderCallBack2(UpdateStatusStakeLocation);
    }

    /// <summary>Opens the dialog: the full form from the lobby, the compact one from the table.</summary>
    public void OnShow(bool isFull)
    {
        _isFull = isFull;
        // The compact form is the panel of rows alone, a side panel's margin from the screen's left edge, where it
        // slides in from.
        ContentDialog.Position = isFull ? Vector2.Zero : new((ContentDialog.Width - Node.Width) / 2 + Kit.SideMargin, 0);
        ButtonCloseCompact.Node.SetActive(!isFull);
        // The compact form is as tall as a side panel on any screen; the full form keeps the template's height.
        LeftBackground.Size = LeftBackground.Size with { Y = isFull ? Detail.Size.Y : Node.Height - 2 * Kit.SideMargin };
        InitChallengeInfo();
        InitChalenges();
        Detail.SetActive(isFull);
        base.OnShow();
        if (!isFull)
            ResetFocus(null);
        if (BackgroundBlur is not null)
            BackgroundBlur.Color = isFull ? SKColors.White : Theme.SideBackdrop;
        if (isFull)
            BackgroundBlur?.ColorTo(BlurColor, ShowSeconds);
    }

    /// <summary>Rebuilds the markers and the rows from the challenge list: weekly, hot streak, the rest, collected last.</summary>
    public void InitChalenges()
    {
        InitStakeLocation();
        ChallengeItems.DestroyAll();
        _askedAtZero.IntersectWith(GameInfo.ChallengesInfo.Keys);
        int position = 0;
        // OrderBy is stable: challenges of one priority keep the server's order.
        foreach (var challenge in GameInfo.ChallengesInfo.Values.OrderBy(c => c.Priority))
        {
            var row = BaseController.InstantiatePrefab<ChallengeItem>(DATA_RESOURCES.PREFAB.CHALLENGE_ITEM, ChallengesContent);
            row.AskedAtZero = _askedAtZero;
            row.SetInfo(challenge);
            ChallengeItems[challenge.Id] = row;
            int p = position;
            row.Button.Clicked.Add(() =>
            {
                if (Detail.ActiveSelf)
                    HanldeChallengeItemSelected(row, challenge, p);
            });
            if (position++ == 0)
                HanldeChallengeItemSelected(row, challenge, 0);
        }
        EmptyNote.SetActive(ChallengeItems.Count == 0);
        if (ChallengeItems.Count == 0)
            ShowHelp();
        InitChallengeInfo();
    }

    // One marker per challenge on the slider of its mode; a challenge whose mode the server has not listed gets none.
    private void InitStakeLocation()
    {
        StakeLocations.DestroyAll();
        // The sliders take their modes' steps first, so that the markers are spread over the real range.
        if (GameInfo.ModeGameInfos.TryGetValue(ModeGameInfo.MODE_GAME.HOLDEM, out var holdem))
            HoldemMode.SetInfo(holdem);
        if (GameInfo.ModeGameInfos.TryGetValue(ModeGameInfo.MODE_GAME.SITNGO, out var sitAndGo))
            TournamntMode.SetInfo(sitAndGo);
        // Markers of one stake stand one above the other rather than on top of each other.
        var atStake = new Dictionary<(bool, int?), int>();
        foreach (var challenge in GameInfo.ChallengesInfo.Values)
        {
            bool tournament = challenge.TableType == ChallengeInfo.TABLE_TYPE.TOURNAMENT;
            // A marker is placed on its slider's track once it knows its stake.
            var marker = BaseController.InstantiatePrefab<StakeLocation>(DATA_RESOURCES.PREFAB.STAKELOCALTION);
            var spot = (tournament, StakeLocation.StepOf(challenge));
            int stacked = atStake.GetValueOrDefault(spot);
            atStake[spot] = stacked + 1;
            if (!marker.Setinfo(challenge, tournament ? TournamntMode.MySliderBar : HoldemMode.MySliderBar, stacked))
            {
                marker.Node.Destroy();
                continue;
            }
            marker.Button.Clicked.Add(() => SlideTo(challenge));
            StakeLocations.Add(marker);
        }
        UpdateStatusStakeLocation();
    }

    /// <summary>Shows the picker of the challenge's mode at its smallest stake, and marks the row and its marker.</summary>
    public void HanldeChallengeItemSelected(ChallengeItem challengeItem, ChallengeInfo info, int count1)
    {
        var kind = StakeLocation.ModeOf(info);
        if (GameInfo.ModeGameInfos.TryGetValue(kind, out var mode))
        {
            Help.SetActive(false);
            bool tournament = kind == ModeGameInfo.MODE_GAME.SITNGO;
            TournamntMode.Node.SetActive(tournament);
            HoldemMode.Node.SetActive(!tournament);
            if (tournament)
                TournamntMode.SetInfo(mode);
            else
                HoldemMode.SetInfo(mode);
            SlideTo(info);
        }
        else
            ShowHelp();
        ResetFocus(challengeItem);
        StakeLocations.Find(m => m.ChallengeInfo == info)?.Node.SetAsLastSibling();
    }

    private void SlideTo(ChallengeInfo info)
    {
        if (StakeLocation.StepOf(info) is not { } step)
            return;
        if (StakeLocation.ModeOf(info) == ModeGameInfo.MODE_GAME.SITNGO)
            TournamntMode.SetSlideValue(step);
        else
            HoldemMode.SetSlideValue(step);
    }

    private void ShowHelp()
    {
        Help.SetActive(true);
        HoldemMode.Node.SetActive(false);
        TournamntMode.Node.SetActive(false);
    }

    /// <summary>Greys each marker whose challenge's smallest stake is above the stake its picker shows.</summary>
    public void UpdateStatusStakeLocation()
    {
        foreach (var marker in StakeLocations)
        {
            if (marker.ChallengeInfo is not { } c)
                continue;
            if (c.TableType == ChallengeInfo.TABLE_TYPE.TOURNAMENT)
            {
                // A Sit&Go's smallest stake is counted in thousands of its buy-in.
                if (TournamntMode.CurrenStake is { } s)
                    marker.UpdateStatus(s.BuyIn / 1000);
            }
            else if (HoldemMode.CurrenStake is { } s)
                marker.UpdateStatus(s.SB);
        }
    }

    /// <summary>Refreshes the row of one challenge.</summary>
    public void UpdateChallenge(int id)
    {
        ChallengeItems[id].SetInfo(GameInfo.ChallengesInfo[id]);
        InitChallengeInfo();
    }

    /// <summary>Fills the hot-streak panel: the running streak, or the daily successes towards one.</summary>
    public void InitChallengeInfo()
    {
        var all = GameInfo.ChallengesInfo.Values.ToList();
        var last = all.LastOrDefault(c => c.HotTreak > 0);
        int s = last is null ? 0 : StreakBase - last.HotTreak;
        int d = all.Count(c => c.TimeType == ChallengeInfo.TIME_TYPE.DAILY && c.Status != ChallengeInfo.STATUS.IN_PROGRESS);
        if (s != 0)
        {
            TextStreakProgressDes.Value = Kit.T("HotStreaksProgressTitle");
            TextStreakProgress.Value = s.ToString(CultureInfo.InvariantCulture) + "/" + StreakSteps.ToString(CultureInfo.InvariantCulture);
            StreakFill = s / (float)StreakSteps;
            ImageProgress.Size = new(StreakWidth * Math.Clamp(StreakFill, 0, 1), ImageProgress.Size.Y);
            GoStreakProgess.SetActive(true);
            GoUnlockStreak.SetActive(false);
            return;
        }
        GoStreakProgess.SetActive(false);
        GoUnlockStreak.SetActive(true);
        TextStreakProgressDes.Value = Kit.T("CompleteMoreChallenges", DailyToUnlock - d);
        // A step is a gold disc tinted by its state: white leaves it gold, the blur colour dims it.
        for (int i = 0; i < ImageStep.Length; i++)
            ImageStep[i].Color = ChallengeItem.StepColor(i < d);
    }

    /// <inheritdoc />
    protected override void Update() => MyTicket.ShowNumber(GameInfo.MyProfile.Ticket, FormatUtil.formatMoneyDetailNoUnit);

    private void ResetFocus(ChallengeItem? selected)
    {
        foreach (var row in ChallengeItems.Values)
            row.Focus.SetActive(row == selected);
    }

    /// <inheritdoc />
    protected override void StopAllTweens()
    {
        if (_isFull)
        {
            base.StopAllTweens();
            Node.Position = _origilPosition;
            return;
        }
        contentTweener?.Kill();
        ContentDialog.Scale = Vector2.One;
        Node.Position = _origilPosition - new Vector2(CompactShift, 0);
    }

    /// <inheritdoc />
    protected override void ShowEffect()
    {
        if (_isFull)
            base.ShowEffect();
        else
            contentTweener = Node.MoveXTo(_origilPosition.X, SlideSeconds);
    }

    /// <inheritdoc />
    public override void OnHide()
    {
        if (!isShowing)
            return;
        if (_isFull)
        {
            Node.SetActive(false);
            return;
        }
        contentTweener?.Kill();
        contentTweener = Node.MoveXTo(_origilPosition.X - CompactShift, SlideSeconds).OnComplete(() => Node.SetActive(false));
    }

    private float CompactShift => LeftBackground.Width + Kit.SideMargin;
}
