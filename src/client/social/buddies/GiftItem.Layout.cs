/*
 * Builds one cell of the gift grid: a pressable well with a picture, a text line at the bottom and
 * a ring that marks the choice. DialogSendGift creates a cell for each gift, fills it through
 * SetInfo and switches the ring in Choose.
 */
using SkiaSharp;
using Tessaro.Engine.Drawing;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui;
using Tessaro.Engine.Ui.Controls;
using Tessaro.Engine.Ui.Shapes;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Social.Buddies;

public sealed partial class GiftItem
{
    /// <summary>A cell's size.</summary>
    public const float CellWidth = 120, CellHeight = 128;

    [Template(DATA_RESOURCES.PREFAB.GIFTITEM)]
    internal static Node Build()
    {
        // The picker's grid uses the same two constants for its slots, so cell and slot change
        // size together.
        var cell = Kit.Well(CellWidth, CellHeight);
        cell.Name = "GiftItem";
        var face = cell.Require<Shape>();
        face.RaycastTarget = true;
        var button = cell.AddComponent<Button>();
        button.TargetGraphic = face;
        var focus = Kit.Node(out Shape ring, "ImageFocus").Stretch();
        ring.Radius = Theme.ButtonRadius;
        ring.Fill = Fill.Solid(SKColors.Transparent);
        ring.BorderColor = Theme.Gold.Top;
        ring.BorderWidth = 3;
        // The ring stretches over the whole cell, so it must let presses through to the face that
        // serves the button.
        ring.RaycastTarget = false;
        focus.SetActive(false);
        var icon = Kit.Picture(out var picture, SpritePath.GIFT + "1", 72, 72).At(0, 14);
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        var price = Kit.Label(out var text, null, Theme.SmallSize, Theme.Amount, FontWeight.Bold).Sized(CellWidth - 12, 24)
            .Pin(Placement.Edge.Bottom, 0, 8);
        cell.Add(icon, price, focus);
        return cell.With(new GiftItem { Button = button, ImageFocus = focus, Icon = picture, Text = text });
    }
}
