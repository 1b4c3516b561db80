using Tessaro.Engine.Drawing;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;

namespace Tessaro.Shell.Ui;

public partial class Toast
{
    private const float BandHeight = 96, PillWidth = 640, PillHeight = 60;

    [Template(DATA_RESOURCES.PREFAB.TOAST)]
    internal static Node Build()
    {
        var root = BuildLayout(out var text);
        return root.With(new Toast { ContentDialog = root, TextContent = text });
    }

    /// <summary>The toast's look without its component: a band at the top of the screen holding the toast panel with the notice.</summary>
    /// <remarks>The band is as tall as the slide, so that the pill is fully out of sight before it slides in.</remarks>
    protected static Node BuildLayout(out Text text)
    {
        var root = new Node("Toast").Place(new(0.5f, 1), new(0.5f, 1), new(0.5f, 1), default, new(PillWidth + 40, BandHeight));
        var pill = Kit.ToastPanel(PillWidth, PillHeight);
        pill.Add(
            Kit.Icon("info", 28, Theme.Amount).Pin(Placement.Edge.Left, 24, 0),
            Kit.Label(out text, null, Theme.BodySize, Theme.Text, FontWeight.Medium, TextAlign.Left).Inset(64, 6, 28, 6));
        root.Add(pill);
        return root;
    }
}
