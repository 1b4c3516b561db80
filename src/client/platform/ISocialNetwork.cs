namespace Tessaro.Platform;

/// <summary>The social network the game logs in and shares through, and that carries its analytics events.</summary>
public interface ISocialNetwork
{
    /// <summary>Sends an app event with a value to sum and at most one parameter.</summary>
    void LogAppEvent(string name, float valueToSum, string? parameter, object? value);
}
