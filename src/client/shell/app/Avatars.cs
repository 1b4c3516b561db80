using System.Globalization;
using System.Runtime.CompilerServices;
using Tessaro.Engine.Ui.Images;

namespace Tessaro.Shell.App;

/// <summary>How an avatar value reads: a built-in avatar's number, or a web link to a picture.</summary>
/// <remarks>Avatar values come from other players, so only http and https links are ever fetched.</remarks>
public static class Avatars
{
    /// <summary>The built-in avatars are numbered from 1 to this.</summary>
    public const int Count = 21;

    // A value of up to this many characters is always a built-in avatar's number.
    private const int LongestNumber = 2;

    private static readonly ConditionalWeakTable<Image, StrongBox<int>> Tickets = new();

    /// <summary>Forgets every request, so that no download of the last run can still land.</summary>
    internal static void Reset() => Tickets.Clear();

    /// <summary>True when the value is a link that may be downloaded.</summary>
    public static bool IsLink(string? value) =>
        value is { Length: > LongestNumber } &&
        Uri.TryCreate(value, UriKind.Absolute, out var uri) &&
        (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    /// <summary>The built-in avatar a value names; anything that is not a known number shows the first.</summary>
    public static int BuiltIn(string? value) =>
        int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int number) && number is >= 1 and <= Count
            ? number
            : 1;

    /// <summary>Starts a new request for a picture on <paramref name="image"/>; earlier ones lose their claim.</summary>
    public static int Claim(Image image)
    {
        var box = Tickets.GetOrCreateValue(image);
        return ++box.Value;
    }

    /// <summary>True while <paramref name="ticket"/> is the newest request for the image.</summary>
    public static bool Holds(Image image, int ticket) => Tickets.TryGetValue(image, out var box) && box.Value == ticket;
}
