using Tessaro.Engine.Drawing;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui;
using Tessaro.Shell.Ui;

namespace Tessaro.Shell.Lobby;

public sealed partial class SelectTournament
{
    private const float PrizeWidth = 200, PrizeHeight = 84;

    /// <summary>The sit-and-go picker's panel: balance, buy-in, the prizes, the slider, the seats, Play.</summary>
    internal static Node Build(out SelectTournament picker)
    {
        var panel = new Node("SelectTournament").Stretch();
        panel.Add(
            Kit.Label(out var money, null, Theme.BodySize, Theme.Muted).Sized(SelectStakes.ContentWidth, 26).At(0, 206),
            Kit.Label("BuyinLabel", Theme.SmallSize, Theme.Muted, FontWeight.Bold).Sized(200, 20).At(0, 160),
            Kit.Label(out var buyIn, null, 44, Theme.Amount, FontWeight.Bold).Sized(SelectStakes.ContentWidth, 56).At(0, 126),
            Kit.Row(20,
                Prize("First", out _, out var first),
                Prize("Second", out _, out var second),
                Prize("Third", out var thirdLabel, out var third)).At(0, 40),
            Kit.SliderBar(out var slider, 640).At(0, -50),
            Kit.Switch(out var seats, "FivePlayers", "NinePlayers").At(0, -116),
            Kit.Button(out var play, "Play", Tone.Go, 280, 60).At(0, -184),
            Kit.Button(out var buyChips, "BuyChips", Tone.Gold, 280, 60).At(0, -184));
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

    private static Node Prize(string key, out Text label, out Text amount)
    {
        var well = Kit.Well(PrizeWidth, PrizeHeight);
        well.Name = "Prize" + key;
        well.Add(
            Kit.Label(out label, key, Theme.SmallSize, Theme.Muted, FontWeight.Bold).Sized(PrizeWidth - 20, 20).At(0, 18),
            Kit.Label(out amount, null, 26, Theme.Amount, FontWeight.Bold).Sized(PrizeWidth - 20, 34).At(0, -12));
        return well;
    }
}
