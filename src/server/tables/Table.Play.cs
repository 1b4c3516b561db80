using Microsoft.Extensions.Logging;
using Tessaro.Server.Holdem;
using Tessaro.Server.Holdem.Betting;
using Tessaro.Server.Holdem.Cards;
using Tessaro.Server.Holdem.Evaluation;
using Tessaro.Server.Holdem.Events;
using Tessaro.Server.Tables.Play;
using Tessaro.Server.Tables.Seating;
using Tessaro.Server.Tables.Tournaments;

namespace Tessaro.Server.Tables;

internal sealed partial class Table
{
    private const long ExpPerHand = 10;
    private const long ExpPerWin = 20;

    /// <summary>A request of a seated player on turn: fold, check or call, or a raise to a street total.</summary>
    public void Act(TablePlayer player, PlayerAction action, long amount)
    {
        if (hand != null && Seats.Present.FirstOrDefault(s => s.Player == player) is { DealtIn: true } seat)
        {
            hand.Act(seat.Number, action, amount);
        }
    }

    // Between hands the house players come and go, a Sit&Go fills up, and a hand is dealt when enough players have chips.
    private void SeatsChanged()
    {
        if (hand != null)
        {
            return;
        }
        if (SitAndGo is { State: SitAndGoState.Waiting } sng)
        {
            if (Seats.FreeCount == 0)
            {
                sng.State = SitAndGoState.Running;
            }
            else if (!arrivalQueued)
            {
                arrivalQueued = true;
                pacer.Pause(TableTiming.HouseArrival);
                pacer.Then(() =>
                {
                    arrivalQueued = false;
                    if (SitAndGo.State == SitAndGoState.Waiting && HasPeople && Seats.FirstFree() is int free)
                    {
                        var house = HousePlayers.Create(Services, SitAndGo.Stake.BuyIn);
                        SitAndGo.Enter(house);
                        Seat(house, free, SitAndGo.StartingStack);
                        SeatsChanged();
                    }
                });
                return;
            }
        }
        else if (SitAndGo == null)
        {
            BalanceHouses();
        }
        if (!startQueued && CanDeal())
        {
            startQueued = true;
            pacer.Pause(TableTiming.BetweenHands);
            pacer.Then(StartHand);
        }
    }

    // One seat stays free for a person to sit down; house players fill the rest while a person plays.
    private void BalanceHouses()
    {
        var target = Key.SeatCount - 1;
        if (!Seats.Present.Any(s => !s.Player.IsHouse))
        {
            return;
        }
        while (Seats.Present.Count() > target && Seats.Present.LastOrDefault(s => s.Player.IsHouse) is { } leaving)
        {
            RemoveHouse(leaving);
        }
        while (Seats.Present.Count() < target && Seats.FirstFree(i => (i * 2 + 1) % Key.SeatCount) is int free)
        {
            var house = HousePlayers.Create(Services, MaxBuyIn);
            var buyIn = HousePlayers.BuyIn(Services, MinBuyIn, MaxBuyIn, SmallBlind);
            house.HouseReserve -= buyIn;
            HouseLedger += buyIn;
            Seat(house, free, buyIn);
        }
    }

    private void Seat(TablePlayer player, int number, long stack)
    {
        var seat = Seats.Take(number, player, stack);
        Broadcast(TableMessages.Sit(seat));
        Broadcast(TableMessages.Money([seat]));
    }

    private void RemoveHouse(Seat seat)
    {
        Seats.Free(seat);
        HouseLedger -= seat.Stack;
        Broadcast(TableMessages.Exit(seat.Player.Id));
    }

    private bool CanDeal()
    {
        var withChips = Seats.Present.Where(s => s.Stack > 0).ToList();
        if (withChips.Count < HoldemHand.MinPlayers)
        {
            return false;
        }
        return SitAndGo is { } sng ? sng.State == SitAndGoState.Running : withChips.Any(s => !s.Player.IsHouse);
    }

    private void StartHand()
    {
        startQueued = false;
        if (hand != null || !CanDeal())
        {
            return;
        }
        if (SitAndGo is { } sng && sng.StartHand())
        {
            Broadcast(HandMessages.Blinds(sng.SmallBlind));
        }
        var stacks = Seats.Stacks();
        foreach (var seat in Seats.Present)
        {
            seat.DealtIn = seat.Stack > 0;
        }
        button = ButtonRotation.Next(stacks, button);
        hand = new HandRunner(this, pacer);
        hand.Start(stacks, button, new Blinds(SmallBlind, 2 * SmallBlind), new Deck(Services.NewGenerator()));
    }

    /// <summary>Right after the winners: the stacks, statistics, experience and places of the hand, saved in one transaction.</summary>
    public void Settle(HandEnded ended)
    {
        var runner = hand!;
        var board = runner.Mirror!.Board;
        var dealt = new List<Seat>();
        foreach (var (number, stack) in ended.Stacks)
        {
            // A seat's number can hold a newcomer who sat down after a player left during the hand.
            if (Seats[number] is { DealtIn: true } seat)
            {
                seat.Stack = stack;
                dealt.Add(seat);
            }
        }
        foreach (var seat in dealt.Where(s => s.Player.Account != null))
        {
            var account = seat.Player.Account!;
            var won = ended.Winners.FirstOrDefault(w => w.Seat == seat.Number)?.Won ?? 0;
            account.HandsPlayed++;
            account.Exp += ExpPerHand + (won > 0 ? ExpPerWin : 0);
            if (won > 0)
            {
                account.HandsWon++;
                account.BiggestPot = Math.Max(account.BiggestPot, won);
            }
            if (Cash != null)
            {
                account.FavoriteStake = Cash.SmallBlind;
            }
            if (runner.Revealed.TryGetValue(seat.Number, out var hole) && board.Count == HoldemHand.BoardCards)
            {
                BestHands.Keep(account, HandEvaluator.Best([.. hole, .. board]));
            }
        }
        var finished = new List<TablePlayer>();
        if (SitAndGo is { } sng)
        {
            // The one who started the hand with the fewest chips takes the worst place.
            foreach (var number in ended.Busted.Reverse())
            {
                if (Seats[number] is { DealtIn: true } seat && sng.IsOpen(seat.Player))
                {
                    finished.Add(seat.Player);
                    places[seat.Player] = sng.Finish(seat.Player);
                }
            }
            if (sng.LastStanding is { } last && Seats.Present.Count(s => s.Stack > 0) <= 1)
            {
                finished.Add(last);
                places[last] = sng.Finish(last);
            }
        }
        Broadcast(TableMessages.Money(dealt));
        Save(dealt.Select(s => s.Player).Concat(finished));
        var results = dealt.Select(s => (s.Player, Won: ended.Winners.Where(w => w.Seat == s.Number).Sum(w => w.Won))).ToList();
        CountForLeague(results);
        Services.OnHandSettled(this, results);
    }

    /// <summary>Each account dealt in at a cash table plays its hand of the week's league, with what it won.</summary>
    /// <remarks>A Sit&amp;Go's chips are the tournament's, not the account's, so its hands count for nothing.</remarks>
    private void CountForLeague(List<(TablePlayer Player, long Won)> results)
    {
        if (Cash is null)
        {
            return;
        }
        foreach (var (player, won) in results)
        {
            if (player.Account is not { } account)
            {
                continue;
            }
            // A fault here is logged and skipped: the hand is already settled and the next one must follow.
            try
            {
                Services.League.HandSettled(account, won);
            }
            catch (Exception e)
            {
                Services.Log.LogError(e, "Table {Table}: counting a hand for the league of account {Account} failed", Id, account.Id);
            }
        }
    }

    private readonly Dictionary<TablePlayer, (int Place, long Prize)> places = [];

    /// <summary>The game over: players learn their experience and places, the left seats free up, and the next hand follows.</summary>
    public void HandOver(HandEnded ended)
    {
        var dealt = Seats.Taken.Where(s => s.DealtIn).ToList();
        hand!.Stop();
        hand = null;
        Broadcast(HandMessages.GameOver());
        foreach (var seat in dealt)
        {
            seat.DealtIn = false;
            if (seat.Gone)
            {
                Seats.Free(seat);
            }
            else if (seat.Player.Account is { } account)
            {
                seat.Player.Send(TableMessages.PlayerInfo(account));
            }
        }
        SendPlaces();
        if (SitAndGo == null)
        {
            foreach (var broke in Seats.Present.Where(s => s.Player.IsHouse && s.Stack == 0).ToList())
            {
                RemoveHouse(broke);
            }
        }
        SeatsChanged();
    }

    // Busted players of a Sit&Go leave their seats with their place; the winner keeps the seat.
    private void SendPlaces()
    {
        foreach (var (player, (place, prize)) in places)
        {
            player.Send(HandMessages.Rank(place, prize));
            if (place > 1 && Seats.Present.FirstOrDefault(s => s.Player == player) is { } seat)
            {
                Seats.Free(seat);
                if (player.IsHouse)
                {
                    Broadcast(TableMessages.Exit(player.Id));
                }
                else
                {
                    watchers.Add(player);
                    Broadcast(TableMessages.StandUp(player.Id));
                }
            }
        }
        places.Clear();
    }

    // When the others have left a Sit&Go between hands, the last player in wins it.
    private void CrownLastStanding()
    {
        if (SitAndGo is { State: SitAndGoState.Running, LastStanding: { } last } sng)
        {
            places[last] = sng.Finish(last);
            Save([last]);
            SendPlaces();
        }
    }
}
