/*
 * Builds the star prompt's node tree and hands its two answer buttons to a new DialogRateAdvance,
 * whose Start makes either one record the answer and hide the dialog.
 */
using Tessaro.Engine.Scene;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Economy.Services;

public sealed partial class DialogRateAdvance
{
    private const float TextWidth = 480, TextHeight = 56, ButtonWidth = 200;

    [Template(DATA_RESOURCES.PREFAB.DIALOG_RATE_ADVANCE)]
    internal static Node Build()
    {
        // With close: false, the two answer buttons are the ways out wired in this class, and both
        // go through Answered, which sets Rate5.
        var root = Kit.Dialog(DialogSize.Small, "RateAdvanceTitle", out var panel, close: false,
            Kit.Column(18,
                Kit.Label(out var note, "RateAdvanceNote", Theme.BodySize, Theme.Muted).Sized(TextWidth, TextHeight),
                DialogRate.StarRow(),
                Kit.Row(
                    Kit.Button(out var fewer, "OneToFourStars", Tone.Quiet, ButtonWidth),
                    Kit.Button(out var five, "FiveStars", Tone.Gold, ButtonWidth))).At(0, 0));
        note.Wrap = true;
        return root.With(new DialogRateAdvance
        {
            ContentDialog = panel,
            Btn5Stars = five,
            Btn14Stars = fewer,
        });
    }
}
