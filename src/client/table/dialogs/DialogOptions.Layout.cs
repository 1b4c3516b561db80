/*
 * Builds the table menu against the left edge: three rows of facts about the table above four
 * buttons. Fact makes each row and hands back its value text, which has no words until OnShow
 * writes the stake, the seats and the speed. The attached DialogOptions receives these texts and
 * buttons, and its Start connects the clicks.
 */
using Tessaro.Engine.Drawing;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Table.Dialogs;

public sealed partial class DialogOptions
{
    /// <summary>
    /// Facts and buttons share this width, which is 18 narrower than the space between the panel's
    /// side margins.
    /// </summary>
    private const float Width = 340, RowWidth = Width - 2 * Kit.SideMargin - 18;

    [Template(DATA_RESOURCES.PREFAB.DIALOG_OPTIONS)]
    internal static Node Build()
    {
        var root = Kit.SidePanel("DialogOptions", Width, Placement.Edge.Left, "Menu", out var background, out var panel, out var body);
        // OnShow hides the first two buttons at a Sit&Go table, and the stand-up button there or
        // when the player has no seat; the exit button is left visible.
        body.Add(Kit.Column(14,
            Fact("Stake", out var stake),
            Fact("Players", out var seats),
            Fact("Speed", out var speed),
            Kit.Space(RowWidth, 16),
            Kit.Button(out var select, "SelectTable", Tone.Neutral, RowWidth),
            Kit.Button(out var newTable, "NewTable", Tone.Neutral, RowWidth),
            Kit.Button(out var standUp, "StandUp", Tone.Quiet, RowWidth),
            Kit.Button(out var exit, "ExitTable", Tone.Stop, RowWidth)).Pin(Placement.Edge.Top, 0, 8));
        return root.With(new DialogOptions
        {
            ContentDialog = panel,
            DialogType = DIALOG_TYPE.LEFT,
            ButtonExitTable = exit,
            ButtonStandUp = standUp,
            ButtonNewTable = newTable,
            ButtonSelectTable = select,
            TextStake = stake,
            TextNumPlayer = seats,
            TextTimeMode = speed,
            ButtonBackground = background,
        });
    }

    // A caption on the left and its value on the right.
    private static Node Fact(string key, out Text value) =>
        new Node("Fact" + key).Sized(RowWidth, 30).Add(
            Kit.Label(key, Theme.BodySize, Theme.Muted, FontWeight.Medium, TextAlign.Left).Sized(150, 30).Pin(Placement.Edge.Left),
            Kit.Label(out value, null, Theme.BodySize, Theme.Text, FontWeight.Bold, TextAlign.Right).Sized(140, 30).Pin(Placement.Edge.Right));
}
