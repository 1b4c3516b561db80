using Tessaro.Core.Model;
using Tessaro.Core.Protocol;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;
using Tessaro.Engine.Ui.Controls;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Social.Leagues.Chests;

/// <summary>A chest card of the rewards tab: its price, opening with tickets or for a doubled reward after a video, and its help side.</summary>
public sealed partial class Chest : BaseController
{
    private const float FlipSeconds = 0.15f;

    public required Button ButtonOK { get; init; }
    public required Button ButtonOK2 { get; init; }
    public required Button ButtonInfo { get; init; }
    public required Button ButtonClose { get; init; }
    public required Text TextTicket { get; init; }
    public required Node ChestSide { get; init; }
    public required Node HelpSide { get; init; }

    /// <summary>0 bronze, 1 silver, 2 gold; the wire and analytics number is one more.</summary>
    public required int Id { get; init; }

    /// <summary>The price in tickets.</summary>
    public long Ticket { get; private set; }

    private Sequence? _sequence;
    private int WireId => Id + 1;

    /// <inheritdoc />
    protected override void Awake()
    {
        ButtonOK.Clicked.Add(Open);
        ButtonOK2.Clicked.Add(OpenDoubled);
        ButtonInfo.Clicked.Add(() => ShowInfo(true));
        ButtonClose.Clicked.Add(() => ShowInfo(false));
    }

    /// <summary>Shows and keeps the price.</summary>
    public void SetPrice(long ticket)
    {
        TextTicket.Value = FormatUtil.formatMoneyDetailNoUnit(ticket);
        Ticket = ticket;
    }

    private bool Affordable()
    {
        if (GameInfo.MyProfile.Ticket >= Ticket)
            return true;
        GameController.DialogManager.ToastTickets.ShowToast(Kit.T("NotEnoughTickets"));
        return false;
    }

    private void Open()
    {
        if (!Affordable())
            return;
        GameController.AnalyticController.FBLogEvent("reward_open_chest_" + WireId, null, null);
        GameController.DialogManager.DialogWaiting.OnShow();
        SendData.OpenChest(WireId);
    }

    private void OpenDoubled()
    {
        if (!Affordable())
            return;
        GameController.AnalyticController.FBLogEvent("watch_ads_open_chest_" + WireId, null, null);
        int id = WireId;
        // A skipped or failed video sends nothing; the video service tells the player why.
        GameController.AdsController.ShowAd(() =>
        {
            GameController.DialogManager.DialogWaiting.OnShow();
            SendData.OpenChestDouble(id);
            GameController.AnalyticController.FBLogEvent("watch_ads_success_open_chest_" + id, null, null);
        });
    }

    /// <summary>Flips the card to its help side (true) or back to the chest (false).</summary>
    public void ShowInfo(bool isInfo)
    {
        _sequence?.Kill();
        var (from, to) = isInfo ? (ChestSide, HelpSide) : (HelpSide, ChestSide);
        to.Scale = new(0, 1);
        from.Scale = new(1, 1);
        _sequence = Tween.Sequence()
            .Then(from.ScaleXTo(0, FlipSeconds).SetEase(Ease.Linear))
            .Call(() =>
            {
                from.SetActive(false);
                to.SetActive(true);
            })
            .Then(to.ScaleXTo(1, FlipSeconds).SetEase(Ease.OutBack));
        _sequence.BindTo(this);
    }
}
