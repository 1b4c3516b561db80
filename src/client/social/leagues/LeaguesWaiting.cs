using Tessaro.Engine.Routines;
using Tessaro.Engine.Scene;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;

namespace Tessaro.Social.Leagues;

/// <summary>The wait between a chest request and the server's answer: a dim screen with a spinner that blocks presses.</summary>
/// <remarks>The answer hides it; without one it hides itself after <see cref="TimeoutSeconds"/>.</remarks>
public sealed class LeaguesWaiting : BaseDialog
{
    /// <summary>Seconds after which the wait gives up on its own.</summary>
    public const float TimeoutSeconds = 10;

    /// <inheritdoc />
    public override void OnShow()
    {
        base.OnShow();
        StopAllRoutines();
        StartRoutine(GiveUp());
    }

    private IEnumerator<Wait?> GiveUp()
    {
        yield return Wait.Seconds(TimeoutSeconds);
        OnHide();
    }

    /// <inheritdoc />
    protected override void ShowEffect()
    {
        if (BackgroundBlur is not null)
            BackgroundBlur.Color = BlurColor;
        ContentDialog.Scale = System.Numerics.Vector2.One;
    }

    [Template(DATA_RESOURCES.PREFAB.DIALOG_BASE + "LeaguesWaiting")]
    internal static Node Build()
    {
        var root = Kit.Backdrop("LeaguesWaiting");
        var spinner = Kit.Icon("spinner", 64, Theme.Amount).Spinning().At(0, 0);
        root.Add(spinner);
        return root.With(new LeaguesWaiting { ContentDialog = spinner });
    }
}
