namespace Tessaro.Desktop.Tests.Support;

/// <summary>A test of Unix file modes; skipped on Windows, where the user's profile folder guards the files.</summary>
public sealed class UnixFactAttribute : FactAttribute
{
    public UnixFactAttribute()
    {
        if (OperatingSystem.IsWindows())
        {
            Skip = "Unix file modes only";
        }
    }
}
