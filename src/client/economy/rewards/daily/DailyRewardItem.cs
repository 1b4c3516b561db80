using Tessaro.Core.Model;
using Tessaro.Core.Model.Economy;
using Tessaro.Core.Protocol;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui;
using Tessaro.Engine.Ui.Controls;
using Tessaro.Engine.Ui.Images;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;

namespace Tessaro.Economy.Rewards.Daily;

/// <summary>One cell of the daily-reward calendar: its day, its chips, and the claim of today's cell.</summary>
public sealed partial class DailyRewardItem : BaseController
{
    public required Text TextTitle { get; init; }
    public required Text TextValue { get; init; }
    public required Image Icon { get; init; }
    public required Node Tick { get; init; }
    public required Button ButtonGet { get; init; }
    public required Node CoverDeactive { get; init; }

    /// <summary>Fills the cell from <paramref name="item"/> and the profile's daily fields.</summary>
    public void SetInfo(DailyRewardInfo item)
    {
        var me = GameInfo.MyProfile;
        TextTitle.Value = item.Day ?? "";
        TextValue.Value = FormatUtil.formatMoneyDetail(item.Value);
        Icon.Sprite = Game.Resources.Sprite(SpritePath.ITEM_DAILY_REWARD[Math.Clamp(item.DayID - 1, 0, SpritePath.ITEM_DAILY_REWARD.Length - 1)]);
        Tick.SetActive(item.DayID < me.DailyLogin || (item.DayID == me.DailyLogin && me.IsReceiveDaily));
        CoverDeactive.SetActive(!item.IsActive);
        ButtonGet.Interactable = item.IsActive;
        ButtonGet.Clicked.Clear();
        int day = item.DayID;
        ButtonGet.Clicked.Add(() =>
        {
            SendData.GetDailyReward();
            // The spinner keeps the calendar from a second claim until the reply, or gives up after its time-out.
            GameController.DialogManager.DialogWaiting.OnShow();
            GameController.AnalyticController.LogEvent("Daily_Reward_" + day.ToString(System.Globalization.CultureInfo.InvariantCulture));
        });
    }

    /// <summary>Marks the cell collected.</summary>
    public void SetIsGot()
    {
        Tick.SetActive(true);
        CoverDeactive.SetActive(true);
        ButtonGet.Interactable = false;
    }
}
