using Microsoft.Extensions.Logging;
using Tessaro.Engine.Scene;

namespace Tessaro.Engine.Assets;

/// <summary>The UI templates by path: each a function that builds a fresh node tree.</summary>
public sealed class Templates
{
    private readonly Dictionary<string, Func<Node>> _builders = new(StringComparer.Ordinal);
    private readonly MissingLog _missing;
    private readonly ILogger _logger;

    internal Templates(MissingLog missing, ILogger logger)
    {
        _missing = missing;
        _logger = logger;
    }

    /// <summary>Registers how the template at <paramref name="path"/> is built; a later registration replaces it.</summary>
    public void Register(string path, Func<Node> build) => _builders[path] = build;

    /// <summary>True when a template is registered at <paramref name="path"/>.</summary>
    public bool Has(string path) => _builders.ContainsKey(path);

    /// <summary>A new tree of the template; a missing or failing one is logged and gives an empty node named after the path.</summary>
    public Node Instantiate(string path)
    {
        if (!_builders.TryGetValue(path, out var build))
        {
            _missing.Report("template", path);
            return new Node(path);
        }
        try
        {
            return build();
        }
        catch (Exception error)
        {
            _logger.LogError(error, "The template {Path} failed to build", path);
            return new Node(path);
        }
    }

    /// <summary>A new tree of the template; throws when none is registered at <paramref name="path"/> or it fails to build.</summary>
    internal Node Build(string path)
    {
        if (!_builders.TryGetValue(path, out var build))
        {
            throw new InvalidOperationException($"No template is registered at {path}.");
        }
        try
        {
            return build();
        }
        catch (Exception error)
        {
            throw new InvalidOperationException($"The template {path} failed to build.", error);
        }
    }
}
