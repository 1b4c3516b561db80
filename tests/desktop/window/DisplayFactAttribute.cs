namespace Tessaro.Desktop.Tests.Window;

/// <summary>A test that needs Xvfb, xdotool and ImageMagick, skipped with the reason where they are missing.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (DisplayTools.Missing is { } reason)
            Skip = reason;
    }
}
