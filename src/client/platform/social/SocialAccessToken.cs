namespace Tessaro.Platform.Social;

/// <summary>The social network's access token of the live login, with the user it belongs to.</summary>
/// <param name="TokenString">The token, sent to the game server to log in.</param>
/// <param name="UserId">The user's id, used in the picture link.</param>
public sealed record SocialAccessToken(string TokenString, string UserId)
{
    /// <summary>For the log: the user alone, never the token.</summary>
    public override string ToString() => $"access token of user {UserId}";
}
