using Microsoft.Extensions.Logging;
using Tessaro.Core.Model;
using Tessaro.Core.Model.Table;
using Tessaro.Core.Protocol;
using Tessaro.Core.Settings;
using Tessaro.Engine.Routines;
using Tessaro.Engine.Tweens;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui.Toolkit;
using Tessaro.Table.Cards;
using Tessaro.Table.Chips;
using Tessaro.Table.Seats;

namespace Tessaro.Table;

// A hand as the server runs it: the deal, turns, actions, the board, the showdown, the winners and the end.
public sealed partial class CasinoController
{
    /// <summary>Seconds between two dealt cards: two thirds of a card's flight.</summary>
    public const float DealStep = Card.FlightSeconds * 2 / 3;

    /// <summary>Seconds between two board cards turning up.</summary>
    public const float BoardStep = 0.5f;

    /// <summary>Seconds before an own card turns face up.</summary>
    public const float OwnFlipDelay = 0.2f;

    /// <summary>Seconds after the end of a hand before the table is cleared.</summary>
    public const float ClearDelay = 5;

    /// <summary>A new hand: the table is cleared, cards are dealt round the table and the blinds are posted.</summary>
    public void StartGame(int[]? myCards, string[] otherPlayers, string sb, long sbMoney, string bb, long bbMoney, string d)
    {
        Clear();
        // The last hand's result goes with it, not into the deal.
        Result.HideResult(0);
        BeginStreet(BigBlind);
        StartDealCards(otherPlayers);
        if (myCards is not null)
            SetMyHand(myCards);
        SetDealer(d);
        var small = GetPlayer(sb);
        var big = GetPlayer(bb);
        small?.SetChip(ChipType.SB, sbMoney);
        big?.SetChip(ChipType.BB, bbMoney);
        foreach (var blind in new[] { small, big })
            if (blind?.PlayerInfo is { FollowMoney: 0 })
                blind.SetAllIn(true);
        TableLog.AddAction("", "");
        TableLog.AddAction(NameOf(sb), Kit.T("PostSb", FormatUtil.formatMoney(sbMoney)));
        TableLog.AddAction(NameOf(bb), Kit.T("PostBb", FormatUtil.formatMoney(bbMoney)));
        Joined.IsPlaying = true;
    }

    /// <summary>Deals the backs of every listed player but the own: the first card round the table, then the second.</summary>
    public void StartDealCards(string[] players)
    {
        var others = players.Where(id => id != GameInfo.MyProfile.ID).ToList();
        int n = others.Count;
        for (int i = 0; i < n; i++)
        {
            if (GetPlayer(others[i]) is not { } seat)
                continue;
            seat.SetPlaying(true);
            CreateCardAndMove(DealerCard, seat.CardUp[0].Node, i * DealStep, seat);
            CreateCardAndMove(DealerCard, seat.CardUp[1].Node, (i + n) * DealStep, seat);
        }
    }

    /// <summary>One dealt card flies from <paramref name="from"/> to a back of <paramref name="player"/>; the dealer deals it.</summary>
    public void CreateCardAndMove(Engine.Scene.Node from, Engine.Scene.Node to, float delay, Player player)
    {
        var card = BaseController.InstantiatePrefab<Card>(DATA_RESOURCES.PREFAB.CARD);
        card.StartMoveEff(from, to, delay, DealerAnimation, player);
    }

    /// <summary>The own hand turns face up and rises into place at the own seat.</summary>
    public void SetMyHand(int[] cards)
    {
        var seat = Players[0];
        seat.Blur.SetActive(true);
        for (int i = 0; i < seat.MyHand.Length && i < cards.Length; i++)
        {
            if (!Card.IsFace(cards[i]))
            {
                Log.LogWarning("Own card {Id} is not a card; skipped", cards[i]);
                continue;
            }
            var card = seat.MyHand[i];
            GameController.AudioController.PlayOneShot(DATA_RESOURCES.AUDIO.EFFECT_CARD_APPEAR);
            card.SetId(cards[i]);
            card.Node.SetActive(true);
            card.FlipCard(OwnFlipDelay);
            card.MoveUpEff();
        }
        seat.SetPlaying(true);
    }

    /// <summary>The turn passes to <paramref name="id"/>, who must call <paramref name="moneyNeed"/>, with <paramref name="time"/> seconds.</summary>
    public void SetTurn(string id, long moneyNeed, int time)
    {
        if (GetPlayer(id) is not { PlayerInfo: { } info } seat)
            return;
        var table = Joined;
        table.TurnName = id;
        StopAllTurns();
        if (info.IsMe)
        {
            seat.CommonPlayer.TurnTime.StartTurn(time, table.TurnTime, true);
            GameController.AudioController.PlayOneShot(DATA_RESOURCES.AUDIO.EFFECT_TURN);
            PokerButtons.SetMyTurn(MinMoneyRaise, moneyNeed);
            _ownTurnRunningOut = false;
            BarNeeded?.Invoke(false);
            return;
        }
        seat.CommonPlayer.TurnTime.StartTurn(time, table.TurnTime, false);
        PokerButtons.HideActionButton();
        PokerButtons.UpdateWaitButton(moneyNeed);
    }

    /// <summary>Runs when the own turn comes (false), and again when its last third begins (true), so that the chat and
    /// the other panels over the action bar get out of the way: also one opened during the turn, before the turn runs out
    /// behind it.</summary>
    public event Action<bool>? BarNeeded;

    private bool _ownTurnRunningOut;

    /// <inheritdoc />
    protected override void Update()
    {
        if (_ownTurnRunningOut || TableInfo is not { } table || !PokerButtons.ActionFold.Node.ActiveSelf)
            return;
        if (MyPlayer is not { } me || me.PlayerInfo?.ID != table.TurnName)
            return;
        var clock = me.CommonPlayer.TurnTime;
        if (clock.IsRunning && clock.CurrentTime <= table.TurnTime / TurnThirds)
        {
            _ownTurnRunningOut = true;
            BarNeeded?.Invoke(true);
        }
    }

    // The turn's clock warns in its last third; the panels give way with it.
    private const float TurnThirds = 3;

    /// <summary>A player folded.</summary>
    public void OnUserFold(string id)
    {
        GameController.AudioController.PlayOneShot(DATA_RESOURCES.AUDIO.EFFECT_FOLD);
        if (GetPlayer(id) is not { PlayerInfo: { } info } seat)
            return;
        seat.CommonPlayer.TurnTime.StopTurn();
        seat.SetPlaying(false);
        seat.SetChip(ChipType.FOLD);
        TableLog.AddAction(info.Name, Kit.T("Folded"));
        if (info.IsMe)
            PokerButtons.Reset();
    }

    /// <summary>A player checked (the bet did not change) or called up to <paramref name="moneyCall"/>.</summary>
    public void OnUserCall(string id, long moneyCall)
    {
        if (GetPlayer(id) is not { PlayerInfo: { } info } seat)
            return;
        FollowOwnAction(info);
        bool check = moneyCall == seat.Chip.Money;
        GameController.AudioController.PlayOneShot(check ? DATA_RESOURCES.AUDIO.EFFECT_CHECK : DATA_RESOURCES.AUDIO.EFFECT_RAISE);
        seat.CommonPlayer.TurnTime.StopTurn();
        seat.SetChip(check ? ChipType.CHECK : ChipType.CALL, moneyCall);
        if (info.FollowMoney != 0)
        {
            TableLog.AddAction(info.Name, check ? Kit.T("Checked") : Kit.T("Called", FormatUtil.formatMoney(moneyCall)));
            return;
        }
        seat.SetAllIn(true);
        TableLog.AddAction(info.Name, Kit.T("IsAllin"));
    }

    /// <summary>A player raised to <paramref name="moneyRaise"/>.</summary>
    public void OnUserRaise(string id, long moneyRaise)
    {
        GameController.AudioController.PlayOneShot(DATA_RESOURCES.AUDIO.EFFECT_RAISE);
        if (GetPlayer(id) is not { PlayerInfo: { } info } seat)
            return;
        seat.CommonPlayer.TurnTime.StopTurn();
        seat.SetChip(ChipType.RAISE, moneyRaise);
        FollowRaise(moneyRaise);
        FollowOwnAction(info);
        PokerButtons.ToggleCall.SetCheck(false);
        if (!info.IsMe && MyPlayer is not null)
            PokerButtons.ShowCallAfterRaise();
        if (info.FollowMoney != 0)
        {
            TableLog.AddAction(info.Name, Kit.T("Raised", FormatUtil.formatMoney(moneyRaise)));
            return;
        }
        seat.SetAllIn(true);
        TableLog.AddAction(info.Name, Kit.T("IsAllin"));
    }

    /// <summary>The board so far: the cards not shown yet turn up half a second apart; the bets go to the pot.</summary>
    public void SetTableCard(int[] cards)
    {
        ShowBoard(cards, animate: true);
        BeginStreet(0);
        PokerButtons.UnCheckAllToggle();
        ThrowAllChipToDealer();
    }

    /// <summary>The board so far, shown at once (a table joined in mid-hand, whose raises this street were not seen).</summary>
    public void SetTableCardNonEff(int[] cards)
    {
        ShowBoard(cards, animate: false);
        _streetFollowed = false;
    }

    private void ShowBoard(int[] cards, bool animate)
    {
        int k = 0;
        for (int i = 0; i < cards.Length && i < TableCards.Length; i++)
        {
            var card = TableCards[i];
            if (card.Node.ActiveSelf)
                continue;
            if (!Card.IsFace(cards[i]))
            {
                Log.LogWarning("Board card {Id} is not a card; skipped", cards[i]);
                continue;
            }
            card.Node.SetActive(true);
            card.SetId(cards[i]);
            if (animate)
                card.FlipCard(k * BoardStep, () =>
                {
                    DealerAnimation();
                    GameController.AudioController.PlayOneShot(DATA_RESOURCES.AUDIO.EFFECT_CARD_FLIP);
                });
            k++;
        }
        TableCardsValue.Clear();
        TableCardsValue.AddRange(cards);
    }

    /// <summary>Every bet marker flies into the pot.</summary>
    public void ThrowAllChipToDealer()
    {
        var pot = ChipPot.Icon.Node.WorldPosition;
        foreach (var player in Players)
            player.ThrowChipTo(pot);
    }

    /// <summary>The showdown: player <paramref name="id"/>'s cards turn face up.</summary>
    public void SetCardFinish(string id, int[] cards)
    {
        StopAllTurns();
        PokerButtons.Reset();
        if (GetPlayer(id) is not { PlayerInfo: { IsMe: false } } seat)
            return;
        _shownHands[id] = cards;
        ShowHand(seat, id, cards, flip: true);
    }

    private static void ShowHand(Player seat, string id, int[] cards, bool flip)
    {
        seat.SetCardUp(false);
        for (int i = 0; i < seat.CommonPlayer.CardHand.Length && i < cards.Length; i++)
        {
            if (!Card.IsFace(cards[i]))
            {
                Log.LogWarning("Shown card {Id} of {Player} is not a card; skipped", cards[i], id);
                continue;
            }
            var card = seat.CommonPlayer.CardHand[i];
            card.Node.SetActive(true);
            card.SetId(cards[i]);
            if (flip)
                card.FlipCard(OwnFlipDelay);
        }
    }

    // What the showdown shows, kept until the table is cleared, so that seats arranged anew (the own player sitting
    // down) show it again on the seats of the players it belongs to.
    private readonly Dictionary<string, int[]> _shownHands = [];
    private readonly List<InfoWin> _winners = [];
    private bool _winEffects;

    /// <summary>The winners: chips fly from the pot to them, the winning hand is named and its cards light up.</summary>
    public void OnInfoWin(List<InfoWin> infoWins, int type)
    {
        ThrowAllChipToDealer();
        PokerButtons.Reset();
        StopAllTurns();
        foreach (var player in Players)
        {
            player.SetBlur(true);
            player.CommonPlayer.StopWinEffect();
        }
        if (type == 1)
        {
            Result.HideResult();
            GameController.AudioController.PlayOneShot(DATA_RESOURCES.AUDIO.EFFECT_CLAP);
            foreach (var player in Players)
            {
                player.SetBlur(true);
                player.SetAllIn(false);
                player.CommonPlayer.StopWinEffect();
            }
        }
        _winners.Clear();
        _winEffects = true;
        foreach (var win in infoWins)
        {
            if (GetPlayer(win.Id) is not { PlayerInfo: { } info } seat)
                break;
            ChipPot.DealChip(win.MoneyWin, seat);
            GameController.AudioController.PlayOneShot(DATA_RESOURCES.AUDIO.EFFECT_WIN_CHIP);
            seat.SetBlur(false);
            seat.SetAllIn(false);
            var hand = win.cardHand ?? [];
            if (hand.Length == 0)
            {
                TableLog.AddAction(info.Name, Kit.T("Wins"));
                break;
            }
            if (!Enum.IsDefined((PokerLogic.POKER_TYPE)win.TypeCard))
            {
                Log.LogWarning("The winning hand of {Player} is of class {Type}, which does not exist; it is not shown", win.Id, win.TypeCard);
                TableLog.AddAction(info.Name, Kit.T("Wins"));
                continue;
            }
            TableLog.AddAction(info.Name, Kit.T("WonAPot", FormatUtil.formatMoney(win.MoneyWin),
                Kit.T(Profile.TypeCardKey + (win.TypeCard + 1))));
            if (hand.Any(c => !Card.IsFace(c)))
            {
                Log.LogWarning("The winning hand of {Player} holds an identifier that is not a card; it is not shown", win.Id);
                continue;
            }
            // The result comes once the chips have landed, so that nothing crosses it.
            Result.ShowResult(hand, win.TypeCard, Chip.WinFlightSeconds);
            seat.CommonPlayer.StartWinEffect(win.TypeCard);
            Highlight(seat, hand);
            _winners.Add(win);
        }
    }

    /// <summary>Shows the showdown again on seats that were arranged anew: the shown hands, and the winners lit
    /// with the others greyed.</summary>
    private void RestoreShowdown()
    {
        foreach (var (id, cards) in _shownHands)
            if (GetPlayer(id) is { PlayerInfo.IsMe: false } seat)
                ShowHand(seat, id, cards, flip: false);
        if (_winners.Count == 0)
            return;
        foreach (var player in Players)
            player.SetBlur(true);
        foreach (var win in _winners)
        {
            if (GetPlayer(win.Id) is not { } seat)
                continue;
            seat.SetBlur(false);
            if (_winEffects)
                seat.CommonPlayer.StartWinEffect(win.TypeCard);
            Highlight(seat, win.cardHand ?? []);
        }
    }

    private void Highlight(Player seat, int[] hand)
    {
        var glowing = PokerLogic.HighLighCards(hand);
        foreach (var card in TableCards.Concat(seat.TrulyHand))
        {
            card.SetFocus(false);
            card.SetBlur(true);
            if (hand.Contains(card.CardId))
                card.SetBlur(false);
            if (glowing.Contains(card.CardId))
                card.SetFocus(true);
        }
    }

    /// <summary>The hand is over: bets into the pot, effects off, a re-buy when the own stack is gone, and the table
    /// cleared five seconds later unless a new hand has begun.</summary>
    public void OnGameOver()
    {
        var table = Joined;
        table.IsPlaying = false;
        PokerButtons.Reset();
        ThrowAllChipToDealer();
        _winEffects = false;
        foreach (var player in Players)
        {
            player.SetPlaying(false);
            player.SetAllIn(false);
            player.CommonPlayer.StopWinEffect();
        }
        if (table.ModeType == ModeGameInfo.MODE_GAME.HOLDEM && MyPlayer?.PlayerInfo is { FollowMoney: 0 })
        {
            if (Preference.Instance.DataGame.AutoReBuy)
                SendData.GetMoney(Math.Min(table.Stake.MaxBuyin, GameInfo.MyProfile.Money));
            else
                ReBuyAsked?.Invoke();
        }
        StartRoutine(_Clear());
    }

    /// <summary>Runs when the own stack is gone at the end of a hand and automatic re-buy is off: the buy-in dialog's cue.</summary>
    public event Action? ReBuyAsked;

    private IEnumerator<Wait?> _Clear()
    {
        yield return Wait.Seconds(ClearDelay);
        if (TableInfo is { IsPlaying: false })
        {
            Clear();
            Result.HideResult();
        }
    }

    private void StopAllTurns()
    {
        foreach (var player in Players)
            player.CommonPlayer.TurnTime.StopTurn();
    }

    private string NameOf(string id) => GetPlayer(id)?.PlayerInfo?.Name ?? "";
}
