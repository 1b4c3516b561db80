namespace Tessaro.Engine.Scene;

/// <summary>How a scene load treats the scenes already loaded.</summary>
public enum LoadMode
{
    /// <summary>Unloads every loaded scene but the persistent one first.</summary>
    Replace,

    /// <summary>Loads on top of the loaded scenes.</summary>
    Additive,
}
