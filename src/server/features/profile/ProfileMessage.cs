using Tessaro.Server.Accounts;
using Tessaro.Wire;

namespace Tessaro.Server.Features.Profile;

/// <summary>Builds the player's own profile: identity, balances, level, VIP, league and statistics.</summary>
internal static class ProfileMessage
{
    private const int FullPercent = 100;

    public static Message Build(Account account)
    {
        var message = new Message(CMDClient.CMD_PROFILE);
        WriteProfile(message.writer(), account.Id.ToString(System.Globalization.CultureInfo.InvariantCulture), account,
            account.League, account.Buddies);
        return message;
    }

    /// <summary>Writes the fields that a profile shares with a player's profile as another player sees it.</summary>
    public static void WriteProfile(DataOutputStream w, string id, Account account, int league, int buddies)
    {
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
        w.WriteByte(league);
        w.WriteByte(Catalog.VipTierOf(account.VipPoints).Tier);
        w.WriteInt(account.VipPoints);
        // Lowest tier first: the client takes the last record's tier for the highest league reached.
        w.WriteByte(account.LeagueRecords.Count);
        foreach (var record in account.LeagueRecords)
        {
            w.WriteInt(record.Tier);
            w.WriteInt(record.Weeks);
        }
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
    }

    private static int Percent(int part, int whole) => whole <= 0 ? 0 : (int)((long)part * FullPercent / whole);
}
