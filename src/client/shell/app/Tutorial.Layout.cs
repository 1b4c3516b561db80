using Tessaro.Engine.Drawing;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui;
using Tessaro.Shell.Lobby;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;

namespace Tessaro.Shell.App;

public sealed partial class Tutorial
{
    private const float BubbleWidth = 460, BubbleHeight = 150, TileScale = 0.8f;

    [Template(DATA_RESOURCES.PREFAB.TUTORIAL)]
    internal static Node Build()
    {
        var root = new Node("Tutorial").Stretch();
        var bg = Kit.Node(out Image dim, "Bg").Stretch();
        dim.Color = Theme.Backdrop;
        // The dimming lets presses through to the lobby's buttons that a step points at.
        dim.RaycastTarget = false;
        root.Add(bg);

        var welcome = Step("TutorialWelcome", Placement.Edge.BottomRight, 40, 110);
        var spin = Step("TutorialSpin", Placement.Edge.Bottom, 0, 40);
        spin.Add(Kit.Button(out var spinButton, "Spin", Tone.Gold, 220, 64).Pin(Placement.Edge.Bottom, 0, BubbleHeight + 60));
        var closeSpin = Step("TutorialCloseSpin", Placement.Edge.Bottom, 0, 40);
        closeSpin.Add(Kit.Button(out var closeSpinButton, "Collect", Tone.Go, 220, 64).Pin(Placement.Edge.Bottom, 0, BubbleHeight + 60));
        var icon = Step("TutorialTable", Placement.Edge.Right, 60, 0);
        var tile = Game.World.Templates.Instantiate(DATA_RESOURCES.PREFAB.GAMEICON);
        tile.Scale = new(TileScale);
        icon.Add(tile.Pin(Placement.Edge.Left, 120, 0));
        var atTable = new Node("StepTable").Stretch();
        var leagues = Step("TutorialLeagues", Placement.Edge.Bottom, 0, 40);
        var panel = Kit.Panel(360, 120, goldEdge: true).Pin(Placement.Edge.Bottom, 0, BubbleHeight + 60);
        panel.Add(Kit.Label(out var rank, null, Theme.ButtonSize, Theme.Amount, FontWeight.Bold).Sized(320, 32).Pin(Placement.Edge.Top, 0, 14));
        panel.Add(Kit.Label(out var remain, null, Theme.SmallSize, Theme.Muted).Sized(320, 24).Pin(Placement.Edge.Top, 0, 48));
        panel.Add(Kit.HitArea(out var leaguesButton, 360, 120).Stretch());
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
            GameIconHoldEm = tile.GetComponent<GameIcon>()!,
            BtnLeagues = leaguesButton,
            BtnCloseLeagues = closeLeaguesButton,
            RemainTime = remain,
            MyRank = rank,
        });
    }

    // A step: a full-screen holder with a speech bubble of its text at one edge.
    private static Node Step(string key, System.Numerics.Vector2 edge, float x, float y)
    {
        var step = new Node("Step" + key).Stretch();
        var bubble = Kit.Panel(BubbleWidth, BubbleHeight, goldEdge: true).Pin(edge, x, y);
        bubble.Add(Kit.Icon("info", 32, Theme.Amount).Pin(Placement.Edge.TopLeft, 20, 20));
        var text = Kit.Label(out var label, key, Theme.BodySize, Theme.Text, align: TextAlign.Left).Inset(68, 16, 20, 16);
        label.Wrap = true;
        bubble.Add(text);
        step.Add(bubble);
        return step;
    }
}
