using Microsoft.Extensions.Logging;
using Tessaro.Core.Model;
using Tessaro.Core.Model.Table;
using Tessaro.Core.Protocol;
using Tessaro.Core.Settings;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Tweens;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Toolkit;
using Tessaro.Table.Chips;
using Tessaro.Table.Dialogs;
using Tessaro.Table.Seats;

namespace Tessaro.Table;

// Joining, the seats around the own seat, players sitting down and leaving, money, the dealer button, chat, tips and gifts.
public sealed partial class CasinoController
{
    /// <summary>Seconds the dealer button takes to reach the dealer's seat.</summary>
    public const float DealerMoveSeconds = 0.5f;

    /// <summary>Seconds a gift flies between two seats.</summary>
    public const float GiftFlightSeconds = 1;

    // On a short table these scene seats go, and the others close up in order.
    private static readonly int[] ShortTableSeats = [0, 2, 3, 6, 7];

    /// <summary>The own seat; null when the player is not seated.</summary>
    public Player? MyPlayer => GetPlayer(GameInfo.MyProfile.ID);

    /// <summary>Sets the table up for <paramref name="tableInfo"/> once its scene is open.</summary>
    public void JoinTableSuccess(TableInfo tableInfo)
    {
        GameController.AnalyticController.LogEvent("scene_casino");
        Reset();
        TableInfo = tableInfo;
        InitTable();
        InitPlayer();
    }

    /// <summary>Clears the table and empties every seat.</summary>
    public void Reset()
    {
        Clear();
        CasinoUIButton.TipDealer.Node.SetActive(false);
        foreach (var player in Players)
            player.Reset();
    }

    /// <summary>Lays out the seats and the felt for the table.</summary>
    public void InitTable()
    {
        var table = Joined;
        if (table.MaxPlayer == ShortTable && Players.Length == FullTable)
        {
            var kept = new Player[ShortTable];
            for (int i = 0; i < ShortTable; i++)
            {
                kept[i] = Players[ShortTableSeats[i]];
                kept[i].Postion = i;
            }
            foreach (var player in Players)
                if (Array.IndexOf(kept, player) < 0)
                    player.Node.Destroy();
            Players = kept;
        }
        if (table.ModeType != ModeGameInfo.MODE_GAME.SITNGO)
        {
            // The event is played at the cash tables of its own stake, on a felt of its own.
            bool mega = GameInfo.EventInfo is { } info && table.Stake.SB == info.MinBet;
            Table.Sprite = Game.Resources.Sprite(SpritePath.GAMEPLAY + (mega ? "event" : "table"));
            return;
        }
        Table.Sprite = Game.Resources.Sprite(SpritePath.GAMEPLAY + "sitngo");
        TextStatus.Value = Kit.T("WaitForFull", FormatUtil.formatMoney(table.Stake.MinBuyin));
    }

    /// <summary>Arranges every seat around the own seat and fills it; a running turn clock keeps its time.</summary>
    public void InitPlayer()
    {
        var table = Joined;
        var turnSeat = GetPlayer(table.TurnName);
        float remaining = turnSeat?.CommonPlayer.TurnTime.CurrentTime ?? 0;
        ArrangePlayers();
        foreach (var player in Players)
        {
            player.Reset();
            player.CommonPlayer.ClearParticles();
            player.SetInvite(false);
        }
        foreach (var info in table.InfoPlayers.Values)
            if (SeatOf(info) is { } seat)
                seat.CreatePlayer(info);
        bool seated = MyPlayer is not null;
        if (seated)
            foreach (var player in Players)
                player.SetInvite(true);
        CasinoUIButton.TipDealer.Node.SetActive(seated);
        if (table.IsPlaying)
            SetDealer(table.Dealer);
        if (remaining > 0 && GetPlayer(table.TurnName) is { } turn)
            turn.CommonPlayer.TurnTime.StartTurn(remaining, table.TurnTime, turn.PlayerInfo!.IsMe);
        RestoreShowdown();
    }

    /// <summary>Gives every player the screen position that puts the own player, when seated, at position 0.</summary>
    public void ArrangePlayers()
    {
        var table = Joined;
        var players = table.InfoPlayers;
        int max = Math.Max(1, table.MaxPlayer);
        if (GameInfo.MyProfile.ID is { } me && players.TryGetValue(me, out var own))
        {
            foreach (var info in players.Values)
            {
                int position = info.ServerPosition - own.ServerPosition;
                info.Position = position < 0 ? position + max : position;
            }
            own.Position = 0;
            return;
        }
        foreach (var info in players.Values)
            info.Position = info.ServerPosition;
    }

    /// <summary>The seat of player <paramref name="id"/>, or null when they are not at the table.</summary>
    public Player? GetPlayer(string? id)
    {
        if (id is null || TableInfo is null || !TableInfo.InfoPlayers.TryGetValue(id, out var info))
            return null;
        return SeatOf(info);
    }

    /// <summary>The seat of player <paramref name="id"/>, who is known to sit at the table.</summary>
    /// <exception cref="InvalidOperationException">They don't.</exception>
    public Player Seated(string id) => GetPlayer(id) ?? throw new InvalidOperationException($"Player {id} has no seat at the table.");

    // A seat number the table does not have is a fault of the message: it is logged, and the player is not shown.
    private Player? SeatOf(PlayerInfo info)
    {
        if (info.Position >= 0 && info.Position < Players.Length)
            return Players[info.Position];
        Log.LogWarning("Player {Id} has seat {Seat}, which a table of {Seats} does not have", info.ID, info.ServerPosition,
            Players.Length);
        return null;
    }

    /// <summary>A player sat down; one already at the table is ignored.</summary>
    public void AddPlayer(PlayerInfo playerInfo)
    {
        playerInfo.IsPlaying = false;
        var table = Joined;
        if (playerInfo.ID is not { } id || table.InfoPlayers.ContainsKey(id))
            return;
        if (playerInfo.ServerPosition < 0 || playerInfo.ServerPosition >= Math.Max(table.MaxPlayer, 1))
        {
            Log.LogWarning("Player {Id} sat at seat {Seat} of a table of {Seats}; ignored", id, playerInfo.ServerPosition,
                table.MaxPlayer);
            return;
        }
        TableLog.AddAction(playerInfo.Name, Kit.T("JoinTable"));
        table.InfoPlayers[id] = playerInfo;
        if (playerInfo.IsMe)
        {
            InitPlayer();
            return;
        }
        ArrangePlayers();
        if (SeatOf(playerInfo) is { } seat)
            seat.CreatePlayer(playerInfo);
    }

    /// <summary>A player stood up or left.</summary>
    public void RemovePlayer(string id)
    {
        var table = Joined;
        if (!table.InfoPlayers.TryGetValue(id, out var info))
            return;
        var seat = SeatOf(info);
        if (seat?.PlayerInfo is { } shown)
            TableLog.AddAction(shown.Name, Kit.T("LeftTable"));
        bool seated = MyPlayer is not null;
        if (seat is not null)
        {
            seat.Reset();
            if (seated)
                seat.SetInvite(true);
        }
        table.InfoPlayers.Remove(id);
        if (!info.IsMe)
        {
            ArrangePlayers();
            return;
        }
        InitPlayer();
        PokerButtons.Reset();
    }

    /// <summary>New account balance and table stack of a seated player.</summary>
    public void UpdateMoneyPlayer(string id, long money, long followMoney)
    {
        if (GetPlayer(id) is not { } seat)
            return;
        Joined.InfoPlayers[id].FollowMoney = followMoney;
        seat.UpdateMoney(money, followMoney);
    }

    /// <summary>Stores the dealer and moves the dealer button to their seat.</summary>
    public void SetDealer(string id)
    {
        Joined.Dealer = id;
        if (GetPlayer(id) is not { } seat)
            return;
        _dealerMove?.Kill();
        // Aimed at the seat's spot as an anchored position, which stays right when the window changes shape under way.
        var target = DealerIcon.Position + (seat.DealerSpot.WorldPosition - DealerIcon.WorldPosition);
        _dealerMove = DealerIcon.MoveTo(target, DealerMoveSeconds).BindTo(DealerIcon);
    }

    /// <summary>Shows the hand number.</summary>
    public void SetMatchID(long s) => MatchID.Value = "#" + s.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Clears the table between hands; the players stay.</summary>
    public void Clear()
    {
        _dealerMove?.Kill();
        DealerIcon.WorldPosition = DealerFigure.Node.WorldPosition + DealerRest;
        if (TableInfo is not null)
        {
            TableInfo.TurnName = "";
            TableInfo.IsPlaying = false;
        }
        ChipPot.ClearChip();
        PokerButtons.Reset();
        foreach (var card in TableCards)
            card.Node.SetActive(false);
        foreach (var player in Players)
            player.Clear();
        TableCardsValue.Clear();
        _shownHands.Clear();
        _winners.Clear();
        _winEffects = false;
        Result.HideResult();
        TextStatus.Value = "";
        CasinoUIButton.LevelBar.UpdateLevelNoff(GameInfo.MyProfile);
    }

    /// <summary>The dealer deals: the figure plays its deal and the card sound plays.</summary>
    public void DealerAnimation()
    {
        DealerFigure.Play("deal", loop: false, track: 0);
        GameController.AudioController.PlayOneShot(DATA_RESOURCES.AUDIO.EFFECT_DEAL_CARD);
    }

    /// <summary>A chat line of a seated player: into the chat log and, when bubbles are on, over the seat.</summary>
    public void OnChatMessage(string id, string content)
    {
        if (GetPlayer(id) is not { PlayerInfo: { } info } seat)
            return;
        TableLog.AddChat(info.Name, content);
        if (Preference.Instance.DataGame.ChatBubbles)
            seat.CommonPlayer.Chat.ShowChat(content);
    }

    /// <summary>A player tipped the dealer: the dealer says thanks and the tip flies to the dealer.</summary>
    public void TipDealer(string id, string content, long money)
    {
        if (GetPlayer(id) is not { } seat)
            return;
        CasinoUIButton.Chat.ShowChat(content);
        Chip.CreateAndDealChip(money, seat.Node, DealerFigure.Node);
    }

    /// <summary>A gift flies from one seated player to another and then shows on the receiver.</summary>
    public void SendGift(int idGift, string from, string to)
    {
        if (GetPlayer(from) is not { } sender || GetPlayer(to) is not { } receiver)
            return;
        if (!Player.IsGift(idGift))
        {
            Log.LogWarning("Gift {Gift} is not one of the table's gifts; not shown", idGift);
            return;
        }
        GameController.AudioController.PlayOneShot(DATA_RESOURCES.AUDIO.EFFECT_SENDGIFT);
        var spot = receiver.CommonPlayer.Gift.Node;
        var gift = CreateImage(SpritePath.GIFT + idGift, Node);
        gift.PreserveAspect = true;
        gift.RaycastTarget = false;
        gift.Node.Size = spot.Size;
        gift.Node.WorldPosition = sender.Node.WorldPosition;
        spot.SetActive(false);
        Tween.Sequence()
            .Then(gift.Node.ScaleTo(receiver.CommonPlayer.Body.Scale, GiftFlightSeconds))
            .With(gift.Node.MoveWorldTo(spot.WorldPosition, GiftFlightSeconds))
            .Call(() =>
            {
                gift.Node.Destroy();
                if (receiver.PlayerInfo is not null)
                    receiver.SetGift(idGift);
            })
            .BindTo(gift);
    }

    /// <summary>The sit button of an empty seat: the buy-in dialog for that seat.</summary>
    public void RequestSeat(int position)
    {
        if (TableInfo is { } table)
            GameController.DialogManager.DialogBuyin.OnShow(table, position);
    }

    /// <summary>The gift spot of a seated player was pressed; the gift picker of the game opens from here.</summary>
    public void RequestGift(string id) => GiftRequested?.Invoke(id);

    /// <summary>Runs with a player's ID when the own player asks to send them a gift.</summary>
    public event Action<string>? GiftRequested;
}
