namespace Tessaro.Desktop.Tests.Support;

/// <summary>A test of the fallback for systems with no session bus; it is skipped where a bus exists.</summary>
public sealed class NoSecretServiceFactAttribute : FactAttribute
{
    public NoSecretServiceFactAttribute()
    {
        if (!OperatingSystem.IsLinux())
        {
            Skip = "Only Linux can run without protected storage";
        }
        else if (SessionBus.Address is not null)
        {
            Skip = "A session bus is present; the fallback is tested where there is none";
        }
    }
}
