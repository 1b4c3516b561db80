/*
 * Checks the short-lived visual effects of the shell: particles, ticket bursts, button ripples and
 * the shine over a picture. Each test builds a small area or control, starts the effect and moves
 * time forward, then looks at positions, scale, child nodes or destroyed nodes. Most start only
 * after one Step has run on the new nodes. Button effects are driven by real pointer events
 * through Press, so sound and squeeze follow the input path.
 */
using System.Numerics;
using Tessaro.Client.Tests.Support;
using Tessaro.Engine.Input;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui.Images;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui.Effects;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Client.Tests.Shell.Ui.Effects;

[Collection(SharedStateCollection.Name)]
public sealed class EffectsTests : IDisposable
{
    private const int MousePointer = 0;

    private readonly ShellWorld _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Makes a particle with no parent and hangs it under the area; the caller must still choose
    /// one of its Start methods.
    /// </summary>
    private StarInWinEff Particle(Node area)
    {
        var star = Game.World.Instantiate<StarInWinEff>(DATA_RESOURCES.PREFAB.STAR_IN_WINER, parent: null);
        area.Add(star.Node);
        return star;
    }

    private Node Area(float width, float height) => _game.Spawn(new Node("Area").Sized(width, height));

    public static TheoryData<string, double, double> Lifetimes => new()
    {
        // Pause plus duration; a thrown chip lives three seconds wherever it falls.
        { "twinkle", 1.6, 2.3 },
        { "burst", 0.5, 1.1 },
        { "chip", 3, 3 },
        { "badge", 0.9, 1.8 },
    };

    [Theory]
    [MemberData(nameof(Lifetimes))]
    public void Every_particle_destroys_itself_when_its_time_is_up(string kind, double shortest, double longest)
    {
        var area = Area(300, 200);
        // Lifetimes may differ within the range, so a dozen particles are sampled instead of one.
        var stars = Enumerable.Range(0, 12).Select(_ => Particle(area)).ToList();
        _game.Step();
        foreach (var star in stars)
        {
            Action<Node> start = kind switch
            {
                "twinkle" => star.StartNormalEff,
                "burst" => star.StartBustEff,
                "chip" => star.StartChipEff,
                _ => star.StartNiceHandEff,
            };
            start(area);
        }
        double first = _game.RunUntil(() => stars.Any(s => s.Node.IsDestroyed));
        // RunUntil counts from its own call, so the time to the first end is added. With the first
        // and last ends both in range, those between are too.
        double last = first + _game.RunUntil(() => stars.All(s => s.Node.IsDestroyed));
        Assert.InRange(first, shortest - 0.05, longest + 0.05);
        Assert.InRange(last, shortest - 0.05, longest + 0.05);
    }

    [Fact]
    public void A_burst_over_an_area_of_no_width_stays_at_the_centre()
    {
        var area = Area(0, 100);
        var star = Particle(area);
        _game.Step();
        star.StartBustEff(area);
        // Ends early once the particle is destroyed, as its position then no longer matters.
        for (int i = 0; i < 30 && !star.Node.IsDestroyed; i++)
        {
            _game.Step();
            // The comparison is exact, so even a slight drift, or a NaN from dividing by the zero
            // width, would fail.
            Assert.Equal(Vector2.Zero, star.Node.Position);
        }
    }

    [Fact]
    public void A_thrown_chip_rises_and_falls_under_gravity()
    {
        var area = Area(300, 200);
        var chip = Particle(area);
        _game.Step();
        chip.StartChipEff(area);
        _game.Run(0.2);
        Assert.True(chip.Node.Position.Y > 0);
        _game.Run(1.5);
        // At 1.7 seconds the chip is below its start and, with its three-second life, still exists
        // to be measured.
        Assert.True(chip.Node.Position.Y < 0);
        Assert.Equal(Game.Resources.Sprite(SpritePath.CHIP), chip.Image.Sprite);
    }

    [Fact]
    public void A_ticket_burst_flies_beside_the_ticket_at_the_table_and_above_everything_elsewhere()
    {
        var holder = _game.Spawn(new Node("Holder").Sized(200, 100));
        var ticket = BaseController.CreateImage(SpritePath.TICKET, holder);
        _game.Step();
        var effects = GameController.EffectController;

        effects.StartTicketEff(ticket, isInGame: true);
        // The added one is the ticket picture itself, which already sits in the holder.
        Assert.Equal(1 + EffectController.TicketCount, holder.Children.Count);
        effects.StartTicketEff(ticket, isInGame: false);
        // Away from the table the pieces hang under the effect controller's own node, and the
        // holder gets no more.
        Assert.Equal(EffectController.TicketCount, effects.Node.Children.Count);

        // The sum comes to 0.6 seconds, with 0.05 to spare; by then the pieces of both bursts must
        // be gone.
        _game.Run(0.6 * 2 / 3 + 0.2 + 0.05);
        Assert.Single(holder.Children);
        Assert.Empty(effects.Node.Children);
    }

    [Fact]
    public void A_held_button_stays_squeezed_until_release_and_ripples_once()
    {
        var node = _game.Spawn(Kit.Button(out var button, "OK", Tone.Go));
        Press(node, down: true);
        // The ripple is caught while it exists, so that its destruction can be checked after the
        // hold.
        var ripple = Assert.Single(node.Children, c => c.GetComponent<EffectButton>() is not null);
        _game.Run(0.6);
        Assert.Equal(0.95f, node.Scale.X, 0.001f);
        // The press alone has sounded the click, since the button is still held down.
        Assert.Equal(1, _game.Sound.Count(DATA_RESOURCES.AUDIO.EFFECT_CLICK));
        Assert.True(ripple.IsDestroyed);

        Press(node, down: false);
        _game.Run(0.3);
        Assert.Equal(1f, node.Scale.X, 0.001f);
    }

    [Fact]
    public void A_button_without_effect_sounds_only_when_the_click_completes()
    {
        var node = _game.Spawn(Kit.Toggle(out _, "ToggleSound"));
        Press(node, down: true);
        _game.Run(0.3);
        // Unlike the button with a ripple, the toggle stays silent while pressed, even after the
        // 0.07 second click delay has run out.
        Assert.Empty(_game.Sound.Played);
        Press(node, down: false);
        _game.Run(0.3);
        Assert.Equal([DATA_RESOURCES.AUDIO.EFFECT_CLICK], _game.Sound.Played);
    }

    [Fact]
    public void A_shine_crosses_its_picture_right_to_left_and_again_after_the_picture_is_shown_anew()
    {
        var area = Area(300, 100);
        var shine = new Node("Flash").Sized(20, 100);
        var flash = shine.AddComponent(new Image());
        area.Add(shine);
        area.AddComponent(new FlashEfffect { Image = area.AddComponent(new Image()), Flash = flash });
        _game.Step();
        // The area is 300 wide, so its right edge is at 150. At 200 the shine, 10 to each side,
        // waits wholly outside.
        Assert.Equal(200f, shine.LocalPosition.X, 0.5f);

        // It waits at the right, then crosses to the left in its time.
        _game.Run(1.5 + 1.4);
        Assert.True(shine.LocalPosition.X < -150, "the shine crossed");

        area.SetActive(false);
        _game.Run(0.5);
        area.SetActive(true);
        _game.Step();
        Assert.Equal(200f, shine.LocalPosition.X, 0.5f);
        _game.Run(1.5 + 0.75);
        // Hiding the picture starts the cycle over: after the full wait, 0.75 seconds of crossing
        // bring the shine near the middle.
        Assert.InRange(shine.LocalPosition.X, -50f, 50f);
    }

    /// <summary>
    /// Sends a pointer event at the node's centre, turned from canvas units into pixels, then runs
    /// one frame so that the input is handled before the caller checks anything.
    /// </summary>
    private void Press(Node node, bool down)
    {
        var input = _game.World.Input;
        var pixel = input.CanvasToPixel(node.WorldPosition);
        input.Push(down ? new PointerDown(MousePointer, pixel) : new PointerUp(MousePointer, pixel));
        _game.Step();
    }
}
