/*
 * Lays out a game mode's tile: a coloured face that is itself a button, a shade, a picture, a
 * prize bar, texts, a select button and a "coming soon" cover. Most texts are created empty, and
 * Build passes them to the GameIcon component, whose InitInfo takes the mode's data. The tutorial
 * instantiates the same template for its own copy of the lobby tile.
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

namespace Tessaro.Shell.Lobby;

public sealed partial class GameIcon
{
    /// <summary>The size of a tile.</summary>
    public const float Width = 300, Height = 412;

    /// <summary>
    /// Shared by the face, the shade and the veil, so that the layers' corners coincide.
    /// </summary>
    private const float Radius = 24;

    // The lower part of the tile darkens, so that the texts stand out from the mode's colour.
    private static readonly SKColor ShadeColor = Theme.Well.WithAlpha(214);

    [Template(DATA_RESOURCES.PREFAB.GAMEICON)]
    internal static Node Build()
    {
        var tile = Kit.Node(out Shape face, "GameIcon").Sized(Width, Height);
        face.Radius = Radius;
        face.Fill = Engine.Ui.Shapes.Fill.Vertical(Theme.Go.Top, Theme.Go.Bottom);
        face.ShadowBlur = 10;
        face.ShadowOffset = new(0, -4);
        var game = tile.AddComponent<Button>();
        game.TargetGraphic = face;

        // The shade starts 30% down, at 123.6 of 412, and fades in from clear; it takes no
        // presses, which leaves them to the face's button beneath.
        var shade = Kit.Node(out Shape dark, "Shade").Inset(0, Height * 0.3f, 0, 0);
        dark.Radius = Radius;
        dark.Fill = Engine.Ui.Shapes.Fill.Vertical(ShadeColor.WithAlpha(0), ShadeColor);
        dark.BorderColor = Theme.Hairline;
        dark.RaycastTarget = false;

        var prize = Kit.Pill(268, 30).Pin(Placement.Edge.Top, 0, 10);
        prize.Name = "Prize";
        prize.Add(
            Kit.Icon("trophy", 18, Theme.Amount).Pin(Placement.Edge.Left, 14, 0),
            Kit.Label(out var win, null, Theme.SmallSize + 1, Theme.Amount, FontWeight.Bold, TextAlign.Left).Sized(120, 24).Pin(Placement.Edge.Left, 38, 0),
            Kit.Icon("clock", 18, Theme.Muted).Pin(Placement.Edge.Right, 96, 0),
            Kit.Label(out var remain, null, Theme.SmallSize + 1, Theme.Muted, align: TextAlign.Left).Sized(76, 24).Pin(Placement.Edge.Right, 14, 0));

        var select = Kit.Button(out var selectButton, out var selectLabel, null, Tone.Gold, 248, 50).At(0, -159);

        // The veil's shape takes no presses either, so showing it does not in itself disable the
        // tile.
        var cover = Kit.Node(out Shape veil, "ComingSoon").Stretch();
        veil.Radius = Radius;
        veil.Fill = Engine.Ui.Shapes.Fill.Solid(Theme.Well.WithAlpha(150));
        veil.RaycastTarget = false;
        cover.Add(Kit.Pill(180, 40).At(0, 40), Kit.Label("ComingSoon", Theme.BodySize, Theme.Text, FontWeight.Bold).Sized(170, 30).At(0, 40));

        // Order matters where children overlap: the picture's top is at 180 from the centre and
        // the prize bar spans 166 to 196, so the bar comes after it, and the cover comes last to
        // lie over everything.
        tile.Add(
            shade,
            Kit.Picture(out var picture, SpritePath.GAME_ICON_HOLDEM, 220, 184).At(0, 88),
            prize,
            Kit.Label(out var title, null, 36, weight: FontWeight.Bold).Sized(270, 46).At(0, -29),
            Kit.Label(out var type, null, 16, Theme.Muted).Sized(270, 22).At(0, -58),
            Kit.Row(10,
                Kit.Label(out var action, null, Theme.SmallSize, Theme.Muted, FontWeight.Bold).Sized(76, 30),
                Kit.Label(out var value, null, 24, Theme.Amount, FontWeight.Bold).Sized(170, 30)).At(0, -100),
            select,
            cover);
        // Aligning the two texts towards each other keeps them together across the row's gap of
        // 10, whatever their lengths.
        action.Align = TextAlign.Right;
        value.Align = TextAlign.Left;

        return tile.With(new GameIcon
        {
            ButtonGame = game,
            ButtonSelect = selectButton,
            TextSelect = selectLabel,
            Face = face,
            Picture = picture,
            TextTitle = title,
            TextType = type,
            TextAction = action,
            TextActionValue = value,
            TextWin = win,
            TimeRemain = remain,
            ComingSoon = cover,
        });
    }
}
