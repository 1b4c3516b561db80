using Tessaro.Core.Model;
using Tessaro.Engine.Scene;
using Tessaro.Shell.App;
using Tessaro.Wire;

namespace Tessaro.Core.Protocol;

// The own profile, the game modes with their stakes, and the balance updates. None of them answers a request:
// the server sends them after a login and whenever they change.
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

    /// <inheritdoc />
    public void OnProfile(Message message)
    {
        // Written in place: every screen that holds the profile sees the new values, also of a message cut short.
        var reader = message.reader();
        var me = GameInfo.MyProfile;
        me.ID = reader.ReadUTF();
        me.Money = reader.ReadLong();
        me.Gold = reader.ReadLong();
        me.Ticket = reader.ReadLong();
        me.Name = reader.ReadUTF();
        me.UrlAvatar = reader.ReadUTF();
        me.Level = reader.ReadByte();
        me.LevelType = reader.ReadUTF();
        me.CurrentEXP = reader.ReadLong();
        me.CurentLevelRequireEXP = reader.ReadLong();
        me.NextLevelRequireEXP = reader.ReadLong();
        me.CurrentLeagues = reader.ReadByte();
        me.HighestLeagues = me.CurrentLeagues;
        me.VipTier = reader.ReadByte();
        me.VipPoint = reader.ReadInt();
        // Stored once read whole, so that a message cut short leaves no empty places in the list.
        var ranks = new LeaguesRank[TableCount(reader.ReadByte(), "league ranks")];
        for (var i = 0; i < ranks.Length; i++)
            ranks[i] = new LeaguesRank { Id = reader.ReadInt(), Num = reader.ReadInt() };
        me.LeaguesRanks = ranks;
        // The records come lowest tier first: the last one is the highest league reached.
        if (ranks.Length > 0)
            me.HighestLeagues = ranks[^1].Id;
        me.BiggestPotWon = reader.ReadLong();
        me.NumLike = reader.ReadInt();
        me.Besthand = new int[TableCount(reader.ReadByte(), "best-hand cards")];
        for (var i = 0; i < me.Besthand.Length; i++)
            me.Besthand[i] = reader.ReadByte();
        me.HandPlayed = reader.ReadInt();
        me.WinRate = reader.ReadByte();
        me.SNGWinRate = reader.ReadByte();
        me.ShootoutWinRate = reader.ReadByte();
        me.FavoriteStakes = reader.ReadLong();
        me.TournamentsWon = reader.ReadInt();
        me.NumBuddies = reader.ReadInt();
    }

    /// <inheritdoc />
    public void OnPlayerProfile(Message message)
    {
        var reader = message.reader();
        var profile = new Profile
        {
            ID = reader.ReadUTF(),
            Money = reader.ReadLong(),
            Gold = reader.ReadLong(),
            Ticket = reader.ReadLong(),
            Name = reader.ReadUTF(),
            UrlAvatar = reader.ReadUTF(),
            Level = reader.ReadByte(),
            LevelType = reader.ReadUTF(),
            CurrentEXP = reader.ReadLong(),
            CurentLevelRequireEXP = reader.ReadLong(),
            NextLevelRequireEXP = reader.ReadLong(),
            CurrentLeagues = reader.ReadByte(),
            VipTier = reader.ReadByte(),
            VipPoint = reader.ReadInt(),
        };
        var ranks = new LeaguesRank[TableCount(reader.ReadByte(), "league ranks")];
        for (var i = 0; i < ranks.Length; i++)
            ranks[i] = new LeaguesRank { Id = reader.ReadInt(), Num = reader.ReadInt() };
        profile.LeaguesRanks = ranks;
        // The message carries no highest league: as for the own profile, it is the last record, else the current one.
        profile.HighestLeagues = Social.Leagues.History.LeagueHistory.HighestLeague(profile);
        profile.BiggestPotWon = reader.ReadLong();
        profile.NumLike = reader.ReadInt();
        profile.Besthand = new int[TableCount(reader.ReadByte(), "best-hand cards")];
        for (var i = 0; i < profile.Besthand.Length; i++)
            profile.Besthand[i] = reader.ReadByte();
        profile.HandPlayed = reader.ReadInt();
        profile.WinRate = reader.ReadByte();
        profile.SNGWinRate = reader.ReadByte();
        profile.ShootoutWinRate = reader.ReadByte();
        profile.FavoriteStakes = reader.ReadLong();
        profile.TournamentsWon = reader.ReadInt();
        profile.NumBuddies = reader.ReadInt();
        profile.FriendType = reader.ReadByte();
        profile.Liked = reader.ReadBoolean();
        GameController.DialogManager.DialogProfile.OnShow(profile);
    }

    /// <inheritdoc />
    public void OnChangeName(Message message)
    {
        GameInfo.MyProfile.Name = message.reader().ReadUTF();
        var dialogs = GameController.DialogManager;
        dialogs.Toast.ShowToast("Change Name Success!");
        dialogs.DialogChangeName.OnHide();
        dialogs.DialogSetting.OnHide();
    }

    /// <inheritdoc />
    public void OnUpdateGold(Message message)
    {
        GameInfo.MyProfile.Gold = message.reader().ReadLong();
    }

    /// <inheritdoc />
    public void OnUpdateMoney(Message message)
    {
        GameInfo.MyProfile.Money = message.reader().ReadLong();
    }

    /// <inheritdoc />
    public void OnUpdateInfoPlayer(Message message)
    {
        var reader = message.reader();
        var me = GameInfo.MyProfile;
        me.Money = reader.ReadLong();
        me.Gold = reader.ReadLong();
        me.Ticket = reader.ReadLong();
        me.CurrentEXP = reader.ReadLong();
        me.CurentLevelRequireEXP = reader.ReadLong();
        me.NextLevelRequireEXP = reader.ReadLong();
        me.Level = reader.ReadByte();
        me.LevelType = reader.ReadUTF();
        me.VipTier = reader.ReadByte();
        me.VipPoint = reader.ReadInt();

        var lobby = GameController.ScreenManager.lobby;
        if (lobby.Exists())
            lobby.LevelBar.UpdateLevel(me, lobby.LevelBar.Node.WorldPosition);
        if (TableScreen is { } casino)
            casino.CasinoUIButton.LevelBar.UpdateLevel(me, casino.Table.Node.WorldPosition);
    }
}
