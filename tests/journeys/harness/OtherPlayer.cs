using Tessaro.Core.Model;
using Tessaro.Core.Model.Table;
using Tessaro.Core.Protocol;
using Tessaro.Shell.App;

namespace Tessaro.Journeys.Harness;

/// <summary>The player of a <see cref="SecondGame"/>: what a journey asks of that game and presses in it.</summary>
/// <remarks>Its code runs on the second game's copy of the assemblies, so what it reads and presses is that game's.</remarks>
public sealed class OtherPlayer
{
    private GameHarness? _game;

    private GameHarness Game => _game ?? throw new InvalidOperationException("The second game has not started.");

    /// <summary>Starts the game on the server at <paramref name="port"/>, in as a guest and past the welcome.</summary>
    public void Start(int port, string device)
    {
        _game = GameHarness.StartOn(port);
        Game.RunUntil(() => Game.Log.Saw("CMD_INFOGAME"), "the second game's game-info request");
        SendData.DoPlayAsGuest(device);
        Game.RunUntil(() => Game.Lobby is not null && GameInfo.IsGameLoadDone && !string.IsNullOrEmpty(GameInfo.MyProfile.ID),
            "the second game's lobby");
        Game.Run(0.5);
        var welcome = Game.Dialogs.DialogFirstLogin;
        Game.Press(welcome.ButtonClaim.Node);
        Game.RunUntil(() => !welcome.isShowing, "the second game's welcome to close");
    }

    public void Step() => Game.Step();

    public string Id => GameInfo.MyProfile.ID!;

    public string Name => GameInfo.MyProfile.Name ?? "";

    /// <summary>The lobby's buddies button shows that requests wait.</summary>
    public bool HasRequestBadge => Game.Lobby!.FriendNoti.ActiveSelf;

    /// <summary>Opens the buddies dialog, which opens on the requests while they wait.</summary>
    public void OpenBuddies()
    {
        Game.Press(Game.Lobby!.ButtonFriend.Node);
        Game.Run(0.5);
    }

    /// <summary>A request from <paramref name="id"/> has arrived.</summary>
    public bool HasRequestFrom(string id) => GameInfo.BuddyInfo.RequestFriends.Any(f => f.Id == id);

    /// <summary>A request from <paramref name="id"/> is listed.</summary>
    public bool ShowsRequestFrom(string id) =>
        Game.Dialogs.DialogBuddy.RequestItems.Any(row => row.FriendInfo?.Id == id && row.Node.ActiveInHierarchy);

    /// <summary>Accepts the request of <paramref name="id"/> by its row's button.</summary>
    public void Accept(string id) =>
        Game.Press(Game.Dialogs.DialogBuddy.RequestItems.Single(row => row.FriendInfo?.Id == id).ButtonOK.Node);

    /// <summary>The buddies that the own profile counts.</summary>
    public int NumBuddies => GameInfo.MyProfile.NumBuddies;

    /// <summary>Turns the buddies dialog to its buddies page.</summary>
    public void ShowBuddies() => Game.Press(Game.Dialogs.DialogBuddy.TabAll.Buttons[0].Node);

    /// <summary>The buddies page shows a row of <paramref name="id"/>.</summary>
    public bool ListsBuddy(string id) =>
        Game.Dialogs.DialogBuddy.FriendItems.Any(row => row.FriendInfo?.Id == id && row.Node.ActiveInHierarchy);

    /// <summary><paramref name="id"/> is among the buddies of the last buddies message.</summary>
    public bool HasBuddy(string id) => GameInfo.BuddyInfo.FriendInfos.Any(f => f.Id == id);

    /// <summary>The friend notice shows an invitation to a table.</summary>
    public bool IsInvited => Game.Dialogs.ToastFriend is { isShowing: true } toast && toast.ButtonAction.Node.ActiveInHierarchy;

    /// <summary>The table the invitation names.</summary>
    public int InvitedTo => Game.Dialogs.ToastFriend.TableId;

    /// <summary>Takes the invitation by the notice's button.</summary>
    public void JoinInvitation() => Game.Press(Game.Dialogs.ToastFriend.ButtonAction.Node);

    /// <summary>The spinner of a table being joined shows.</summary>
    public bool IsJoining => Game.Dialogs._dialogLoad is { isShowing: true };

    /// <summary>The open table's id, or -1 while none is open.</summary>
    public int TableId => Game.Table?.TableInfo?.Id ?? -1;

    /// <summary>The player <paramref name="id"/> sits at the open table.</summary>
    public bool Sees(string id) => Game.Table?.GetPlayer(id) is not null;

    /// <summary>The gift that <paramref name="id"/>'s seat shows, or <see cref="PlayerInfo.NoGift"/>.</summary>
    public int GiftOn(string id) => Game.Table?.GetPlayer(id)?.PlayerInfo?.IdGift ?? PlayerInfo.NoGift;

    /// <summary>Quick-joins a cash table from the lobby's Hold'em tile.</summary>
    public void QuickJoinHoldem() =>
        Game.Press(Game.Lobby!.GameIcons.Single(icon => icon.ModeGameInfo?.ModeType == ModeGameInfo.MODE_GAME.HOLDEM).ButtonGame.Node);

    /// <summary>The own player has a seat at the open table.</summary>
    public bool IsSeated => Game.Table?.MyPlayer is not null;

    /// <summary>The table chips that <paramref name="id"/>'s seat holds, or -1 when the player has no seat.</summary>
    public long StackOf(string id) => Game.Table?.GetPlayer(id)?.PlayerInfo?.FollowMoney ?? -1;

    /// <summary>The table chips written under <paramref name="id"/>'s avatar.</summary>
    public string StackTextOf(string id) => Game.Table?.GetPlayer(id)?.CommonPlayer.Money.Value ?? "";

    /// <summary>The action bar offers the own turn.</summary>
    public bool IsOnTurn => Game.Table?.PokerButtons.ActionCall.Node.ActiveInHierarchy == true;

    /// <summary>The own seat is dealt into the hand and has not folded.</summary>
    public bool IsInHand => Game.Table?.MyPlayer?.PlayerInfo?.IsPlaying == true;

    /// <summary>Checks or calls by the action bar.</summary>
    public void PressCall() => Game.PressOverPopUps(Game.Table!.PokerButtons.ActionCall.Node);

    /// <summary>The own invite code, once the buddies message has brought it.</summary>
    public string Code => GameInfo.BuddyInfo.MyCode ?? "";

    /// <summary>The chips the lobby shows.</summary>
    public long Money => GameInfo.MyProfile.Money;

    /// <summary>What the toast says, while it shows; the empty text otherwise.</summary>
    public string Toast => Game.Dialogs.Toast is { isShowing: true } toast ? toast.TextContent.PlainText : "";

    /// <summary>Opens the invite dialog from the buddies dialog's button.</summary>
    public void OpenReferrals()
    {
        OpenBuddies();
        Game.Press(Game.Dialogs.DialogBuddy.BtnRefer.Node);
        Game.Run(0.5);
    }

    /// <summary>Types a friend's code into the invite dialog and submits it.</summary>
    public void SubmitCode(string code)
    {
        Game.Dialogs.DialogReferrals.InputCode.Value = code;
        Game.Press(Game.Dialogs.DialogReferrals.ButtonSubmit.Node);
    }

    public void Dispose() => Game.DisposeAsync().AsTask().GetAwaiter().GetResult();
}
