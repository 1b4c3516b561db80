using Tessaro.Engine.Scene;

namespace Tessaro.Engine.Ui;

/// <summary>Arranges the children of layout groups once a frame, before drawing.</summary>
public sealed class LayoutPass
{
    private readonly World _world;

    internal LayoutPass(World world) => _world = world;

    internal void Run()
    {
    }
}
