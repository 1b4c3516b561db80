/*
 * Keeps the weekly league in three SQLite tables and writes the tier, tickets and other balances
 * it changes to the accounts table. During a week, SaveMember holds one row per player, which
 * Group and CountIn read back for ranking and for placing newcomers. Once the week is over,
 * WeeklyLeague fetches the leftover rows with EndedBefore, ranks them and passes each to Close,
 * which turns the row into history plus a waiting result that TakeResult later hands out. Ranks,
 * rewards and new tiers are worked out by the caller; the store only saves them.
 */
using Microsoft.Data.Sqlite;
using Tessaro.Server.Accounts;

namespace Tessaro.Server.Features.Leagues;

/// <summary>The weekly league in the server's database: this week's members, ended weeks and results not yet seen.</summary>
/// <remarks>Used on the game loop only, over its own connection to the accounts' database file.</remarks>
internal sealed class LeagueStore : IDisposable
{
    /// <summary>
    /// The keys carry the rules: an account has at most one member row and one waiting result, but
    /// one past row for each week it played. IF NOT EXISTS lets the script run at each start
    /// without touching existing data.
    /// </summary>
    private const string Schema = """
        CREATE TABLE IF NOT EXISTS league_members (
            account_id INTEGER PRIMARY KEY,
            week INTEGER NOT NULL,
            tier INTEGER NOT NULL,
            grp INTEGER NOT NULL,
            chips INTEGER NOT NULL,
            name TEXT NOT NULL,
            avatar TEXT NOT NULL
        );
        CREATE TABLE IF NOT EXISTS league_past (
            account_id INTEGER NOT NULL,
            week INTEGER NOT NULL,
            tier INTEGER NOT NULL,
            chips INTEGER NOT NULL,
            PRIMARY KEY (account_id, week)
        );
        CREATE TABLE IF NOT EXISTS league_results (
            account_id INTEGER PRIMARY KEY,
            last_league INTEGER NOT NULL,
            chips INTEGER NOT NULL,
            current_league INTEGER NOT NULL,
            ticket INTEGER NOT NULL,
            last_rank INTEGER NOT NULL
        );
        """;

    private readonly SqliteConnection db;

    private LeagueStore(SqliteConnection db)
    {
        this.db = db;
    }

    /// <summary>
    /// The busy timeout is in milliseconds: a statement that finds the database locked by another
    /// connection retries for up to five seconds before it fails.
    /// </summary>
    public static LeagueStore Open(string dataFolder) =>
        new(AccountStore.Connect(dataFolder, "PRAGMA busy_timeout=5000;" + Schema));

    /// <summary>
    /// Returns the row whatever its week, so a caller must compare Week with the current one before
    /// treating the player as a member; null means there is no row.
    /// </summary>
    public LeagueMember? Member(long accountId)
    {
        using var command = Command("SELECT account_id, week, tier, grp, chips, name, avatar FROM league_members WHERE account_id = $id", ("$id", accountId));
        using var row = command.ExecuteReader();
        return row.Read() ? ReadMember(row) : null;
    }

    /// <summary>
    /// The rows come in no set order; the caller ranks them.
    /// </summary>
    public List<LeagueMember> Group(long week, int tier, int group) =>
        Members("SELECT account_id, week, tier, grp, chips, name, avatar FROM league_members WHERE week = $w AND tier = $t AND grp = $g",
            ("$w", week), ("$t", tier), ("$g", group));

    /// <summary>The members of weeks before <paramref name="week"/>: the weeks that have ended and wait to be closed.</summary>
    public List<LeagueMember> EndedBefore(long week) =>
        Members("SELECT account_id, week, tier, grp, chips, name, avatar FROM league_members WHERE week < $w", ("$w", week));

    /// <summary>The number of members of a tier this week.</summary>
    public int CountIn(long week, int tier)
    {
        // The caller divides this count by the group size before the newcomer's row is saved: with
        // 99 members the next player gets group 0, with 100 group 1.
        using var command = Command("SELECT COUNT(*) FROM league_members WHERE week = $w AND tier = $t", ("$w", week), ("$t", tier));
        return Convert.ToInt32(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Inserts the row or overwrites the account's only one, so a promotion moves the player
    /// instead of adding a second row. Chips are the week's total, not an increase. Close ended
    /// weeks first, since overwriting an old week's row would lose its result.
    /// </summary>
    public void SaveMember(LeagueMember m)
    {
        using var command = Command(
            "INSERT INTO league_members (account_id, week, tier, grp, chips, name, avatar) VALUES ($id, $w, $t, $g, $c, $n, $a) " +
            "ON CONFLICT(account_id) DO UPDATE SET week = $w, tier = $t, grp = $g, chips = $c, name = $n, avatar = $a",
            ("$id", m.AccountId), ("$w", m.Week), ("$t", m.Tier), ("$g", m.Group), ("$c", m.Chips), ("$n", m.Name), ("$a", m.Avatar));
        command.ExecuteNonQuery();
    }

    /// <summary>Closes a member's week in one transaction: the past week, the waiting result, the new tier and tickets.</summary>
    public void Close(LeagueMember member, LeagueResult result, long ticketBalance)
    {
        // If a step throws before the commit, disposing the transaction rolls everything back. The
        // member row then stays, and EndedBefore can still find it.
        using var transaction = db.BeginTransaction();
        // Removing the row keeps the week from being closed, and its tickets paid, a second time.
        Run(transaction, "DELETE FROM league_members WHERE account_id = $id", ("$id", member.AccountId));
        Run(transaction, "INSERT OR REPLACE INTO league_past (account_id, week, tier, chips) VALUES ($id, $w, $t, $c)",
            ("$id", member.AccountId), ("$w", member.Week), ("$t", member.Tier), ("$c", member.Chips));
        // A result the player has not yet seen is replaced by the newer one; its tickets are not
        // lost, as they were added to the account when that week closed.
        Run(transaction, "INSERT OR REPLACE INTO league_results (account_id, last_league, chips, current_league, ticket, last_rank) " +
            "VALUES ($id, $l, $c, $n, $k, $r)",
            ("$id", member.AccountId), ("$l", result.LastLeague), ("$c", result.ChipsWon), ("$n", result.CurrentLeague),
            ("$k", result.Ticket), ("$r", result.LastRank));
        // The ticket column gets the full new balance, while the result holds only the reward: a
        // player with 5 tickets who earns 12 has 17 written here and 12 in the result.
        Run(transaction, "UPDATE accounts SET league = $n, ticket = $k WHERE id = $id",
            ("$id", member.AccountId), ("$n", result.CurrentLeague), ("$k", ticketBalance));
        transaction.Commit();
    }

    /// <summary>The tickets an account holds in the database, for a player who is not online while the week closes.</summary>
    public long TicketOf(long accountId)
    {
        using var command = Command("SELECT ticket FROM accounts WHERE id = $id", ("$id", accountId));
        // A missing account gives no scalar and counts as 0 tickets.
        return Convert.ToInt64(command.ExecuteScalar() ?? 0L, System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Takes the waiting result of an ended week, once.</summary>
    public LeagueResult? TakeResult(long accountId)
    {
        LeagueResult? result = null;
        // The command and reader are disposed at the end of this block, before the delete runs on
        // the same connection.
        using (var command = Command("SELECT last_league, chips, current_league, ticket, last_rank FROM league_results WHERE account_id = $id", ("$id", accountId)))
        using (var row = command.ExecuteReader())
        {
            if (row.Read())
            {
                result = new LeagueResult(row.GetInt32(0), row.GetInt64(1), row.GetInt32(2), row.GetInt64(3), row.GetInt32(4));
            }
        }
        if (result != null)
        {
            using var delete = Command("DELETE FROM league_results WHERE account_id = $id", ("$id", accountId));
            delete.ExecuteNonQuery();
        }
        return result;
    }

    /// <summary>The player's ended weeks, the latest last, at most <paramref name="count"/>.</summary>
    public List<LeaguePast> Past(long accountId, int count)
    {
        // Descending order makes the limit keep the newest weeks, and the reversal below restores
        // time order: for weeks 5 to 16 and a count of 10, the query gives 16 down to 7 and the
        // list runs from 7 to 16.
        using var command = Command("SELECT week, tier, chips FROM league_past WHERE account_id = $id ORDER BY week DESC LIMIT $n",
            ("$id", accountId), ("$n", count));
        using var row = command.ExecuteReader();
        var past = new List<LeaguePast>();
        while (row.Read())
        {
            past.Add(new LeaguePast(row.GetInt64(0), row.GetInt32(1), row.GetInt64(2)));
        }
        past.Reverse();
        return past;
    }

    /// <summary>The number of ended weeks an account played in each tier.</summary>
    public Dictionary<int, int> EndedWeeksByTier(long accountId)
    {
        // Tiers without an ended week have no entry. A week counts for the tier held when it
        // closed, so one begun in tier 3 and ended in tier 4 adds only to tier 4.
        using var command = Command("SELECT tier, COUNT(*) FROM league_past WHERE account_id = $id GROUP BY tier", ("$id", accountId));
        using var row = command.ExecuteReader();
        var weeks = new Dictionary<int, int>();
        while (row.Read())
        {
            weeks[row.GetInt32(0)] = row.GetInt32(1);
        }
        return weeks;
    }

    /// <summary>Writes the balances that league rewards and chests change.</summary>
    public void SaveBalances(Account account)
    {
        // Writes absolute values from the account in memory, so change the account first and save
        // afterwards.
        using var command = Command("UPDATE accounts SET money = $m, gold = $g, ticket = $k, exp = $e, league = $l WHERE id = $id",
            ("$id", account.Id), ("$m", account.Money), ("$g", account.Gold), ("$k", account.Ticket), ("$e", account.Exp), ("$l", account.League));
        command.ExecuteNonQuery();
    }

    public void Dispose() => db.Dispose();

    /// <summary>
    /// Reads all rows into a list before returning, so the caller can delete or update members
    /// while going through them.
    /// </summary>
    private List<LeagueMember> Members(string sql, params (string, object)[] values)
    {
        using var command = Command(sql, values);
        using var row = command.ExecuteReader();
        var list = new List<LeagueMember>();
        while (row.Read())
        {
            list.Add(ReadMember(row));
        }
        return list;
    }

    /// <summary>
    /// Reads by position: each query that ends here must select the columns in this same order.
    /// </summary>
    private static LeagueMember ReadMember(SqliteDataReader row) =>
        new(row.GetInt64(0), row.GetInt64(1), row.GetInt32(2), row.GetInt32(3), row.GetInt64(4), row.GetString(5), row.GetString(6));

    /// <summary>
    /// Binds values as parameters, which the SQL may use more than once, as the upsert does. The
    /// caller disposes the command.
    /// </summary>
    private SqliteCommand Command(string sql, params (string Name, object Value)[] values)
    {
        var command = db.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in values)
        {
            command.Parameters.AddWithValue(name, value);
        }
        return command;
    }

    /// <summary>
    /// Runs one statement inside the caller's transaction; nothing is kept until the caller
    /// commits.
    /// </summary>
    private void Run(SqliteTransaction transaction, string sql, params (string, object)[] values)
    {
        using var command = Command(sql, values);
        command.Transaction = transaction;
        command.ExecuteNonQuery();
    }
}
