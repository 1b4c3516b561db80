using Microsoft.Data.Sqlite;

namespace Tessaro.Server.Accounts;

/// <summary>The accounts in SQLite: found by device, social user or user name, created, and written back.</summary>
/// <remarks>Used on the game loop only, over one connection that lives as long as the server.</remarks>
internal sealed partial class AccountStore : IDisposable
{
    private const string FileName = "tessaro.db";

    private const string Columns =
        "id, kind, name, avatar, money, gold, ticket, exp, vip_points, league, biggest_pot, likes, hands_played, " +
        "hands_won, sng_played, sng_won, shootout_played, shootout_won, favorite_stake, tournaments_won, best_hand, " +
        "login_streak, last_login_day, daily_claimed_day, free_spin_at";

    private const string Schema = """
        CREATE TABLE IF NOT EXISTS accounts (
            id INTEGER PRIMARY KEY AUTOINCREMENT,
            kind INTEGER NOT NULL,
            device_id TEXT UNIQUE,
            social_id TEXT UNIQUE,
            user_name TEXT UNIQUE COLLATE NOCASE,
            password_hash BLOB,
            password_salt BLOB,
            password_iterations INTEGER,
            name TEXT NOT NULL,
            avatar TEXT NOT NULL,
            money INTEGER NOT NULL,
            gold INTEGER NOT NULL,
            ticket INTEGER NOT NULL DEFAULT 0,
            exp INTEGER NOT NULL DEFAULT 0,
            vip_points INTEGER NOT NULL DEFAULT 0,
            league INTEGER NOT NULL,
            biggest_pot INTEGER NOT NULL DEFAULT 0,
            likes INTEGER NOT NULL DEFAULT 0,
            hands_played INTEGER NOT NULL DEFAULT 0,
            hands_won INTEGER NOT NULL DEFAULT 0,
            sng_played INTEGER NOT NULL DEFAULT 0,
            sng_won INTEGER NOT NULL DEFAULT 0,
            shootout_played INTEGER NOT NULL DEFAULT 0,
            shootout_won INTEGER NOT NULL DEFAULT 0,
            favorite_stake INTEGER NOT NULL DEFAULT 0,
            tournaments_won INTEGER NOT NULL DEFAULT 0,
            best_hand BLOB NOT NULL DEFAULT x'',
            login_streak INTEGER NOT NULL DEFAULT 0,
            last_login_day INTEGER,
            daily_claimed_day INTEGER,
            free_spin_at INTEGER NOT NULL DEFAULT 0,
            created_at INTEGER NOT NULL,
            held_chips INTEGER NOT NULL DEFAULT 0
        );
        """;

    // Data folders made before the tables existed lack the column of the chips held at a table.
    private const string HeldChipsColumn = "ALTER TABLE accounts ADD COLUMN held_chips INTEGER NOT NULL DEFAULT 0";

    private readonly SqliteConnection db;

    private AccountStore(SqliteConnection db)
    {
        this.db = db;
    }

    /// <summary>The database file in the data folder.</summary>
    public static string PathIn(string dataFolder) => Path.Combine(dataFolder, FileName);

    public static AccountStore Open(string dataFolder)
    {
        Directory.CreateDirectory(dataFolder);
        var db = Connect(dataFolder,
            "PRAGMA journal_mode=WAL; PRAGMA synchronous=NORMAL; PRAGMA foreign_keys=ON;" + Schema + RewardsSchema + LastStakesSchema);
        using (var columns = db.CreateCommand())
        {
            columns.CommandText = "SELECT 1 FROM pragma_table_info('accounts') WHERE name = 'held_chips'";
            if (columns.ExecuteScalar() == null)
            {
                columns.CommandText = HeldChipsColumn;
                columns.ExecuteNonQuery();
            }
        }
        return new AccountStore(db);
    }

    /// <summary>A connection of its own to the database in the data folder, for a feature's tables beside the accounts;
    /// <paramref name="schema"/> runs first, creating what is missing.</summary>
    public static SqliteConnection Connect(string dataFolder, string schema)
    {
        var db = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = PathIn(dataFolder), Pooling = false }.ToString());
        db.Open();
        using var create = db.CreateCommand();
        create.CommandText = schema;
        create.ExecuteNonQuery();
        return db;
    }

    public Account? FindByDevice(string deviceId) => FindBy("device_id", deviceId);

    public Account? FindBySocial(string socialUser) => FindBy("social_id", socialUser);

    public Account? FindById(long id) => FindBy("id", id);

    /// <summary>The account of a user name with its stored password, or null when no account has that name.</summary>
    public (Account Account, PasswordHash Password)? FindByUserName(string userName)
    {
        using var command = db.CreateCommand();
        command.CommandText = "SELECT " + Columns + ", password_hash, password_salt, password_iterations " +
            "FROM accounts WHERE user_name = $name";
        command.Parameters.AddWithValue("$name", userName);
        using var row = command.ExecuteReader();
        if (!row.Read())
        {
            return null;
        }
        var account = Read(row);
        var at = row.FieldCount - 3;
        return (account, new PasswordHash((byte[])row[at], (byte[])row[at + 1], row.GetInt32(at + 2)));
    }

    public bool UserNameTaken(string userName)
    {
        using var command = db.CreateCommand();
        command.CommandText = "SELECT 1 FROM accounts WHERE user_name = $name";
        command.Parameters.AddWithValue("$name", userName);
        return command.ExecuteScalar() != null;
    }

    public Account CreateGuest(string deviceId, NewAccount start) =>
        Create(LoginKind.Guest, start, ("device_id", deviceId))!;

    public Account CreateSocial(string socialUser, NewAccount start) =>
        Create(LoginKind.Social, start, ("social_id", socialUser))!;

    /// <summary>Creates an account with a password; null when the user name is taken.</summary>
    public Account? CreateWithPassword(string userName, PasswordHash password, NewAccount start) =>
        Create(LoginKind.Account, start, ("user_name", userName), ("password_hash", password.Hash),
            ("password_salt", password.Salt), ("password_iterations", password.Iterations));

    /// <summary>
    /// Makes a guest's account one with a user name and password, keeping everything it holds. The device no longer
    /// logs in to it, so that playing as a guest there afterwards starts a new guest. False when the name is taken or
    /// the account is no guest's.
    /// </summary>
    public bool RegisterGuest(long id, string userName, PasswordHash password)
    {
        using var command = db.CreateCommand();
        command.CommandText = "UPDATE OR IGNORE accounts SET kind = $kind, user_name = $name, password_hash = $hash, " +
            "password_salt = $salt, password_iterations = $iterations, device_id = NULL WHERE id = $id AND kind = $guest";
        command.Parameters.AddWithValue("$kind", (int)LoginKind.Account);
        command.Parameters.AddWithValue("$guest", (int)LoginKind.Guest);
        command.Parameters.AddWithValue("$name", userName);
        command.Parameters.AddWithValue("$hash", password.Hash);
        command.Parameters.AddWithValue("$salt", password.Salt);
        command.Parameters.AddWithValue("$iterations", password.Iterations);
        command.Parameters.AddWithValue("$id", id);
        return command.ExecuteNonQuery() == 1;
    }

    /// <summary>The stored password of an account; null for an account that has none.</summary>
    public PasswordHash? PasswordOf(long id)
    {
        using var command = db.CreateCommand();
        command.CommandText = "SELECT password_hash, password_salt, password_iterations FROM accounts " +
            "WHERE id = $id AND password_hash IS NOT NULL";
        command.Parameters.AddWithValue("$id", id);
        using var row = command.ExecuteReader();
        return row.Read() ? new PasswordHash((byte[])row[0], (byte[])row[1], row.GetInt32(2)) : null;
    }

    public void SetPassword(long id, PasswordHash password)
    {
        using var command = db.CreateCommand();
        command.CommandText = "UPDATE accounts SET password_hash = $hash, password_salt = $salt, " +
            "password_iterations = $iterations WHERE id = $id";
        command.Parameters.AddWithValue("$hash", password.Hash);
        command.Parameters.AddWithValue("$salt", password.Salt);
        command.Parameters.AddWithValue("$iterations", password.Iterations);
        command.Parameters.AddWithValue("$id", id);
        command.ExecuteNonQuery();
    }

    /// <summary>Writes the login's day and series back.</summary>
    public void SaveLogin(Account account)
    {
        using var command = db.CreateCommand();
        command.CommandText = "UPDATE accounts SET login_streak = $streak, last_login_day = $day WHERE id = $id";
        command.Parameters.AddWithValue("$streak", account.LoginStreak);
        command.Parameters.AddWithValue("$day", (object?)account.LastLoginDay ?? DBNull.Value);
        command.Parameters.AddWithValue("$id", account.Id);
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Writes, in one transaction, each account's balance, statistics and experience together with the chips it holds
    /// at a table or in an unfinished Sit&amp;Go, which a restart gives back.
    /// </summary>
    public void SaveChips(IEnumerable<(Account Account, long Held)> accounts)
    {
        using var transaction = db.BeginTransaction();
        foreach (var (account, held) in accounts)
        {
            using var update = db.CreateCommand();
            update.Transaction = transaction;
            update.CommandText = "UPDATE accounts SET money = $money, held_chips = $held, exp = $exp, " +
                "hands_played = $played, hands_won = $won, biggest_pot = $pot, best_hand = $best, sng_played = $sngPlayed, " +
                "sng_won = $sngWon, tournaments_won = $tournaments, favorite_stake = $stake WHERE id = $id";
            update.Parameters.AddWithValue("$money", account.Money);
            update.Parameters.AddWithValue("$held", held);
            update.Parameters.AddWithValue("$exp", account.Exp);
            update.Parameters.AddWithValue("$played", account.HandsPlayed);
            update.Parameters.AddWithValue("$won", account.HandsWon);
            update.Parameters.AddWithValue("$pot", account.BiggestPot);
            update.Parameters.AddWithValue("$best", account.BestHand);
            update.Parameters.AddWithValue("$sngPlayed", account.SitAndGoPlayed);
            update.Parameters.AddWithValue("$sngWon", account.SitAndGoWon);
            update.Parameters.AddWithValue("$tournaments", account.TournamentsWon);
            update.Parameters.AddWithValue("$stake", account.FavoriteStake);
            update.Parameters.AddWithValue("$id", account.Id);
            update.ExecuteNonQuery();
        }
        transaction.Commit();
    }

    /// <summary>Gives every account back the chips it held when the server last stopped; returns how many accounts got some.</summary>
    public int ReturnHeldChips()
    {
        using var update = db.CreateCommand();
        update.CommandText = "UPDATE accounts SET money = money + held_chips, held_chips = 0 WHERE held_chips <> 0";
        return update.ExecuteNonQuery();
    }

    /// <summary>The chips an account holds at a table or in an unfinished Sit&amp;Go, as last saved.</summary>
    public long HeldChipsOf(long id)
    {
        using var command = db.CreateCommand();
        command.CommandText = "SELECT held_chips FROM accounts WHERE id = $id";
        command.Parameters.AddWithValue("$id", id);
        return command.ExecuteScalar() is long held ? held : 0;
    }

    /// <summary>Runs work in one transaction on the accounts' database, for a feature that keeps a table beside the
    /// accounts and must change both at once.</summary>
    public T InTransaction<T>(Func<SqliteConnection, SqliteTransaction, T> work)
    {
        using var transaction = db.BeginTransaction();
        var result = work(db, transaction);
        transaction.Commit();
        return result;
    }

    public void Dispose() => db.Dispose();

    private Account? FindBy(string column, object value)
    {
        using var command = db.CreateCommand();
        // The column is one of this class's own names; only the value comes from outside, as a parameter.
        command.CommandText = "SELECT " + Columns + " FROM accounts WHERE " + column + " = $value";
        command.Parameters.AddWithValue("$value", value);
        using var row = command.ExecuteReader();
        return row.Read() ? Read(row) : null;
    }

    private Account? Create(LoginKind kind, NewAccount start, params (string Column, object Value)[] identity)
    {
        using var transaction = db.BeginTransaction();
        using var insert = db.CreateCommand();
        insert.Transaction = transaction;
        var names = string.Join(", ", identity.Select(i => i.Column));
        var values = string.Join(", ", identity.Select(i => "$" + i.Column));
        insert.CommandText = "INSERT INTO accounts (kind, name, avatar, money, gold, league, free_spin_at, created_at, " +
            names + ") VALUES ($kind, '', $avatar, $money, $gold, $league, 0, $created, " + values + ") " +
            "ON CONFLICT DO NOTHING RETURNING id";
        insert.Parameters.AddWithValue("$kind", (int)kind);
        insert.Parameters.AddWithValue("$avatar", start.Avatar);
        insert.Parameters.AddWithValue("$money", start.Money);
        insert.Parameters.AddWithValue("$gold", start.Gold);
        insert.Parameters.AddWithValue("$league", start.League);
        insert.Parameters.AddWithValue("$created", start.CreatedAt);
        foreach (var (column, value) in identity)
        {
            insert.Parameters.AddWithValue("$" + column, value);
        }
        if (insert.ExecuteScalar() is not long id)
        {
            return null;
        }

        using var name = db.CreateCommand();
        name.Transaction = transaction;
        name.CommandText = "UPDATE accounts SET name = $name WHERE id = $id";
        name.Parameters.AddWithValue("$name", DefaultNames.For(id));
        name.Parameters.AddWithValue("$id", id);
        name.ExecuteNonQuery();
        transaction.Commit();
        return FindById(id);
    }

    private static Account Read(SqliteDataReader row) => new()
    {
        Id = row.GetInt64(0),
        Kind = (LoginKind)row.GetInt32(1),
        Name = row.GetString(2),
        Avatar = row.GetString(3),
        Money = row.GetInt64(4),
        Gold = row.GetInt64(5),
        Ticket = row.GetInt64(6),
        Exp = row.GetInt64(7),
        VipPoints = row.GetInt32(8),
        League = row.GetInt32(9),
        BiggestPot = row.GetInt64(10),
        Likes = row.GetInt32(11),
        HandsPlayed = row.GetInt32(12),
        HandsWon = row.GetInt32(13),
        SitAndGoPlayed = row.GetInt32(14),
        SitAndGoWon = row.GetInt32(15),
        ShootoutPlayed = row.GetInt32(16),
        ShootoutWon = row.GetInt32(17),
        FavoriteStake = row.GetInt64(18),
        TournamentsWon = row.GetInt32(19),
        BestHand = (byte[])row[20],
        LoginStreak = row.GetInt32(21),
        LastLoginDay = row.IsDBNull(22) ? null : row.GetInt64(22),
        DailyClaimedDay = row.IsDBNull(23) ? null : row.GetInt64(23),
        FreeSpinAt = row.GetInt64(24),
    };
}
