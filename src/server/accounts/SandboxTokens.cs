namespace Tessaro.Server.Accounts;

/// <summary>Reads the access tokens of the sandbox social network, which are "sbx-" followed by the sandbox user's id.</summary>
/// <remarks>The sandbox runs on the player's own machine, so a token only names a user; it proves nothing more.</remarks>
internal static class SandboxTokens
{
    public const string Prefix = "sbx-";
    private const int MaxUserIdLength = 64;

    /// <summary>The sandbox user named by the token, or null when the token is not of the sandbox's form.</summary>
    public static string? UserOf(string token)
    {
        if (!token.StartsWith(Prefix, StringComparison.Ordinal))
        {
            return null;
        }
        var user = token[Prefix.Length..];
        return user.Length is > 0 and <= MaxUserIdLength && user.All(char.IsAsciiLetterOrDigit) ? user : null;
    }
}
