using Tessaro.Server.Accounts;
using Tessaro.Wire;

namespace Tessaro.Server.Features.Rewards;

/// <summary>Builds the lucky-bonus information: kind 0, the slot's configuration, and kind 1, the player's state.</summary>
/// <remarks>Kind 1 is what opens the client's lobby, so it goes last in a login's opening messages.</remarks>
internal static class LuckyBonusMessages
{
    public const int ConfigurationKind = 0;
    public const int StateKind = 1;

    public static Message Configuration()
    {
        var message = new Message(CMDClient.CMD_INFO_SPIN);
        var w = message.writer();
        w.WriteByte(ConfigurationKind);
        w.WriteByte(Catalog.SpinPayouts.Count);
        foreach (var payout in Catalog.SpinPayouts)
        {
            w.WriteLong(payout);
        }
        w.WriteByte(Catalog.SpinGoldStakes.Count);
        foreach (var gold in Catalog.SpinGoldStakes)
        {
            w.WriteLong(gold);
            w.WriteLong(Catalog.SpinMaxWin(gold));
        }
        w.WriteByte(Catalog.FreeSpinMultiplier);
        w.WriteByte(Catalog.VideoSpinMultiplier);
        w.WriteByte(Catalog.GoldSpinMultiplier);
        return message;
    }

    /// <param name="seriesDay">Today's day of the login series, from 1.</param>
    /// <param name="videoSpinsLeft">The video spins the player has left today.</param>
    public static Message State(Account account, int seriesDay, long nowMilliseconds, int videoSpinsLeft)
    {
        var message = new Message(CMDClient.CMD_INFO_SPIN);
        var w = message.writer();
        w.WriteByte(StateKind);
        w.WriteInt(SecondsUntil(account.FreeSpinAt, nowMilliseconds));
        w.WriteInt(Catalog.VipTierOf(account.VipPoints).SpinBonusPercent);
        w.WriteInt(seriesDay);
        w.WriteByte(Catalog.SpinSeriesBonus.Count);
        for (var day = 0; day < Catalog.SpinSeriesBonus.Count; day++)
        {
            w.WriteInt(day + 1);
            w.WriteInt(Catalog.SpinSeriesBonus[day]);
        }
        w.WriteByte(videoSpinsLeft);
        return message;
    }

    public static int SecondsUntil(long dueMilliseconds, long nowMilliseconds)
    {
        var left = dueMilliseconds - nowMilliseconds;
        // Rounded up, so that a spin is never announced as free before it is.
        return left <= 0 ? 0 : (int)Math.Min(int.MaxValue, (left + 999) / 1000);
    }
}
