using Tessaro.Core.Model;
using Tessaro.Core.Model.Leagues;
using Tessaro.Engine.Routines;
using Tessaro.Engine.Ui.Controls;
using Tessaro.Shell.App;
using Tessaro.Shell.Ui;

namespace Tessaro.Social.Leagues.Results;

/// <summary>The week's result: the tier left and the tier entered, the chips won last week and the tickets won.</summary>
public sealed partial class DialogLeaguesResult : BaseDialog
{
    /// <summary>Seconds between Continue and the dialog's hiding, while the tickets fly.</summary>
    public const float ContinueSeconds = 0.5f;

    /// <summary>The badge swap and texts.</summary>
    public required LeagueCeremony Ceremony { get; init; }

    /// <summary>The dim backdrop, which closes the dialog and keeps the result waiting.</summary>
    public required Button RootButton { get; init; }

    /// <inheritdoc />
    protected override void Start()
    {
        RootButton.Clicked.Add(OnHide);
        Ceremony.ButtonContinue.Clicked.Add(Continue);
        Ceremony.TurnRays();
    }

    /// <summary>Shows the result of a finished week.</summary>
    public void OnShow(FinishLeaguesInfo finishLeaguesInfo)
    {
        base.OnShow();
        SetTicket(finishLeaguesInfo.Ticket);
        SetInfo(finishLeaguesInfo.LastLeague, finishLeaguesInfo.CurrentLeague, finishLeaguesInfo.ChipWonLastWeek);
        Ceremony.ShowFrom();
    }

    /// <summary>Shows the tickets won.</summary>
    public void SetTicket(long ticket) => Ceremony.SetTicket(ticket);

    /// <summary>Writes the texts and puts the old badge in place.</summary>
    public void SetInfo(int leaguesFrom, int leaguesTo, long moneyWon) => Ceremony.SetInfo(leaguesFrom, leaguesTo, moneyWon);

    /// <inheritdoc />
    protected override void OnShowComplete() => Ceremony.Swap(this);

    private void Continue()
    {
        if (Ceremony.Ticket > 0)
            GameController.EffectController.StartTicketEff(Ceremony.ImageTicket, false);
        GameInfo.LeaguesInfo.FinishLeaguesInfo = null;
        LeagueScreens.Lobby?.InitLeaguesInfo();
        StartRoutine(HideSoon());
    }

    private IEnumerator<Wait?> HideSoon()
    {
        yield return Wait.Seconds(ContinueSeconds);
        OnHide();
    }
}
