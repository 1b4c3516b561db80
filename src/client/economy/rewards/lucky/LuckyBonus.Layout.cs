/*
 * Builds the node tree of the lucky-bonus slot machine and ties its live parts to a new
 * LuckyBonus. Build lays out the backdrop, day row, machine, two mode layers and bottom controls,
 * and the small builders below return a node while passing the part to keep through an out
 * parameter. Nothing here reads the player's state: InitInfo, SetFree and SetCurrenDay fill texts
 * and swap sprites at each opening. Some node names and child positions are looked up later, so
 * they count as part of the contract with the dialog's code.
 */
using System.Globalization;
using System.Numerics;
using SkiaSharp;
using Tessaro.Engine.Drawing;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;
using Tessaro.Engine.Ui.Controls;
using Tessaro.Engine.Ui.Images;
using Tessaro.Engine.Ui.Shapes;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Economy.Rewards.Lucky;

public sealed partial class LuckyBonus
{
    /// <summary>
    /// Positions are measured from the centre of the parent with y upwards. Half the frame is 340,
    /// so a 240-wide panel centred at -SideX ends at -358 and clears the frame by 18.
    /// </summary>
    private const float FrameWidth = 680, FrameHeight = 420, FrameY = 6;
    private const float WindowWidth = 568, WindowHeight = 236, WindowY = -4;
    private const int ReelCount = 3;
    private const float SymbolSize = 100;
    private const float SideX = 478, PlateWidth = 104, PlateHeight = 66;

    [Template(DATA_RESOURCES.PREFAB.LUCKY_BONUS)]
    internal static Node Build()
    {
        var root = Kit.Backdrop("LuckyBonus");
        root.Require<Image>().Color = Theme.DeepBackdrop;
        // The whole dialog except the backdrop hangs on this node, which becomes ContentDialog.
        var content = Kit.Space(1240, 710, "Content").At(0, 0);
        root.Add(content);

        // The title and the mode's logo.
        var title = Kit.Label("LuckyBonusTitle", 40, Theme.Amount, FontWeight.Bold).Sized(420, 56).At(-40, 322);
        // Both logos share one spot. Each goes into its own mode's layer further down, so SetFree
        // shows one and hides the other along with that layer.
        var logoFree = Badge("ModeFree", Tone.Go).At(200, 322);
        var logoMega = Badge("ModeMega", Tone.Special).At(200, 322);
        content.Add(title);

        // The day row.
        var days = new SpinDayItem[DayCount];
        // Seven plates of 104 with gaps of 8 take 776 of the 1240 units. The array index is the
        // zero-based day that SetCurrenDay compares with the current day, so the order in the row
        // must stay the order of the array.
        var dayRow = Kit.Row(8);
        for (int i = 0; i < DayCount; i++)
            dayRow.Add(DayItem(i, out days[i]));
        content.Add(dayRow.At(0, 258));

        // The machine: its frame, the blinking bulbs, the reels behind a window and the pay line.
        var machine = Kit.Space(FrameWidth, FrameHeight, "Machine").At(0, FrameY);
        var frame = Kit.Picture(out var background, SpritePath.LUCKY_BONUS + "bg1", FrameWidth, FrameHeight).At(0, 0);
        // SetFree swaps this sprite between bg1 and bg2; stretching makes either one fill the same
        // frame, around which the bulbs and the window are placed.
        background.PreserveAspect = false;
        machine.Add(frame);
        // The two sets lie on the same frame with alternate places filled, and Blink shows one
        // while it hides the other.
        var light = Bulbs("Light", 0);
        var light2 = Bulbs("Light2", 1);
        machine.Add(light, light2);
        var window = Kit.Space(WindowWidth, WindowHeight, "Window").At(0, WindowY);
        // A reel is a strip of four symbols taller than the window, so the mask cuts off what is
        // waiting above or below it.
        window.AddComponent(new Mask { Shape = MaskShape.Rectangle });
        var columns = new SlotColumn[ReelCount];
        // This is a float division, 568 / 3 = 189.33. The offset (r - 1) gives centres at -189.33,
        // 0 and 189.33, which is centred for three reels only; another ReelCount needs another
        // offset.
        float reelWidth = WindowWidth / ReelCount;
        for (int r = 0; r < ReelCount; r++)
            window.Add(Reel(r, reelWidth, out columns[r]).At((r - 1) * reelWidth, 0));
        machine.Add(window);
        machine.Add(PayLine());
        // Pressing the reels spins as well.
        var spinArea = Kit.HitArea(out var spin, WindowWidth, WindowHeight).At(0, WindowY);
        spinArea.Name = "SpinArea";
        machine.Add(spinArea);
        machine.Add(Kit.Label(out var totalWin, null, 24, Theme.Amount, FontWeight.Bold).Sized(600, 44).At(0, FrameHeight / 2 - 48));
        // Slot gets the same column objects that were put in the window, left to right, so
        // StartSpin turns the reels that are on screen.
        var slot = new Slot { SlotColumns = columns };
        machine.AddComponent(slot);
        // These two hang on the machine rather than on the mega layer, so SetFree and
        // FromFreeToMega handle them by scale through MegaLeft and MegaRight.
        var megaLeft = Kit.Picture("images/Effect/type3", 84, 84).At(-FrameWidth / 2 + 20, FrameHeight / 2 - 14);
        var megaRight = Kit.Picture("images/Effect/type3", 84, 84).At(FrameWidth / 2 - 20, FrameHeight / 2 - 14);
        machine.Add(megaLeft, megaRight);

        // The bonus badge that pops over the reels while a win is counted.
        var bonusLight = Kit.Picture(out var rays, "images/Effect/type1", 230, 230).At(0, 0);
        rays.Color = Theme.BulbGlow;
        var bonusText = Kit.Label(out var bonusLabel, null, 34, Theme.OnGold, FontWeight.Bold).Sized(120, 48).At(0, 0);
        var bonus = Kit.Node(out Shape disc, "Bonus").Sized(130, 130).At(0, 0);
        disc.Kind = ShapeKind.Ellipse;
        disc.Fill = Fill.Vertical(Theme.Gold.Top, Theme.Gold.Bottom);
        disc.BorderColor = SKColors.White;
        disc.BorderWidth = 3;
        disc.ShadowBlur = 18;
        bonus.Add(bonusLight, bonusText);
        bonusLight.SetAsFirstSibling();
        // The badge is built at full size; Start scales it to zero, and ShowBonus then grows and
        // shrinks it around this point over the reels.
        machine.Add(bonus.At(0, 40));
        content.Add(machine);

        // Mega mode: the stakes on the left and its own lever.
        var goMega = Kit.Space(1240, 710, "GoMega").At(0, 0);
        // The index ties a button to the server's stake and to StakeOptions at the same place.
        // StakeOptions is written out with three entries, so a larger StakeCount must extend it
        // too.
        var stakes = new SpinStakeItem[StakeCount];
        var stakeColumn = Kit.Column(14, Kit.Label("ChooseStake", Theme.BodySize, Theme.Muted).Sized(220, 28));
        for (int j = 0; j < StakeCount; j++)
            stakeColumn.Add(StakeItem(j, out stakes[j]));
        goMega.Add(stakeColumn.At(-SideX, 20));
        // Both levers stand at x = 340 + 44 = 384, so a change of mode swaps one for the other
        // without a visible jump.
        goMega.Add(Lever("StickMega", out var stickMega).At(FrameWidth / 2 + 44, FrameY + 20));
        goMega.Add(logoMega);
        content.Add(goMega);

        // Free mode: what the free spin is, the share switch and its own lever.
        var goFree = Kit.Space(1240, 710, "GoFree").At(0, 0);
        var freePanel = Kit.Panel(240, 300).At(-SideX, 20);
        freePanel.Add(Kit.Column(12,
            Kit.Icon("star", 64, Theme.Amount),
            Kit.Label("FreeSpinReady", 26, Theme.Text, FontWeight.Bold).Sized(210, 40),
            Kit.Label("FreeSpinNote", Theme.SmallSize + 2, Theme.Muted).Sized(200, 80),
            ShareSwitch(out var sendToFriend)).At(0, 0));
        // The path relies on the column's node name and on the label being named after its text
        // key; renaming the key means changing this path as well.
        freePanel.Child("Column/FreeSpinNote").Require<Text>().Wrap = true;
        goFree.Add(freePanel);
        goFree.Add(Lever("StickFree", out var stickFree).At(FrameWidth / 2 + 44, FrameY + 20));
        goFree.Add(logoFree);
        content.Add(goFree);

        // The bonuses, on the right.
        var bonusPanel = Kit.Panel(230, 150).At(SideX + 10, -120);
        bonusPanel.Add(Kit.Label("SpinBonuses", Theme.SmallSize, Theme.Muted).Sized(200, 24).Pin(Placement.Edge.Top, 0, 12));
        // A size under the body's, so that each bonus keeps to one line with its percent.
        bonusPanel.Add(Kit.Label(out var spinBonus, null, Theme.BodySize - 2, Theme.Text, FontWeight.Medium, TextAlign.Left)
            .Inset(14, 40, 10, 14));
        // The streak line is left out when the current day has no entry, so the text may hold one
        // bonus or two. Anchoring at the top keeps the first one under the heading in both cases.
        spinBonus.Wrap = true;
        spinBonus.Anchor = TextAnchor.Top;
        content.Add(bonusPanel);

        // Under the machine: the win, the spin button and the total.
        var winWell = Kit.Well(250, 64).At(-250, -262);
        winWell.Add(Kit.Amount(out var currentWin, 30).Inset(10, 0, 10, 0));
        content.Add(winWell);
        // This button, the press area over the reels and both levers all end in SpinHandle, which
        // ignores a press while the reels turn.
        content.Add(Kit.Button(out var buttonSpin, "SpinButton", Tone.Gold, 200, 72).At(0, -262));

        // The bottom corners: the gold balance with the store, and the video spin.
        var wallet = Kit.Pill(230, 48).At(-SideX, -322);
        wallet.Add(Kit.Picture(SpritePath.COIN, 30, 30).Pin(Placement.Edge.Left, 10, 0));
        // The insets keep the number between its neighbours: the coin ends at 10 + 30 = 40 and the
        // button takes 5 + 40 = 45 on the right, which leaves 230 - 52 - 56 = 122 for the balance.
        wallet.Add(Kit.Label(out var gold, null, 22, Theme.Text, FontWeight.Bold, TextAlign.Left).Inset(52, 0, 56, 0));
        wallet.Add(Kit.RoundButton(out var addGold, "plus", 40).Pin(Placement.Edge.Right, 5, 0));
        content.Add(wallet);
        var video = Kit.Button(out var videoSpin, "VideoSpin", Tone.Special, 250, 64).At(250, -262);
        video.Add(Kit.Icon("play", 22).Pin(Placement.Edge.Left, 14, 0));
        // The button's label is found by its text key and starts at 44, past the icon that ends at
        // 14 + 22 = 36.
        video.Find("VideoSpin")?.Inset(44, 0, 12, 0);
        content.Add(video);

        // The corner buttons.
        content.Add(Kit.RoundButton(out var help, "help", 48).At(520, 322));
        content.Add(Kit.CloseButton(out var close).At(582, 322));

        // IsDisableVideoAdsSpin is true by default, which hides the video button for good. Setting
        // it to false lets ShowVideoButton decide by the number of video spins left.
        return root.With(new LuckyBonus
        {
            IsDisableVideoAdsSpin = false,
            ContentDialog = content,
            ButtonSpin = buttonSpin,
            Slot = slot,
            GoMega = goMega,
            GoFree = goFree,
            Background = background,
            Light = light,
            Light2 = light2,
            Spin = spin,
            Days = days,
            SpinStakeItems = stakes,
            CurrentWin = currentWin,
            TotalWin = totalWin,
            ToggleSendToFriend = sendToFriend,
            SpinBonus = spinBonus,
            ButtonHelp = help,
            Bonus = bonus,
            BonusLight = bonusLight,
            BonusText = bonusLabel,
            Gold = gold,
            AddGold = addGold,
            VideoAdsSpin = videoSpin,
            ButtonClose = close,
            ButtonStickFree = stickFree,
            ButtonStickMega = stickMega,
            LogoFree = logoFree,
            LogoMega = logoMega,
            MegaLeft = megaLeft,
            MegaRight = megaRight,
        });
    }

    private static Node Badge(string key, Tone tone)
    {
        // A label in a button's colours, not a button: nothing on it takes a press, so it never reads as disabled.
        var node = Kit.Button(out _, key, tone, 120, 40);
        node.Require<Shape>().RaycastTarget = false;
        return node;
    }

    /// <summary>
    /// Index 0 is shown as day 1. The plate and the bonus text go into the item because
    /// SetCurrenDay repaints them, and InitInfo writes the percent.
    /// </summary>
    private static Node DayItem(int index, out SpinDayItem item)
    {
        var node = Kit.Picture(out var plate, SpritePath.LUCKY_BONUS + "day1", PlateWidth, PlateHeight);
        plate.PreserveAspect = false;
        node.Name = "Day" + (index + 1);
        node.Add(Kit.Label(out var day, null, Theme.SmallSize, Theme.Text, FontWeight.Medium).Sized(PlateWidth - 8, 20).At(0, 14));
        day.Value = Kit.T("DayN", (index + 1).ToString(CultureInfo.InvariantCulture));
        node.Add(Kit.Label(out var bonus, null, 22, Theme.Text, FontWeight.Bold).Sized(PlateWidth - 8, 28).At(0, -10));
        item = new SpinDayItem { TextDay = day, TextBonus = bonus, Image = plate };
        node.AddComponent(item);
        return node;
    }

    private static Node StakeItem(int index, out SpinStakeItem item)
    {
        var node = Kit.Picture(out var plate, SpritePath.LUCKY_BONUS + "day2_mega", 210, 84);
        plate.PreserveAspect = false;
        // The plate is the button's surface, so it has to receive presses itself. SetSpinType
        // later changes its sprite to mark the chosen stake.
        plate.RaycastTarget = true;
        node.Name = "Stake" + (index + 1);
        var button = node.AddComponent<Button>();
        button.TargetGraphic = plate;
        // The stake sits in a dark readout, so that the coin and the amount read on the chosen gold plate as well.
        var readout = Kit.Pill(132, 36).At(0, 14);
        // The coin ends at 6 + 28 = 34, and the amount runs from 40 to 124 inside the pill's 132.
        readout.Add(Kit.Picture(SpritePath.COIN, 28, 28).Pin(Placement.Edge.Left, 6, 0),
            Kit.Label(out var gold, null, 24, Theme.Text, FontWeight.Bold, TextAlign.Left).Sized(84, 32).Pin(Placement.Edge.Left, 40, 0));
        node.Add(readout);
        node.Add(Kit.Label(out var win, null, Theme.SmallSize, Theme.Text).Sized(190, 22).At(0, -18));
        item = new SpinStakeItem { TextGold = gold, TextMoneyWin = win };
        node.AddComponent(item);
        return node;
    }

    private static Node Reel(int index, float width, out SlotColumn column)
    {
        var reel = Kit.Space(width, WindowHeight, "Reel" + (index + 1));
        // The offsets are 2, 1, 0 and -1 spacings, from top to bottom: three symbols around the
        // pay line and a spare one above. All four start with the same picture until the reel is
        // given others.
        for (int i = 0; i < 4; i++)
            reel.Add(Kit.Picture(SpritePath.LUCKY_BONUS + "item1", SymbolSize, SymbolSize).At(0, (2 - i) * SlotColumn.SymbolSpacing));
        column = new SlotColumn();
        reel.AddComponent(column);
        return reel;
    }

    private static Node PayLine()
    {
        // The line is 40 wider than the window, so each 30-wide chevron lies 20 outside the
        // window's edge and 10 inside it, level with the middle symbol.
        var line = Kit.Space(WindowWidth + 40, 30, "PayLine").At(0, WindowY);
        line.Add(Kit.Icon("chevron-right", 30, Theme.Amount).Pin(Placement.Edge.Left, 0, 0));
        line.Add(Kit.Icon("chevron-left", 30, Theme.Amount).Pin(Placement.Edge.Right, 0, 0));
        return line;
    }

    // Bulbs around the frame; the two sets take turns, so that the lights seem to run.
    private static Node Bulbs(string name, int phase)
    {
        var set = Kit.Space(FrameWidth, FrameHeight, name).At(0, 0);
        const int PerSide = 9;
        // There are 18 places along an edge; phase 0 takes the even ones and phase 1 the odd ones,
        // nine each. For i = 0, t = 0.5 / 18 = 0.028 and x = -310 + 17.2 = -292.8.
        for (int i = phase; i < PerSide * 2; i += 2)
        {
            float t = (i + 0.5f) / (PerSide * 2);
            float x = -FrameWidth / 2 + 30 + t * (FrameWidth - 60);
            // The bottom bulb uses -x, so the places run left to right above and right to left
            // below. Bulbs facing each other therefore belong to different sets, and the
            // alternation carries on round the frame.
            set.Add(Bulb().At(x, FrameHeight / 2 - 12), Bulb().At(-x, -FrameHeight / 2 + 12));
        }
        return set;
    }

    private static Node Bulb()
    {
        var node = Kit.Node(out Shape bulb, "Bulb").Sized(12, 12);
        bulb.Kind = ShapeKind.Ellipse;
        bulb.Fill = Fill.Solid(Theme.BulbOn);
        bulb.ShadowColor = Theme.BulbGlow;
        bulb.ShadowBlur = 10;
        // Without an offset the shadow spreads evenly on all sides and reads as a glow.
        bulb.ShadowOffset = Vector2.Zero;
        bulb.RaycastTarget = false;
        return node;
    }

    // The lever beside the machine: its child view pulls the stick down and lets it spring back.
    private static Node Lever(string name, out Button button)
    {
        var node = Kit.HitArea(out button, 70, 250);
        node.Name = name;
        var view = new Node("Lever").Stretch();
        // The base: a gold-edged housing with the slot the stick runs in, centred under the stick.
        var housing = Kit.Node(out Shape box, "Housing").Sized(46, 58);
        box.Radius = 12;
        box.Fill = Fill.Vertical(Theme.PanelTop, Theme.PanelBottom);
        box.BorderColor = Theme.GoldEdge;
        box.BorderWidth = 2;
        box.ShadowBlur = 8;
        box.RaycastTarget = false;
        var slot = Kit.Node(out Shape groove, "Slot").Sized(12, 38);
        groove.Kind = ShapeKind.Pill;
        groove.Fill = Fill.Solid(Theme.Well);
        groove.RaycastTarget = false;
        housing.Add(slot.At(0, 0));
        view.Add(housing.At(4, -40));
        var stick = Kit.Node(out Shape rod, "Stick").Sized(10, 130);
        rod.Radius = 5;
        rod.Fill = Fill.Vertical(SKColors.White, Theme.Muted);
        rod.RaycastTarget = false;
        // The pivot is the bottom end of the rod, fixed at y = -30, so scaling in y swings the tip
        // about the hub. At full scale the tip is at -30 + 130 = 100, where the ball sits.
        view.Add(stick.Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f, 0), new Vector2(4, -30), stick.Size));
        var hub = Kit.Node(out Shape pivot, "Hub").Sized(24, 24);
        pivot.Kind = ShapeKind.Ellipse;
        pivot.Fill = Fill.Vertical(Theme.Gold.Top, Theme.Gold.Bottom);
        pivot.RaycastTarget = false;
        view.Add(hub.At(4, -30));
        var ball = Kit.Node(out Shape knob, "Ball").Sized(44, 44);
        knob.Kind = ShapeKind.Ellipse;
        knob.Fill = Fill.Vertical(Theme.Stop.Top, Theme.Stop.Bottom);
        knob.Highlight = 0.3f;
        knob.RaycastTarget = false;
        view.Add(ball.At(4, 100));
        var skeleton = new SkeletalView();
        // The clip name must match the one PullStick plays, and the bones are found by the node
        // names above. A scale of -0.6 puts the tip at -30 - 78 = -108, the ball's target; equal
        // times and eases keep the ball on the tip both ways, even through the overshoot of
        // OutBack.
        skeleton.AddClip("animation", v => Tween.Sequence()
            .Then(v.Bone("Stick").ScaleYTo(-0.6f, 0.18f).SetEase(Ease.InQuad))
            .With(v.Bone("Ball").MoveYTo(-108, 0.18f).SetEase(Ease.InQuad))
            .Then(v.Bone("Stick").ScaleYTo(1, 0.45f).SetEase(Ease.OutBack))
            .With(v.Bone("Ball").MoveYTo(100, 0.45f).SetEase(Ease.OutBack)));
        view.AddComponent(skeleton);
        // PullStick looks for the SkeletalView on the first child of the button's node, so nothing
        // may be added before this view.
        node.Add(view);
        return node;
    }

    /// <summary>
    /// SpinHandle reads this switch only for a free spin; a spin for gold always sends false.
    /// </summary>
    private static Node ShareSwitch(out Toggle toggle) => Kit.CheckBox(out toggle, "ShareWithFriends", 200);
}
