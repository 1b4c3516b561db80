using System.Globalization;
using Tessaro.Core.Model;
using Tessaro.Engine.Scene;
using Tessaro.Shell.Res;

namespace Tessaro.Shell.App;

/// <summary>The new player's walk through the lucky bonus, the first cash table and the leagues, as an overlay of steps.</summary>
/// <remarks>
/// Nothing in the game starts it: <see cref="GameInfo.IsCompleteTutorial"/> is true from the start, only
/// <see cref="InitTutorial"/> clears it, and every entry point tests it first, so the overlay stays unmade.
/// </remarks>
public sealed class TutorialController : BaseController
{
    /// <summary>The step shown while the lucky bonus is open, after which skipping gives the bonus its close button back.</summary>
    public const int StepSpin = 1;

    /// <summary>The step that points at the cash-table tile.</summary>
    public const int StepIconGame = 3;

    /// <summary>The step played at the table, with the overlay out of the way.</summary>
    public const int StepAtTable = 4;

    /// <summary>The step over the open leagues, shown without the dimming and the skip button.</summary>
    public const int StepCloseLeagues = 6;

    private const int LeaguesRewardsTab = 1;

    /// <summary>The overlay, once made.</summary>
    public Node? TutorialObject { get; private set; }

    /// <summary>The overlay's component, once made.</summary>
    public Tutorial? Tutorial { get; private set; }

    /// <summary>The step shown.</summary>
    public int CurrentStep { get; private set; }

    /// <summary>Set by a skip; nothing reads it.</summary>
    public bool IsSkip { get; private set; }

    /// <summary>The number of steps, as the overlay has them.</summary>
    public int NumStep { get; private set; }

    /// <summary>A test switch: the spin button only moves to the next step.</summary>
    public bool TestTut { get; set; }

    /// <summary>Called after the first-login reward is claimed; the tutorial stays dormant, so it does nothing.</summary>
    public void Init()
    {
    }

    /// <summary>Starts the tutorial: makes the overlay and shows its first step.</summary>
    public void InitTutorial()
    {
        GameInfo.IsCompleteTutorial = false;
        if (Tutorial is not { } tutorial)
        {
            tutorial = BaseController.InstantiatePrefab<Tutorial>(DATA_RESOURCES.PREFAB.TUTORIAL, Node);
            Tutorial = tutorial;
            TutorialObject = tutorial.Node;
            tutorial.Controller = this;
        }
        tutorial.Node.SetActive(true);
        NumStep = tutorial.StepObject.Length;
        tutorial.InitGameIcon();
        tutorial.InitLeaguesInfo();
        GotoStep(0);
    }

    /// <summary>Shows step <paramref name="index"/>; past the last step the tutorial ends.</summary>
    public void GotoStep(int index)
    {
        if (TutorialObject is null || Tutorial is null)
            return;
        if (index >= NumStep)
        {
            TutorialObject.SetActive(false);
            GameInfo.IsCompleteTutorial = true;
            return;
        }
        TutorialObject.SetActive(true);
        ShowActions(true);
        if (index == StepCloseLeagues)
            ShowActions(false);
        else if (index == StepAtTable)
            TutorialObject.SetActive(false);
        Tutorial.GotoStep(index);
        CurrentStep = index;
        GameController.AnalyticController.LogEvent("Tutorial_Step_" + index.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The next step, while the tutorial runs.</summary>
    public void GotoStepNext()
    {
        if (!GameInfo.IsCompleteTutorial)
            GotoStep(CurrentStep + 1);
    }

    /// <summary>The step of the cash-table tile, while the tutorial runs.</summary>
    public void GotoStepIconGame()
    {
        if (!GameInfo.IsCompleteTutorial)
            GotoStep(StepIconGame);
    }

    /// <summary>Ends the tutorial where it is.</summary>
    public void Skip()
    {
        GameInfo.IsCompleteTutorial = true;
        IsSkip = true;
        TutorialObject?.SetActive(false);
        if (CurrentStep == StepSpin)
            GameController.DialogManager.LuckyBonus.ButtonClose.Node.SetActive(true);
        GameController.AnalyticController.LogEvent("tutorial_skip");
    }

    /// <summary>The spin button: spins the lucky bonus for free, or with the test switch only moves on.</summary>
    public void Spin()
    {
        if (TestTut)
        {
            GotoStep(CurrentStep + 1);
            return;
        }
        GameController.DialogManager.LuckyBonus.SpinHandle();
        TutorialObject?.SetActive(false);
        GameController.AnalyticController.LogEvent("spin_free_tutorial");
    }

    /// <summary>The button that closes the lucky bonus and moves on.</summary>
    public void CloseSpin()
    {
        GameController.DialogManager.LuckyBonus.OnHide();
        GotoStep(CurrentStep + 1);
    }

    /// <summary>The leagues button: the finished week's result when one waits, else the leagues, then the next step.</summary>
    public void OpenLeagues()
    {
        if (GameInfo.LeaguesInfo.FinishLeaguesInfo is { } finished)
            GameController.DialogManager.DialogLeaguesResult.OnShow(finished);
        else
            GameController.DialogManager.DialogLeagues.OnShow(LeaguesRewardsTab);
        GotoStep(CurrentStep + 1);
    }

    /// <summary>The button that closes the leagues and moves on.</summary>
    public void CloseLeagues()
    {
        GameController.DialogManager.DialogLeagues.OnHide();
        GotoStep(CurrentStep + 1);
    }

    // The steps run only once the overlay is made.
    private void ShowActions(bool shown)
    {
        var tutorial = Tutorial ?? throw new InvalidOperationException("The tutorial has not been started.");
        tutorial.Bg.Node.SetActive(shown);
        tutorial.ButtonSkip.Node.SetActive(shown);
    }
}
