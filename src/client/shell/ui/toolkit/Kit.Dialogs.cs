using System.Numerics;
using SkiaSharp;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui.Controls;
using Tessaro.Engine.Ui.Images;
using Tessaro.Engine.Ui.Shapes;

namespace Tessaro.Shell.Ui.Toolkit;

public static partial class Kit
{
    private const float TitleBand = 84;
    private const float DialogPadding = 32;

    /// <summary>The panel size of a dialog size.</summary>
    public static Vector2 PanelSize(DialogSize size) => size switch
    {
        DialogSize.Small => new(560, 340),
        DialogSize.Medium => new(720, 480),
        _ => new(880, 560),
    };

    /// <summary>A dialog: a dim backdrop over the whole screen, a centred panel with a title and a close button, and the content.</summary>
    /// <param name="size">The panel's size.</param>
    /// <param name="titleKey">The title's text key; null for a title that code writes.</param>
    /// <param name="panel">The panel, which the dialog's show effect scales.</param>
    /// <param name="close">Whether the panel has a close button.</param>
    /// <param name="content">Placed in the panel below the title band, centred.</param>
    public static Node Dialog(DialogSize size, string? titleKey, out Node panel, bool close, params Node[] content) =>
        Dialog(PanelSize(size), titleKey, out panel, close, content);

    /// <summary>A dialog with a panel of any size.</summary>
    public static Node Dialog(Vector2 size, string? titleKey, out Node panel, bool close, params Node[] content)
    {
        var root = Backdrop("Dialog" + titleKey);
        panel = Panel(size.X, size.Y, goldEdge: true).At(0, 0);
        root.Add(panel);

        panel.Add(Heading(out var title, titleKey).TopBand(TitleBand, 96));
        Button? closeButton = null;
        if (close)
            panel.Add(CloseButton(out closeButton).Pin(Placement.Edge.TopRight, 20, 20));

        var body = new Node("Content").Inset(DialogPadding, TitleBand, DialogPadding, DialogPadding);
        foreach (var piece in content)
            body.Add(piece);
        panel.Add(body);
        panel.AddComponent(new CommonDialog { Title = title, ButtonClose = closeButton });
        return root;
    }

    /// <summary>A full-screen node with the dim colour, which takes every press so that nothing under it can be pressed.</summary>
    public static Node Backdrop(string name)
    {
        var root = Node(out Image dim, name).Stretch();
        dim.Color = Theme.Backdrop;
        return root;
    }

    /// <summary>A backdrop whose dim area is a button, which the dialog binds to close itself.</summary>
    public static Node ClosingBackdrop(string name, out Button backdrop)
    {
        var root = Backdrop(name);
        backdrop = root.AddComponent<Button>();
        backdrop.TargetGraphic = root.GetComponent<Image>();
        return root;
    }

    /// <summary>The gap between a side panel or a toast and the screen's edges.</summary>
    public const float SideMargin = 16;

    /// <summary>The height of a side panel's title band, which holds its title and close button.</summary>
    public const float SideTitleBand = 76;

    /// <summary>The height of a side panel on a 16:9 screen: the screen's less a margin above and below.</summary>
    public const float SidePanelHeight = World.ReferenceHeight - 2 * SideMargin;

    /// <summary>The height of a side panel's body, below its title band.</summary>
    public const float SideBodyHeight = SidePanelHeight - SideTitleBand - SideMargin;

    /// <summary>A panel that slides in at one side of the screen, the one look of every side panel: a light dim over
    /// the screen that takes every press, a hit area over it, which the dialog binds to close itself, and the
    /// gold-edged panel a margin from the side, the top and the bottom, with its title and close button in a band at
    /// the top.</summary>
    /// <param name="name">The root's name.</param>
    /// <param name="width">The panel's width.</param>
    /// <param name="side">The screen's side, <see cref="Placement.Edge.Left"/> or <see cref="Placement.Edge.Right"/>.</param>
    /// <param name="titleKey">The title's text key; null for a title that code writes.</param>
    /// <param name="background">The hit area beside the panel.</param>
    /// <param name="panel">The panel, which the dialog slides.</param>
    /// <param name="body">The panel below its title band, inset by the margin, for the content.</param>
    public static Node SidePanel(string name, float width, Vector2 side, string? titleKey, out Button background,
        out Node panel, out Node body)
    {
        var root = Backdrop(name);
        root.Require<Image>().Color = Theme.SideBackdrop;
        root.Add(HitArea(out background, 10, 10).Stretch());
        // As tall as the screen less the margins, at any aspect: nothing of the screen beside it shows above or below.
        panel = Panel(width, SidePanelHeight, Theme.PanelRadius, goldEdge: true)
            .Place(new(side.X, 0), new(side.X, 1), side, new(side.X < 0.5f ? SideMargin : -SideMargin, 0), new(width, -2 * SideMargin));
        panel.Add(Heading(out var title, titleKey).Sized(width - 2 * (RoundButtonSize + SideMargin), 44)
            .Pin(Placement.Edge.Top, 0, (SideTitleBand - 44) / 2));
        panel.Add(CloseButton(out var close).Pin(Placement.Edge.TopRight, SideMargin, SideMargin));
        body = new Node("Content").Inset(SideMargin, SideTitleBand, SideMargin, SideMargin);
        panel.Add(body);
        panel.AddComponent(new CommonDialog { Title = title, ButtonClose = close });
        root.Add(panel);
        return root;
    }

    /// <summary>A toast's panel, the one shape of every notice that slides in at the top: gold-edged, with the panels'
    /// corners, pinned the side margin below the top of its parent; it lets presses through.</summary>
    public static Node ToastPanel(float width, float height)
    {
        var panel = Panel(width, height, Theme.PanelRadius, goldEdge: true).Pin(Placement.Edge.Top, 0, SideMargin);
        panel.Name = "Toast";
        panel.Require<Shape>().RaycastTarget = false;
        return panel;
    }
}
