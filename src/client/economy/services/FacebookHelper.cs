using System.Text.Json;
using Microsoft.Extensions.Logging;
using Tessaro.Core;
using Tessaro.Core.Model;
using Tessaro.Core.Protocol;
using Tessaro.Core.Settings;
using Tessaro.Platform.Social;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Common;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Economy.Services;

/// <summary>The social-network helper: start, login to the game server with the network's token, shares, friends, logout.</summary>
public sealed class FacebookHelper : BaseController
{
    /// <summary>What the game asks the player to grant at login, in this order.</summary>
    public static readonly IReadOnlyList<string> readPermissions = ["email", "user_friends"];

    /// <summary>The host of the social graph, whose picture links show players' social pictures.</summary>
    public const string GraphHost = "graph.social.tessaro.example";

    /// <summary>The link scheme of the social network's own app.</summary>
    public const string SocialAppScheme = "tessaro-social://";

    /// <summary>The link scheme of the social network's messaging app.</summary>
    public const string MessagingAppScheme = "tessaro-messages://";

    /// <summary>The first page of friends, the only one read.</summary>
    public const string FriendsQuery = "/me/friends?limit=25";

    // The server's login kind of a social-network account.
    private const int ServerSocialLogin = 1;

    // What the server is told after a share was posted.
    private const int ActionShared = 1;

    private static ILogger Log => GameLog.For(nameof(FacebookHelper));

    private static ISocialNetwork Sdk => GameBoot.Platform.Social;

    // The stored login kind before a social button chose the network: a sign-in that doesn't come through puts it back.
    private int? _loginBefore;

    /// <inheritdoc />
    protected override void Awake()
    {
        if (Sdk.IsInitialized)
            Activate();
        else
            Sdk.Init(Activate);
    }

    private static void Activate()
    {
        Sdk.ActivateApp();
        GameInfo.IsInitFBSDK = true;
    }

    /// <summary>Whether the social network holds a live login.</summary>
    public static bool IsLoggedIn() => Sdk.IsLoggedIn;

    /// <summary>The social buttons of the login stage and the lobby: the network becomes the stored login, and the
    /// player logs in through it; a sign-in that doesn't come through leaves the stored login as it was.</summary>
    public void SignIn()
    {
        var data = Preference.Instance.DataGame;
        _loginBefore = data.TypeLogin;
        data.TypeLogin = DataGame.LOGIN_SOCIAL;
        LoginToServer();
    }

    /// <summary>Logs in to the game server with the network's token, asking the player to log in to the network first when needed.</summary>
    public void LoginToServer()
    {
        if (GameInfo.IsLogined && GameInfo.MyProfile.TypeLogin == ServerSocialLogin)
            return;
        if (IsLoggedIn())
        {
            Log.LogInformation("=======> LoginToServer: IsLoggedIn");
            SendToken(Sdk.CurrentAccessToken?.TokenString ?? "");
            return;
        }
        Log.LogInformation("=======> LoginToServer: LoginWithCallback");
        if (!Sdk.IsInitialized)
        {
            Log.LogInformation("=======> Facebook Not Init");
            return;
        }
        Log.LogInformation("=======> Facebook Initialized");
        Sdk.LogInWithReadPermissions(readPermissions, HandleResult);
    }

    private void HandleResult(SocialResult? result)
    {
        // The result's own text names no token: see SocialResult.ToString.
        Log.LogInformation("Facebook Init Result: {Result}", result?.ToString() ?? "none");
        if (result is null)
            NotSignedIn("Null Response");
        else if (result.Error.Length > 0)
            NotSignedIn("Error Response: " + result.Error);
        else if (result.Cancelled)
            NotSignedIn(null);
        else if (result.RawResult.Length > 0)
        {
            _loginBefore = null;
            SendToken(ReadMember(result.RawResult, "access_token"));
        }
        else
            NotSignedIn("Empty Response");
    }

    private static void SendToken(string token)
    {
        GameController.DialogManager.DialogAlert.OnShowLoad(Kit.T("LoggingIn"), Kit.T("PleaseWait"));
        SendData.DoLoginFB(token);
    }

    // The network didn't sign the player in: refused or cancelled (no problem), or failed (the problem, for the log).
    // The player stays where they were, told in a plain sentence unless they cancelled; only a start-up login, which
    // has no screen yet, goes on to the login stage, and a reconnection says that it couldn't log in.
    private void NotSignedIn(string? problem)
    {
        if (problem is not null)
            Log.LogWarning("The social sign-in failed: {Problem}", problem);
        if (_loginBefore is { } before)
            Preference.Instance.DataGame.TypeLogin = before;
        _loginBefore = null;

        var dialogs = GameController.DialogManager;
        if (dialogs.ShownReconnect is { } reconnect)
        {
            reconnect.Fail();
            return;
        }
        if (problem is not null)
            dialogs.DialogAlert.OnShow(Kit.T("Error"), Kit.T("SocialSignInFailed"));
        var screens = GameController.ScreenManager;
        if (screens.stateGame is not (ScreenManager.StateGame.LOGIN or ScreenManager.StateGame.LOBBY or ScreenManager.StateGame.CASINO))
            screens.OpenStage(ScreenManager.StateGame.LOGIN);
    }

    // A malformed answer counts as one without the member.
    private static string ReadMember(string json, string member)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            return document.RootElement.TryGetProperty(member, out var value) ? value.ToString() : "";
        }
        catch (JsonException)
        {
            return "";
        }
    }

    /// <summary>Asks the network for the player's friends once per login and reports their ids to the game server.</summary>
    public void ListFriends()
    {
        if (!IsLoggedIn())
        {
            GameInfo.IsGetListFriendFB = false;
            GameInfo.FacebookFriendIDs.Clear();
            GameInfo.BuddyInfo.FacebookFriendInfos.Clear();
            return;
        }
        if (GameInfo.IsGetListFriendFB)
            return;
        Sdk.GraphGet(FriendsQuery, OnFriends);
    }

    private static void OnFriends(SocialResult result)
    {
        if (result.Cancelled || ReadIds(result.RawResult) is not { } ids)
            return;
        GameInfo.FacebookFriendIDs.Clear();
        GameInfo.FacebookFriendIDs.AddRange(ids);
        GameInfo.IsGetListFriendFB = true;
        if (ids.Count > 0)
            SendData.ListFacebookFriend();
    }

    // The ids of the "data" list, in order; null when the answer has no such list.
    private static List<string>? ReadIds(string json)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            if (document.RootElement.ValueKind != JsonValueKind.Object ||
                !document.RootElement.TryGetProperty("data", out var data) || data.ValueKind != JsonValueKind.Array)
                return null;
            return [.. data.EnumerateArray().Select(friend =>
                friend.ValueKind == JsonValueKind.Object && friend.TryGetProperty("id", out var id) ? id.ToString() : "")];
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>Shares the game's web link; a share that was posted is reported to the game server.</summary>
    public void ShareFB() => Sdk.ShareLink(Res.WEBSITE, Kit.T("GameName"), Kit.T("ShareDescription"), result =>
    {
        // Only a share that was really posted counts: a failed one is neither cancelled nor done.
        if (!result.Cancelled && result.Error.Length == 0)
            SendData.FacebookAction(ActionShared);
    });

    /// <summary>Opens the game's page in the social network's app, or on the web where no app takes the link.</summary>
    public void LikeFanpage()
    {
        if (!Sdk.OpenAppLink(SocialAppScheme + "page/" + Res.FANPAGE_ID))
            Links.Open(Res.FANPAGE);
    }

    /// <summary>Opens the messaging app to send the game's link to a friend; where no app takes it, offers to copy the link.</summary>
    public void InviteMessager()
    {
        if (!Sdk.OpenAppLink(MessagingAppScheme + "share?link=" + Uri.EscapeDataString(Res.WEBSITE) + "&app_id=" + Uri.EscapeDataString(Sdk.AppId)))
            Links.CouldNotOpen(Res.WEBSITE);
    }

    /// <summary>The large social picture of the player who is logged in to the network; its id part is empty without a login.</summary>
    public static string getMyAvatar() =>
        "https://" + GraphHost + "/" + Uri.EscapeDataString(Sdk.CurrentAccessToken?.UserId ?? "") + "/picture?type=large";

    /// <summary>Ends the network's login.</summary>
    public void Logout() => Sdk.LogOut();
}
