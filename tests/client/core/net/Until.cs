namespace Tessaro.Client.Tests.Core.Net;

/// <summary>Waits for a condition that another thread makes true, failing the test when it never does.</summary>
internal static class Until
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(15);

    public static void True(Func<bool> condition, string what)
    {
        Assert.True(SpinWait.SpinUntil(condition, Limit), "Timed out waiting until " + what);
    }
}
