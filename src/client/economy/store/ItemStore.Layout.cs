/*
 * Builds the node tree of one store row and hands its parts to a new ItemStore through its
 * required properties. The texts start without content and the icon with the first chips picture;
 * SetInfo later fills all three from a product.
 */
using SkiaSharp;
using Tessaro.Engine.Drawing;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui;
using Tessaro.Engine.Ui.Shapes;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Economy.Store;

public sealed partial class ItemStore
{
    /// <summary>The size of a row.</summary>
    public const float Width = 420, Height = 68;

    // The picture fills the row's height, in the 4:3 of the product pictures.
    private const float IconWidth = 88, IconHeight = 66;
    private const float Inset = 10;

    [Template(DATA_RESOURCES.PREFAB.PRODUCT_ITEM)]
    internal static Node Build()
    {
        var root = Kit.HitArea(out var button, Width, Height);
        root.Name = "ItemStore";
        var face = Kit.Node(out Shape slab, "Face").Stretch();
        slab.Radius = Theme.ButtonRadius;
        slab.Fill = Fill.Solid(Theme.ProductRow);
        // The face covers the whole press area, so it must not take the pointer itself; presses
        // belong to the root's button.
        slab.RaycastTarget = false;
        var highlight = Kit.Node(out Shape edge, "Background").Stretch();
        edge.Radius = Theme.ButtonRadius;
        // With a transparent fill only the 2-unit border shows, and the face stays visible inside
        // it.
        edge.Fill = Fill.Solid(SKColors.Transparent);
        edge.BorderColor = Theme.Amount;
        edge.BorderWidth = 2;
        edge.RaycastTarget = false;
        // A row starts unselected; SetOnSelected and SetUnSelect switch this node.
        highlight.SetActive(false);

        var icon = Kit.Picture(out var iconImage, SpritePath.ITEM_STORE + SpritePath.STORE_ICON_CHIPS[0], IconWidth, IconHeight)
            .Pin(Placement.Edge.Left, Inset);
        // The amount starts 16 past the picture: 10 + 88 + 16 = 114 from the left edge.
        var value = Kit.Label(out var valueText, null, Theme.ButtonSize, Theme.Text, FontWeight.Bold, TextAlign.Left)
            .Sized(200, 36).Pin(Placement.Edge.Left, Inset + IconWidth + 16);
        var price = Kit.Label(out var priceText, null, Theme.BodySize + 2, Theme.Amount, FontWeight.Bold, TextAlign.Right)
            .Sized(110, 32).Pin(Placement.Edge.Right, Inset);
        // Order matters: the face comes first so that it lies beneath the rest.
        root.Add(face, highlight, icon, value, price);
        return root.With(new ItemStore
        {
            Background = highlight,
            ItemIcon = iconImage,
            ItemValueText = valueText,
            ItemPriceText = priceText,
            Button = button,
        });
    }
}
