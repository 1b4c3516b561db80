using System.Globalization;

namespace Tessaro.Table.Bar;

/// <summary>How the table's screenshots are named: the clock names them, and the gallery keeps each.</summary>
public static class Screenshots
{
    /// <summary>The start of every screenshot's name.</summary>
    public const string Prefix = "dirodarodora_";

    private const string Extension = ".png";

    /// <summary>The name of a screenshot taken at <paramref name="now"/>: the hour, minute and second without leading zeros.</summary>
    /// <remarks>The names collide (1:11:05 and 11:01:05 read the same, and so does any time of another day); the
    /// gallery keeps both.</remarks>
    public static string FileName(DateTime now) =>
        Prefix + now.Hour.ToString(CultureInfo.InvariantCulture) + now.Minute.ToString(CultureInfo.InvariantCulture)
        + now.Second.ToString(CultureInfo.InvariantCulture) + Extension;
}
