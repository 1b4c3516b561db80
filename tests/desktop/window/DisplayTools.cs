namespace Tessaro.Desktop.Tests.Window;

/// <summary>The X tools that the window tests drive, found on the PATH.</summary>
public static class DisplayTools
{
    /// <summary>Why the window tests can't run here, or null when they can.</summary>
    public static string? Missing { get; } = FindMissing();

    private static string? FindMissing()
    {
        if (!OperatingSystem.IsLinux())
            return "the window tests drive an X server";
        var absent = new[] { "Xvfb", "xdotool", "import" }.Where(tool => !OnPath(tool)).ToList();
        return absent.Count == 0 ? null : $"not installed: {string.Join(", ", absent)}";
    }

    private static bool OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Any(folder => folder.Length > 0 && File.Exists(Path.Combine(folder, tool)));
}
