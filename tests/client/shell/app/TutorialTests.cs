/*
 * Checks the tutorial controller against its overlay in a running shell: dormant, walked step by
 * step, entered through the lucky bonus dialog, and skipped. Each test takes the controller from
 * the static GameController, starts it with InitTutorial, then drives it by GotoStep calls and by
 * clicks on the overlay's buttons. The results are read from the current step, the active objects
 * and the completion flag in GameInfo.
 */
using Tessaro.Client.Tests.Support;
using Tessaro.Core.Model;
using Tessaro.Engine.Ui.Controls;
using Tessaro.Shell.App;

namespace Tessaro.Client.Tests.Shell.App;

/// <summary>
/// GameController and GameInfo are static, so these tests share one xUnit collection, whose tests
/// do not run in parallel.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed class TutorialTests : IDisposable
{
    private readonly ShellWorld _game = new();

    public void Dispose() => _game.Dispose();

    private void Click(Button button) => button.Clicked.Invoke(_game.World.Logger);

    [Fact]
    public void Dormant_the_entry_points_make_no_overlay()
    {
        // Init alone starts nothing here: without InitTutorial both entry points return with no
        // overlay made and the tutorial counted as complete.
        var tutorial = GameController.TutorialController;
        tutorial.Init();
        tutorial.GotoStepNext();
        tutorial.GotoStepIconGame();
        Assert.True(GameInfo.IsCompleteTutorial);
        Assert.Null(tutorial.TutorialObject);
    }

    [Fact]
    public void Started_it_walks_every_step_by_its_buttons_and_entry_points_and_ends_complete()
    {
        var tutorial = GameController.TutorialController;
        tutorial.TestTut = true;
        tutorial.InitTutorial();
        _game.Step();
        var overlay = tutorial.Tutorial!;
        Assert.False(GameInfo.IsCompleteTutorial);
        Assert.Equal(overlay.StepObject.Length, tutorial.NumStep);
        Assert.True(overlay.StepObject[0].ActiveSelf && overlay.Bg.Node.ActiveSelf);

        tutorial.GotoStep(TutorialController.StepSpin);
        Click(overlay.BtnSpin);
        Assert.Equal(2, tutorial.CurrentStep);
        Click(overlay.BtnCloseSpin);
        Assert.Equal(TutorialController.StepIconGame, tutorial.CurrentStep);
        tutorial.GotoStepNext();
        // The step after the game tile hides the whole overlay without ending the tutorial; the
        // next call brings it back at index 5.
        Assert.False(tutorial.TutorialObject!.ActiveSelf);
        tutorial.GotoStepNext();
        Assert.True(tutorial.TutorialObject.ActiveSelf && overlay.StepObject[5].ActiveSelf);
        Assert.Equal(1, overlay.StepObject.Count(s => s.ActiveSelf));
        Click(overlay.BtnLeagues);
        Assert.True(GameController.DialogManager.DialogLeagues.isShowing);
        Assert.Equal(TutorialController.StepCloseLeagues, tutorial.CurrentStep);
        Assert.False(overlay.Bg.Node.ActiveSelf || overlay.ButtonSkip.Node.ActiveSelf);
        Click(overlay.BtnCloseLeagues);
        Assert.True(GameInfo.IsCompleteTutorial);
        Assert.False(tutorial.TutorialObject.ActiveSelf);
    }

    [Fact]
    public void Closing_the_lucky_bonus_moves_a_running_tutorial_to_the_game_tile()
    {
        var tutorial = GameController.TutorialController;
        var bonus = GameController.DialogManager.LuckyBonus;
        bonus.OnShow();
        _game.Run(0.5);
        Click(bonus.ButtonClose);
        // With no tutorial running, closing the bonus must not create one.
        Assert.Null(tutorial.TutorialObject);

        tutorial.InitTutorial();
        tutorial.GotoStep(TutorialController.StepSpin);
        bonus.OnShow();
        _game.Run(0.5);
        Click(bonus.ButtonClose);
        Assert.False(bonus.isShowing);
        Assert.Equal(TutorialController.StepIconGame, tutorial.CurrentStep);
    }

    [Fact]
    public void A_skip_ends_it_where_it_is()
    {
        var tutorial = GameController.TutorialController;
        tutorial.InitTutorial();
        _game.Step();
        Click(tutorial.Tutorial!.ButtonSkip);
        Assert.True(GameInfo.IsCompleteTutorial && tutorial.IsSkip);
        Assert.False(tutorial.TutorialObject!.ActiveSelf);
        // A skipped tutorial ignores further advances, so the step stays at 0.
        tutorial.GotoStepNext();
        Assert.Equal(0, tutorial.CurrentStep);
    }
}
