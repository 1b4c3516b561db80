using System.Numerics;
using SkiaSharp;
using Tessaro.Core.Model.Table;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui;
using Tessaro.Engine.Ui.Controls;
using Tessaro.Engine.Ui.Images;
using Tessaro.Engine.Ui.Layout;
using Tessaro.Engine.Ui.Shapes;
using Tessaro.Shell.App;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Social.Buddies;

/// <summary>The pieces the social dialogs share: scrolling lists, tab rows, round avatars and row buttons that dim when off.</summary>
public static class SocialKit
{
    /// <summary>The alpha of a row button that is off.</summary>
    public const float DisabledAlpha = 0.3f;

    /// <summary>Above this alpha a row button acts on a press.</summary>
    public const float EnabledAbove = 0.8f;

    private const float TabHeight = 44;

    /// <summary>The open table's number, mode and stake; null while no table is open.</summary>
    public static TableInfo? OpenTable =>
        GameController.HasServices && GameController.ScreenManager.casino is { } casino && casino.Exists() ? casino.TableInfo : null;

    /// <summary>A well that scrolls a column of rows; rows go under <paramref name="content"/>.</summary>
    public static Node ScrollList(float width, float height, out Node content, float spacing = Theme.Grid)
    {
        var well = Kit.Well(width, height);
        well.Name = "List";
        var viewport = new Node("Viewport").Inset(6, 6, 6, 6);
        viewport.AddComponent<Mask>();
        content = Kit.Node(out Column column, "Content");
        column.Spacing = spacing;
        column.Alignment = Alignment.Top;
        column.FitHeight = true;
        column.StretchChildren = false;
        return Scrolling(well, viewport, content);
    }

    /// <summary>A well that scrolls a grid of equal cells; cells go under <paramref name="content"/>.</summary>
    public static Node ScrollGrid(float width, float height, out Node content, Vector2 cell, int columns)
    {
        var well = Kit.Well(width, height);
        well.Name = "Grid";
        var viewport = new Node("Viewport").Inset(8, 8, 8, 8);
        viewport.AddComponent<Mask>();
        content = Kit.Node(out Grid grid, "Content");
        grid.CellSize = cell;
        grid.Columns = columns;
        grid.Spacing = Theme.Grid;
        grid.RowSpacing = Theme.Grid;
        grid.Alignment = Alignment.Top;
        grid.FitHeight = true;
        return Scrolling(well, viewport, content);
    }

    // Hangs the content from the top of the masked viewport and lets the well scroll it.
    private static Node Scrolling(Node well, Node viewport, Node content)
    {
        content.Place(new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1), Vector2.Zero, Vector2.Zero);
        viewport.Add(content);
        well.Add(viewport);
        var scroll = well.AddComponent<ScrollView>();
        scroll.Viewport = viewport;
        scroll.Content = content;
        well.Require<Shape>().RaycastTarget = true;
        return well;
    }

    /// <summary>A row of tabs in a well, labelled by text keys.</summary>
    public static Node Tabs(out SocialTab tab, float width, params string[] keys)
    {
        var well = Kit.Well(width, TabHeight + 8);
        well.Name = "Tabs";
        var buttons = new List<Button>();
        float each = (width - 8) / keys.Length;
        var row = Kit.Row(0, [.. keys.Select(k =>
        {
            var node = Kit.Button(out var button, k, Tone.Quiet, each, TabHeight);
            var face = (Shape)button.TargetGraphic!;
            face.BorderWidth = 0;
            face.ShadowBlur = 0;
            buttons.Add(button);
            return node;
        })]).At(0, 0);
        well.Add(row);
        tab = well.AddComponent(new SocialTab { Buttons = [.. buttons] });
        return well;
    }

    /// <summary>A round avatar picture.</summary>
    public static Node Avatar(out Image image, float size)
    {
        var node = new Node("Avatar").Sized(size, size);
        var mask = node.AddComponent<Mask>();
        mask.Shape = MaskShape.Ellipse;
        var ring = Kit.Node(out Shape back, "Ring").Stretch();
        back.Kind = ShapeKind.Ellipse;
        back.Fill = Tessaro.Engine.Ui.Shapes.Fill.Solid(Theme.Well);
        back.RaycastTarget = false;
        node.Add(ring);
        node.Add(Kit.Picture(out image, Shell.Res.SpritePath.AVATARS + "1", size, size).At(0, 0));
        image.PreserveAspect = false;
        return node;
    }

    /// <summary>Turns a row button on or off by its group's alpha.</summary>
    public static void SetEnabled(CanvasGroup group, bool on) => group.Alpha = on ? 1 : DisabledAlpha;

    /// <summary>Whether a row button is on.</summary>
    public static bool IsEnabled(CanvasGroup group) => group.Alpha > EnabledAbove;

    /// <summary>A text of the given colour at another alpha.</summary>
    public static SKColor WithAlpha(SKColor color, float alpha) => color.WithAlpha((byte)(255 * alpha));
}
