using Tessaro.Core.Model;
using Tessaro.Core.Model.Leagues;
using Tessaro.Engine.Scene;
using Tessaro.Shell.App;
using Tessaro.Wire;

namespace Tessaro.Core.Protocol;

public partial interface IChatListener
{
    /// <summary>Handles CMD_PROFILE.</summary>
    [Routed(CMDClient.CMD_PROFILE)]
    void OnProfile(Message message);

    /// <summary>Handles CMD_VIEW_INFO_PLAYER.</summary>
    [Routed(CMDClient.CMD_VIEW_INFO_PLAYER)]
    void OnPlayerProfile(Message message);

    /// <summary>Handles CMD_CHANGE_NAME.</summary>
    [Routed(CMDClient.CMD_CHANGE_NAME)]
    void OnChangeName(Message message);

    /// <summary>Handles CMD_UPDATE_GOLD.</summary>
    [Routed(CMDClient.CMD_UPDATE_GOLD)]
    void OnUpdateGold(Message message);

    /// <summary>Handles CMD_UPDATE_MONEY.</summary>
    [Routed(CMDClient.CMD_UPDATE_MONEY)]
    void OnUpdateMoney(Message message);

    /// <summary>Handles CMD_UPDATE_INFOP.</summary>
    [Routed(CMDClient.CMD_UPDATE_INFOP)]
    void OnUpdateInfoPlayer(Message message);
}

// The own profile, another player's profile and the balance updates. None of them answers a request: the server
// sends them after a login and whenever they change; another player's profile answers the request to view it.
public sealed partial class ListernerServer
{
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
