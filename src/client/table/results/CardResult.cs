using System.Globalization;
using SkiaSharp;
using Tessaro.Engine.Drawing;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;

namespace Tessaro.Table.Results;

/// <summary>One card value of a result, on a small white card whose corner shows it.</summary>
public sealed class CardResult : BaseController
{
    private const int Ace = 1, Jack = 11, Queen = 12, King = 13;
    private const float Width = 34, Height = 44;

    /// <summary>The value's text.</summary>
    public required Text Value { get; init; }

    /// <summary>Shows a value 1 to 13 as A, 2 to 10, J, Q or K.</summary>
    public void SetInfo(int card) => Value.Value = Name(card);

    /// <summary>The face name of a value.</summary>
    public static string Name(int card) => card switch
    {
        Ace => "A",
        Jack => "J",
        Queen => "Q",
        King => "K",
        _ => card.ToString(CultureInfo.InvariantCulture),
    };

    [Template(DATA_RESOURCES.PREFAB.CARD_RESULT)]
    internal static Node Build()
    {
        var node = Kit.Node(out Shape face, "CardResult").Sized(Width, Height);
        face.Radius = 5;
        face.Fill = Fill.Vertical(SKColors.White, SKColor.Parse("#e4e8f4"));
        face.BorderColor = SKColor.Parse("#9aa3c8");
        face.BorderWidth = 1;
        face.ShadowBlur = 4;
        face.ShadowOffset = new(0, -2);
        face.RaycastTarget = false;
        node.Add(Kit.Label(out var value, null, 17, SKColor.Parse("#1b2140"), FontWeight.Bold, TextAlign.Left)
            .Place(new(0, 1), new(0, 1), new(0, 1), new(3, -2), new(24, 22)));
        value.ShrinkToFit = false;
        value.Ellipsis = false;
        return node.With(new CardResult { Value = value });
    }
}
