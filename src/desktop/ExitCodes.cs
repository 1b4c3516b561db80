namespace Tessaro.Desktop;

/// <summary>How the program ends, as its exit status tells scripts.</summary>
public static class ExitCodes
{
    /// <summary>The game ended normally.</summary>
    public const int Ok = 0;

    /// <summary>The command line could not be understood.</summary>
    public const int Usage = 2;

    /// <summary>No window can be opened.</summary>
    public const int NoDisplay = 3;

    /// <summary>The data folder can't be used.</summary>
    public const int DataFolder = 4;

    /// <summary>A tool's work failed (a picture not written, a scene unknown).</summary>
    public const int ToolFailed = 5;

    /// <summary>The server run alone could not start (its port or its folder).</summary>
    public const int ServerFailed = 6;
}
