using Tessaro.Server.Accounts;
using Tessaro.Wire;

namespace Tessaro.Server.Features;

/// <summary>Builds the player's own profile: identity, balances, level, VIP, league and statistics.</summary>
internal static class ProfileMessage
{
    private const int FullPercent = 100;

    public static Message Build(Account account)
    {
        var message = new Message(CMDClient.CMD_PROFILE);
        var w = message.writer();
        var (level, next) = Catalog.LevelOf(account.Exp);
        w.WriteUTF(account.Id.ToString(System.Globalization.CultureInfo.InvariantCulture));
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
        w.WriteByte(account.League);
        w.WriteByte(Catalog.VipTierOf(account.VipPoints).Tier);
        w.WriteInt(account.VipPoints);
        // The league history comes with the leagues; a profile starts without one.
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
        // Buddies are counted by the buddies feature; none exist before it.
        w.WriteInt(0);
        return message;
    }

    private static int Percent(int part, int whole) => whole <= 0 ? 0 : (int)((long)part * FullPercent / whole);
}
