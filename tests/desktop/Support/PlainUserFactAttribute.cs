namespace Tessaro.Desktop.Tests.Support;

/// <summary>A test of file modes on Unix, skipped for the administrator, who may write whatever a mode says.</summary>
public sealed class PlainUserFactAttribute : FactAttribute
{
    public PlainUserFactAttribute()
    {
        if (OperatingSystem.IsWindows())
            Skip = "Unix only";
        else if (Environment.IsPrivilegedProcess)
            Skip = "The administrator writes into read-only folders; run as a plain user";
    }
}
