using Tessaro.Core.Model;
using Tessaro.Core.Model.Table;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui;
using Tessaro.Engine.Ui.Controls;
using Tessaro.Engine.Ui.Images;
using Tessaro.Shell.Lobby;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Shell.App;

/// <summary>The tutorial's overlay: a dimming, a skip button and one object per step with its own buttons.</summary>
public sealed partial class Tutorial : Component
{
    /// <summary>The dimming behind the steps.</summary>
    public required Image Bg { get; init; }

    /// <summary>Ends the tutorial.</summary>
    public required Button ButtonSkip { get; init; }

    /// <summary>One object per step.</summary>
    public required Node[] StepObject { get; init; }

    /// <summary>Spins the lucky bonus.</summary>
    public required Button BtnSpin { get; init; }

    /// <summary>Closes the lucky bonus.</summary>
    public required Button BtnCloseSpin { get; init; }

    /// <summary>The cash-table tile, as in the lobby.</summary>
    public required GameIcon GameIconHoldEm { get; init; }

    /// <summary>Opens the leagues.</summary>
    public required Button BtnLeagues { get; init; }

    /// <summary>Closes the leagues.</summary>
    public required Button BtnCloseLeagues { get; init; }

    /// <summary>The league week's countdown.</summary>
    public required Text RemainTime { get; init; }

    /// <summary>The own league rank.</summary>
    public required Text MyRank { get; init; }

    /// <summary>The badge of the own league, as the lobby's league card shows it.</summary>
    public required Image CurrentLeague { get; init; }

    /// <summary>The controller that drives the steps.</summary>
    public TutorialController? Controller { get; set; }

    /// <inheritdoc />
    protected override void Start()
    {
        if (Controller is not { } c)
            return;
        ButtonSkip.Clicked.Add(c.Skip);
        BtnSpin.Clicked.Add(c.Spin);
        BtnCloseSpin.Clicked.Add(c.CloseSpin);
        BtnLeagues.Clicked.Add(c.OpenLeagues);
        BtnCloseLeagues.Clicked.Add(c.CloseLeagues);
    }

    /// <summary>Shows the object of step <paramref name="index"/> alone.</summary>
    public void GotoStep(int index)
    {
        foreach (var step in StepObject)
            step.SetActive(false);
        StepObject[index].SetActive(true);
    }

    /// <summary>Fills the cash-table tile from the cash-table mode, when the server has listed it.</summary>
    public void InitGameIcon()
    {
        if (GameInfo.ModeGameInfos.TryGetValue(ModeGameInfo.MODE_GAME.HOLDEM, out var holdem))
            GameIconHoldEm.InitInfo(holdem);
    }

    /// <summary>Sets the countdown and the rank as the lobby's league panel does.</summary>
    public void InitLeaguesInfo()
    {
        var leagues = GameInfo.LeaguesInfo;
        CurrentLeague.Sprite = Game.Resources.Sprite(
            SpritePath.LEAGUES + Math.Max(1, GameInfo.MyProfile.CurrentLeagues).ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (leagues.FinishLeaguesInfo is not null)
        {
            RemainTime.Value = "";
            MyRank.Value = Kit.T("SeeResult");
            return;
        }
        RemainTime.Value = Countdown();
        MyRank.Value = Kit.T("Rank", leagues.MyRank != 0 ? leagues.MyRank.ToString(System.Globalization.CultureInfo.InvariantCulture) : Profile.NoValue,
            Math.Max(1, GameInfo.MyProfile.CurrentLeagues));
    }

    /// <inheritdoc />
    protected override void Update() =>
        RemainTime.Value = GameInfo.LeaguesInfo.FinishLeaguesInfo is not null ? "" : Countdown();

    private static string Countdown() => GameInfo.LeaguesInfo.MyRank != 0
        ? Kit.T("WeekEndIn", FormatUtil.formatTimeLeagues(GameInfo.LeaguesInfo.TimeRemain))
        : Kit.T("PlayAHand2");
}
