/*
 * Lays out the event result dialog as a panel with one row per winner, a trophy over a light, and
 * an OK button. Build collects each row's avatar, name and prize images and texts into arrays that
 * share the row's index, then hands them to the DialogEventResult component. OnShow later writes
 * winner i into entry i, so array order is place order from the top row down.
 */
using Tessaro.Engine.Drawing;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui;
using Tessaro.Engine.Ui.Images;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Shell.Lobby;

public sealed partial class DialogEventResult
{
    /// <summary>
    /// Indexed by row in Build, so it needs at least Rows entries; a larger Rows without a new key
    /// throws there.
    /// </summary>
    private static readonly string[] PlaceKeys = ["First", "Second", "Third"];

    private const float RowWidth = 560, RowHeight = 64;

    [Template(DATA_RESOURCES.PREFAB.DIALOG_EVENT_RESULT)]
    internal static Node Build()
    {
        var avatars = new Image[Rows];
        var names = new Text[Rows];
        var wins = new Text[Rows];
        var rows = new Node[Rows];
        for (var i = 0; i < Rows; i++)
        {
            var row = Kit.Well(RowWidth, RowHeight);
            row.Name = "Winner" + (i + 1);
            row.Add(
                Kit.Label(PlaceKeys[i], Theme.SmallSize, Theme.Muted, FontWeight.Bold).Sized(56, 24).Pin(Placement.Edge.Left, 8, 0),
                Kit.Picture(out avatars[i], SpritePath.AVATARS + "1", 48, 48).Pin(Placement.Edge.Left, 68, 0),
                Kit.Label(out names[i], null, Theme.BodySize, Theme.Text, FontWeight.Bold, TextAlign.Left).Sized(240, 28).Pin(Placement.Edge.Left, 132, 0),
                Kit.Label(out wins[i], null, Theme.BodySize + 2, Theme.Amount, FontWeight.Bold, TextAlign.Right).Sized(140, 28).Pin(Placement.Edge.Right, 20, 0));
            rows[i] = row;
        }
        // Three 64-high rows with gaps of 12 take 216, so centred at -22 they reach up to 86,
        // while the 130-high light at 152 reaches down to 87.
        var root = Kit.Dialog(DialogSize.Large, "EventResultTitle", out var panel, close: false,
            // The star sits clear above the winners' rows.
            Kit.Picture(out var light, "images/Effect/type2", 130, 130).At(0, 152),
            Kit.Icon("trophy", 60, Theme.Amount).At(0, 152),
            Kit.Column(12, rows).At(0, -22),
            Kit.Button(out var ok, "OK", Tone.Go).At(0, -184));
        light.Color = Theme.Amount.WithAlpha(120);
        return root.With(new DialogEventResult
        {
            ContentDialog = panel,
            ImageRotate = light,
            Avatars = avatars,
            TextName = names,
            TextWin = wins,
            ButtonOk = ok,
        });
    }
}
