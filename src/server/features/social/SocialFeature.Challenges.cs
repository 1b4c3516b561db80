/*
 * Keeps the challenges moving: it loads and renews a player's book, swaps and claims entries, and
 * counts settled hands. Handlers reach the book through Book, change it, save it and then send
 * what changed. A settled hand enters at HandSettled, which also records who met whom and the
 * event scores, and goes on to CountHand for each player with an account and a connection.
 */
using Tessaro.Server.Accounts;
using Tessaro.Server.Connections;
using Tessaro.Server.Features.Modes;
using Tessaro.Server.Tables;
using Tessaro.Server.Tables.Seating;

namespace Tessaro.Server.Features.Social;

internal sealed partial class SocialFeature
{
    /// <summary>
    /// The book is read from the store on first use and then kept in memory by account id. Renewal
    /// is checked on each access, so a book that ran out is replaced when next needed, without a
    /// timer, and saved at once.
    /// </summary>
    private ChallengeBook Book(Account account)
    {
        if (!books.TryGetValue(account.Id, out var book))
        {
            book = ChallengeBook.Read(store.ChallengeBook(Id(account)));
            books[account.Id] = book;
        }
        if (book.Renew(Now, random))
        {
            Save(account, book);
        }
        return book;
    }

    private void Save(Account account, ChallengeBook book) => store.SaveChallengeBook(Id(account), book.Write());

    private void SendChallenges(Peer peer) => peer.Send(ChallengeMessages.List(Book(peer.LoggedInAccount), Now));

    /// <summary>
    /// The whole list is sent after a swap, as it also carries the number of swaps left.
    /// </summary>
    private void Swap(Peer peer, int id)
    {
        var book = Book(peer.LoggedInAccount);
        if (!book.Swap(id, random))
        {
            peer.Send(Notice.Of(SocialTexts.NoSwapLeft));
            return;
        }
        Save(peer.LoggedInAccount, book);
        SendChallenges(peer);
    }

    /// <summary>
    /// One claim can return several entries, and each gets its own update. Nothing claimed means
    /// nothing is saved or sent.
    /// </summary>
    private void Claim(Peer peer, int id)
    {
        var account = peer.LoggedInAccount;
        var book = Book(account);
        var (tickets, claimed) = book.Claim(id);
        if (claimed.Count == 0)
        {
            return;
        }
        Save(account, book);
        account.Ticket += tickets;
        // The book and the balance are both stored before the game hears of the tickets.
        store.SaveTicket(account.Id, account.Ticket);
        foreach (var entry in claimed)
        {
            peer.Send(ChallengeMessages.Update(entry, Now));
        }
        peer.Send(ChallengeMessages.Tickets(account.Ticket));
    }

    private void HandSettled(Table table, IReadOnlyList<(TablePlayer Player, long Won)> results)
    {
        var tableType = ModeIds.IsTournament(table.Key.Mode) ? ChallengeTemplate.Tournament : ChallengeTemplate.Holdem;
        var now = Now;
        foreach (var (player, _) in results.Where(r => r.Player.IsHouse))
        {
            // House players are remembered before the meetings are recorded, because the recent
            // list leaves out ids the store can't name.
            store.Seen(player.Id, player.Name, player.Avatar, now);
        }
        foreach (var (player, won) in results)
        {
            // House players and players without a connection earn no scores or challenge progress.
            if (player.Account is not { } account || player.Peer is not { } peer)
            {
                continue;
            }
            foreach (var (other, _) in results.Where(r => r.Player.Id != player.Id))
            {
                store.MetAt(player.Id, other.Id, now);
            }
            // The game joins the event with the cash mode at the event's stake, so the stake tells the event's tables.
            if (won > 0 && (table.Key.Mode == ModeIds.Event || Catalog.EventStakes.Any(e => e.SmallBlind == table.SmallBlind)))
            {
                // Winnings of the day add up, and hands that won nothing add no entry.
                store.AddEventScore(clock.Day, player.Id, won);
            }
            // Challenges are measured by the table's ChallengeStake, while the event check above
            // uses its small blind.
            CountHand(account, peer, tableType, table.ChallengeStake, won);
        }
        // Checked after each hand as well as at login, so a day that ended is paid out even if
        // nobody logs in.
        SettleEvents();
    }

    /// <summary>Counts one hand of a player towards the challenges, and sends what moved.</summary>
    /// <param name="tableType">The kind of table, <see cref="ChallengeTemplate.Holdem"/> or <see cref="ChallengeTemplate.Tournament"/>.</param>
    internal void CountHand(Account account, Peer peer, int tableType, long smallBlind, long won)
    {
        var now = Now;
        var book = Book(account);
        var moved = book.Count(tableType, smallBlind, won);
        var added = false;
        // Repeats until no step is left to advance, so several steps lead to one save and one
        // list.
        while (book.AdvanceStreak())
        {
            added = true;
        }
        if (moved.Count == 0 && !added)
        {
            return;
        }
        Save(account, book);
        foreach (var entry in moved)
        {
            peer.Send(ChallengeMessages.Update(entry, now));
        }
        // An update carries no description, kind or reward, so an advanced streak needs the whole
        // list.
        if (added)
        {
            peer.Send(ChallengeMessages.List(book, now));
        }
    }
}
