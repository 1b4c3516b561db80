using Tessaro.Engine.Drawing;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui;
using Tessaro.Engine.Ui.Controls;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Shell.Lobby;

public sealed partial class SelectStakes
{
    /// <summary>The width of the pickers' content.</summary>
    internal const float ContentWidth = 760;

    /// <summary>The width of the pickers' compact content, which fits beside a list.</summary>
    internal const float CompactWidth = 480;

    /// <summary>The cash picker's panel: balance, blinds and buy-in, the slider, the table's pace and seats, the two checks, Play.</summary>
    /// <param name="picker">The picker made.</param>
    /// <param name="compact">True for the narrow form laid in another dialog; it keeps room above the slider for marks.</param>
    internal static Node Build(out SelectStakes picker, bool compact = false)
    {
        float width = compact ? CompactWidth : ContentWidth;
        float switchWidth = compact ? 220 : 260, checkWidth = compact ? 220 : 260, gap = compact ? 16 : 24;
        var panel = new Node("SelectStakes").Stretch();
        panel.Add(
            Kit.Label(out var money, null, Theme.BodySize, Theme.Muted).Sized(width, 26).At(0, compact ? 198 : 206),
            Kit.Label("Blinds", Theme.SmallSize, Theme.Muted, FontWeight.Bold).Sized(200, 20).At(0, compact ? 172 : 160),
            Kit.Label(out var stake, null, compact ? 36 : 44, Theme.Amount, FontWeight.Bold).Sized(width, compact ? 44 : 56).At(0, compact ? 144 : 126),
            Kit.Row(10,
                Kit.Label("BuyInRange", Theme.BodySize, Theme.Muted).Sized(150, 26),
                Kit.Label(out var buyIn, null, Theme.BodySize + 2, Theme.Text, FontWeight.Bold).Sized(220, 26)).At(0, compact ? 108 : 84),
            Kit.SliderBar(out var slider, compact ? 460 : 640).At(0, compact ? -24 : 24),
            Kit.Row(gap,
                Kit.Switch(out var time, "Fast", "Normal", switchWidth),
                Kit.Switch(out var seats, "FivePlayers", "NinePlayers", switchWidth)).At(0, compact ? -86 : -50),
            Kit.Row(gap,
                Check(out var rebuy, "AutoReBuy", checkWidth),
                Check(out var atMax, "BuyInAtMax", checkWidth)).At(0, compact ? -140 : -108),
            Kit.Button(out var play, "Play", Tone.Go, compact ? 240 : 280, compact ? 52 : 60).At(0, compact ? -194 : -184),
            Kit.Button(out var buyChips, "BuyChips", Tone.Gold, compact ? 240 : 280, compact ? 52 : 60).At(0, compact ? -194 : -184));
        buyIn.Align = TextAlign.Left;
        panel.Child("Row/BuyInRange").Require<Text>().Align = TextAlign.Right;
        buyChips.Node.SetActive(false);
        picker = panel.AddComponent(new SelectStakes
        {
            AutoReBuy = rebuy,
            BuyInAtMax = atMax,
            TimeMode = time,
            PlayerMode = seats,
            TextStake = stake,
            TextMinMaxBuyIn = buyIn,
            TextMyMoney = money,
            ButtonPlay = play,
            ButtonBuyChip = buyChips,
            MySliderBar = slider,
        });
        return panel;
    }

    // A check box with its label; the whole row takes the touch.
    private static Node Check(out Toggle toggle, string key, float width) => Kit.CheckBox(out toggle, key, width);
}
