using System.Numerics;
using SkiaSharp;
using Tessaro.Engine.Drawing;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui;
using Tessaro.Engine.Ui.Controls;
using Tessaro.Engine.Ui.Images;
using Tessaro.Engine.Ui.Layout;
using Tessaro.Engine.Ui.Shapes;
using Tessaro.Shell.App;

namespace Tessaro.Shell.Ui.Toolkit;

/// <summary>The small kit every screen and dialog is built from: panels, buttons, texts, fields, rows and columns.</summary>
/// <remarks>Each piece takes its colours and sizes from <see cref="Theme"/>, so that all screens look like one game.</remarks>
public static partial class Kit
{
    private const float ShadowBlur = 14;
    private const float ButtonHighlight = 0.13f;

    /// <summary>A node carrying one component, named after it.</summary>
    public static Node Node<T>(out T component, string? name = null) where T : Component, new()
    {
        var node = new Node(name ?? typeof(T).Name);
        component = node.AddComponent<T>();
        return node;
    }

    /// <summary>A text shown as the English text of <paramref name="key"/>; null leaves it empty for code to fill.</summary>
    public static Node Label(out Text text, string? key, float size = Theme.BodySize, SKColor? color = null,
        FontWeight weight = FontWeight.Medium, TextAlign align = TextAlign.Center)
    {
        var node = Node(out text, key ?? "Text");
        text.Value = key is null ? "" : Game.World.Texts.Get(key);
        text.FontSize = size;
        text.MinFontSize = Math.Min(size, Theme.SmallSize);
        text.ShrinkToFit = true;
        text.Ellipsis = true;
        text.Weight = weight;
        text.Color = color ?? Theme.Text;
        text.Align = align;
        text.Anchor = TextAnchor.Middle;
        text.RaycastTarget = false;
        return node.Sized(240, size * 1.6f);
    }

    /// <summary>A text without a handle, for fixed labels.</summary>
    public static Node Label(string key, float size = Theme.BodySize, SKColor? color = null,
        FontWeight weight = FontWeight.Medium, TextAlign align = TextAlign.Center) =>
        Label(out _, key, size, color, weight, align);

    /// <summary>A title: large and bold.</summary>
    public static Node Heading(out Text text, string? key = null) =>
        Label(out text, key, Theme.TitleSize, weight: FontWeight.Bold).Sized(480, 44);

    /// <summary>A chip amount in the amount colour.</summary>
    public static Node Amount(out Text text, float size = 34) =>
        Label(out text, null, size, Theme.Amount, FontWeight.Bold).Sized(360, size * 1.4f);

    /// <summary>A panel: the rounded gradient slab dialogs and cards sit on.</summary>
    public static Node Panel(float width, float height, float radius = Theme.PanelRadius, bool goldEdge = false)
    {
        var node = Node(out Shape shape, "Panel").Sized(width, height);
        shape.Radius = radius;
        shape.Fill = Fill.Vertical(Theme.PanelTop, Theme.PanelBottom);
        shape.BorderColor = goldEdge ? Theme.GoldEdge : Theme.Hairline;
        shape.BorderWidth = goldEdge ? 2 : 1.5f;
        shape.ShadowBlur = ShadowBlur;
        return node;
    }

    /// <summary>A well sunk into a panel, behind lists, fields and readouts.</summary>
    public static Node Well(float width, float height, float radius = Theme.ButtonRadius)
    {
        var node = Node(out Shape shape, "Well").Sized(width, height);
        shape.Radius = radius;
        shape.Fill = Fill.Solid(Theme.Well.WithAlpha((byte)(255 * Theme.WellAlpha)));
        shape.BorderColor = Theme.Hairline;
        shape.BorderWidth = 1.5f;
        shape.RaycastTarget = false;
        return node;
    }

    /// <summary>A pill behind a short readout (an amount, a count).</summary>
    public static Node Pill(float width, float height = 32)
    {
        var node = Node(out Shape shape, "Pill").Sized(width, height);
        shape.Kind = ShapeKind.Pill;
        shape.Fill = Fill.Solid(Theme.Well.WithAlpha(184));
        shape.BorderColor = Theme.Hairline;
        shape.BorderWidth = 1.5f;
        shape.RaycastTarget = false;
        return node;
    }

    /// <summary>A picture of the sprite at <paramref name="path"/>, at its own size unless one is given.</summary>
    public static Node Picture(out Image image, string path, float width = 0, float height = 0)
    {
        var node = Node(out image, System.IO.Path.GetFileName(path));
        var sprite = Game.Resources.Sprite(path);
        image.Sprite = sprite;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return node.Sized(width > 0 ? width : sprite.Size.X, height > 0 ? height : sprite.Size.Y);
    }

    /// <summary>A picture without a handle.</summary>
    public static Node Picture(string path, float width = 0, float height = 0) => Picture(out _, path, width, height);

    /// <summary>A white line icon of the family, tinted <paramref name="color"/>.</summary>
    public static Node Icon(string name, float size = 24, SKColor? color = null)
    {
        var node = Picture(out var image, IconPath + name, size, size);
        image.Color = color ?? Theme.Text;
        return node;
    }

    /// <summary>Where the line icons are.</summary>
    public const string IconPath = "ImagesNew/Icons/";

    /// <summary>A column of children, top to bottom, as tall as its content.</summary>
    public static Node Column(float spacing, params Node[] children) => Stack<Column>(spacing, children);

    /// <summary>A column with the grid's spacing.</summary>
    public static Node Column(params Node[] children) => Column(2 * Theme.Grid, children);

    /// <summary>A row of children, left to right, as wide as its content.</summary>
    public static Node Row(float spacing, params Node[] children) => Stack<Row>(spacing, children);

    /// <summary>A row with the grid's spacing.</summary>
    public static Node Row(params Node[] children) => Row(2 * Theme.Grid, children);

    private static Node Stack<T>(float spacing, Node[] children) where T : LayoutGroup, new()
    {
        var node = Node(out T group, typeof(T).Name);
        group.Spacing = spacing;
        group.Alignment = Alignment.Center;
        group.FitWidth = true;
        group.FitHeight = true;
        foreach (var child in children)
            node.Add(child);
        return node;
    }

    /// <summary>An empty node of a given size, to hold space or to place children in by hand.</summary>
    public static Node Space(float width, float height, string name = "Space") => new Node(name).Sized(width, height);

    /// <summary>A transparent area that takes presses: the hit area of a row, a backdrop that blocks.</summary>
    public static Node HitArea(out Button button, float width, float height)
    {
        var node = Node(out Image area, "HitArea").Sized(width, height);
        area.Color = SKColors.Transparent;
        button = node.AddComponent<Button>();
        button.TargetGraphic = area;
        return node;
    }

    internal static Vector2 Centre => new(0.5f, 0.5f);
}
