using Tessaro.Engine.Drawing;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;
using Tessaro.Shell.App;
using Tessaro.Shell.Ui;

namespace Tessaro.Economy.Rewards;

/// <summary>A short message in a pill near the bottom of the screen that fades away by itself.</summary>
/// <remarks>The rewards' own toast: a refused spin, a skipped video. It lives over the dialogs, on the dialog registry.</remarks>
public sealed class RewardToast : BaseController
{
    /// <summary>Seconds a toast stays fully shown.</summary>
    public const float ShowSeconds = 2;

    private const float FadeSeconds = 0.3f, Width = 620, Height = 56, Lift = 110;

    /// <summary>The message.</summary>
    public required Text Message { get; init; }

    /// <summary>The last toast shown, while it is on screen.</summary>
    public static RewardToast? Current { get; private set; }

    /// <summary>Shows <paramref name="text"/> as written, replacing the toast on screen.</summary>
    public static void ShowToast(string text)
    {
        if (Current.Exists())
            Current.Node.Destroy();
        var node = Kit.Pill(Width, Height);
        node.Name = "Toast";
        node.Add(Kit.Label(out var label, null, Theme.BodySize, Theme.Text, FontWeight.Medium).Inset(24, 0, 24, 0));
        label.ShowLiteral(text);
        var group = node.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        var toast = new RewardToast { Message = label };
        node.AddComponent(toast);
        GameController.DialogManager.Node.Add(node);
        node.Pin(Placement.Edge.Bottom, 0, Lift);
        Current = toast;
        group.Alpha = 0;
        Tween.Sequence()
            .Then(group.FadeTo(1, FadeSeconds))
            .Wait(ShowSeconds)
            .Then(group.FadeTo(0, FadeSeconds))
            .Call(node.Destroy);
    }
}
