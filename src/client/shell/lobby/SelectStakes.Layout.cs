using Tessaro.Engine.Drawing;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui;
using Tessaro.Shell.Ui;

namespace Tessaro.Shell.Lobby;

public sealed partial class SelectStakes
{
    /// <summary>The width of the pickers' content.</summary>
    internal const float ContentWidth = 760;

    /// <summary>The cash picker's panel: balance, blinds and buy-in, the slider, the table's pace and seats, the two checks, Play.</summary>
    internal static Node Build(out SelectStakes picker)
    {
        var panel = new Node("SelectStakes").Stretch();
        panel.Add(
            Kit.Label(out var money, null, Theme.BodySize, Theme.Muted).Sized(ContentWidth, 26).At(0, 206),
            Kit.Label("Blinds", Theme.SmallSize, Theme.Muted, FontWeight.Bold).Sized(200, 20).At(0, 160),
            Kit.Label(out var stake, null, 44, Theme.Amount, FontWeight.Bold).Sized(ContentWidth, 56).At(0, 126),
            Kit.Row(10,
                Kit.Label("BuyInRange", Theme.BodySize, Theme.Muted).Sized(150, 26),
                Kit.Label(out var buyIn, null, Theme.BodySize + 2, Theme.Text, FontWeight.Bold).Sized(220, 26)).At(0, 84),
            Kit.SliderBar(out var slider, 640).At(0, 24),
            Kit.Row(24,
                Kit.Switch(out var time, "NormalTable", "SlowTable"),
                Kit.Switch(out var seats, "FivePlayers", "NinePlayers")).At(0, -50),
            Kit.Row(24,
                Check(out var rebuy, "AutoReBuy"),
                Check(out var atMax, "BuyInAtMax")).At(0, -108),
            Kit.Button(out var play, "Play", Tone.Go, 280, 60).At(0, -184),
            Kit.Button(out var buyChips, "BuyChips", Tone.Gold, 280, 60).At(0, -184));
        buyIn.Align = TextAlign.Left;
        panel.Find("Row/BuyInRange")!.GetComponent<Text>()!.Align = TextAlign.Right;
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

    private const float CheckBox = 30;

    // A check box with its label; the whole row takes the touch.
    private static Node Check(out Toggle toggle, string key)
    {
        var node = Kit.Node(out Image area, "Check" + key).Sized(260, Theme.MinTarget);
        area.Color = SkiaSharp.SKColors.Transparent;
        toggle = node.AddComponent<Toggle>();
        toggle.TargetGraphic = area;
        var box = Kit.Well(CheckBox, CheckBox, 8).Pin(Placement.Edge.Left, 4, 0);
        var mark = Kit.Icon("check", CheckBox, Theme.Amount).At(0, 0);
        box.Add(mark);
        toggle.OnMark = mark;
        node.Add(box, Kit.Label(key, Theme.BodySize, Theme.Text, align: TextAlign.Left).Sized(210, 28).Pin(Placement.Edge.Left, CheckBox + 16, 0));
        return node;
    }
}
