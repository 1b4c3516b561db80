using System.Globalization;
using Tessaro.Core.Model;
using Tessaro.Core.Model.Table;
using Tessaro.Shell.Res;

namespace Tessaro.Social.Identity;

/// <summary>A profile's statistics as the profile and statistics dialogs show them.</summary>
public static class ProfileStats
{
    /// <summary>The nine statistic texts in the order of <see cref="Profile.Types"/>; <paramref name="localize"/> looks a text up by key.</summary>
    public static string[] Values(this Profile profile, Func<string, string> localize) =>
    [
        profile.HandPlayed.ToString("N0", CultureInfo.InvariantCulture),
        FormatUtil.formatMoney(profile.BiggestPotWon),
        FormatUtil.formatMoney(profile.Money),
        BestHandText(profile, localize),
        Percent(profile.WinRate),
        // A player who has not sat at a stake yet has none to show, not $0/$0.
        profile.FavoriteStakes > 0 ? FormatUtil.formatMoney(profile.FavoriteStakes) + "/" + FormatUtil.formatMoney(2 * profile.FavoriteStakes) : Profile.NoValue,
        profile.TournamentsWon.ToString("N0", CultureInfo.InvariantCulture),
        Percent(profile.SNGWinRate),
        Percent(profile.ShootoutWinRate),
    ];

    private static string BestHandText(Profile profile, Func<string, string> localize)
    {
        // A new player has no best hand, and a server may send ids that are no cards.
        if (profile.Besthand is not { Length: > 0 } hand || !hand.All(PokerLogic.IsCard))
        {
            return Profile.NoValue;
        }

        var type = PokerLogic.GetTypeOfCards(PokerLogic.SortValue(hand));
        return localize(Profile.TypeCardKey + ((int)type + 1).ToString(CultureInfo.InvariantCulture));
    }

    private static string Percent(int value) => value.ToString(CultureInfo.InvariantCulture) + "%";
}
