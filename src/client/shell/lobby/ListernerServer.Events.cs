using Microsoft.Extensions.Logging;
using Tessaro.Core.Model;
using Tessaro.Core.Model.Social;
using Tessaro.Wire;

namespace Tessaro.Core.Protocol;

public partial interface IChatListener
{
    /// <summary>The running event.</summary>
    [Routed(CMDClient.CMD_EVENT_INFO)]
    void OnEventInfo(Message message);

    /// <summary>The winners of an event that ended.</summary>
    [Routed(CMDClient.CMD_EVENT_FINISH)]
    void OnEventFinish(Message message);
}

// The event: its announcement in the lobby and its winners at its end.
public sealed partial class ListernerServer
{
    /// <summary>The winners of the last event that ended, in the server's order, until the next result replaces them.</summary>
    public static MiniProfile[] LastEventWinners { get; private set; } = [];

    /// <inheritdoc />
    public void OnEventInfo(Message message)
    {
        var r = message.reader();
        var info = new EventInfo();
        GameInfo.EventInfo = info;
        info.Name = r.ReadUTF();
        info.Des = r.ReadUTF();
        info.MinBet = r.ReadLong();
        info.FirstBonus = r.ReadLong();
        info.SecondBonus = r.ReadLong();
        info.ThirdBonus = r.ReadLong();
        info.TimeRemain = r.ReadLong();
        SocialLobby?.InitEvent();
    }

    /// <inheritdoc />
    public void OnEventFinish(Message message)
    {
        var r = message.reader();
        int count = SocialByte(r.ReadByte());
        var winners = new MiniProfile[count];
        for (int i = 0; i < count; i++)
        {
            winners[i] = new MiniProfile
            {
                Id = r.ReadUTF(),
                Name = r.ReadUTF(),
                Avatar = r.ReadUTF(),
                Rank = SocialByte(r.ReadByte()),
                Money = r.ReadLong(),
                MoneyEarn = r.ReadLong(),
            };
        }
        LastEventWinners = winners;
        Log.LogInformation("Event finished with {Count} winners", count);
        SocialDialogs.DialogEventResult.OnShow(winners);
    }
}
