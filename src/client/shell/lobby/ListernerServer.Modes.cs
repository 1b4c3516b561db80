using Tessaro.Core.Model;
using Tessaro.Core.Model.Table;
using Tessaro.Wire;

namespace Tessaro.Core.Protocol;

public partial interface IChatListener
{
    /// <summary>The game modes with their stakes.</summary>
    [Routed(CMDClient.CMD_LIST_MODE)]
    void OnListModeGame(Message message);
}

// The game modes of the lobby with their stakes, sent after a login.
public sealed partial class ListernerServer
{
    // Sit-and-go and shootout stakes travel as buy-ins; the client keeps their "small blind" and last stake in thousands.
    private const long TournamentUnit = 1000;

    /// <inheritdoc />
    public void OnListModeGame(Message message)
    {
        var reader = message.reader();
        int count = reader.ReadByte();
        GameInfo.ModeGameInfos.Clear();
        for (var i = 0; i < count; i++)
        {
            var mode = ReadMode(reader);
            // A mode listed twice fails here: the modes before it stay, the rest of the list is lost.
            GameInfo.ModeGameInfos.Add(mode.ModeType, mode);
        }
    }

    private static ModeGameInfo ReadMode(DataInputStream reader)
    {
        var mode = new ModeGameInfo { Name = reader.ReadUTF(), Id = reader.ReadInt(), Avaiable = reader.ReadBoolean() };
        // The count is read for every mode, but only the two layouts carry stakes: a mode of neither has none, whatever its count.
        int count = reader.ReadInt();
        if (IsCashLayout(mode.Id))
        {
            int stakes = PayloadCount(reader, count, "stakes");
            mode.Stakes = new Stake[stakes];
            for (var s = 0; s < stakes; s++)
                mode.Stakes[s] = new Stake { SB = reader.ReadLong(), MinBuyin = reader.ReadLong(), MaxBuyin = reader.ReadLong() };
            mode.LastStake = reader.ReadLong();
        }
        else if (IsTournamentLayout(mode.Id))
        {
            int stakes = PayloadCount(reader, count, "stakes");
            mode.Stakes = new Stake[stakes];
            for (var s = 0; s < stakes; s++)
                mode.Stakes[s] = ReadTournamentStake(reader);
            mode.LastStake = reader.ReadLong() / TournamentUnit;
        }
        return mode;
    }

    private static Stake ReadTournamentStake(DataInputStream reader)
    {
        long buyIn = reader.ReadLong();
        var stake = new Stake { BuyIn = buyIn, MinBuyin = buyIn, MaxBuyin = buyIn, SB = buyIn / TournamentUnit };
        stake.NumPlayer = reader.ReadByte();
        int prizes = reader.ReadByte();
        for (var p = 0; p < prizes; p++)
        {
            long prize = reader.ReadLong();
            switch (p)
            {
                case 0: stake.Money1st = prize; break;
                case 1: stake.Money2st = prize; break;
                case 2: stake.Money3st = prize; break;
            }
        }
        return stake;
    }

    private static bool IsCashLayout(int id) => (ModeGameInfo.MODE_GAME)id
        is ModeGameInfo.MODE_GAME.EVENT or ModeGameInfo.MODE_GAME.HOLDEM or ModeGameInfo.MODE_GAME.JUMP;

    private static bool IsTournamentLayout(int id) => (ModeGameInfo.MODE_GAME)id
        is ModeGameInfo.MODE_GAME.SITNGO or ModeGameInfo.MODE_GAME.SHOOTOUT_BEGINNER
        or ModeGameInfo.MODE_GAME.SHOOTOUT_INTERMEDIATE or ModeGameInfo.MODE_GAME.SHOOTOUT_ADVANCED;
}
