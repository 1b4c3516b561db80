/*
 * Writes a player's profile as another player sees it, and makes up an account for a house player
 * so that it can go through the same path. House fills an Account in memory, and Build writes that
 * or a real one, followed by the friendship type and the like.
 */
using Tessaro.Server.Accounts;
using Tessaro.Server.Features.Leagues;
using Tessaro.Server.Features.Profile;
using Tessaro.Wire;

namespace Tessaro.Server.Features.Social;

/// <summary>Builds another player's profile as the viewer sees it, with the viewer's friendship and like.</summary>
internal static class PlayerProfileMessage
{
    public const int NotFriends = 0;
    public const int Friends = 1;
    public const int Waiting = 2;
    public const int Self = 3;
    private const int FullPercent = 100;
    /// <summary>
    /// Inclusive: the draw below adds 1 because Random.Next leaves out its upper bound.
    /// </summary>
    private const int MostWeeksInATier = 6;

    public static Message Build(string id, Account account, int buddies, int friendType, bool liked)
    {
        var message = new Message(CMDClient.CMD_VIEW_INFO_PLAYER);
        var w = message.writer();
        // A league of 0 goes out as 1.
        ProfileMessage.WriteProfile(w, id, account, Math.Max(1, account.League), buddies);
        w.WriteByte(friendType);
        w.WriteBoolean(liked);
        return message;
    }

    /// <summary>A house player's profile: its name and avatar, its league, and steady statistics drawn from its id.</summary>
    public static Account House(KnownPlayer player, int likes)
    {
        // The hash is folded by hand because string.GetHashCode differs from one process to the
        // next, and the statistics must survive a restart. Overflow wraps; the id "h" alone gives
        // 17 * 31 + 104 = 631.
        var seed = player.Id.Aggregate(17, (h, c) => unchecked((h * 31) + c));
        // The draws share one sequence, so adding, removing or reordering one changes the figures
        // drawn after it for the house players.
        var random = new Random(seed);
        var hands = random.Next(200, 4000);
        var league = LeagueHouse.LeagueOf(player.Id);
        return new Account
        {
            Name = player.Name,
            Avatar = player.Avatar,
            Money = random.Next(20, 400) * 1_000L,
            Exp = random.Next(0, 40_000),
            League = league,
            LeagueRecords = [.. Enumerable.Range(LeagueRules.LowestTier, league)
                .Select(tier => new LeagueRecord(tier, random.Next(1, MostWeeksInATier + 1)))],
            HandsPlayed = hands,
            HandsWon = hands * random.Next(15, 35) / FullPercent,
            BiggestPot = random.Next(5, 200) * 1_000L,
            FavoriteStake = Catalog.HoldemStakes[random.Next(0, 3)].SmallBlind,
            Likes = likes,
        };
    }
}
