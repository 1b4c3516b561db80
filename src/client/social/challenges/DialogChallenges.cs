using System.Globalization;
using System.Numerics;
using SkiaSharp;
using Tessaro.Core.Model;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;

namespace Tessaro.Social.Challenges;

/// <summary>The challenges: a full dialog from the lobby with the hot-streak panel, or a compact panel sliding in at the table.</summary>
public sealed partial class DialogChallenges : BaseDialog
{
    /// <summary>The tint of a step not reached yet.</summary>
    public static readonly SKColor ColorBlur = new(84, 61, 103, 165);

    private const int StreakBase = 9;
    private const int StreakSteps = 8;
    private const int DailyToUnlock = 3;
    private const float SlideSeconds = 0.3f;

    /// <summary>The rows by challenge id.</summary>
    public Dictionary<int, ChallengeItem> ChallengeItems { get; } = [];

    /// <summary>The detail area, shown in the full form.</summary>
    public required Node Detail { get; init; }

    /// <summary>The help shown until a row is selected.</summary>
    public required Node Help { get; init; }

    /// <summary>The panel of rows; its width is the compact form's slide.</summary>
    public required Node LeftBackground { get; init; }

    /// <summary>The parent of the rows.</summary>
    public required Node ChallengesContent { get; init; }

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

    /// <summary>The streak fill, 0 to 1.</summary>
    public float StreakFill { get; private set; }

    private Vector2 _origilPosition;
    private bool _isFull = true;
    private float _fullFillWidth;

    /// <summary>True in the full form.</summary>
    public bool IsFull => _isFull;

    /// <inheritdoc />
    protected override void Awake()
    {
        base.Awake();
        _origilPosition = Node.Position;
        _fullFillWidth = ImageProgress.Width;
        ButtonBackground.Clicked.Add(() =>
        {
            if (!_isFull)
                OnHide();
        });
    }

    /// <summary>Opens the dialog: the full form from the lobby, the compact one from the table.</summary>
    public void OnShow(bool isFull)
    {
        _isFull = isFull;
        InitChallengeInfo();
        InitChalenges();
        Detail.SetActive(isFull);
        base.OnShow();
        if (!isFull)
            ResetFocus(null);
        if (BackgroundBlur is not null)
            BackgroundBlur.Color = SKColors.White.WithAlpha(isFull ? (byte)255 : (byte)0);
        if (isFull)
            BackgroundBlur?.ColorTo(BlurColor, ShowSeconds);
    }

    /// <summary>Rebuilds the rows from the challenge list: weekly, hot streak, the rest, collected last.</summary>
    public void InitChalenges()
    {
        foreach (var row in ChallengeItems.Values)
            row.Node.Destroy();
        ChallengeItems.Clear();
        int position = 0;
        foreach (var challenge in GameInfo.ChallengesInfo.Values.OrderBy(c => c.Priority))
        {
            var row = BaseController.InstantiatePrefab<ChallengeItem>(DATA_RESOURCES.PREFAB.CHALLENGE_ITEM)!;
            ChallengesContent.Add(row.Node);
            row.SetInfo(challenge);
            ChallengeItems[challenge.Id] = row;
            row.Button.Clicked.Add(() =>
            {
                if (Detail.ActiveSelf)
                    Select(row);
            });
            if (position++ == 0)
                Select(row);
        }
        InitChallengeInfo();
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
            ImageProgress.Size = new(_fullFillWidth * Math.Clamp(StreakFill, 0, 1), ImageProgress.Height);
            GoStreakProgess.SetActive(true);
            GoUnlockStreak.SetActive(false);
            return;
        }
        GoStreakProgess.SetActive(false);
        GoUnlockStreak.SetActive(true);
        TextStreakProgressDes.Value = Kit.T("CompleteMoreChallenges", DailyToUnlock - d);
        for (int i = 0; i < ImageStep.Length; i++)
            ImageStep[i].Fill = Engine.Ui.Fill.Solid(ChallengeItem.StepColor(i < d));
    }

    /// <inheritdoc />
    protected override void Update() => MyTicket.Value = GameInfo.MyProfile.Ticket.ToString(CultureInfo.InvariantCulture);

    private void Select(ChallengeItem row)
    {
        Help.SetActive(false);
        ResetFocus(row);
    }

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
        Node.Position = _origilPosition - new Vector2(LeftBackground.Width, 0);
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
        contentTweener = Node.MoveXTo(_origilPosition.X - LeftBackground.Width, SlideSeconds).OnComplete(() => Node.SetActive(false));
    }
}
