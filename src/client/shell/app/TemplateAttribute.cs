namespace Tessaro.Shell.App;

/// <summary>Marks a static method that builds the UI template at a resource path; the game registers every one at start.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class TemplateAttribute(string path) : Attribute
{
    /// <summary>The template's resource path.</summary>
    public string Path { get; } = path;
}
