using Tessaro.Engine.Scene;

namespace Tessaro.Desktop.Harness;

/// <summary>The bare backdrop: a scene with nothing in it, so that only what the renderer paints under every scene is drawn.</summary>
public sealed class BackdropScene : IBenchScene
{
    /// <summary>The scene's name on the tools' command lines.</summary>
    public const string SceneName = "backdrop";

    public string Name => SceneName;

    public void Build(World world)
    {
        world.RegisterScene(SceneName, _ => { });
        world.LoadScene(SceneName, LoadMode.Replace);
    }
}
