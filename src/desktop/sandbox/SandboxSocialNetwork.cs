using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Tessaro.Platform.Social;

namespace Tessaro.Desktop.Sandbox;

/// <summary>The sandbox social network: its sign-in and shares are sheets over the game, and nothing leaves the machine.</summary>
/// <remarks>
/// The player is one sandbox user, named after this installation, with a few made-up friends. The login is kept in a
/// small file when one is given, so that a restart finds it, as a real network's app would. App events and app links
/// go to a bounded log in memory.
/// </remarks>
public sealed class SandboxSocialNetwork : ISocialNetwork
{
    /// <summary>The most app events kept.</summary>
    public const int MaxEvents = 500;

    /// <summary>The access tokens of the sandbox are this followed by the user's id, which the built-in server reads.</summary>
    public const string TokenPrefix = "sbx-";

    /// <summary>The sandbox friends: their ids and names.</summary>
    public static readonly IReadOnlyList<(string Id, string Name)> Friends =
    [
        ("sandboxfriend1", "Ana Ribeiro"),
        ("sandboxfriend2", "Tomasz Wolny"),
        ("sandboxfriend3", "Keiko Arai"),
    ];

    private const int UserIdLength = 16;
    private const string FriendsPath = "/me/friends";

    private readonly Queue<string> _events = new();
    private readonly string? _loginFile;
    private bool _loggedIn;

    /// <summary>A sandbox for the installation named by <paramref name="installationId"/>.</summary>
    /// <param name="installationId">Any text that stays the same on this machine; the user id is derived from it.</param>
    /// <param name="loginFile">Where the login is kept between runs; null keeps it for this run only.</param>
    public SandboxSocialNetwork(string installationId, string? loginFile = null)
    {
        UserId = "sandbox" + Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(installationId)))[..UserIdLength].ToLowerInvariant();
        _loginFile = loginFile;
        _loggedIn = loginFile is not null && File.Exists(loginFile);
    }

    /// <summary>The sandbox user that this installation is.</summary>
    public string UserId { get; }

    /// <summary>The latest app events and app links, oldest first.</summary>
    public IReadOnlyCollection<string> Events => _events;

    /// <inheritdoc />
    public bool IsInitialized { get; private set; }

    /// <inheritdoc />
    public bool IsLoggedIn => _loggedIn;

    /// <inheritdoc />
    public SocialAccessToken? CurrentAccessToken => _loggedIn ? new SocialAccessToken(TokenPrefix + UserId, UserId) : null;

    /// <inheritdoc />
    public string AppId => "tessaro-sandbox";

    /// <inheritdoc />
    public void Init(Action onComplete)
    {
        IsInitialized = true;
        onComplete();
    }

    /// <inheritdoc />
    public void ActivateApp() => Record("app activated");

    /// <inheritdoc />
    public void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<SocialResult?> onResult) =>
        SandboxSheet.Ask("SandboxLoginTitle", Shell.Ui.Toolkit.Kit.T("SandboxLoginBody"), "SandboxAllow", "SandboxRefuse", allowed =>
        {
            if (!allowed)
            {
                onResult(SocialResult.Cancel("{\"cancelled\":true}"));
                return;
            }
            SetLoggedIn(true);
            onResult(SocialResult.Done(JsonSerializer.Serialize(new Dictionary<string, object>
            {
                ["access_token"] = TokenPrefix + UserId,
                ["user_id"] = UserId,
                ["granted_permissions"] = permissions,
            })));
        });

    /// <inheritdoc />
    public void LogOut() => SetLoggedIn(false);

    /// <inheritdoc />
    public void ShareLink(string contentUrl, string title, string description, Action<SocialResult> onResult) =>
        SandboxSheet.Ask("SandboxShareTitle", $"{title}\n{description}\n{contentUrl}", "SandboxPost", "SandboxCancel", posted =>
            onResult(posted ? SocialResult.Done("{\"post_id\":\"" + UserId + "_post\"}") : SocialResult.Cancel()));

    /// <inheritdoc />
    public void GraphGet(string path, Action<SocialResult> onResult)
    {
        if (!_loggedIn)
            onResult(SocialResult.Failed("Not signed in"));
        else if (path.StartsWith(FriendsPath, StringComparison.Ordinal))
            onResult(SocialResult.Done(JsonSerializer.Serialize(new
            {
                data = Friends.Select(f => new { id = f.Id, name = f.Name }),
            })));
        else
            onResult(SocialResult.Failed("The sandbox has nothing at " + path));
    }

    /// <inheritdoc />
    public bool OpenAppLink(string link)
    {
        Record("app link " + link);
        SandboxSheet.Ask("SandboxAppLinkTitle", Shell.Ui.Toolkit.Kit.T("SandboxAppLinkBody", link), "OK", null, _ => { });
        return true;
    }

    /// <inheritdoc />
    public void LogAppEvent(string name, float valueToSum, string? parameter, object? value) =>
        Record(parameter is null ? name : $"{name} {parameter}={value}");

    private void Record(string line)
    {
        if (_events.Count == MaxEvents)
            _events.Dequeue();
        _events.Enqueue(line);
    }

    private void SetLoggedIn(bool loggedIn)
    {
        _loggedIn = loggedIn;
        if (_loginFile is null)
            return;
        try
        {
            if (loggedIn)
                File.WriteAllText(_loginFile, UserId);
            else
                File.Delete(_loginFile);
        }
        catch (IOException)
        {
            // The login then lasts for this run only, as without a file.
        }
    }
}
