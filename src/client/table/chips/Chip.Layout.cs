using System.Numerics;
using SkiaSharp;
using Tessaro.Core.Model.Table;
using Tessaro.Engine.Drawing;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui;
using Tessaro.Engine.Ui.Shapes;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Table.Chips;

public sealed partial class Chip
{
    /// <summary>The side of a marker's icon.</summary>
    public const float IconSize = 30;

    /// <summary>The side of the pot's icon.</summary>
    public const float PotIconSize = 36;

    private const float PlateHeight = 28;
    private const float PotPlateHeight = 34;

    /// <summary>The pot's chip and the chips that fly from it: a gold chip on a plate, white amount.</summary>
    [Template(DATA_RESOURCES.PREFAB.CHIP_POT)]
    internal static Node BuildPot()
    {
        var node = Build("ChipPot", SpritePath.CHIP, PotIconSize, PotPlateHeight, 22);
        node.AddComponent<CanvasGroup>();
        var chip = node.Require<Chip>();
        chip.Type = ChipType.POT;
        return node;
    }

    /// <summary>A seat's bet marker: the kind's icon on the left end of a plate with the amount.</summary>
    public static Node BuildMarker() => Build("Chip", SpritePath.GAMEPLAY + "sb", IconSize, PlateHeight, 17);

    private static Node Build(string name, string icon, float iconSize, float plateHeight, float textSize)
    {
        var plate = Kit.Node(out Shape shape, "Plate");
        plate.Place(Kit.Centre, Kit.Centre, new Vector2(0, 0.5f), Vector2.Zero, new Vector2(0, plateHeight));
        shape.Kind = ShapeKind.Pill;
        shape.Fill = Fill.Solid(Theme.ChipPlate);
        shape.BorderColor = Theme.Hairline;
        shape.BorderWidth = 1;
        shape.RaycastTarget = false;
        plate.Add(Kit.Label(out var amount, null, textSize, weight: FontWeight.Bold, align: TextAlign.Left)
            .Inset(iconSize / 2 + 6, 0, 8, 0));
        amount.ShrinkToFit = false;
        amount.Ellipsis = false;

        var iconNode = Kit.Picture(out var image, icon, iconSize, iconSize).At(0, 0);
        var root = new Node(name).Sized(iconSize, iconSize).Add(plate, iconNode);
        return root.With(new Chip { Icon = image, background = plate, Text = amount });
    }
}
