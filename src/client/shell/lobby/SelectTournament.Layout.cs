/*
 * Lays out the sit-and-go picker and creates the component that drives it. Build assembles the
 * panel, collecting its texts, buttons, slider and switch through out variables, then passes them
 * to a new SelectTournament, whose required properties must be set in that initializer. Prize
 * makes one well per call. The amounts stay without text until SetInfo supplies a mode and
 * UpdateValue writes them.
 */
using Tessaro.Engine.Drawing;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Shell.Lobby;

public sealed partial class SelectTournament
{
    /// <summary>
    /// Three wells and two gaps match the slider's length: 3 × 200 + 2 × 20 = 640 in the wide form,
    /// 3 × 146 + 2 × 10 = 458 against 460 in the compact one.
    /// </summary>
    private const float PrizeWidth = 200, PrizeHeight = 84, CompactPrizeWidth = 146, CompactPrizeHeight = 64;

    /// <summary>The sit-and-go picker's panel: balance, buy-in, the prizes, the slider, the seats, Play.</summary>
    /// <param name="picker">The picker made.</param>
    /// <param name="compact">True for the narrow form laid in another dialog; it keeps room above the slider for marks.</param>
    internal static Node Build(out SelectTournament picker, bool compact = false)
    {
        float width = compact ? SelectStakes.CompactWidth : SelectStakes.ContentWidth;
        var panel = new Node("SelectTournament").Stretch();
        // The compact form puts the slider (8) above the prizes (-74), the wide one the prizes
        // (40) above the slider (-50). Of the prize labels only the third is kept, because
        // ActivePrize3st hides it at 5-player tables.
        panel.Add(
            Kit.Label(out var money, null, Theme.BodySize, Theme.Muted).Sized(width, 26).At(0, compact ? 198 : 206),
            Kit.Label("BuyinLabel", Theme.SmallSize, Theme.Muted, FontWeight.Bold).Sized(200, 20).At(0, compact ? 172 : 160),
            Kit.Label(out var buyIn, null, compact ? 36 : 44, Theme.Amount, FontWeight.Bold).Sized(width, compact ? 44 : 56).At(0, compact ? 144 : 126),
            Kit.Row(compact ? 10 : 20,
                Prize("First", compact, out _, out var first),
                Prize("Second", compact, out _, out var second),
                Prize("Third", compact, out var thirdLabel, out var third)).At(0, compact ? -74 : 40),
            Kit.SliderBar(out var slider, compact ? 460 : 640).At(0, compact ? 8 : -50),
            Kit.Switch(out var seats, "FivePlayers", "NinePlayers", compact ? 240 : 260).At(0, compact ? -138 : -116),
            Kit.Button(out var play, "Play", Tone.Go, compact ? 240 : 280, compact ? 52 : 60).At(0, compact ? -194 : -184),
            Kit.Button(out var buyChips, "BuyChips", Tone.Gold, compact ? 240 : 280, compact ? 52 : 60).At(0, compact ? -194 : -184));
        // Both buttons lie on the same spot, so one starts hidden; Offer later shows one and hides
        // the other.
        buyChips.Node.SetActive(false);
        picker = panel.AddComponent(new SelectTournament
        {
            TextMyMoney = money,
            TextBuyin = buyIn,
            TextMoney1st = first,
            TextMoney2st = second,
            TextMoney3st = third,
            TextDesc3st = thirdLabel,
            ButtonPlay = play,
            ButtonBuyChip = buyChips,
            MySliderBar = slider,
            PlayerMode = seats,
        });
        return panel;
    }

    private static Node Prize(string key, bool compact, out Text label, out Text amount)
    {
        float width = compact ? CompactPrizeWidth : PrizeWidth, height = compact ? CompactPrizeHeight : PrizeHeight;
        var well = Kit.Well(width, height);
        well.Name = "Prize" + key;
        // The amount must stay a direct child of the well: ActivePrize3st reaches the third well
        // through the amount's Parent.
        well.Add(
            Kit.Label(out label, key, Theme.SmallSize, Theme.Muted, FontWeight.Bold).Sized(width - 20, 20).At(0, compact ? 14 : 18),
            Kit.Label(out amount, null, compact ? 22 : 26, Theme.Amount, FontWeight.Bold).Sized(width - 20, compact ? 28 : 34).At(0, compact ? -10 : -12));
        return well;
    }
}
