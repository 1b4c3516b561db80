using System.Numerics;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui.Images;
using Tessaro.Shell.App;

namespace Tessaro.Table.Seats;

/// <summary>A star that the turn clock sheds: it turns and shrinks away where the ring's head was.</summary>
public sealed partial class StarInTimer : BaseController
{
    private const float MinScale = 0.5f, MaxScale = 0.8f;
    private const float TurnSeconds = 1;
    private const float MinLife = 1.5f, MaxLife = 3.5f;

    /// <summary>The star's picture.</summary>
    public required Image Image { get; init; }

    /// <summary>Starts at <paramref name="star"/>'s place, turns for a second and shrinks away over 1.5 to 3.5 s.</summary>
    public void StartEff(Image star)
    {
        var random = World.Random;
        Node.WorldPosition = star.Node.WorldPosition;
        Node.Scale = new Vector2(MinScale + (float)random.NextDouble() * (MaxScale - MinScale));
        Node.RotateTo(random.Next(0, 360), TurnSeconds).BindTo(this);
        float life = MinLife + (float)random.NextDouble() * (MaxLife - MinLife);
        Node.ScaleTo(0, life).OnComplete(Node.Destroy).BindTo(this);
    }
}
