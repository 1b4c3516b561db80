/*
 * Tells the test attributes, while they are being constructed, whether this machine can run a
 * Secret Service test. WhyNoSecretService tries the cheap checks first (operating system, then the
 * bus address) and starts a dbus-send process only when both pass; the first failure gives the
 * skip reason. No answer is cached, so each call probes again.
 */
using System.Diagnostics;

namespace Tessaro.Desktop.Tests.Support;

/// <summary>What the test machine offers of a D-Bus session and a Secret Service on it.</summary>
internal static class SessionBus
{
    private const string SecretServiceName = "org.freedesktop.secrets";

    /// <summary>
    /// An empty variable counts as unset: the pattern asks for a length above zero, so "" gives
    /// null too.
    /// </summary>
    public static string? Address => Environment.GetEnvironmentVariable("DBUS_SESSION_BUS_ADDRESS") is { Length: > 0 } a ? a : null;

    /// <summary>Null when a Secret Service answers on the session bus; otherwise why the test cannot run.</summary>
    public static string? WhyNoSecretService()
    {
        if (!OperatingSystem.IsLinux())
        {
            return "The Secret Service test runs on Linux";
        }

        if (Address is null)
        {
            return "No session bus (DBUS_SESSION_BUS_ADDRESS is unset): run under dbus-run-session with an unlocked keyring";
        }

        return HasSecretService() ? null : "No Secret Service answers on the session bus: start an unlocked keyring daemon";
    }

    private static bool HasSecretService()
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo("dbus-send")
            {
                ArgumentList =
                {
                    "--session", "--print-reply", "--dest=org.freedesktop.DBus", "/org/freedesktop/DBus",
                    "org.freedesktop.DBus.NameHasOwner", "string:" + SecretServiceName,
                },
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            })!;
            // Output is drained before the wait, since a child blocked on a full pipe would never
            // exit.
            var output = process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            return process.ExitCode == 0 && output.Contains("boolean true", StringComparison.Ordinal);
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // Process.Start throws this when dbus-send is not installed, so the test is skipped
            // instead of failing.
            return false;
        }
    }
}
