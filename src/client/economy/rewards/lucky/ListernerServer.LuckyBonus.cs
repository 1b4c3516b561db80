using Microsoft.Extensions.Logging;
using Tessaro.Core.Model;
using Tessaro.Core.Model.Economy;
using Tessaro.Economy.Store;
using Tessaro.Engine.Scene;
using Tessaro.Shell.App;
using Tessaro.Wire;

namespace Tessaro.Core.Protocol;

public partial interface IChatListener
{
    /// <summary>The lucky bonus: the slot's configuration, or the player's state, which opens the lobby.</summary>
    [Routed(CMDClient.CMD_INFO_SPIN)]
    void OnInfoSpin(Message message);
}

// The lucky-bonus information: kind 0 is the slot's configuration, kind 1 the player's state, which also ends the
// login by opening the lobby.
public sealed partial class ListernerServer
{
    /// <summary>The kind of lucky-bonus message that carries the slot's configuration.</summary>
    public const int SpinInfoConfiguration = 0;

    /// <summary>The kind of lucky-bonus message that carries the player's state and opens the lobby.</summary>
    public const int SpinInfoState = 1;

    /// <inheritdoc />
    public void OnInfoSpin(Message message)
    {
        var reader = message.reader();
        var info = GameInfo.LuckyBonusInfo;
        switch (reader.ReadByte())
        {
            case SpinInfoConfiguration:
                // Each list is stored once read whole, so that a message cut short leaves no empty places in it.
                var help = new long[TableCount(reader.ReadByte(), "help values")];
                for (var i = 0; i < help.Length; i++)
                    help[i] = reader.ReadLong();
                info.HelpValues = help;
                var stakes = new SpinStake[TableCount(reader.ReadByte(), "spin stakes")];
                for (var i = 0; i < stakes.Length; i++)
                    stakes[i] = new SpinStake { Gold = reader.ReadLong(), MoneyWin = reader.ReadLong() };
                info.SpinStakes = stakes;
                info.ValueFreeSpin = reader.ReadByte();
                info.ValueVideoAds = reader.ReadByte();
                info.ValueGoldSpin = reader.ReadByte();
                break;
            case SpinInfoState:
                info.TimeRemain = reader.ReadInt();
                info.VipBonus = reader.ReadInt();
                // The server counts the days of the series from 1, the screens from 0.
                info.CurrentDay = reader.ReadInt() - 1;
                var days = new SpinDay[TableCount(reader.ReadByte(), "spin days")];
                for (var i = 0; i < days.Length; i++)
                    days[i] = new SpinDay { Day = reader.ReadInt(), Bonus = reader.ReadInt() };
                info.SpinDays = days;
                info.NumVideoAdsSpinRemain = reader.ReadByte();
                GameController.ScreenManager.OpenStage(ScreenManager.StateGame.LOBBY, OpenLobby);
                break;
        }
    }

    // Runs inside the stage switch, once the lobby is found and before it opens. It catches for itself, since the
    // router's catch is long gone by then: a failure here must still let the switch end and release the held messages.
    private void OpenLobby()
    {
        try
        {
            var dialogs = GameController.DialogManager;
            if (dialogs._dialogAlert.Exists())
                dialogs._dialogAlert.OnHide();
            if (dialogs._dialogReconnect.Exists())
                dialogs._dialogReconnect.OnHide();
            dialogs.HideAllDialog();

            var lobby = GameController.ScreenManager.lobby
                ?? throw new InvalidOperationException("The lobby stage holds no lobby.");
            lobby.InitListModeGame(GameInfo.ModeGameInfos);
            lobby.InitProfile();
            lobby.InitSpinInfo();
            lobby.SetNotifyButtonReward();
            PurchaseController.ResendPendingPurchases();
            // On the root object, so that the first-login reward survives a stage switch.
            Owner.StartRoutine(lobby.FlowStepLogin());
            GameController.FacebookHelper.ListFriends();
            GameInfo.IsGameLoadDone = true;
        }
        catch (Exception e)
        {
            Log.LogError(e, "OpenLobby");
        }
    }
}
