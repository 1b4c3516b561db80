/*
 * Builds the rate dialog's node tree and attaches a DialogRate that holds the description and the
 * three buttons. Build only creates the controls; the component's Start adds the click handlers,
 * and OnShow writes the description and button texts again from the same keys. StarRow is shared
 * with DialogRateAdvance, so a change to it shows in both dialogs.
 */
using System.Numerics;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Economy.Services;

public sealed partial class DialogRate
{
    private static readonly Vector2 PanelSize = new(720, 400);
    /// <summary>
    /// Five stars of 52 with four gaps of 10 make a row 300 wide; the text's 600 leaves 120 of the
    /// panel's 720.
    /// </summary>
    private const float StarSize = 52, StarSpacing = 10, TextWidth = 600, TextHeight = 84, ButtonWidth = 190;

    /// <summary>The stars both rate dialogs show.</summary>
    public const int Stars = 5;

    [Template(DATA_RESOURCES.PREFAB.DIALOG_RATE)]
    internal static Node Build()
    {
        var root = Kit.Dialog(PanelSize, "RateTitle", out var panel, close: false,
            Kit.Column(24,
                StarRow(),
                Kit.Label(out var desc, "CallToRate", Theme.BodySize, Theme.Muted).Sized(TextWidth, TextHeight),
                Kit.Row(
                    Kit.Button(out var no, "NoThanks", Tone.Quiet, ButtonWidth),
                    Kit.Button(out var later, "Later", Tone.Neutral, ButtonWidth),
                    Kit.Button(out var rate, "RateNow", Tone.Go, ButtonWidth))).At(0, 0));
        desc.Wrap = true;
        root.AddComponent<CanvasGroup>();
        // The text and the three buttons are required members, so leaving one out stops
        // compilation.
        return root.With(new DialogRate
        {
            ContentDialog = panel,
            DescText = desc,
            ButtonRateNow = rate,
            ButtonNoThanks = no,
            ButtonLater = later,
        });
    }

    /// <summary>A row of filled gold stars: a picture of five stars, not a choice.</summary>
    internal static Node StarRow()
    {
        var stars = new Node[Stars];
        for (int i = 0; i < Stars; i++)
            stars[i] = Kit.Icon("star-solid", StarSize, Theme.Amount);
        return Kit.Row(StarSpacing, stars);
    }
}
