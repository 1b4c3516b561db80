using System.Globalization;

namespace Tessaro.Server.Accounts;

/// <summary>The name that a new account carries until the player picks one: it holds the id plus 1985.</summary>
/// <remarks>The client offers a change of name exactly while the name still holds that number.</remarks>
internal static class DefaultNames
{
    public const int Offset = 1985;
    private const string Stem = "Player";

    public static string For(long id) => Stem + (id + Offset).ToString(CultureInfo.InvariantCulture);
}
