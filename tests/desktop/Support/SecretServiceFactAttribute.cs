namespace Tessaro.Desktop.Tests.Support;

/// <summary>A test that needs a reachable Secret Service on a session bus; it is skipped, with the reason, elsewhere.</summary>
public sealed class SecretServiceFactAttribute : FactAttribute
{
    public SecretServiceFactAttribute()
    {
        Skip = SessionBus.WhyNoSecretService();
    }
}
