using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;
using Tessaro.Social.Buddies;

namespace Tessaro.Social.Challenges;

public sealed partial class DialogChallenges
{
    private const float ListWidth = ChallengeItem.Width + 24, ListHeight = 640, DetailWidth = 520;
    private const int Steps = 3;

    [Template(DATA_RESOURCES.PREFAB.DIALOG_CHALLENGES)]
    internal static Node Build()
    {
        var root = Kit.Backdrop("DialogChallenges");
        root.Add(Kit.HitArea(out var background, 10, 10).Stretch());
        var panel = new Node("Panel").Sized(ListWidth + DetailWidth + 24, ListHeight + 24).At(0, 0);
        var left = Kit.Panel(ListWidth, ListHeight, Theme.PanelRadius, goldEdge: true).Pin(Placement.Edge.Left, 0, 0);
        left.Add(Kit.Heading(out _, "Challenges").Sized(300, 40).Pin(Placement.Edge.TopLeft, 20, 16));
        var tickets = Kit.Pill(110, 40).Pin(Placement.Edge.TopRight, 16, 16);
        tickets.Add(Kit.Row(4, Kit.Picture(SpritePath.TICKET, 28, 28), Kit.Label(out var myTicket, null, Theme.BodySize, Theme.Amount).Sized(60, 28)).At(0, 0));
        left.Add(tickets);
        left.Add(SocialKit.ScrollList(ListWidth - 16, ListHeight - 84, out var content).Pin(Placement.Edge.Bottom, 0, 8));
        panel.Add(left);

        var detail = Kit.Panel(DetailWidth, ListHeight, Theme.PanelRadius, goldEdge: true).Pin(Placement.Edge.Right, 0, 0);
        detail.Name = "Detail";
        detail.Add(Kit.CloseButton(out var close).Pin(Placement.Edge.TopRight, 16, 16));
        detail.Add(Kit.Heading(out _, "HotStreaks").Sized(360, 40).Pin(Placement.Edge.Top, 0, 24));
        detail.Add(Kit.Label(out var streakDes, null, Theme.BodySize, Theme.Muted).Sized(440, 56).Pin(Placement.Edge.Top, 0, 80));
        streakDes.Wrap = true;
        var progress = new Node("StreakProgress").Sized(440, 60).Pin(Placement.Edge.Top, 0, 150);
        var track = Kit.Node(out Shape trackShape, "Track").Sized(360, 18).Pin(Placement.Edge.Left, 0, 0);
        trackShape.Kind = ShapeKind.Pill;
        trackShape.Fill = Engine.Ui.Fill.Solid(Theme.Well);
        var fill = Kit.Node(out Shape fillShape, "Fill").Sized(360, 18).Pin(Placement.Edge.Left, 0, 0);
        fillShape.Kind = ShapeKind.Pill;
        fillShape.Fill = Engine.Ui.Fill.Vertical(Theme.Gold.Top, Theme.Gold.Bottom);
        progress.Add(track, fill, Kit.Label(out var streakText, null, Theme.ButtonSize, Theme.Amount).Sized(70, 30).Pin(Placement.Edge.Right, 0, 0));
        detail.Add(progress);
        var shapes = new Shape[Steps];
        var unlock = Kit.Row(24, [.. Enumerable.Range(0, Steps).Select(i =>
        {
            var step = Kit.Node(out Shape s, "Step").Sized(72, 72);
            s.Kind = ShapeKind.Ellipse;
            step.Add(Kit.Icon("star", 36, Theme.OnGold).At(0, 0));
            shapes[i] = s;
            return step;
        })]).Pin(Placement.Edge.Top, 0, 150);
        detail.Add(unlock);
        var help = Kit.Label("ChallengesHelp", Theme.BodySize, Theme.Muted).Sized(440, 160).Pin(Placement.Edge.Bottom, 0, 40);
        help.GetComponent<Text>()!.Wrap = true;
        detail.Add(help);
        detail.Add(Kit.Label("ChallengesHint", Theme.SmallSize, Theme.Muted).Sized(440, 80).Pin(Placement.Edge.Bottom, 0, 40));
        panel.Add(detail);
        root.Add(panel);
        var dialog = new DialogChallenges
        {
            ContentDialog = panel,
            Detail = detail,
            Help = help,
            LeftBackground = left,
            ChallengesContent = content,
            MyTicket = myTicket,
            GoStreakProgess = progress,
            GoUnlockStreak = unlock,
            ImageStep = shapes,
            TextStreakProgress = streakText,
            TextStreakProgressDes = streakDes,
            ImageProgress = fill,
            ButtonBackground = background,
        };
        close.Clicked.Add(dialog.OnHide);
        return root.With(dialog);
    }
}
