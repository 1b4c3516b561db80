namespace Tessaro.Client.Tests.Support;

/// <summary>A test that runs only when the named environment variable is 1, and is shown as skipped otherwise.</summary>
public sealed class OptInFactAttribute : FactAttribute
{
    public OptInFactAttribute(string variable)
    {
        if (Environment.GetEnvironmentVariable(variable) != "1")
        {
            Skip = "Slow; set " + variable + "=1 to run it";
        }
    }
}
