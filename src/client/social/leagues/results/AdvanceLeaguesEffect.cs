using Tessaro.Core.Model;
using Tessaro.Engine.Routines;
using Tessaro.Engine.Ui.Controls;
using Tessaro.Shell.App;
using Tessaro.Shell.Ui;

namespace Tessaro.Social.Leagues.Results;

/// <summary>The panel of a direct promotion, opened from the table: the new tier, the chips won and the tickets gained.</summary>
public sealed partial class AdvanceLeaguesEffect : SlideDialog
{
    /// <summary>The badge swap and texts.</summary>
    public required LeagueCeremony Ceremony { get; init; }

    /// <summary>The dim backdrop, which closes the panel.</summary>
    public required Button RootButton { get; init; }

    /// <inheritdoc />
    protected override void Start()
    {
        RootButton.Clicked.Add(OnHide);
        Ceremony.ButtonContinue.Clicked.Add(Continue);
        Ceremony.TurnRays();
    }

    /// <summary>Prepares the panel for a promotion.</summary>
    public void SetInfo(int leaguesFrom, int leaguesTo, long moneyWon) => Ceremony.SetInfo(leaguesFrom, leaguesTo, moneyWon);

    /// <summary>Shows the tickets gained with the promotion.</summary>
    public void SetTicket(long ticket) => Ceremony.SetTicket(ticket);

    /// <summary>Slides the panel in with the old badge, which then swaps for the new one.</summary>
    public override void OnShow()
    {
        base.OnShow();
        Ceremony.ShowFrom();
    }

    /// <inheritdoc />
    protected override void OnShowComplete() => Ceremony.Swap(this);

    private void Continue()
    {
        GameController.EffectController.StartTicketEff(Ceremony.ImageTicket, false);
        LeagueScreens.Table?.ClearLeaguesIcon();
        GameInfo.LeaguesInfo.FinishLeaguesInfo = null;
        StartRoutine(HideSoon());
    }

    private IEnumerator<Wait?> HideSoon()
    {
        yield return Wait.Seconds(DialogLeaguesResult.ContinueSeconds);
        OnHide();
    }
}
