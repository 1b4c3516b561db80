namespace Tessaro.Platform.Social;

/// <summary>The social network the game logs in and shares through, and that carries its analytics events.</summary>
/// <remarks>Every callback runs on the main thread.</remarks>
public interface ISocialNetwork
{
    /// <summary>True once the network has started in this process.</summary>
    bool IsInitialized { get; }

    /// <summary>Starts the network; <paramref name="onComplete"/> runs once it is ready.</summary>
    void Init(Action onComplete);

    /// <summary>Tells the network that the game has started.</summary>
    void ActivateApp();

    /// <summary>True while a login with a valid access token exists.</summary>
    bool IsLoggedIn { get; }

    /// <summary>Asks the player to log in, granting <paramref name="permissions"/>; the result carries the token in its raw JSON.</summary>
    void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<SocialResult?> onResult);

    /// <summary>The access token of the live login, or null without one.</summary>
    SocialAccessToken? CurrentAccessToken { get; }

    /// <summary>Ends the login; <see cref="IsLoggedIn"/> answers false from then on.</summary>
    void LogOut();

    /// <summary>Lets the player share a link; the result tells whether it was posted.</summary>
    void ShareLink(string contentUrl, string title, string description, Action<SocialResult> onResult);

    /// <summary>Reads the social graph at <paramref name="path"/>; the raw result is a JSON object.</summary>
    void GraphGet(string path, Action<SocialResult> onResult);

    /// <summary>The game's application id at the network.</summary>
    string AppId { get; }

    /// <summary>Opens a link into the network's own apps; false when no app takes it.</summary>
    bool OpenAppLink(string link);

    /// <summary>Sends an app event with a value to sum and at most one parameter.</summary>
    void LogAppEvent(string name, float valueToSum, string? parameter, object? value);
}
