using Tessaro.Engine.Drawing;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Shell.Ui.Common;

public partial class Toast
{
    // The pill hangs below the lobby's top bar, clear of the balances and of a side panel's title; at the table, where the
    // top holds only the dealer and the bar's buttons, it stays near the top, clear of the seats. A notice of several lines
    // makes it taller, up to a few lines.
    private const float PillWidth = 640, PillHeight = 60, TopGap = 104, TableTopGap = 16, ShadowRoom = 14, TextInsetY = 8;
    private const float MaxPillHeight = 150;
    private const float TextInsetLeft = 64, TextInsetRight = 28, MinPillWidth = 320;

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
        var root = new Node("Toast").Place(new(0.5f, 1), new(0.5f, 1), new(0.5f, 1), default, new(PillWidth + 40, BandHeight(PillHeight)));
        var pill = Kit.ToastPanel(PillWidth, PillHeight).Pin(Placement.Edge.Top, 0, TopGap);
        pill.Name = "Pill";
        pill.Add(
            Kit.Icon("info", 28, Theme.Amount).Pin(Placement.Edge.Left, 24, 0),
            Kit.Label(out text, null, Theme.BodySize, Theme.Text, FontWeight.Medium, TextAlign.Left)
                .Inset(TextInsetLeft, TextInsetY, TextInsetRight, TextInsetY));
        text.Wrap = true;
        root.Add(pill);
        return root;
    }

    // The band is as tall as the slide, so that the pill is fully out of sight before it slides in.
    private static float BandHeight(float pill, float gap = TopGap) => gap + pill + ShadowRoom;

    /// <summary>Fits the pill to the notice: as wide as one line of it, up to the widest pill, and as tall as its
    /// lines then need, below the top bar or, at the table, near the top; the band grows with it, as tall as the slide.</summary>
    protected static void FitToText(Node root, Text text, bool atTable)
    {
        if (root.Find("Pill") is not { } pill)
            return;
        float gap = atTable ? TableTopGap : TopGap;
        pill.Pin(Placement.Edge.Top, 0, gap);
        const float insets = TextInsetLeft + TextInsetRight;
        float width = Math.Clamp(text.PreferredWidth + insets + 8, MinPillWidth, PillWidth);
        float lines = text.PreferredHeight(width - insets) + 2 * TextInsetY + 12;
        float height = Math.Clamp(lines, PillHeight, MaxPillHeight);
        pill.Size = new(width, height);
        root.Size = root.Size with { Y = BandHeight(height, gap) };
    }
}
