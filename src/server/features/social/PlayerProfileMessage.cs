using System.Globalization;
using Tessaro.Server.Accounts;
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

    public static Message Build(string id, Account account, int buddies, int friendType, bool liked)
    {
        var message = new Message(CMDClient.CMD_VIEW_INFO_PLAYER);
        var w = message.writer();
        var (level, next) = Catalog.LevelOf(account.Exp);
        w.WriteUTF(id);
        w.WriteLong(account.Money);
        w.WriteLong(account.Gold);
        w.WriteLong(account.Ticket);
        w.WriteUTF(account.Name);
        w.WriteUTF(account.Avatar);
        w.WriteByte(level.Number);
        w.WriteUTF(level.Title);
        w.WriteLong(account.Exp);
        w.WriteLong(level.Exp);
        w.WriteLong(next.Exp);
        w.WriteByte(Math.Max(1, account.League));
        w.WriteByte(Catalog.VipTierOf(account.VipPoints).Tier);
        w.WriteInt(account.VipPoints);
        w.WriteByte(0);
        w.WriteLong(account.BiggestPot);
        w.WriteInt(account.Likes);
        w.WriteByte(account.BestHand.Length);
        w.Write(account.BestHand);
        w.WriteInt(account.HandsPlayed);
        w.WriteByte(Percent(account.HandsWon, account.HandsPlayed));
        w.WriteByte(Percent(account.SitAndGoWon, account.SitAndGoPlayed));
        w.WriteByte(Percent(account.ShootoutWon, account.ShootoutPlayed));
        w.WriteLong(account.FavoriteStake);
        w.WriteInt(account.TournamentsWon);
        w.WriteInt(buddies);
        w.WriteByte(friendType);
        w.WriteBoolean(liked);
        return message;
    }

    /// <summary>A house player's profile: its name and avatar, and steady statistics drawn from its id.</summary>
    public static Account House(KnownPlayer player, int likes)
    {
        var seed = player.Id.Aggregate(17, (h, c) => unchecked((h * 31) + c));
        var random = new Random(seed);
        var hands = random.Next(200, 4000);
        return new Account
        {
            Name = player.Name,
            Avatar = player.Avatar,
            Money = random.Next(20, 400) * 1_000L,
            Exp = random.Next(0, 40_000),
            League = random.Next(1, 8),
            HandsPlayed = hands,
            HandsWon = hands * random.Next(15, 35) / FullPercent,
            BiggestPot = random.Next(5, 200) * 1_000L,
            FavoriteStake = Catalog.HoldemStakes[random.Next(0, 3)].SmallBlind,
            Likes = likes,
        };
    }

    private static int Percent(int part, int whole) => whole <= 0 ? 0 : (int)((long)part * FullPercent / whole);

    public static string IdOf(Account account) => account.Id.ToString(CultureInfo.InvariantCulture);
}
