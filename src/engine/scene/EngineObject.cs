using System.Diagnostics.CodeAnalysis;

namespace Tessaro.Engine.Scene;

/// <summary>Common base of nodes and components: something that can be destroyed and then counts as absent.</summary>
public abstract class EngineObject
{
    /// <summary>True once the object has been destroyed (or its node has).</summary>
    public abstract bool IsDestroyed { get; }
}

/// <summary>The one way to ask whether an engine object is there.</summary>
public static class Presence
{
    /// <summary>True when <paramref name="obj"/> is not null and not destroyed.</summary>
    public static bool Exists<T>([NotNullWhen(true)] this T? obj) where T : EngineObject =>
        obj is not null && !obj.IsDestroyed;
}
