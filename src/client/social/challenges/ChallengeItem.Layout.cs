/*
 * Builds one challenge row holding the parts of all its states at once; SetInfo then switches
 * nodes on and off for an unfinished, finished or collected challenge. Some parts therefore share
 * a place, such as the reward line with the description and the collect button with the swap
 * button, and the row reads properly only after SetInfo has run. Child order matters: the hit area
 * goes in first, beneath the other controls, and the blur, the focus frame and the swap
 * confirmation go in last, over the content.
 */
using Tessaro.Engine.Drawing;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui.Controls;
using Tessaro.Engine.Ui.Shapes;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Social.Challenges;

public sealed partial class ChallengeItem
{
    /// <summary>The row's size.</summary>
    public const float Width = 440, Height = 96;

    [Template(DATA_RESOURCES.PREFAB.CHALLENGE_ITEM)]
    internal static Node Build()
    {
        var row = Kit.Panel(Width, Height, Theme.ButtonRadius);
        row.Name = "ChallengeItem";
        row.Add(Kit.HitArea(out var button, Width, Height).Stretch());
        var badge = Kit.Node(out Shape typeBack, "Type").Sized(64, 64).Pin(Placement.Edge.Left, 14, 0);
        typeBack.Radius = 16;
        // Off, so that a press on the badge reaches the row's hit area beneath it.
        typeBack.RaycastTarget = false;
        // A first picture only: SetInfo replaces it when the challenge type is a valid index into
        // the names, and otherwise leaves the icon as it was.
        badge.Add(Kit.Picture(out var icon, SpritePath.CHALLENGES + SpritePath.TypeChallengeName[0], 40, 40).At(0, 0));
        row.Add(badge);
        // A hot streak's step stands where a daily row has its swap button, which a streak row never shows.
        var streak = Kit.Pill(100, 28).Pin(Placement.Edge.BottomRight, 12, 10);
        // SetInfo writes 9 minus HotTreak as the step, so a HotTreak of 6 reads 3/8.
        streak.Add(Kit.Row(6,
            Kit.Label("StreakStep", Theme.SmallSize, Theme.Muted).Sized(38, 22),
            Kit.Label(out var streakText, null, Theme.SmallSize, Theme.Amount, FontWeight.Bold).Sized(34, 22)).At(0, 0));
        row.Add(streak);
        row.Add(Kit.Label(out var time, null, Theme.SmallSize, Theme.Muted, align: TextAlign.Left).Sized(250, 22).Pin(Placement.Edge.TopLeft, 92, 8));
        // Up to two lines: the server's descriptions name goals and stakes and run long.
        row.Add(Kit.Label(out var desc, null, Theme.BodySize, align: TextAlign.Left).Sized(270, 42).Pin(Placement.Edge.TopLeft, 92, 28));
        desc.Wrap = true;
        var bar = new Node("Progress").Sized(140, 10).Pin(Placement.Edge.BottomLeft, 92, 14);
        var track = Kit.Node(out Shape trackShape, "Track").Stretch();
        trackShape.Kind = ShapeKind.Pill;
        trackShape.Fill = Engine.Ui.Shapes.Fill.Solid(Theme.Well);
        var fill = Kit.Node(out Shape fillShape, "Fill").Stretch();
        fillShape.Kind = ShapeKind.Pill;
        fillShape.Fill = Engine.Ui.Shapes.Fill.Vertical(Theme.Go.Top, Theme.Go.Bottom);
        bar.Add(track, fill);
        var slider = bar.AddComponent<Slider>();
        // Matches ChallengeInfo.Percent, which SetInfo writes to the slider unscaled.
        slider.Max = 100;
        slider.Fill = fill;
        slider.Interactable = false;
        row.Add(bar);
        // Wide enough for the server's longest progress, such as 10,855/20,000.
        row.Add(Kit.Label(out var value, null, Theme.SmallSize, Theme.Muted, align: TextAlign.Left).Sized(118, 20).Pin(Placement.Edge.BottomLeft, 240, 9));
        // ShowReward pins this line again on each SetInfo, with its own copy of 92 and 36, so a
        // move has to be made in both places.
        var reward = Kit.Label("ChallengeReward", Theme.BodySize, Theme.Amount, align: TextAlign.Left).Sized(200, 28).Pin(Placement.Edge.TopLeft, 92, 36);
        row.Add(reward);
        var ticketBox = Kit.Row(4, Kit.Picture(out var ticketImage, SpritePath.TICKET, 26, 26), Kit.Label(out var tickets, null, Theme.BodySize, Theme.Amount).Sized(40, 26))
            .Pin(Placement.Edge.TopRight, 14, 10);
        row.Add(ticketBox);
        row.Add(Kit.Button(out var collect, "Collect", Tone.Gold, 110, 44).Pin(Placement.Edge.BottomRight, 12, 10));
        // Left edge at 440 - 14 - 40 = 386, clear of the progress text, which ends at 240 + 118 =
        // 358. SetInfo keeps it off weekly, streak and finished rows, and when no swaps are left.
        row.Add(Kit.RoundButton(out var skip, "refresh", 40).Pin(Placement.Edge.BottomRight, 14, 10));
        var doing = Kit.Icon("play", 20, Theme.Go.Top).Pin(Placement.Edge.TopRight, 84, 12);
        row.Add(doing);
        var blur = Kit.Node(out Shape blurShape, "Blur").Stretch();
        blurShape.Radius = Theme.ButtonRadius;
        // Alpha 150 of 255 is about 59 percent, so the collected row still shows through.
        blurShape.Fill = Engine.Ui.Shapes.Fill.Solid(Theme.Well.WithAlpha(150));
        blurShape.RaycastTarget = false;
        blur.Add(Kit.Icon("check", 40, Theme.Go.Top).Pin(Placement.Edge.BottomRight, 40, 10));
        row.Add(blur);
        var focus = Kit.Node(out Shape focusShape, "Focus").Stretch();
        focusShape.Radius = Theme.ButtonRadius;
        // A clear fill leaves just the border visible, so the row stays readable under the mark.
        focusShape.Fill = Engine.Ui.Shapes.Fill.Solid(SkiaSharp.SKColors.Transparent);
        focusShape.BorderColor = Theme.Amount;
        focusShape.BorderWidth = 2;
        focusShape.RaycastTarget = false;
        row.Add(focus);
        // Centred at 0 because OpenGroupSkip slides it from minus half its width, here -220, to X
        // 0.
        var group = Kit.Panel(Width, Height, Theme.ButtonRadius).At(0, 0);
        group.Name = "GroupSkip";
        group.Add(Kit.Label(out var swapText, null, Theme.SmallSize, Theme.Muted).Sized(200, 22).Pin(Placement.Edge.TopLeft, 20, 12));
        group.Add(Kit.Label("SwapQuestion", Theme.BodySize).Sized(200, 28).Pin(Placement.Edge.BottomLeft, 20, 16));
        group.Add(Kit.Row(8, Kit.Button(out var cancel, "No", Tone.Quiet, 90, 44), Kit.Button(out var confirm, "Swap", Tone.Neutral, 100, 44))
            .Pin(Placement.Edge.Right, 14, 0));
        row.Add(group);
        // Hidden until OpenGroupSkip activates it; SetInfo doesn't touch its state.
        group.SetActive(false);
        return row.With(new ChallengeItem
        {
            TextTime = time,
            TypeBackground = typeBack,
            TypeIcon = icon,
            Description = desc,
            ProgressBar = slider,
            Ticket = tickets,
            Button = button,
            Streak = streak,
            Blur = blur,
            ButtonSkip = skip,
            Focus = focus,
            GroupSkip = group,
            ButtonSkip2 = confirm,
            ButtonCancel = cancel,
            TextSwap = swapText,
            ButtonCollect = collect,
            TextReward = reward,
            TicketImage = ticketImage,
            TextValue = value,
            ImageDoing = doing,
            TextStreakProcess = streakText,
        });
    }
}
