using Microsoft.Extensions.Logging;
using Tessaro.Server.Accounts;
using Tessaro.Server.Connections;
using Tessaro.Server.Tables.Seating;
using Tessaro.Server.Tables.Social;
using Tessaro.Server.Tables.Tournaments;

namespace Tessaro.Server.Tables;

internal sealed partial class Table
{
    /// <summary>
    /// Takes a player in: at a Sit&amp;Go into a seat for the buy-in, at a cash table into a seat for the most it allows
    /// when <paramref name="autoBuyIn"/> is set and the balance reaches the minimum, otherwise as a watcher.
    /// </summary>
    public void Join(Peer peer, Account account, bool autoBuyIn)
    {
        var player = TablePlayer.Human(peer, account);
        Seat? seat = null;
        string? notice = null;
        if (SitAndGo is { } sng)
        {
            account.Money -= sng.Stake.BuyIn;
            sng.Enter(player);
            seat = Seats.Take(Seats.FirstFree()!.Value, player, SitAndGo.StartingStack);
        }
        else if (autoBuyIn && Seats.FirstFree() is int free)
        {
            if (account.Money < MinBuyIn)
            {
                notice = TableTexts.NotEnoughChips(MinBuyIn);
            }
            else
            {
                var buyIn = Math.Min(MaxBuyIn, account.Money);
                account.Money -= buyIn;
                seat = Seats.Take(free, player, buyIn);
            }
        }
        if (seat == null)
        {
            watchers.Add(player);
        }
        else
        {
            Save([player]);
        }

        peer.Send(SocialMessages.Catalogue(Gifts.Catalogue));
        peer.Send(TableMessages.Balance(account.Money));
        peer.Send(TableMessages.JoinAccepted(this));
        if (Mirror is { } mirror)
        {
            peer.Send(TableMessages.Snapshot(mirror, player.Id, SecondsLeft(mirror)));
        }
        if (notice != null)
        {
            peer.Send(Notice.Of(notice));
        }
        if (seat != null)
        {
            BroadcastExcept(player, TableMessages.Sit(seat));
            Broadcast(TableMessages.Money([seat]));
        }
        SeatsChanged();
    }

    /// <summary>A watcher at a cash table takes the seat <paramref name="number"/> with a buy-in of <paramref name="buyIn"/>.</summary>
    public void Sit(TablePlayer player, int number, long buyIn)
    {
        if (SitAndGo != null || !watchers.Contains(player))
        {
            player.Send(Notice.Of(TableTexts.AlreadySeated));
            return;
        }
        if (!Seats.IsFree(number))
        {
            player.Send(Notice.Of(TableTexts.SeatTaken));
            return;
        }
        var most = Math.Min(MaxBuyIn, player.Balance);
        if (buyIn < MinBuyIn || buyIn > most)
        {
            player.Send(Notice.Of(most < MinBuyIn ? TableTexts.NotEnoughChips(MinBuyIn) : TableTexts.BuyInRange(MinBuyIn, most)));
            return;
        }
        watchers.Remove(player);
        player.Account!.Money -= buyIn;
        var seat = Seats.Take(number, player, buyIn);
        Save([player]);
        Broadcast(TableMessages.Sit(seat));
        Broadcast(TableMessages.Money([seat]));
        SeatsChanged();
    }

    /// <summary>A seated player at a cash table stands up and watches; the chips go back to the balance.</summary>
    public void StandUp(TablePlayer player)
    {
        if (SitAndGo != null || Seats.Present.FirstOrDefault(s => s.Player == player) is not { } seat)
        {
            return;
        }
        Release(seat, dropped: false);
        watchers.Add(player);
        Broadcast(TableMessages.StandUp(player.Id));
        player.Send(TableMessages.Balance(player.Balance));
        SeatsChanged();
    }

    /// <summary>
    /// The player leaves: its chips go back to the balance, or at a Sit&amp;Go it takes the worst open place. A dropped
    /// player is told nothing; one who moves to another table is told only the balance.
    /// </summary>
    public void Leave(TablePlayer player, bool dropped, bool moving)
    {
        if (Seats.Present.FirstOrDefault(s => s.Player == player) is { } seat)
        {
            Release(seat, dropped);
        }
        else if (!watchers.Remove(player))
        {
            return;
        }
        if (!dropped)
        {
            player.Send(TableMessages.Balance(player.Balance));
            if (!moving)
            {
                player.Send(TableMessages.Exit(player.Id));
            }
        }
        Broadcast(TableMessages.Exit(player.Id));
        if (!HasPeople)
        {
            Close();
            return;
        }
        SeatsChanged();
    }

    /// <summary>A seated player at a cash table adds chips between its hands.</summary>
    public void Rebuy(TablePlayer player, long amount)
    {
        if (SitAndGo != null || Seats.Present.FirstOrDefault(s => s.Player == player) is not { } seat)
        {
            player.Send(Notice.Of(TableTexts.NotSeated));
            return;
        }
        if (hand != null && seat.DealtIn)
        {
            player.Send(Notice.Of(TableTexts.RebuyDuringHand));
            return;
        }
        var most = Math.Min(MaxBuyIn - seat.Stack, player.Balance);
        if (amount <= 0 || amount > most || seat.Stack + amount < MinBuyIn)
        {
            player.Send(Notice.Of(seat.Stack + most < MinBuyIn ? TableTexts.NotEnoughChips(MinBuyIn) : TableTexts.RebuyRange(most)));
            return;
        }
        player.Account!.Money -= amount;
        seat.Stack += amount;
        Save([player]);
        Broadcast(TableMessages.Money([seat]));
        SeatsChanged();
    }

    // Folds a seat dealt into the running hand, whose chips behind are then final, and settles what the player holds.
    private void Release(Seat seat, bool dropped)
    {
        var player = seat.Player;
        long stack;
        if (hand is { } running && seat.DealtIn)
        {
            Seats.Vacate(seat);
            running.FoldOut(seat.Number);
            stack = running.Rules.Stack(seat.Number);
        }
        else
        {
            Seats.Free(seat);
            stack = seat.Stack;
        }
        if (SitAndGo is { } sng)
        {
            if (sng.State == SitAndGoState.Waiting)
            {
                sng.Withdraw(player);
            }
            else if (sng.IsOpen(player))
            {
                sng.Finish(player);
                if (hand == null)
                {
                    CrownLastStanding();
                }
            }
        }
        else if (player.Account is { } account)
        {
            account.Money += stack;
        }
        else
        {
            HouseLedger -= stack;
        }
        if (player.Account != null)
        {
            Save([player]);
        }
        Services.Log.LogInformation("Table {Table}: {Player} left a seat{How}", Id, player.Id, dropped ? " (dropped)" : "");
    }
}
