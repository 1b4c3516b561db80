using SkiaSharp;
using Tessaro.Engine.Drawing;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui;
using Tessaro.Engine.Ui.Shapes;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Table.Results;

public sealed partial class Result
{
    /// <summary>The panel's size: room for the widest five, a high card beside four kickers, and a margin.</summary>
    public const float Width = 5 * CardResult.Width + 3 * CardResultGroup.RunSpacing + GroupGap + 2 * Margin,
        Height = 100;

    private const float GroupGap = 12, Margin = 14;

    /// <summary>The panel: a dark plate with a gold edge, the hand name above its groups of cards.</summary>
    public static Node Build()
    {
        var root = Kit.Node(out Shape plate, "Result").Sized(Width, Height);
        plate.Radius = 16;
        plate.Fill = Fill.Vertical(Theme.ResultPlate.Top, Theme.ResultPlate.Bottom);
        plate.BorderColor = Theme.GoldEdge;
        plate.BorderWidth = 2;
        plate.ShadowBlur = 16;
        plate.RaycastTarget = false;
        root.Add(Kit.Column(6,
            Kit.Label(out var name, null, 20, Theme.Amount, FontWeight.Bold).Sized(Width - 2 * Margin, 24),
            Kit.Row(GroupGap).Named("Groups")).At(0, 0));
        root.AddComponent<CanvasGroup>();
        root.SetActive(false);
        return root.With(new Result
        {
            Background = plate,
            Text = name,
            Groups = root.Child("Column/Groups"),
        });
    }
}
