using System.Numerics;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui.Controls;
using Tessaro.Engine.Ui.Images;

namespace Tessaro.Engine.Tests.Ui.Controls;

public sealed class SliderTests
{
    [Fact]
    public void Pressing_and_dragging_along_the_track_sets_whole_values_that_move_handle_and_fill()
    {
        var world = Scenes.NewWorld();
        var track = world.Spawn(Scenes.At("Track", 100, 100, 400, 20).With(new Image()));
        var fill = track.Add(new Node("Fill").Place(Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero, Vector2.Zero));
        var handle = track.Add(new Node("Handle").Place(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(30, 10)));
        var slider = track.AddComponent(new Slider { Max = 20, WholeNumbers = true, Fill = fill, Handle = handle });
        var values = new List<float>();
        slider.Changed.Add(values.Add);
        world.RunFrames(1);

        // The press at the centre sets 10; dragging a quarter of the track further rounds to 15.
        Assert.True(world.Input.Drag(track, new Vector2(100 + 2, 0)));
        Assert.Equal(15, slider.Value);
        Assert.Equal((10, 15), (values[0], values[^1]));
        Assert.Equal(0.75f, fill.AnchorMax.X, 3);
        Assert.Equal(100 + 300, handle.WorldPosition.X, 1);

        slider.Value = 99;
        Assert.Equal(20, slider.Value);
        int count = values.Count;
        slider.Value = 20;
        Assert.Equal(count, values.Count);
    }
    [Fact]
    public void A_handle_on_a_path_shorter_than_the_track_stays_under_the_pointer()
    {
        var world = Scenes.NewWorld();
        // The track takes presses over 400 units; the knob's centre runs over the 360 between its halves at each end.
        var track = world.Spawn(Scenes.At("Track", 100, 100, 400, 20).With(new Image()));
        var path = track.Add(new Node("Path").Place(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(-40, 0)));
        var handle = path.Add(new Node("Handle").Place(Vector2.Zero, new Vector2(0, 1), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(40, 0)));
        var slider = track.AddComponent(new Slider { Max = 36, WholeNumbers = true, Handle = handle });
        var values = new List<float>();
        slider.Changed.Add(values.Add);
        world.RunFrames(1);

        // Grabbed by its centre at the start, the knob keeps the value; a quarter of the path further it reads 9.
        world.Input.Drag(handle, new Vector2(90, 0), steps: 1);
        Assert.Equal([9f], values);
        Assert.Equal(100 + 20 + 90, handle.WorldPosition.X, 1);
    }
}
