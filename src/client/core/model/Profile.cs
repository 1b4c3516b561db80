using System.Globalization;
using Tessaro.Core.Model.Leagues;
using Tessaro.Core.Model.Table;
using Tessaro.Shell.Res;

namespace Tessaro.Core.Model;

/// <summary>A player's profile: the own one in <see cref="GameInfo.MyProfile"/>, or another player's while it is viewed.</summary>
public sealed class Profile
{
    /// <summary>The text shown for a statistic that has no value yet, such as the best hand of a new player.</summary>
    public const string NoValue = "--";

    /// <summary>The localization key prefix of a hand class's name.</summary>
    public const string TypeCardKey = "TypeCard";

    public int TypeLogin;
    public string? ID;
    public string? Name;
    public long Money;
    public string? UrlAvatar;
    public long Gold;
    public long Ticket;
    public int VipTier;
    public int VipPoint;
    public int CurrentLeagues;
    public int HighestLeagues;
    public LeaguesRank[]? LeaguesRanks;
    public int Level;
    public string? LevelType;
    public long CurrentEXP;
    public long NextLevelRequireEXP;
    public long CurentLevelRequireEXP;
    public int NumLike;
    public int NumBuddies;
    public int[]? Besthand;
    public int HandPlayed;
    public long BiggestPotWon;
    public int WinRate;
    public long FavoriteStakes;
    public int TournamentsWon;
    public int SNGWinRate;
    public int ShootoutWinRate;
    public int FriendType;
    public bool Liked;
    public bool IsFirstLogin;
    public long OldMoney;
    public long BetTable;
    public int DailyLogin;
    public long DailyMoney;
    public int DailyVipLevel;
    public bool IsReceiveDaily;

    public string[] Types =
    [
        "HandPlayed", "BiggestPotWon", "Wallet", "BestWinningHand", "Win",
        "FavoriteStakes", "TournamentsWon", "SitnGoWin", "ShootoutWin",
    ];

    /// <summary>The experience fill of the current level: 1 when the level has no span, not clamped.</summary>
    public float LevelFill
    {
        get
        {
            var span = NextLevelRequireEXP - CurentLevelRequireEXP;
            return span <= 0 ? 1f : (float)(CurrentEXP - CurentLevelRequireEXP) / span;
        }
    }

    /// <summary>The nine statistic texts in the order of <see cref="Types"/>; <paramref name="localize"/> looks a text up by key.</summary>
    public string[] Values(Func<string, string> localize) =>
    [
        HandPlayed.ToString("N0", CultureInfo.InvariantCulture),
        FormatUtil.formatMoney(BiggestPotWon),
        FormatUtil.formatMoney(Money),
        BestHandText(localize),
        Percent(WinRate),
        // A player who has not sat at a stake yet has none to show, not $0/$0.
        FavoriteStakes > 0 ? FormatUtil.formatMoney(FavoriteStakes) + "/" + FormatUtil.formatMoney(2 * FavoriteStakes) : NoValue,
        TournamentsWon.ToString("N0", CultureInfo.InvariantCulture),
        Percent(SNGWinRate),
        Percent(ShootoutWinRate),
    ];

    private string BestHandText(Func<string, string> localize)
    {
        // A new player has no best hand, and a server may send ids that are no cards.
        if (Besthand is not { Length: > 0 } hand || !hand.All(PokerLogic.IsCard))
        {
            return NoValue;
        }

        var type = PokerLogic.GetTypeOfCards(PokerLogic.SortValue(hand));
        return localize(TypeCardKey + ((int)type + 1).ToString(CultureInfo.InvariantCulture));
    }

    private static string Percent(int value) => value.ToString(CultureInfo.InvariantCulture) + "%";
}
