namespace Tessaro.Shell.App;

/// <summary>Switches between the login, lobby and table stages, holding received messages while a switch runs.</summary>
public sealed partial class ScreenManager
{
    /// <summary>True while a stage switch runs; received server messages are held meanwhile. Read on the main thread only.</summary>
    public static bool isLoadScreen;
}
