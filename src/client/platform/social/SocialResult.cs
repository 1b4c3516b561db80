namespace Tessaro.Platform.Social;

/// <summary>What a login, share or graph request of the social network came back with.</summary>
/// <param name="Error">The error text; empty when there is none.</param>
/// <param name="Cancelled">True when the player backed out.</param>
/// <param name="RawResult">The answer as JSON text; empty when there is none.</param>
public sealed record SocialResult(string Error, bool Cancelled, string RawResult)
{
    /// <summary>An answer without error.</summary>
    public static SocialResult Done(string rawResult) => new("", false, rawResult);

    /// <summary>The player backed out.</summary>
    public static SocialResult Cancel(string rawResult = "") => new("", true, rawResult);

    /// <summary>The request failed.</summary>
    public static SocialResult Failed(string error) => new(error, false, "");

    /// <summary>For the log: whether it failed or was cancelled, and how long the answer is, never the answer itself.</summary>
    /// <remarks>A login's answer holds the access token.</remarks>
    public override string ToString() =>
        $"error: {(Error.Length == 0 ? "none" : Error)}, cancelled: {Cancelled}, answer: {RawResult.Length} characters";
}
