using System.Globalization;
using SkiaSharp;
using Tessaro.Core.Model;
using Tessaro.Core.Model.Economy;
using Tessaro.Engine.Routines;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Tweens;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Effects;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Economy.Rewards.Daily;

/// <summary>The seven-day login calendar: today's cell is claimed, the server pays, and the dialog celebrates and closes.</summary>
public sealed partial class DialogDailyReward : BaseDialog
{
    /// <summary>The days of the calendar.</summary>
    public const int Days = 7;

    private const int MinChips = 60, MaxChips = 69;
    private const float CelebrateSeconds = 2, CloseSeconds = 0.2f, CloseScale = 0.9f;

    /// <summary>The parent of the cells.</summary>
    public required Node ListContent { get; init; }

    private readonly List<DailyRewardItem> _listRewards = [];

    /// <summary>The cells, in day order.</summary>
    public IReadOnlyList<DailyRewardItem> Cells => _listRewards;

    /// <summary>Shows the dialog and builds the seven cells anew from the profile.</summary>
    public override void OnShow()
    {
        base.OnShow();
        var me = GameInfo.MyProfile;
        _listRewards.Rebuild(DATA_RESOURCES.PREFAB.DAILY_REWARD_ITEM, ListContent, Enumerable.Range(1, Days),
            (cell, i) => cell.SetInfo(new DailyRewardInfo
            {
                Day = Kit.T("DayN", i.ToString(CultureInfo.InvariantCulture)),
                DayID = i,
                Value = i * me.DailyMoney * me.DailyVipLevel,
                IsActive = i == me.DailyLogin && !me.IsReceiveDaily,
            }));
    }

    /// <summary>Marks the cell of <paramref name="day"/> collected; a day outside the calendar marks none.</summary>
    public void SetItemGot(int day)
    {
        if (day >= 1 && day <= _listRewards.Count)
            _listRewards[day - 1].SetIsGot();
    }

    /// <summary>The success: chips fly, then the dialog fades and shrinks, and closes once it has.</summary>
    public IEnumerator<Wait?> GetSuccess()
    {
        GameController.AudioController.PlayOneShot(DATA_RESOURCES.AUDIO.EFFECT_WIN_CHIP_TOTAL);
        StarInWinEff.ThrowChips(Node, MinChips, MaxChips);
        yield return Wait.Seconds(CelebrateSeconds);
        BackgroundBlur?.ColorTo(Theme.Cleared, CloseSeconds);
        ContentDialog.ScaleTo(CloseScale, CloseSeconds).SetEase(Ease.InBack);
        yield return Wait.Seconds(CloseSeconds);
        OnHide();
    }
}
