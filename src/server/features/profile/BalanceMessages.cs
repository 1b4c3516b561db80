using Tessaro.Wire;

namespace Tessaro.Server.Features.Profile;

/// <summary>Builds the balance updates that follow every credit: the chips and the gold.</summary>
internal static class BalanceMessages
{
    public static Message Money(long money)
    {
        var message = new Message(CMDClient.CMD_UPDATE_MONEY);
        message.writer().WriteLong(money);
        return message;
    }

    public static Message Gold(long gold)
    {
        var message = new Message(CMDClient.CMD_UPDATE_GOLD);
        message.writer().WriteLong(gold);
        return message;
    }
}
