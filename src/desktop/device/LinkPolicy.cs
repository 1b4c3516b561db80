namespace Tessaro.Desktop.Device;

/// <summary>Which links the game may hand to the system: web, mail and text-message links only.</summary>
public static class LinkPolicy
{
    private static readonly string[] AllowedSchemes = ["http", "https", "mailto", "sms"];

    /// <summary>The link to open, normalised, or null when it is refused.</summary>
    public static string? Check(string? link)
    {
        if (string.IsNullOrWhiteSpace(link) || link.Any(char.IsControl))
            return null;
        if (!Uri.TryCreate(link.Trim(), UriKind.Absolute, out var uri))
            return null;
        if (!AllowedSchemes.Contains(uri.Scheme, StringComparer.OrdinalIgnoreCase))
            return null;
        var web = uri.Scheme is "http" or "https";
        if (web && string.IsNullOrEmpty(uri.Host))
            return null;
        if (!web && link.Trim().Length <= uri.Scheme.Length + 1)
            return null;
        return uri.AbsoluteUri;
    }
}
