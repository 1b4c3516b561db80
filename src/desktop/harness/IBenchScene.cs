using Tessaro.Engine.Scene;

namespace Tessaro.Desktop.Harness;

/// <summary>A named scene that the picture and timing tools can build on a fresh world.</summary>
public interface IBenchScene
{
    /// <summary>The name the tools are given on their command line.</summary>
    string Name { get; }

    /// <summary>Registers and loads the scene on <paramref name="world"/>; the tools then step and draw it.</summary>
    void Build(World world);
}
