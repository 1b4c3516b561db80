using SkiaSharp;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;
using Tessaro.Shell.App;
using Tessaro.Shell.Ui;

namespace Tessaro.Table;

/// <summary>A short notice over the table, such as a change of the blinds; it fades away by itself.</summary>
public sealed class TableNotice : BaseController
{
    /// <summary>Seconds a notice stays.</summary>
    public const float StaySeconds = 2.5f;

    private const float FadeSeconds = 0.3f;

    /// <summary>The notice's text.</summary>
    public required Text Text { get; init; }

    private Tween? _show;

    /// <summary>Shows <paramref name="text"/> as written.</summary>
    public void Show(string text)
    {
        Text.ShowLiteral(text);
        var group = GetComponent<CanvasGroup>()!;
        _show?.Kill();
        Node.SetActive(true);
        group.Alpha = 0;
        _show = Tween.Sequence()
            .Then(group.FadeTo(1, FadeSeconds))
            .Wait(StaySeconds)
            .Then(group.FadeTo(0, FadeSeconds))
            .Call(() => Node.SetActive(false))
            .BindTo(this);
    }

    /// <summary>A hidden notice on a dark pill.</summary>
    public static Node Build()
    {
        var node = Kit.Pill(420, 44);
        node.Name = "Notice";
        node.GetComponent<Shape>()!.Fill = Fill.Solid(new SKColor(8, 11, 31, 220));
        node.Add(Kit.Label(out var text, null, 18).Inset(16, 0, 16, 0));
        node.AddComponent<CanvasGroup>();
        node.SetActive(false);
        return node.With(new TableNotice { Text = text });
    }
}
