using Tessaro.Platform.Social;

namespace Tessaro.Journeys.Harness;

/// <summary>A social network whose answers the journey sets beforehand; it records what the game asked of it.</summary>
/// <remarks>Its tokens have the sandbox's form, which the built-in server accepts.</remarks>
public sealed class ScriptedSocialNetwork : ISocialNetwork
{
    /// <summary>The user that a granted login is.</summary>
    public string UserId { get; set; } = "journeyuser";

    /// <summary>What the next login request answers; null grants it with a token.</summary>
    public SocialResult? LoginAnswer { get; set; }

    /// <summary>Whether <see cref="LoginAnswer"/> is used even when null, to answer with no result at all.</summary>
    public bool AnswerLoginWithNothing { get; set; }

    /// <summary>What the next share answers.</summary>
    public SocialResult ShareAnswer { get; set; } = SocialResult.Done("{\"post_id\":\"1\"}");

    /// <summary>What a graph request answers; by default the friends in <see cref="FriendIds"/>.</summary>
    public SocialResult? GraphAnswer { get; set; }

    /// <summary>The friends' ids of the default graph answer.</summary>
    public List<string> FriendIds { get; } = [];

    /// <summary>Whether starting completes at once; otherwise the journey calls <see cref="CompleteInit"/>.</summary>
    public bool StartsAtOnce { get; set; } = true;

    /// <summary>App events the game sent.</summary>
    public List<string> AppEvents { get; } = [];

    /// <summary>Everything the game asked, in order: "login email,user_friends", "graph /me/friends?limit=25", "share …", "link …".</summary>
    public List<string> Requests { get; } = [];

    private Action? _pendingInit;

    /// <inheritdoc />
    public bool IsInitialized { get; private set; }

    /// <inheritdoc />
    public bool IsLoggedIn { get; set; }

    /// <inheritdoc />
    public SocialAccessToken? CurrentAccessToken => IsLoggedIn ? new SocialAccessToken(Token, UserId) : null;

    /// <summary>The access token of <see cref="UserId"/>.</summary>
    public string Token => "sbx-" + UserId;

    /// <inheritdoc />
    public string AppId => "journey-app";

    /// <inheritdoc />
    public void Init(Action onComplete)
    {
        _pendingInit = onComplete;
        if (StartsAtOnce)
            CompleteInit();
    }

    /// <summary>Finishes a start that waits.</summary>
    public void CompleteInit()
    {
        IsInitialized = true;
        var done = _pendingInit;
        _pendingInit = null;
        done?.Invoke();
    }

    /// <inheritdoc />
    public void ActivateApp() => Requests.Add("activate");

    /// <inheritdoc />
    public void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<SocialResult?> onResult)
    {
        Requests.Add("login " + string.Join(",", permissions));
        if (AnswerLoginWithNothing)
        {
            onResult(null);
            return;
        }
        if (LoginAnswer is { } answer)
        {
            onResult(answer);
            return;
        }
        IsLoggedIn = true;
        onResult(SocialResult.Done($"{{\"access_token\":\"{Token}\",\"user_id\":\"{UserId}\"}}"));
    }

    /// <inheritdoc />
    public void LogOut()
    {
        Requests.Add("logout");
        IsLoggedIn = false;
    }

    /// <inheritdoc />
    public void ShareLink(string contentUrl, string title, string description, Action<SocialResult> onResult)
    {
        Requests.Add($"share {contentUrl} | {title} | {description}");
        onResult(ShareAnswer);
    }

    /// <inheritdoc />
    public void GraphGet(string path, Action<SocialResult> onResult)
    {
        Requests.Add("graph " + path);
        onResult(GraphAnswer ?? SocialResult.Done(
            "{\"data\":[" + string.Join(",", FriendIds.Select(id => $"{{\"id\":\"{id}\",\"name\":\"Friend {id}\"}}")) + "]}"));
    }

    /// <inheritdoc />
    public bool OpenAppLink(string link)
    {
        Requests.Add("link " + link);
        return HasApps;
    }

    /// <summary>Whether the network's own apps are installed and take their links.</summary>
    public bool HasApps { get; set; } = true;

    /// <inheritdoc />
    public void LogAppEvent(string name, float valueToSum, string? parameter, object? value) =>
        AppEvents.Add(parameter is null ? name : $"{name} {parameter}={value}");
}
