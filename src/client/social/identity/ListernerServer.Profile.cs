using Tessaro.Core.Model;
using Tessaro.Core.Model.Leagues;
using Tessaro.Engine.Scene;
using Tessaro.Shell.App;
using Tessaro.Shell.Ui.Toolkit;
using Tessaro.Wire;

namespace Tessaro.Core.Protocol;

public partial interface IChatListener
{
    /// <summary>The own profile, written over the one held.</summary>
    [Routed(CMDClient.CMD_PROFILE)]
    void OnProfile(Message message);

    /// <summary>Another player's profile, shown on the profile card.</summary>
    [Routed(CMDClient.CMD_VIEW_INFO_PLAYER)]
    void OnPlayerProfile(Message message);

    /// <summary>The own new name, once the server has taken it.</summary>
    [Routed(CMDClient.CMD_CHANGE_NAME)]
    void OnChangeName(Message message);

    /// <summary>The own gold.</summary>
    [Routed(CMDClient.CMD_UPDATE_GOLD)]
    void OnUpdateGold(Message message);

    /// <summary>The own chip balance.</summary>
    [Routed(CMDClient.CMD_UPDATE_MONEY)]
    void OnUpdateMoney(Message message);

    /// <summary>The own balances, level and VIP tier, sent after each hand.</summary>
    [Routed(CMDClient.CMD_UPDATE_INFOP)]
    void OnUpdateInfoPlayer(Message message);
}

// The own profile, another player's profile and the balance updates. None of them answers a request: the server
// sends them after a login and whenever they change; another player's profile answers the request to view it.
public sealed partial class ListernerServer
{
    /// <inheritdoc />
    public void OnProfile(Message message) =>
        // Written in place: every screen that holds the profile sees the new values, also of a message cut short.
        ReadProfile(message.reader(), GameInfo.MyProfile);

    /// <inheritdoc />
    public void OnPlayerProfile(Message message)
    {
        var reader = message.reader();
        var profile = new Profile();
        ReadProfile(reader, profile);
        profile.FriendType = reader.ReadByte();
        profile.Liked = reader.ReadBoolean();
        GameController.DialogManager.DialogProfile.OnShow(profile);
    }

    // The profile's fields in wire order, the same for the own profile and another player's.
    private static void ReadProfile(DataInputStream reader, Profile profile)
    {
        profile.ID = reader.ReadUTF();
        profile.Money = reader.ReadLong();
        profile.Gold = reader.ReadLong();
        profile.Ticket = reader.ReadLong();
        profile.Name = reader.ReadUTF();
        profile.UrlAvatar = reader.ReadUTF();
        profile.Level = reader.ReadByte();
        profile.LevelType = reader.ReadUTF();
        profile.CurrentEXP = reader.ReadLong();
        profile.CurentLevelRequireEXP = reader.ReadLong();
        profile.NextLevelRequireEXP = reader.ReadLong();
        profile.CurrentLeagues = reader.ReadByte();
        profile.HighestLeagues = profile.CurrentLeagues;
        profile.VipTier = reader.ReadByte();
        profile.VipPoint = reader.ReadInt();
        // Stored once read whole, so that a message cut short leaves no empty places in the list.
        var ranks = new LeaguesRank[TableCount(reader.ReadByte(), "league ranks")];
        for (var i = 0; i < ranks.Length; i++)
            ranks[i] = new LeaguesRank { Id = reader.ReadInt(), Num = reader.ReadInt() };
        profile.LeaguesRanks = ranks;
        // The message carries no highest league: the records come lowest tier first, so it is the last one, else the
        // current league.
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
    }

    /// <inheritdoc />
    public void OnChangeName(Message message)
    {
        GameInfo.MyProfile.Name = message.reader().ReadUTF();
        var dialogs = GameController.DialogManager;
        dialogs.Toast.ShowToast(Kit.T("ChangeNameSuccess"));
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
