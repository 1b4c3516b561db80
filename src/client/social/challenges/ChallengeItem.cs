using System.Globalization;
using SkiaSharp;
using Tessaro.Core.Model;
using Tessaro.Core.Model.Social;
using Tessaro.Core.Model.Table;
using Tessaro.Core.Protocol;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;
using Tessaro.Engine.Ui.Controls;
using Tessaro.Engine.Ui.Images;
using Tessaro.Engine.Ui.Shapes;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Toolkit;
using Tessaro.Social.Buddies;

namespace Tessaro.Social.Challenges;

/// <summary>One challenge row: its kind, description, progress, tickets and time, with swap and collect.</summary>
public sealed partial class ChallengeItem : Component
{
    private const float SwapSeconds = 0.1f;
    private const int StreakBase = 9;
    private const float RewardLeft = 92;

    /// <summary>The time line.</summary>
    public required Text TextTime { get; init; }

    /// <summary>Coloured by the table type.</summary>
    public required Shape TypeBackground { get; init; }

    /// <summary>The challenge type's icon.</summary>
    public required Image TypeIcon { get; init; }

    /// <summary>What the challenge asks.</summary>
    public required Text Description { get; init; }

    /// <summary>Progress, 0 to 100.</summary>
    public required Slider ProgressBar { get; init; }

    /// <summary>The tickets paid.</summary>
    public required Text Ticket { get; init; }

    /// <summary>The whole row.</summary>
    public required Button Button { get; init; }

    /// <summary>The hot-streak mark.</summary>
    public required Node Streak { get; init; }

    /// <summary>Laid over a collected row.</summary>
    public required Node Blur { get; init; }

    /// <summary>Opens the swap confirmation.</summary>
    public required Button ButtonSkip { get; init; }

    /// <summary>The selection mark.</summary>
    public required Node Focus { get; init; }

    /// <summary>The swap confirmation.</summary>
    public required Node GroupSkip { get; init; }

    /// <summary>Confirms the swap.</summary>
    public required Button ButtonSkip2 { get; init; }

    /// <summary>Closes the swap confirmation.</summary>
    public required Button ButtonCancel { get; init; }

    /// <summary>The swaps left.</summary>
    public required Text TextSwap { get; init; }

    /// <summary>Collects the tickets.</summary>
    public required Button ButtonCollect { get; init; }

    /// <summary>The reward line of a finished challenge.</summary>
    public required Node TextReward { get; init; }

    /// <summary>The ticket picture, where the burst of a collect starts.</summary>
    public required Image TicketImage { get; init; }

    /// <summary>The progress text.</summary>
    public required Text TextValue { get; init; }

    /// <summary>Shown when the open table counts.</summary>
    public required Node ImageDoing { get; init; }

    /// <summary>The streak step, such as 3/8.</summary>
    public required Text TextStreakProcess { get; init; }

    private ChallengeInfo? _challengeInfo;
    private Tween? _skipTween;
    private bool _isSend;
    private string _textTimeString = "";

    /// <summary>The challenges that have asked for a new list at 0 seconds, shared by the rows of one list; a challenge in it
    /// does not ask again until its time has moved. A row without it asks once in its life.</summary>
    internal HashSet<int>? AskedAtZero { get; set; }

    /// <summary>The row's challenge.</summary>
    public ChallengeInfo? ChallengeInfo => _challengeInfo;

    /// <inheritdoc />
    protected override void Start()
    {
        ButtonSkip.Clicked.Add(() => OpenGroupSkip(true));
        ButtonCancel.Clicked.Add(() => OpenGroupSkip(false));
        ButtonSkip2.Clicked.Add(() =>
        {
            if (_challengeInfo is { } c)
                SendData.SwapChallenger(c.Id);
        });
        ButtonCollect.Clicked.Add(() =>
        {
            if (_challengeInfo is not { } c)
                return;
            GameController.EffectController.StartTicketEff(TicketImage, false);
            SendData.ClaimChallenges(c.Id);
        });
    }

    /// <summary>Fills the row from a challenge.</summary>
    public void SetInfo(ChallengeInfo challengeInfo)
    {
        _challengeInfo = challengeInfo;
        _textTimeString = Kit.T(challengeInfo.HotTreak > 0 ? "TimeStreak"
            : challengeInfo.TimeType == ChallengeInfo.TIME_TYPE.WEEKLY ? "TimeWeekly" : "TimeDaily");
        var table = SocialKit.OpenTable;
        bool counts = false;
        switch (challengeInfo.TableType)
        {
            case ChallengeInfo.TABLE_TYPE.ALL:
                TypeBackground.Fill = Engine.Ui.Shapes.Fill.Solid(COLOR.ANY_TABLE);
                counts = table is not null;
                break;
            case ChallengeInfo.TABLE_TYPE.TOURNAMENT:
                TypeBackground.Fill = Engine.Ui.Shapes.Fill.Solid(COLOR.TOURNAMENT);
                counts = table?.ModeType == ModeGameInfo.MODE_GAME.SITNGO;
                break;
            case ChallengeInfo.TABLE_TYPE.HOLDEM:
                TypeBackground.Fill = Engine.Ui.Shapes.Fill.Solid(COLOR.HOLDEM);
                counts = table?.ModeType == ModeGameInfo.MODE_GAME.HOLDEM;
                break;
        }
        int type = (int)challengeInfo.ChallengeType;
        if (type >= 0 && type < SpritePath.TypeChallengeName.Length)
            TypeIcon.Sprite = Shell.App.Game.Resources.Sprite(SpritePath.CHALLENGES + SpritePath.TypeChallengeName[type]);
        // The server's words: shown as written, never as markup.
        Description.Value = challengeInfo.Description ?? "";
        ProgressBar.SetWithoutNotify(challengeInfo.Percent);
        Ticket.Value = FormatUtil.formatMoneyDetailNoUnit(challengeInfo.Ticket);
        ButtonSkip.Node.SetActive(GameInfo.NumberOfSwapChallenge > 0);
        Streak.SetActive(challengeInfo.HotTreak > 0);
        Description.Node.SetActive(true);
        ProgressBar.Node.SetActive(true);
        TextValue.Node.SetActive(true);
        ButtonCollect.Node.SetActive(false);
        TextReward.SetActive(false);
        Blur.SetActive(false);
        Focus.SetActive(false);
        ImageDoing.SetActive(false);
        switch (challengeInfo.Status)
        {
            case ChallengeInfo.STATUS.DONE:
                ProgressBar.Node.SetActive(false);
                Description.Node.SetActive(false);
                TextValue.Node.SetActive(false);
                ButtonSkip.Node.SetActive(false);
                ButtonCollect.Node.SetActive(true);
                TextReward.SetActive(true);
                _textTimeString = Kit.T("ChallengeComplete");
                TextTime.Value = _textTimeString;
                break;
            case ChallengeInfo.STATUS.DONE_N_RECEIVE:
                Blur.SetActive(true);
                TextReward.SetActive(true);
                TextValue.Node.SetActive(false);
                ButtonSkip.Node.SetActive(false);
                ProgressBar.Node.SetActive(false);
                _textTimeString = Kit.T("ChallengeComplete");
                TextTime.Value = _textTimeString;
                break;
            default:
                ImageDoing.SetActive(counts && table!.Stake.SB >= challengeInfo.MinBet);
                break;
        }
        ShowReward(challengeInfo.Status == ChallengeInfo.STATUS.DONE_N_RECEIVE);
        if (challengeInfo.TimeType == ChallengeInfo.TIME_TYPE.WEEKLY || challengeInfo.HotTreak > 0)
            ButtonSkip.Node.SetActive(false);
        TextSwap.Value = Kit.T("SwapRemain", GameInfo.NumberOfSwapChallenge);
        TextValue.Value = challengeInfo.Value ?? "";
        TextStreakProcess.Value = challengeInfo.HotTreak > 0
            ? (StreakBase - challengeInfo.HotTreak).ToString(CultureInfo.InvariantCulture) + "/8" : "";
    }

    // A finished row offers its reward where the description stood; a collected row keeps what was done, on one line,
    // and says so on the line of the progress bar.
    private void ShowReward(bool collected)
    {
        Description.Wrap = !collected;
        TextReward.Require<Text>().Value = Kit.T(collected ? "ChallengeCollected" : "ChallengeReward");
        TextReward.Pin(collected ? Placement.Edge.BottomLeft : Placement.Edge.TopLeft, RewardLeft, collected ? 8 : 36);
    }

    /// <summary>Slides the swap confirmation in or out.</summary>
    public void OpenGroupSkip(bool open)
    {
        _skipTween?.Kill();
        float hidden = -GroupSkip.Width / 2;
        if (open)
        {
            GroupSkip.SetActive(true);
            GroupSkip.Position = new(hidden, GroupSkip.Position.Y);
            _skipTween = GroupSkip.MoveXTo(0, SwapSeconds).SetEase(Ease.Linear);
        }
        else
            _skipTween = GroupSkip.MoveXTo(hidden, SwapSeconds).SetEase(Ease.Linear).OnComplete(() => GroupSkip.SetActive(false));
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (_challengeInfo is not { } c)
            return;
        if (_textTimeString.Length > 0 && c.Status == ChallengeInfo.STATUS.IN_PROGRESS)
            TextTime.Value = string.Format(CultureInfo.InvariantCulture, _textTimeString, FormatUtil.formatTimeLeagues(c.TimeRemain));
        // A challenge at 0 asks for the list once, across rebuilds of its row, until the server gives it a new time.
        if (c.TimeRemain > 0)
        {
            AskedAtZero?.Remove(c.Id);
            return;
        }
        if (_isSend)
            return;
        _isSend = true;
        if (AskedAtZero?.Add(c.Id) ?? true)
            SendData.RequestChallengesInfo();
    }

    /// <summary>A colour for the step images: white when reached, else the tint of an unreached step.</summary>
    public static SKColor StepColor(bool reached) => reached ? SKColors.White : Theme.ChallengeStepAhead;
}
