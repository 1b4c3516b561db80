/*
 * Closes a betting round and settles the hand. EndStreet sweeps the bets into the pots, then deals
 * the next street and passes the turn on through Advance, or completes the board and goes to
 * Showdown. WinUncontested takes over when one seat is left and deals nothing more. Both endings
 * meet in Award, which pays the stacks and sets Street.Over. Bets must be gathered before Award
 * runs, because the pots are built from Committed alone.
 */
using Tessaro.Server.Holdem.Betting;
using Tessaro.Server.Holdem.Evaluation;
using Tessaro.Server.Holdem.Events;

namespace Tessaro.Server.Holdem;

public sealed partial class HoldemHand
{
    private void EndStreet()
    {
        Turn = null;
        GatherBets();
        if (Street == Street.River)
        {
            Showdown();
            return;
        }

        if (Live.Count(s => s.CanAct) <= 1)
        {
            // Nobody can bet any more: the hands are shown and the board is run out.
            Reveal();
            while (Street != Street.River)
            {
                DealStreet();
            }

            Showdown();
            return;
        }

        DealStreet();
        foreach (var seat in Dealt)
        {
            seat.Acted = false;
            seat.ActedAgainst = 0;
            if (!seat.Folded)
            {
                seat.LastAction = SeatAction.None;
            }
        }

        // With the bet at zero and the last raise at a big blind, MinRaise makes the opening bet
        // at least one big blind.
        _currentBet = 0;
        _lastFullRaise = Blinds.Big;
        // Heads-up the button posted the small blind, so the big blind acts first from the flop
        // on.
        Advance(NextSeat(Button));
    }

    private void DealStreet()
    {
        // Relies on the declared order of Street, where each betting round directly follows the
        // one before.
        Street++;
        var count = Street == Street.Flop ? FlopCards : 1;
        for (var i = 0; i < count; i++)
        {
            _board.Add(_deck!.Draw());
        }

        _events.Add(new StreetDealt(Street, _board.ToArray()));
    }

    /// <summary>
    /// Returns the part of the top bet nobody matched, then moves the street's bets into the pots. Chips of a seat
    /// that folded stay in, even above every other bet.
    /// </summary>
    private void GatherBets()
    {
        // Start demands two dealt-in seats, so a second entry exists. Bets of 500, 200 and 200
        // return 300 to the top seat; a tie at the top returns nothing.
        var byBet = Dealt.OrderByDescending(s => s.Bet).ToList();
        var top = byBet[0];
        var uncalled = top.Bet - byBet[1].Bet;
        if (uncalled > 0 && !top.Folded)
        {
            top.Bet -= uncalled;
            top.Stack += uncalled;
            _events.Add(new UncalledBetReturned(top.Seat, uncalled, top.Stack));
        }

        if (Dealt.All(s => s.Bet == 0))
        {
            return;
        }

        foreach (var seat in Dealt)
        {
            seat.Committed += seat.Bet;
            seat.Bet = 0;
        }

        var pots = PotBuilder.Build(Dealt.ToList());
        _events.Add(new PotsChanged(pots.Sum(p => p.Amount), pots));
    }

    private void Reveal()
    {
        // A run-out reveals before dealing and Showdown calls this again, so the second call must
        // not repeat the event.
        if (Live.Any(s => s.Revealed))
        {
            return;
        }

        var hands = new List<RevealedHand>();
        foreach (var seat in SeatsFrom(NextSeat(Button)).Where(s => !s.Folded))
        {
            seat.Revealed = true;
            hands.Add(new RevealedHand(seat.Seat, seat.Hole.ToArray()));
        }

        _events.Add(new HandsRevealed(hands));
    }

    private void Showdown()
    {
        Reveal();
        var best = Live.ToDictionary(s => s.Seat, s => HandEvaluator.Best([.. s.Hole, .. _board]));
        Award(seat => best[seat].Value, best);
    }

    private void WinUncontested()
    {
        Turn = null;
        GatherBets();
        // Equal strength for all is enough, since the one live seat is the only one eligible.
        Award(_ => default, null);
    }

    /// <summary>Pays every pot to its best eligible hands; a split gives the odd chips one by one from the button's left.</summary>
    private void Award(Func<int, HandValue> strength, IReadOnlyDictionary<int, BestHand>? hands)
    {
        var clockwise = SeatsFrom(NextSeat(Button)).Select(s => s.Seat).ToList();
        var won = new Dictionary<int, long>();
        var pots = PotBuilder.Build(Dealt.ToList());
        for (var index = 0; index < pots.Count; index++)
        {
            var pot = pots[index];
            var top = pot.Eligible.Max(strength);
            var winners = pot.Eligible.Where(seat => strength(seat) == top).OrderBy(clockwise.IndexOf).ToList();
            // A pot of 100 split three ways gives 34, 33 and 33, the extra chip going to the first
            // winner clockwise.
            var share = pot.Amount / winners.Count;
            var odd = pot.Amount % winners.Count;
            var shares = winners.Select((seat, i) => new PotShare(seat, share + (i < odd ? 1 : 0))).ToList();
            foreach (var s in shares)
            {
                Seat(s.Seat).Stack += s.Amount;
                won[s.Seat] = won.GetValueOrDefault(s.Seat) + s.Amount;
            }

            _events.Add(new PotAwarded(index, pot.Amount, shares));
        }

        // The chips now sit in the stacks, so leaving Committed set would count them twice in
        // TotalChips.
        foreach (var seat in Dealt)
        {
            seat.Committed = 0;
        }

        Street = Street.Over;
        var winnersList = clockwise
            .Where(won.ContainsKey)
            .Select(seat => new Winner(seat, won[seat], hands?.GetValueOrDefault(seat)))
            .ToList();
        var stacks = Dealt.ToDictionary(s => s.Seat, s => s.Stack);
        // Among busted seats the larger starting stack comes first; equal ones stay in seat order
        // because the sort is stable.
        var busted = Dealt.Where(s => s.Stack == 0).OrderByDescending(s => s.StartingStack).Select(s => s.Seat).ToList();
        _events.Add(new HandEnded(hands is not null, winnersList, stacks, busted));
    }
}
