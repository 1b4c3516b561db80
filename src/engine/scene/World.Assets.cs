using Tessaro.Engine.Assets;

namespace Tessaro.Engine.Scene;

public sealed partial class World
{
    /// <summary>The folder the engine looks for assets in unless told otherwise: "assets" beside the program.</summary>
    public static string DefaultAssetRoot => System.IO.Path.Combine(AppContext.BaseDirectory, "assets");

    private Resources? _resources;
    private Audio? _audio;

    /// <summary>Sprites, sounds, texts and templates by path; <see cref="UseAssets"/> reads another asset folder.</summary>
    public Resources Resources
    {
        get => _resources ??= new Resources(DefaultAssetRoot, Logs, Gpu);
        private set => _resources = value;
    }

    /// <summary>The localized texts (of <see cref="Resources"/>).</summary>
    public Texts Texts => Resources.Texts;

    /// <summary>The UI templates (of <see cref="Resources"/>).</summary>
    public Templates Templates => Resources.Templates;

    /// <summary>A new copy of the template at <paramref name="path"/>, placed under <paramref name="parent"/> (at the active
    /// scene's root, as <see cref="Spawn"/> places it, when null), and its component of type <typeparamref name="T"/>:
    /// the copy's own, or else the first below it.</summary>
    /// <exception cref="InvalidOperationException">No template is registered at the path, it fails to build, or its tree
    /// has no <typeparamref name="T"/>; nothing is placed then.</exception>
    public T Instantiate<T>(string path, Node? parent) where T : class
    {
        var copy = Templates.Build(path);
        var component = copy.GetComponentInChildren<T>(includeInactive: true)
            ?? throw new InvalidOperationException($"The template {path} has no {typeof(T).Name}.");
        if (parent is null)
            Spawn(copy);
        else
            parent.Add(copy);
        return component;
    }

    /// <summary>The sound player.</summary>
    public Audio Audio => _audio ??= new Audio(this);

    /// <summary>Reads assets from <paramref name="root"/> from now on.</summary>
    public void UseAssets(string root) => Resources = new Resources(root, Logs, Gpu);
}
