namespace Tessaro.Desktop;

/// <summary>The program's name and version as the player and the server see them.</summary>
public static class ProductInfo
{
    /// <summary>The program's name, also the window's title.</summary>
    public const string Name = "Tessaro Poker";

    /// <summary>The executable's name, used in messages.</summary>
    public const string Command = "TessaroPoker";

    /// <summary>The client version.</summary>
    public const string Version = "1.0.0";
}
