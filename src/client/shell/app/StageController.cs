namespace Tessaro.Shell.App;

/// <summary>Base of the login, lobby and table controllers: what runs when a stage opens and closes.</summary>
public abstract class StageController : BaseController
{
    /// <summary>Runs when the stage has become the current stage.</summary>
    public virtual void OnStageOpen()
    {
    }

    /// <summary>Runs when another stage replaces this one.</summary>
    public virtual void OnStageClose()
    {
    }
}
