/*
 * Builds the node tree behind both forms of the dialog and hands its parts to a DialogChallenges
 * through the required properties. One panel carries the list of rows at its left and the detail
 * area at its right; OnShow hides the detail for the compact form and moves the panel. Areas that
 * exclude each other occupy the same place: the running streak and the unlock steps, and the help
 * and the two pickers. The component's own methods choose between them, so this code only sets a
 * starting state.
 */
using Tessaro.Engine.Drawing;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui;
using Tessaro.Engine.Ui.Shapes;
using Tessaro.Shell.App;
using Tessaro.Shell.Lobby;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Toolkit;
using Tessaro.Social.Buddies;

namespace Tessaro.Social.Challenges;

public sealed partial class DialogChallenges
{
    // Both forms are as tall as a side panel, so the compact one is the kit's side panel in all but its content.
    private const float ListWidth = ChallengeItem.Width + 24, ListHeight = Kit.SidePanelHeight, DetailWidth = 520;
    /// <summary>
    /// The ticket row is 40 tall, so the list starts 8 below it.
    /// </summary>
    private const float TicketsTop = Kit.SideTitleBand, ListTop = TicketsTop + 48;
    private const float ModesWidth = SelectStakes.CompactWidth, ModesHeight = 440;
    /// <summary>
    /// Must equal DailyToUnlock: InitChallengeInfo lights disc i while i is below the daily
    /// successes and writes DailyToUnlock less those successes. With 1 success, one disc is lit and
    /// the text counts 2 more.
    /// </summary>
    private const int Steps = 3;

    /// <summary>The width of the hot streak's track, which its fill spans when full.</summary>
    public const float StreakWidth = 360;

    [Template(DATA_RESOURCES.PREFAB.DIALOG_CHALLENGES)]
    internal static Node Build()
    {
        var root = Kit.Backdrop("DialogChallenges");
        // Added before the panel so that it lies behind it and gets only the clicks beside it.
        // Awake lets it close the compact form alone.
        root.Add(Kit.HitArea(out var background, 10, 10).Stretch());
        // The 24 of extra width is the gap between the two panels, which are pinned to opposite
        // edges.
        var panel = new Node("Panel").Sized(ListWidth + DetailWidth + 24, ListHeight + 24).At(0, 0);
        // Pinned left because OnShow places the compact form by the panel's left edge. Its width
        // also sets how far that form slides.
        var left = Kit.Panel(ListWidth, ListHeight, Theme.PanelRadius, goldEdge: true).Pin(Placement.Edge.Left, 0, 0);
        // The width leaves out a round button and its margin on both sides, so the centred title
        // clears the close button.
        left.Add(Kit.Heading(out _, "Challenges").Sized(ListWidth - 2 * (Kit.RoundButtonSize + Kit.SideMargin), 44)
            .Pin(Placement.Edge.Top, 0, (Kit.SideTitleBand - 44) / 2));
        left.Add(Kit.CloseButton(out var closeCompact).Pin(Placement.Edge.TopRight, Kit.SideMargin, Kit.SideMargin));
        var tickets = Kit.Pill(120, 40);
        tickets.Add(Kit.Row(8, Kit.Picture(SpritePath.TICKET, 28, 28), Kit.Label(out var myTicket, null, Theme.BodySize, Theme.Amount, FontWeight.Bold, TextAlign.Left).Sized(64, 28)).At(0, 0));
        left.Add(tickets.Pin(Placement.Edge.TopLeft, Kit.SideMargin, TicketsTop));
        left.Add(Kit.Button(out var redeem, "Redeem", Tone.Gold, 128, 40).Pin(Placement.Edge.TopRight, Kit.SideMargin, TicketsTop));
        // The list fills the panel below its header, so that it grows with the panel in the compact form.
        left.Add(SocialKit.ScrollList(ListWidth - 16, ListHeight - ListTop - 8, out var content).Inset(8, ListTop, 8, 8));
        var empty = Kit.Label("ChallengesEmpty", Theme.BodySize, Theme.Muted).Sized(ListWidth - 80, 80).At(0, 30);
        empty.Require<Text>().Wrap = true;
        // InitChalenges shows the note when it has built no row.
        empty.SetActive(false);
        left.Add(empty);
        panel.Add(left);

        var detail = Kit.Panel(DetailWidth, ListHeight, Theme.PanelRadius, goldEdge: true).Pin(Placement.Edge.Right, 0, 0);
        detail.Name = "Detail";
        detail.Add(Kit.CloseButton(out var close).Pin(Placement.Edge.TopRight, 16, 16));
        detail.Add(Kit.Heading(out _, "HotStreaks").Sized(360, 40).Pin(Placement.Edge.Top, 0, 18));
        detail.Add(Kit.Label(out var streakDes, null, Theme.BodySize, Theme.Muted).Sized(440, 50).Pin(Placement.Edge.Top, 0, 62));
        streakDes.Wrap = true;
        var progress = new Node("StreakProgress").Sized(440, 56).Pin(Placement.Edge.Top, 0, 116);
        var track = Kit.Node(out Shape trackShape, "Track").Sized(StreakWidth, 18).Pin(Placement.Edge.Left, 0, 0);
        trackShape.Kind = ShapeKind.Pill;
        trackShape.Fill = Engine.Ui.Shapes.Fill.Solid(Theme.Well);
        // Pinned left so that a narrower fill shrinks towards the start of the track.
        // InitChallengeInfo sets the width: a HotTreak of 6 gives step 9 - 6 = 3, a fill of 3/8
        // and a width of 135 out of 360.
        var fill = Kit.Node(out Shape fillShape, "Fill").Sized(StreakWidth, 18).Pin(Placement.Edge.Left, 0, 0);
        fillShape.Kind = ShapeKind.Pill;
        fillShape.Fill = Engine.Ui.Shapes.Fill.Vertical(Theme.Gold.Top, Theme.Gold.Bottom);
        // The fill must follow the track to be drawn over it. Track and text take 360 and 70 of
        // the 440, which leaves 10 between them.
        progress.Add(track, fill, Kit.Label(out var streakText, null, Theme.ButtonSize, Theme.Amount).Sized(70, 30).Pin(Placement.Edge.Right, 0, 0));
        detail.Add(progress);
        var shapes = new Shape[Steps];
        // Select is lazy, but the spread runs it here, so the shapes array is filled before the
        // component receives it.
        var unlock = Kit.Row(24, [.. Enumerable.Range(0, Steps).Select(i =>
        {
            var step = Kit.Node(out Shape s, "Step").Sized(60, 60);
            s.Kind = ShapeKind.Ellipse;
            s.Fill = Engine.Ui.Shapes.Fill.Vertical(Theme.Gold.Top, Theme.Gold.Bottom);
            s.BorderColor = Theme.GoldEdge;
            s.BorderWidth = 2;
            // The star lies outside the disc's tint: dark on a reached step's gold and still light on a dimmed one.
            var star = new Node("Star").Sized(34, 34).At(0, 0);
            // The muted star is 4 larger than the one over it, which leaves a rim of 2 around the
            // dark star.
            star.Add(Kit.Icon("star", 34, Theme.Muted).At(0, 0), Kit.Icon("star", 30, Theme.OnGold).At(0, 0));
            step.Add(star);
            shapes[i] = s;
            return step;
        })]).Pin(Placement.Edge.Top, 0, 116);
        // Stands at the same height as the streak progress. InitChallengeInfo keeps exactly one of
        // the two active, and OnShow calls it before the dialog appears.
        detail.Add(unlock);

        // The help and the two stake pickers share the lower part: the help until a challenge is chosen.
        var help = new Node("Help").Sized(ModesWidth, ModesHeight).Pin(Placement.Edge.Bottom, 0, 12);
        var helpText = Kit.Label("ChallengesHelp", Theme.BodySize, Theme.Muted).Sized(440, 120).At(0, 60);
        helpText.Require<Text>().Wrap = true;
        var hint = Kit.Label("ChallengesHint", Theme.SmallSize, Theme.Muted).Sized(440, 60).At(0, -40);
        hint.Require<Text>().Wrap = true;
        help.Add(helpText, hint);
        detail.Add(help);
        // Same size and place as the help, so the two must not show together: ShowHelp hides both
        // pickers, and selecting a row of a listed mode hides the help.
        var modes = new Node("Modes").Sized(ModesWidth, ModesHeight).Pin(Placement.Edge.Bottom, 0, 12);
        modes.Add(SelectStakes.Build(out var holdem, compact: true), SelectTournament.Build(out var tournament, compact: true));
        holdem.Node.SetActive(false);
        tournament.Node.SetActive(false);
        detail.Add(modes);
        panel.Add(detail);
        root.Add(panel);
        var dialog = new DialogChallenges
        {
            ContentDialog = panel,
            Detail = detail,
            Help = help,
            HoldemMode = holdem,
            TournamntMode = tournament,
            LeftBackground = left,
            ChallengesContent = content,
            EmptyNote = empty,
            MyTicket = myTicket,
            ButtonRedeem = redeem,
            GoStreakProgess = progress,
            GoUnlockStreak = unlock,
            ImageStep = shapes,
            TextStreakProgress = streakText,
            TextStreakProgressDes = streakDes,
            ImageProgress = fill,
            ButtonBackground = background,
            ButtonCloseCompact = closeCompact,
        };
        // This button is not kept on the component, so its handler is added here, once the dialog
        // exists.
        close.Clicked.Add(dialog.OnHide);
        closeCompact.Clicked.Add(dialog.OnHide);
        // The component sits on the root rather than on the panel, so the compact slide, which
        // moves its Node, carries the whole tree.
        return root.With(dialog);
    }
}
