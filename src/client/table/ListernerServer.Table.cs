/*
 * Turns the server's table messages into changes of the shared state and of the table on screen.
 * The interface ties each command to a handler, and the class reads the fields in the order they
 * were sent, so moving a read shifts the meaning of what follows it. A join builds a TableInfo,
 * opens the casino scene and hands the table over in the callback. Until then TableInfo on the new
 * screen is null, and handlers that go through OnTable or test TableInfo leave the screen alone.
 * ReadPlayer, ReadCards and TableCount hold the record formats and the count check that several
 * messages share.
 */
using Microsoft.Extensions.Logging;
using Tessaro.Core.Model;
using Tessaro.Core.Model.Table;
using Tessaro.Core.Settings;
using Tessaro.Engine.Scene;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Toolkit;
using Tessaro.Table;
using Tessaro.Wire;

namespace Tessaro.Core.Protocol;

public partial interface IChatListener
{
    /// <summary>The table joined, or the refusal.</summary>
    [Routed(CMDClient.CMD_JOIN_TABLE)]
    void OnJoinTable(Message message);

    /// <summary>A player sat down.</summary>
    [Routed(CMDClient.CMD_USER_SIT)]
    void OnUserSit(Message message);

    /// <summary>A player stood up to watch.</summary>
    [Routed(CMDClient.CMD_STAND_UP)]
    void OnUserStandUp(Message message);

    /// <summary>A player left the table.</summary>
    [Routed(CMDClient.CMD_EXIT_TABLE)]
    void OnUserExit(Message message);

    /// <summary>A new hand is dealt.</summary>
    [Routed(CMDClient.CMD_START_GAME)]
    void OnStartTable(Message message);

    /// <summary>A player's turn begins.</summary>
    [Routed(CMDClient.CMD_SET_TURN)]
    void SetTurn(Message message);

    /// <summary>The players' stacks and the own balance.</summary>
    [Routed(CMDClient.CMD_UPDATEMONEY_PLAYER_INTBL)]
    void UpdateMoneyPlayers(Message message);

    /// <summary>A player folded.</summary>
    [Routed(CMDClient.CMD_FOLD)]
    void UserFold(Message message);

    /// <summary>A player checked or called.</summary>
    [Routed(CMDClient.CMD_CALL)]
    void UserCall(Message message);

    /// <summary>A player raised, or the own action was refused.</summary>
    [Routed(CMDClient.CMD_RAISE)]
    void UserRaise(Message message);

    /// <summary>New cards on the board.</summary>
    [Routed(CMDClient.CMD_ADDCARD_TABLE)]
    void AddCardTable(Message message);

    /// <summary>The hand is over.</summary>
    [Routed(CMDClient.CMD_GAMEOVER)]
    void OnGameOver(Message message);

    /// <summary>The bets go to the pot and the hands are shown.</summary>
    [Routed(CMDClient.CMD_ALLCARD_FINISH)]
    void AllCardFinish(Message message);

    /// <summary>The hand's winners.</summary>
    [Routed(CMDClient.CMD_INFOWIN)]
    void OnInfoWin(Message message);

    /// <summary>The pot.</summary>
    [Routed(CMDClient.CMD_UPDATE_POT)]
    void OnUpdatePot(Message message);

    /// <summary>A running hand, for a player who just joined.</summary>
    [Routed(CMDClient.CMD_INFOTABLE)]
    void OnInfoTable(Message message);

    /// <summary>The table's new blinds.</summary>
    [Routed(CMDClient.CMD_UPDATE_BLIND)]
    void UpdateBlinds(Message message);

    /// <summary>The own rank in a sit-and-go.</summary>
    [Routed(CMDClient.CMD_SAG_RANK)]
    void OnSitNGoRank(Message message);

    /// <summary>A chat message at the table.</summary>
    [Routed(CMDClient.CMD_CHAT_MSG)]
    void OnChatMessage(Message message);

    /// <summary>A player tipped the dealer.</summary>
    [Routed(CMDClient.CMD_TIPDL)]
    void OnTipDealer(Message message);

    /// <summary>The gifts that can be sent at the table.</summary>
    [Routed(CMDClient.CMD_ITEMTBL_INFO)]
    void OnGiftItemInfo(Message message);

    /// <summary>A gift sent at the table, or its refusal.</summary>
    [Routed(CMDClient.CMD_USE_ITEM)]
    void OnSendGift(Message message);

    /// <summary>A seated player's league rose.</summary>
    [Routed(CMDClient.CMD_UPDATE_TBL_LEAGUES)]
    void OnUpdateTblLeagues(Message message);
}

// The table's messages: the join, players sitting down and leaving, each hand, the snapshot of a running hand, chat,
// tips and gifts. A message that arrives while no table is open changes the shared state only.
public sealed partial class ListernerServer
{
    // The snapshot's last actions, as the server numbers them.
    private const int ActionFold = 0, ActionCheck = 1, ActionCall = 2, ActionRaise = 3, ActionSmallBlind = 4,
        ActionBigBlind = 5;

    /// <summary>
    /// Arrives in the place of the mode ID, as the first byte of the join message; a reason text
    /// then follows instead of the table's fields.
    /// </summary>
    private const int RefusedJoin = -1;
    /// <summary>
    /// Flag of the start message, compared in OnStartTable: with this value the own cards stand
    /// before the list of players, with another value the list follows at once.
    /// </summary>
    private const int CardsFollow = 1;
    /// <summary>
    /// Kind of win in OnInfoWin. It decides the length of each winner's record, so it must be known
    /// before the first winner is read.
    /// </summary>
    private const int ShownHands = 1;

    /// <summary>
    /// Looked up again on each use, since joining and leaving replace the screen. A screen that
    /// exists may still have no joined table, which is why callers that need one also test
    /// TableInfo.
    /// </summary>
    private static CasinoController? TableScreen =>
        GameController.ScreenManager.casino.Exists() ? GameController.ScreenManager.casino : null;

    /// <inheritdoc />
    public void OnJoinTable(Message message)
    {
        var r = message.reader();
        Log.LogInformation("==========> On Join Table");
        var table = new TableInfo { ModeGameID = r.ReadByte() };
        if (table.ModeGameID == RefusedJoin)
        {
            // A refusal builds no scene and stores nothing: the loading dialog is closed if it is
            // showing, the reason is shown, and the player stays where they were.
            string reason = r.ReadUTF();
            if (GameController.DialogManager._dialogLoad is { isShowing: true } load)
                load.OnHide();
            GameController.DialogManager.DialogAlert.OnShow(Kit.T("Error"), reason);
            return;
        }
        table.MaxPlayer = r.ReadByte();
        table.TurnTime = r.ReadInt();
        table.Stake.SB = r.ReadLong();
        table.Id = r.ReadShort();
        table.SlowTable = r.ReadBoolean();
        table.NumberPlayer = r.ReadByte();
        table.IsPlaying = r.ReadBoolean();
        table.Stake.MinBuyin = r.ReadLong();
        table.Stake.MaxBuyin = r.ReadLong();
        table.InfoPlayers.Clear();
        // The stated number of players drives the loop, and a negative one gives no rounds, so the
        // table opens with empty seats.
        for (int i = 0, n = TableCount(table.NumberPlayer, "players at the table"); i < n; i++)
        {
            var player = ReadPlayer(r);
            Log.LogInformation("==========> On Join Table: {Id} League: {League}", player.ID, player.Leagues);
            // The whole record has been read by now, so skipping it leaves the reader at the start
            // of the next player.
            if (player.ID is null)
                continue;
            // Assigning by key lets a repeated ID replace the earlier record, where Add would
            // throw.
            table.InfoPlayers[player.ID] = player;
            if (player.IsMe)
            {
                // The stack brought to the table and the balance at the join are the baseline that
                // RatePromptDue measures against when the player leaves.
                GameInfo.MyProfile.BetTable = player.FollowMoney;
                GameInfo.MyProfile.OldMoney = GameInfo.MyProfile.Money;
            }
        }
        // The event is played at a cash table of a stake that the Hold'em mode doesn't list: it leaves that mode's stake alone.
        if (GameInfo.ModeGameInfos.TryGetValue(table.ModeType, out var mode) &&
            table.ModeType is ModeGameInfo.MODE_GAME.HOLDEM or ModeGameInfo.MODE_GAME.SITNGO &&
            (table.ModeType != ModeGameInfo.MODE_GAME.HOLDEM || mode.Stakes.Any(s => s.SB == table.Stake.SB)))
            mode.LastStake = table.Stake.SB;
        var screens = GameController.ScreenManager;
        // Moving from one table to another needs a fresh scene: InitTable destroys four of the
        // nine seats for a short table, so the old scene could not serve a full one afterwards.
        if (screens.stateGame == ScreenManager.StateGame.CASINO)
            Game.World.UnloadScene(ScreenManager.SceneCasino);
        // The table travels in the closure and reaches the controller only when the stage calls
        // back. JoinTableSuccess comes first there, so the seats are filled before the dialogs
        // over them are hidden.
        screens.OpenStage(ScreenManager.StateGame.CASINO, () =>
        {
            TableScreen?.JoinTableSuccess(table);
            GameController.DialogManager.HideAllDialog();
            GameController.DialogManager.DialogOptions.SetActiveAllButtons(true);
        });
    }

    /// <inheritdoc />
    public void OnUserSit(Message message)
    {
        var r = message.reader();
        var player = ReadPlayer(r);
        // AddPlayer does the checking: it ignores an ID already seated and a seat number outside
        // the table. When the own player sits, it lays out every seat again, because positions are
        // counted from the own seat.
        TableScreen?.AddPlayer(player);
    }

    /// <inheritdoc />
    public void OnUserStandUp(Message message)
    {
        var r = message.reader();
        string id = r.ReadUTF();
        // Removing the own player doesn't close the table: RemovePlayer lays the seats out again
        // from the server's numbers, without an own seat, and resets the action bar.
        TableScreen?.RemovePlayer(id);
        GameController.DialogManager.DialogOptions.SetActiveButtonStandUp(true);
    }

    /// <inheritdoc />
    public void OnUserExit(Message message)
    {
        var r = message.reader();
        string id = r.ReadUTF();
        // Someone else's exit only empties their seat. What follows the return is for the own
        // exit: back to the lobby, the exit button, the tutorial and perhaps the rate prompt.
        if (id != GameInfo.MyProfile.ID)
        {
            TableScreen?.RemovePlayer(id);
            return;
        }
        if (TableScreen is not null)
            GameController.ScreenManager.BackToLobby();
        GameController.DialogManager.DialogOptions.SetActiveButtonExitTable(true);
        if (!GameInfo.IsCompleteTutorial)
            GameController.TutorialController.GotoStepNext();
        // The stored Rate5 setting is tested first, so once it is set no random number is drawn
        // and the prompt stays away.
        if (!Preference.Instance.DataGame.Rate5 && RatePromptDue(GameInfo.MyProfile, Game.World.Random))
            GameController.DialogManager.DialogRateAdvance.OnShow();
    }

    // The odds of the rate prompt after the own exit: the better the table went, the likelier it is asked.
    private static readonly int[] RateOddsAfterBigWin = [60, 40, 20, 10];
    /// <summary>
    /// Next leaves out its upper bound, so a draw gives 0 to 98 and odds of 60 mean 60 chances in
    /// 99.
    /// </summary>
    private const int RateDraws = 99, RateOddsOtherwise = 5, BigWinFactor = 2;

    /// <summary>Whether the rate prompt shows after leaving a table, by how the account grew against the chips brought.</summary>
    internal static bool RatePromptDue(Profile me, Random random)
    {
        // Also keeps the division below from dividing by zero when no stack was recorded.
        if (me.BetTable <= 0)
            return false;
        // Whole multiples of the stack brought, as the division drops the fraction. With 1,000
        // brought and a balance of 5,000 at the join, 6,999 now gives 1 and 7,000 gives 2, the
        // first value that counts as a big win.
        long growth = (me.Money - me.OldMoney) / me.BetTable;
        // Each of the four odds gets its own draw and the first hit ends the search. All four miss
        // with a chance of 39/99 × 59/99 × 79/99 × 89/99, about 17 in 100, so a big win asks in
        // about 83 of 100 cases before the last draw below is added.
        if (growth >= BigWinFactor && RateOddsAfterBigWin.Any(odds => random.Next(0, RateDraws) < odds))
            return true;
        return random.Next(0, RateDraws) < RateOddsOtherwise;
    }

    /// <inheritdoc />
    public void OnStartTable(Message message)
    {
        var r = message.reader();
        int[]? myCards = null;
        // Without the flag myCards stays null rather than empty, which tells StartGame that the
        // message brought no own cards.
        if (r.ReadByte() == CardsFollow)
            myCards = ReadCards(r);
        var players = new string[TableCount(r.ReadByte(), "players dealt in")];
        for (int i = 0; i < players.Length; i++)
            players[i] = r.ReadUTF();
        string sb = r.ReadUTF();
        long sbMoney = r.ReadLong();
        string bb = r.ReadUTF();
        long bbMoney = r.ReadLong();
        string dealer = r.ReadUTF();
        long hand = r.ReadLong();
        // A hand can only be shown at a joined table; otherwise the message is dropped here,
        // before the hand number or the players are touched.
        if (TableScreen is not { TableInfo: not null } casino)
            return;
        casino.SetMatchID(hand);
        casino.StartGame(myCards, players, sb, sbMoney, bb, bbMoney, dealer);
    }

    /// <inheritdoc />
    public void SetTurn(Message message)
    {
        var r = message.reader();
        string id = r.ReadUTF();
        long need = r.ReadLong();
        // This message carries no time, so the clock takes the table's own turn time from the
        // join. The snapshot in OnInfoTable brings its own value instead.
        if (TableScreen is { TableInfo: { } table } casino)
            casino.SetTurn(id, need, table.TurnTime);
    }

    /// <inheritdoc />
    public void UpdateMoneyPlayers(Message message)
    {
        var r = message.reader();
        for (int i = 0, n = TableCount(r.ReadByte(), "balances"); i < n; i++)
        {
            string id = r.ReadUTF();
            long money = r.ReadLong();
            long follow = r.ReadLong();
            // The own balance is stored before the screen is looked at, so it stays current even
            // when no table is open.
            if (id == GameInfo.MyProfile.ID)
                GameInfo.MyProfile.Money = money;
            if (TableScreen is { TableInfo: not null } casino)
                casino.UpdateMoneyPlayer(id, money, follow);
        }
    }

    /// <inheritdoc />
    public void UserFold(Message message)
    {
        var r = message.reader();
        string id = r.ReadUTF();
        OnTable(casino => casino.OnUserFold(id));
    }

    /// <inheritdoc />
    public void UserCall(Message message)
    {
        var r = message.reader();
        string id = r.ReadUTF();
        long amount = r.ReadLong();
        OnTable(casino => casino.OnUserCall(id, amount));
    }

    /// <inheritdoc />
    public void UserRaise(Message message)
    {
        var r = message.reader();
        string id = r.ReadUTF();
        // An empty ID marks a refusal of the own action. A reason text then stands where the
        // amount would be, so the two cases must part before either is read.
        if (id.Length == 0)
        {
            string reason = r.ReadUTF();
            if (GameController.DialogManager._dialogLoad is { isShowing: true } load)
                load.OnHide();
            GameController.DialogManager.DialogAlert.OnShow(Kit.T("Error"), reason);
            return;
        }
        long amount = r.ReadLong();
        OnTable(casino => casino.OnUserRaise(id, amount));
    }

    /// <inheritdoc />
    public void AddCardTable(Message message)
    {
        var r = message.reader();
        var cards = ReadCards(r);
        OnTable(casino => casino.SetTableCard(cards));
    }

    /// <inheritdoc />
    public void OnGameOver(Message message) => OnTable(casino => casino.OnGameOver());

    /// <inheritdoc />
    public void AllCardFinish(Message message)
    {
        var r = message.reader();
        // The bets leave for the pot before the first hand is turned up. This runs even when the
        // count below is zero.
        OnTable(casino => casino.ThrowAllChipToDealer());
        for (int i = 0, n = TableCount(r.ReadByte(), "shown hands"); i < n; i++)
        {
            string id = r.ReadUTF();
            var cards = ReadCards(r);
            OnTable(casino => casino.SetCardFinish(id, cards));
        }
    }

    /// <inheritdoc />
    public void OnInfoWin(Message message)
    {
        var r = message.reader();
        int kind = r.ReadByte();
        var wins = new List<InfoWin>();
        for (int i = 0, n = TableCount(r.ReadByte(), "winners"); i < n; i++)
        {
            // Initializers run in written order, so the ID is read before the money; swapping the
            // two would misread the record. The empty hand stays in place when no cards are sent.
            var win = new InfoWin { Id = r.ReadUTF(), MoneyWin = r.ReadLong(), cardHand = [] };
            if (kind == ShownHands)
            {
                win.TypeCard = r.ReadByte();
                win.cardHand = ReadCards(r);
            }
            wins.Add(win);
        }
        // The winners go over as one list with their kind, after the last has been read, so the
        // controller sees a split pot as a whole.
        OnTable(casino => casino.OnInfoWin(wins, kind));
    }

    /// <inheritdoc />
    public void OnUpdatePot(Message message)
    {
        var r = message.reader();
        long pot = r.ReadLong();
        OnTable(casino => casino.ChipPot.SetChip(ChipType.POT, pot));
    }

    /// <inheritdoc />
    public void OnInfoTable(Message message)
    {
        var r = message.reader();
        var board = ReadCards(r);
        long pot = r.ReadLong();
        long need = r.ReadLong();
        // Taken once for the whole snapshot. With null the loop still reads through the records,
        // but no seat changes and the method ends after the last field.
        var casino = TableScreen is { TableInfo: not null } open ? open : null;
        for (int i = 0, n = TableCount(r.ReadByte(), "players of the snapshot"); i < n; i++)
        {
            string id = r.ReadUTF();
            int action = r.ReadByte();
            long stack = r.ReadLong();
            long bet = r.ReadLong();
            bool me = id == GameInfo.MyProfile.ID;
            // Only the own record carries cards. They must be read before the seat test below, or
            // skipping an unseated own player would leave their cards to be read as the next
            // record.
            int[] own = me ? ReadCards(r) : [];
            if (casino?.GetPlayer(id) is not { } seat)
                continue;
            if (me)
            {
                // An own record without cards leaves the hand as it is; other players get
                // face-down cards through the branch below.
                if (own.Length > 0)
                    casino.SetMyHand(own);
            }
            else
                seat.SetCardUp(true);
            // Everyone in the snapshot counts as playing at first, and the fold case below takes
            // it back, so this must come before the switch.
            seat.SetPlaying(true);
            // A player in the hand with nothing left in their stack has bet it all, which the
            // snapshot doesn't state separately.
            if (stack == 0)
                seat.SetAllIn(true);
            // The action only picks the kind of chip shown beside the bet. A number outside the
            // six known ones shows no chip, and the seat keeps the state set above.
            switch (action)
            {
                case ActionFold:
                    seat.SetPlaying(false);
                    seat.SetChip(ChipType.FOLD, bet);
                    break;
                case ActionCheck:
                    seat.SetChip(ChipType.CHECK, bet);
                    break;
                case ActionCall:
                    seat.SetChip(ChipType.CALL, bet);
                    break;
                case ActionRaise:
                    seat.SetChip(ChipType.RAISE, bet);
                    break;
                case ActionSmallBlind:
                    seat.SetChip(ChipType.SB, bet);
                    break;
                case ActionBigBlind:
                    seat.SetChip(ChipType.BB, bet);
                    break;
            }
        }
        string turn = r.ReadUTF();
        int seconds = r.ReadInt();
        string dealer = r.ReadUTF();
        long hand = r.ReadLong();
        if (casino is null)
            return;
        casino.SetMatchID(hand);
        casino.SetDealer(dealer);
        // The board of a running hand is already lying on the table, so it goes through a
        // different call than the new cards of AddCardTable.
        casino.SetTableCardNonEff(board);
        casino.ChipPot.SetChip(ChipType.POT, pot);
        casino.SetTurn(turn, need, seconds);
        // An empty turn name means that nobody is to act, and the table then counts as not
        // playing. InitPlayer relies on this flag to decide whether to place the dealer button.
        casino.TableInfo!.IsPlaying = turn.Length != 0;
        // Removes the waiting text that InitTable writes for a sit-and-go, which no longer applies
        // once a snapshot has come.
        casino.TextStatus.Value = "";
    }

    /// <inheritdoc />
    public void UpdateBlinds(Message message)
    {
        var r = message.reader();
        long sb = r.ReadLong();
        OnTable(casino =>
        {
            casino.TableInfo!.Stake.SB = sb;
            // Only the small blind is sent; the big one is shown as twice that, so 500 is
            // announced as the pair 500 and 1,000.
            GameController.DialogManager.Toast.ShowToast(Kit.T("BlindsChange", FormatUtil.formatMoney(sb) + "/" + FormatUtil.formatMoney(2 * sb)));
        });
    }

    /// <inheritdoc />
    public void OnSitNGoRank(Message message)
    {
        var r = message.reader();
        int place = r.ReadByte();
        long prize = r.ReadLong();
        Log.LogInformation("Sit&Go finished in place {Place} with {Prize}", place, prize);
        // Doesn't depend on an open table, but the dialog needs the mode's ID, so without a
        // sit-and-go entry only the log line remains.
        if (GameInfo.ModeGameInfos.TryGetValue(ModeGameInfo.MODE_GAME.SITNGO, out var sitAndGo))
            GameController.DialogManager.DialogRank.OnShow(place, prize, sitAndGo.Id, Preference.Instance.DataGame.SitNGo_LastBuyIn);
    }

    /// <inheritdoc />
    public void OnChatMessage(Message message)
    {
        var r = message.reader();
        string id = r.ReadUTF();
        string text = r.ReadUTF();
        OnTable(casino => casino.OnChatMessage(id, text));
    }

    /// <inheritdoc />
    public void OnTipDealer(Message message)
    {
        var r = message.reader();
        string id = r.ReadUTF();
        string text = r.ReadUTF();
        long money = r.ReadLong();
        OnTable(casino => casino.TipDealer(id, text, money));
    }

    /// <inheritdoc />
    public void OnGiftItemInfo(Message message)
    {
        var r = message.reader();
        // Each message replaces the whole list, so a count of zero leaves no gifts to choose from.
        GameInfo.GiftInfos.Clear();
        for (int i = 0, n = TableCount(r.ReadByte(), "gifts"); i < n; i++)
            GameInfo.GiftInfos.Add(new GiftInfo { Id = r.ReadInt(), Name = r.ReadUTF(), Price = r.ReadLong(), Type = r.ReadByte() });
    }

    /// <inheritdoc />
    public void OnSendGift(Message message)
    {
        var r = message.reader();
        int gift = r.ReadInt();
        // A negative gift ID marks a refusal, and the text after it is the reason rather than the
        // sender.
        if (gift < 0)
        {
            string reason = r.ReadUTF();
            OnTable(_ => GameController.DialogManager.Toast.ShowToast(reason));
            return;
        }
        string from = r.ReadUTF();
        // The sender is sent once for all receivers, and each receiver gets a flight of their own.
        // SendGift skips those without a seat, so one unknown ID doesn't stop the others.
        for (int i = 0, n = TableCount(r.ReadByte(), "gift receivers"); i < n; i++)
        {
            string to = r.ReadUTF();
            OnTable(casino => casino.SendGift(gift, from, to));
        }
    }

    /// <inheritdoc />
    public void OnUpdateTblLeagues(Message message)
    {
        var r = message.reader();
        for (int i = 0, n = TableCount(r.ReadByte(), "league tiers"); i < n; i++)
        {
            string id = r.ReadUTF();
            int tier = r.ReadByte();
            // ID and tier are both read before this test, so passing over an empty or unknown seat
            // keeps the next pair in step.
            if (TableScreen?.GetPlayer(id) is not { PlayerInfo: { } info } seat)
                continue;
            // Only a rise is shown: from tier 3, a 4 plays the level-up, while a 3 or a 2 changes
            // nothing here.
            if (tier > info.Leagues)
                seat.SetLeaguesLevelUp(tier);
            Log.LogInformation("=====> Update Table League: {Id} - {Tier} - {Leagues}", id, tier, info.Leagues);
        }
    }

    // The seated-player record of the join and sit messages.
    private static PlayerInfo ReadPlayer(DataInputStream r) => new()
    {
        ID = r.ReadUTF(),
        ServerPosition = r.ReadByte(),
        Money = r.ReadLong(),
        Leagues = r.ReadInt(),
        IdGift = r.ReadInt(),
        FollowMoney = r.ReadLong(),
        Name = r.ReadUTF(),
        UrlAvatar = r.ReadUTF(),
    };

    // A byte count followed by that many card identifiers; the table skips the ones that are not cards.
    private static int[] ReadCards(DataInputStream r)
    {
        // The bytes 2, 10, 11 give an array of 10 and 11. A zero or negative count gives an empty
        // array, never null, so callers can test its length.
        var cards = new int[TableCount(r.ReadByte(), "cards")];
        for (int i = 0; i < cards.Length; i++)
            cards[i] = r.ReadByte();
        return cards;
    }

    // A negative count is a fault of the message: it is logged and read as an empty list.
    private static int TableCount(int count, string what)
    {
        if (count >= 0)
            return count;
        Log.LogWarning("A count of {Count} {What} is out of range; read as none", count, what);
        return 0;
    }

    // A count of four bytes: besides a negative one, a count beyond the bytes that follow cannot be met, and the
    // message is read as the cut one it is instead of making room for that many.
    private static int PayloadCount(DataInputStream r, int count, string what)
    {
        // Compares items with bytes, which holds as long as an item takes at least one byte: 500
        // items with 12 bytes left throws before a caller can allocate for them. A negative count
        // passes this test and becomes zero in TableCount.
        if (count > r.Remaining)
            throw new EndOfStreamException($"{count} {what} stated, {r.Remaining} bytes follow");
        return TableCount(count, what);
    }

    /// <summary>
    /// Runs the action at once or not at all, and the caller isn't told which. Inside it TableInfo
    /// is set, so Joined doesn't throw; anything that must happen without a table belongs outside
    /// the action.
    /// </summary>
    private static void OnTable(Action<CasinoController> action)
    {
        if (TableScreen is { TableInfo: not null } casino)
            action(casino);
    }
}
