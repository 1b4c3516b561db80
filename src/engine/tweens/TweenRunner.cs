using Tessaro.Engine.Scene;

namespace Tessaro.Engine.Tweens;

/// <summary>Advances every running tween once a frame.</summary>
public sealed class TweenRunner
{
    private readonly World _world;

    internal TweenRunner(World world) => _world = world;

    internal void Update(float delta)
    {
    }
}
