using System.Globalization;
using Microsoft.Data.Sqlite;
using Tessaro.Server.Accounts;

namespace Tessaro.Server.Features.Social;

/// <summary>The social data in SQLite, next to the accounts: known players, buddies, requests, likes, recent players, codes and challenges.</summary>
/// <remarks>Used on the game loop only. Players are keyed by their wire id: an account's number, or a house player's "h" id.</remarks>
internal sealed class SocialStore : IDisposable
{
    private const string Schema = """
        CREATE TABLE IF NOT EXISTS social_players (id TEXT PRIMARY KEY, name TEXT NOT NULL, avatar TEXT NOT NULL, last_seen INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS buddies (owner TEXT NOT NULL, friend TEXT NOT NULL, PRIMARY KEY (owner, friend));
        CREATE TABLE IF NOT EXISTS buddy_requests (sender TEXT NOT NULL, receiver TEXT NOT NULL, at INTEGER NOT NULL, PRIMARY KEY (sender, receiver));
        CREATE TABLE IF NOT EXISTS likes (sender TEXT NOT NULL, receiver TEXT NOT NULL, at INTEGER NOT NULL, PRIMARY KEY (sender, receiver));
        CREATE TABLE IF NOT EXISTS recent_players (owner TEXT NOT NULL, other TEXT NOT NULL, at INTEGER NOT NULL, PRIMARY KEY (owner, other));
        CREATE TABLE IF NOT EXISTS referral_codes (owner TEXT PRIMARY KEY, code TEXT NOT NULL UNIQUE, referred_by TEXT);
        CREATE TABLE IF NOT EXISTS challenge_books (owner TEXT PRIMARY KEY, book TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS event_prizes (owner TEXT PRIMARY KEY, chips INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS referral_rewards (owner TEXT PRIMARY KEY, chips INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS event_scores (day INTEGER NOT NULL, owner TEXT NOT NULL, won INTEGER NOT NULL, PRIMARY KEY (day, owner));
        CREATE TABLE IF NOT EXISTS event_days (day INTEGER PRIMARY KEY);
        """;

    private readonly SqliteConnection db;
    private readonly AccountStore accounts;

    private SocialStore(SqliteConnection db, AccountStore accounts)
    {
        this.db = db;
        this.accounts = accounts;
    }

    /// <summary>Opens the social tables in the accounts' database; the accounts themselves are read through their own store.</summary>
    public static SocialStore Open(string dataFolder, AccountStore accounts) =>
        new(AccountStore.Connect(dataFolder, Schema), accounts);

    public void Dispose() => db.Dispose();

    /// <summary>Remembers a player's name and avatar and when it was last seen.</summary>
    public void Seen(string id, string name, string avatar, long at) => Run(
        "INSERT INTO social_players (id, name, avatar, last_seen) VALUES ($a, $b, $c, $d) " +
        "ON CONFLICT (id) DO UPDATE SET name = $b, avatar = $c, last_seen = $d", id, name, avatar, at);

    /// <summary>The remembered name, avatar and last-seen time of a player; accounts never remembered come from the accounts.</summary>
    public KnownPlayer? Player(string id)
    {
        using (var command = Command("SELECT name, avatar, last_seen FROM social_players WHERE id = $a", id))
        using (var row = command.ExecuteReader())
        {
            if (row.Read())
            {
                return new KnownPlayer(id, row.GetString(0), row.GetString(1), row.GetInt64(2));
            }
        }
        return Account(id) is { } account ? new KnownPlayer(id, account.Name, account.Avatar, 0) : null;
    }

    /// <summary>An account as stored, for a player who is not logged in; null for a house player or an unknown id.</summary>
    public Account? Account(string id) =>
        long.TryParse(id, NumberStyles.None, CultureInfo.InvariantCulture, out var number) ? accounts.FindById(number) : null;

    public void SaveAvatar(long account, string avatar) => Run("UPDATE accounts SET avatar = $b WHERE id = $a", account, avatar);

    public void SaveTicket(long account, long ticket) => Run("UPDATE accounts SET ticket = $b WHERE id = $a", account, ticket);

    public void SaveMoney(long account, long money) => Run("UPDATE accounts SET money = $b WHERE id = $a", account, money);

    public void AddLike(long account) => Run("UPDATE accounts SET likes = likes + 1 WHERE id = $a", account);

    public IReadOnlyList<string> Buddies(string owner) => Ids("SELECT friend FROM buddies WHERE owner = $a ORDER BY rowid", owner);

    public bool AreBuddies(string a, string b) => Exists("SELECT 1 FROM buddies WHERE owner = $a AND friend = $b", a, b);

    public void Befriend(string a, string b)
    {
        Run("INSERT OR IGNORE INTO buddies (owner, friend) VALUES ($a, $b)", a, b);
        Run("INSERT OR IGNORE INTO buddies (owner, friend) VALUES ($a, $b)", b, a);
        Run("DELETE FROM buddy_requests WHERE (sender = $a AND receiver = $b) OR (sender = $b AND receiver = $a)", a, b);
    }

    /// <summary>Players asking <paramref name="receiver"/> to become buddies, oldest first.</summary>
    public IReadOnlyList<string> RequestsTo(string receiver) => Ids("SELECT sender FROM buddy_requests WHERE receiver = $a ORDER BY at, rowid", receiver);

    public bool Requested(string sender, string receiver) => Exists("SELECT 1 FROM buddy_requests WHERE sender = $a AND receiver = $b", sender, receiver);

    public void Request(string sender, string receiver, long at) =>
        Run("INSERT OR IGNORE INTO buddy_requests (sender, receiver, at) VALUES ($a, $b, $c)", sender, receiver, at);

    public void DropRequest(string sender, string receiver) => Run("DELETE FROM buddy_requests WHERE sender = $a AND receiver = $b", sender, receiver);

    /// <summary>Records a like; false when this player liked that one already.</summary>
    public bool Like(string sender, string receiver, long at) =>
        Run("INSERT OR IGNORE INTO likes (sender, receiver, at) VALUES ($a, $b, $c)", sender, receiver, at) > 0;

    public bool Liked(string sender, string receiver) => Exists("SELECT 1 FROM likes WHERE sender = $a AND receiver = $b", sender, receiver);

    public IReadOnlyList<string> LikedBy(string receiver, int limit) =>
        Ids("SELECT sender FROM likes WHERE receiver = $a ORDER BY at DESC, rowid DESC LIMIT $b", receiver, limit);

    public void MetAt(string owner, string other, long at) =>
        Run("INSERT INTO recent_players (owner, other, at) VALUES ($a, $b, $c) ON CONFLICT (owner, other) DO UPDATE SET at = $c", owner, other, at);

    public IReadOnlyList<string> Recent(string owner, int limit) =>
        Ids("SELECT other FROM recent_players WHERE owner = $a ORDER BY at DESC, rowid DESC LIMIT $b", owner, limit);

    public string? CodeOf(string owner) => Scalar("SELECT code FROM referral_codes WHERE owner = $a", owner);

    public string? OwnerOfCode(string code) => Scalar("SELECT owner FROM referral_codes WHERE code = $a", code);

    public string? ReferredBy(string owner) => Scalar("SELECT referred_by FROM referral_codes WHERE owner = $a", owner);

    /// <summary>Gives a player its code; false when the code is taken.</summary>
    public bool SetCode(string owner, string code) =>
        Run("INSERT OR IGNORE INTO referral_codes (owner, code) VALUES ($a, $b)", owner, code) > 0;

    public void SetReferredBy(string owner, string by) => Run("UPDATE referral_codes SET referred_by = $b WHERE owner = $a", owner, by);

    public string? ChallengeBook(string owner) => Scalar("SELECT book FROM challenge_books WHERE owner = $a", owner);

    public void SaveChallengeBook(string owner, string book) =>
        Run("INSERT INTO challenge_books (owner, book) VALUES ($a, $b) ON CONFLICT (owner) DO UPDATE SET book = $b", owner, book);

    public void AddPrize(string owner, long chips) => Add("event_prizes", owner, chips);

    /// <summary>Takes the event prizes waiting for a player; 0 when none.</summary>
    public long TakePrize(string owner) => Take("event_prizes", owner);

    /// <summary>Keeps the chips of a code used while its owner was away, for the owner's next login.</summary>
    public void AddReferralReward(string owner, long chips) => Add("referral_rewards", owner, chips);

    /// <summary>Takes the chips of codes used while the player was away; 0 when none.</summary>
    public long TakeReferralReward(string owner) => Take("referral_rewards", owner);

    // The table is one of this class's own names; only the values come from outside, as parameters.
    private void Add(string table, string owner, long chips) =>
        Run("INSERT INTO " + table + " (owner, chips) VALUES ($a, $b) ON CONFLICT (owner) DO UPDATE SET chips = chips + $b", owner, chips);

    private long Take(string table, string owner)
    {
        var chips = Scalar("SELECT chips FROM " + table + " WHERE owner = $a", owner);
        Run("DELETE FROM " + table + " WHERE owner = $a", owner);
        return chips == null ? 0 : long.Parse(chips, CultureInfo.InvariantCulture);
    }

    public void AddEventScore(long day, string owner, long won) =>
        Run("INSERT INTO event_scores (day, owner, won) VALUES ($a, $b, $c) ON CONFLICT (day, owner) DO UPDATE SET won = won + $c", day, owner, won);

    /// <summary>The best players of an event day, best first.</summary>
    public List<(string Owner, long Won)> EventLeaders(long day, int count)
    {
        using var command = Command("SELECT owner, won FROM event_scores WHERE day = $a ORDER BY won DESC, rowid LIMIT $b", day, count);
        using var row = command.ExecuteReader();
        var leaders = new List<(string, long)>();
        while (row.Read())
        {
            leaders.Add((row.GetString(0), row.GetInt64(1)));
        }
        return leaders;
    }

    /// <summary>Marks an event day as settled; false when it was already.</summary>
    public bool SettleEventDay(long day) => Run("INSERT OR IGNORE INTO event_days (day) VALUES ($a)", day) > 0;

    /// <summary>The event days with scores that were never settled, before <paramref name="today"/>.</summary>
    public List<long> UnsettledEventDays(long today)
    {
        using var command = Command("SELECT DISTINCT day FROM event_scores WHERE day < $a AND day NOT IN (SELECT day FROM event_days) ORDER BY day", today);
        using var row = command.ExecuteReader();
        var days = new List<long>();
        while (row.Read())
        {
            days.Add(row.GetInt64(0));
        }
        return days;
    }

    /// <summary>The wire ids of the accounts behind social-network user ids.</summary>
    public List<string> AccountsOfSocialUsers(IEnumerable<string> socialIds)
    {
        var ids = new List<string>();
        foreach (var social in socialIds)
        {
            if (Scalar("SELECT id FROM accounts WHERE social_id = $a", social) is { } id)
            {
                ids.Add(id);
            }
        }
        return ids;
    }

    private SqliteCommand Command(string sql, params object[] values)
    {
        var command = db.CreateCommand();
        command.CommandText = sql;
        for (var i = 0; i < values.Length; i++)
        {
            command.Parameters.AddWithValue("$" + (char)('a' + i), values[i]);
        }
        return command;
    }

    private int Run(string sql, params object[] values)
    {
        using var command = Command(sql, values);
        return command.ExecuteNonQuery();
    }

    private bool Exists(string sql, params object[] values)
    {
        using var command = Command(sql, values);
        return command.ExecuteScalar() != null;
    }

    private string? Scalar(string sql, params object[] values)
    {
        using var command = Command(sql, values);
        return command.ExecuteScalar() is { } value and not DBNull ? Convert.ToString(value, CultureInfo.InvariantCulture) : null;
    }

    private List<string> Ids(string sql, params object[] values)
    {
        using var command = Command(sql, values);
        using var row = command.ExecuteReader();
        var ids = new List<string>();
        while (row.Read())
        {
            ids.Add(row.GetString(0));
        }
        return ids;
    }
}
