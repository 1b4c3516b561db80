using Tessaro.Engine.Drawing;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui;
using Tessaro.Engine.Ui.Controls;
using Tessaro.Engine.Ui.Images;
using Tessaro.Shell.Lobby;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Shell.App;

public sealed partial class Tutorial
{
    private const float BubbleWidth = 460, BubbleHeight = 150;
    // Where the lobby puts its bottom row's first and last cards and its middle tile, from the centre.
    private const float CardHeight = 88, CardBottom = 24, BubbleAboveBar = 140;
    private const float LeagueWidth = 330, LeagueX = -451, SpinWidth = 208, SpinHeight = 84, SpinX = 512, TileY = 8;

    [Template(DATA_RESOURCES.PREFAB.TUTORIAL)]
    internal static Node Build()
    {
        var root = new Node("Tutorial").Stretch();
        var bg = Kit.Node(out Image dim, "Bg").Stretch();
        dim.Color = Theme.Backdrop;
        // The dimming lets presses through to the lobby's buttons that a step points at.
        dim.RaycastTarget = false;
        root.Add(bg);

        // Each step that points at a lobby control shows a lit copy of it in the control's own place,
        // with the bubble just above it; the places follow the lobby's centred rows.
        var welcome = Step("TutorialWelcome", Placement.Edge.BottomRight, 24, BubbleAboveBar);
        var spin = Step("TutorialSpin", Placement.Edge.Bottom, SpinX + (SpinWidth - BubbleWidth) / 2, BubbleAboveBar);
        spin.Add(SpinCopy(out var spinButton, "FreeSpin", Tone.Stop));
        var closeSpin = Step("TutorialCloseSpin", Placement.Edge.Bottom, 0, 40);
        closeSpin.Add(Kit.Button(out var closeSpinButton, "Collect", Tone.Go, 220, 64).Pin(Placement.Edge.Bottom, 0, BubbleHeight + 60));
        var icon = Step("TutorialTable", Placement.Edge.Bottom, 0, 8);
        var tile = Game.World.Templates.Instantiate(DATA_RESOURCES.PREFAB.GAMEICON);
        // The middle tile of the lobby's row is the Hold'em one.
        icon.Add(tile.At(0, TileY));
        var atTable = new Node("StepTable").Stretch();
        var leagues = Step("TutorialLeagues", Placement.Edge.Bottom, LeagueX + (BubbleWidth - LeagueWidth) / 2, BubbleAboveBar);
        var panel = Kit.Panel(LeagueWidth, CardHeight, 18, goldEdge: true).Pin(Placement.Edge.Bottom, LeagueX, CardBottom);
        panel.Add(Kit.Picture(out var badge, SpritePath.LEAGUES + "1", 56, 62).Pin(Placement.Edge.Left, 18, 0));
        panel.Add(Kit.Label(out var rank, null, 20, Theme.Text, FontWeight.Bold, TextAlign.Left).Sized(LeagueWidth - 104, 28).Pin(Placement.Edge.TopLeft, 88, 12));
        panel.Add(Kit.Label(out var remain, null, 16, Theme.Muted, align: TextAlign.Left).Sized(LeagueWidth - 104, 22).Pin(Placement.Edge.TopLeft, 88, 42));
        panel.Add(Kit.HitArea(out var leaguesButton, LeagueWidth, CardHeight).Stretch());
        leagues.Add(panel);
        var closeLeagues = Step("TutorialCloseLeagues", Placement.Edge.Bottom, 0, 24);
        closeLeagues.Add(Kit.Button(out var closeLeaguesButton, "GotIt", Tone.Go, 200, 56).Pin(Placement.Edge.Bottom, 0, BubbleHeight + 40));
        Node[] steps = [welcome, spin, closeSpin, icon, atTable, leagues, closeLeagues];
        root.Add(steps);
        root.Add(Kit.Button(out var skip, "Skip", Tone.Quiet, 140, 48).Pin(Placement.Edge.TopRight, 24, 96));
        root.AddComponent(new SortingOrder { Value = GameBoot.RootSortingOrder + 50 });
        return root.With(new Tutorial
        {
            Bg = dim,
            ButtonSkip = skip,
            StepObject = steps,
            BtnSpin = spinButton,
            BtnCloseSpin = closeSpinButton,
            GameIconHoldEm = tile.Require<GameIcon>(),
            BtnLeagues = leaguesButton,
            BtnCloseLeagues = closeLeaguesButton,
            RemainTime = remain,
            MyRank = rank,
            CurrentLeague = badge,
        });
    }

    // A step: a full-screen holder with a speech bubble of its text at one edge.
    private static Node Step(string key, System.Numerics.Vector2 edge, float x, float y)
    {
        var step = new Node("Step" + key).Stretch();
        var bubble = Kit.Panel(BubbleWidth, BubbleHeight, goldEdge: true).Pin(edge, x, y);
        bubble.Add(Kit.Icon("info", 32, Theme.Amount).Pin(Placement.Edge.Left, 20, 0));
        var text = Kit.Label(out var label, key, Theme.BodySize, Theme.Text, align: TextAlign.Left).Inset(68, 16, 20, 16);
        label.Wrap = true;
        bubble.Add(text);
        step.Add(bubble);
        return step;
    }

    // The lit copy of the lobby's lucky-bonus button.
    private static Node SpinCopy(out Button button, string key, Tone tone)
    {
        var copy = Kit.Button(out button, out var label, key, tone, SpinWidth, SpinHeight).Pin(Placement.Edge.Bottom, SpinX, CardBottom + (CardHeight - SpinHeight) / 2);
        label.FontSize = 24;
        // The button's wheel and its label beside it, as in the lobby; the days' dots stay the lobby's own.
        label.Node.Inset(56, 8, 12, 8);
        copy.Add(Kit.Picture("ImagesNew/Loading/chip_spin", 46, 46).Pin(Placement.Edge.Left, 16, 0));
        return copy;
    }
}
