/*
 * Stores how far each account has used its limited rewards, one row per account, beside the
 * balances in the accounts table. Open runs RewardsSchema after the accounts' own schema, over the
 * connection that these methods share. RewardsOf reads a row into a RewardState, and SaveReward
 * writes such a state back together with the Account's balances. Both writes replace the stored
 * values with those in memory and add nothing up in SQL, so the objects passed in must already
 * hold the new totals.
 */
namespace Tessaro.Server.Accounts;

// The rewards' own state, and the writes of balances, claims and names that the rewards make.
internal sealed partial class AccountStore
{
    /// <summary>
    /// A NULL day means that none is recorded. An existing table is left as it is, so a column
    /// added here also needs an ALTER TABLE in Open, as held_chips has.
    /// </summary>
    private const string RewardsSchema = """
        CREATE TABLE IF NOT EXISTS rewards (
            account_id INTEGER PRIMARY KEY REFERENCES accounts(id),
            video_day INTEGER,
            videos_watched INTEGER NOT NULL DEFAULT 0,
            video_spin_day INTEGER,
            video_spins_used INTEGER NOT NULL DEFAULT 0,
            share_day INTEGER,
            free_chips_day INTEGER
        );
        """;

    /// <summary>The account's use of today's limited rewards; a fresh state when it has none yet.</summary>
    public RewardState RewardsOf(long id)
    {
        using var command = db.CreateCommand();
        command.CommandText = "SELECT video_day, videos_watched, video_spin_day, video_spins_used, share_day, free_chips_day " +
            "FROM rewards WHERE account_id = $id";
        command.Parameters.AddWithValue("$id", id);
        using var row = command.ExecuteReader();
        // Creating an account adds no row here; the first SaveReward that is given a state does.
        if (!row.Read())
        {
            return new RewardState();
        }
        // The indexes follow the order of the SELECT list, so change both together. Counts come
        // back as stored, whatever today is: 3 videos saved with day 20000 are still 3 on day
        // 20001.
        return new RewardState
        {
            VideoDay = row.IsDBNull(0) ? null : row.GetInt64(0),
            VideosWatched = row.GetInt32(1),
            VideoSpinDay = row.IsDBNull(2) ? null : row.GetInt64(2),
            VideoSpinsUsed = row.GetInt32(3),
            ShareDay = row.IsDBNull(4) ? null : row.GetInt64(4),
            FreeChipsDay = row.IsDBNull(5) ? null : row.GetInt64(5),
        };
    }

    /// <summary>Writes a reward in one transaction: the balances, the claim and spin times, and the reward state.</summary>
    public void SaveReward(Account account, RewardState? rewards = null)
    {
        // Leaving before Commit, as when a command throws, rolls both writes back, so a balance
        // can't change without its claim.
        using var transaction = db.BeginTransaction();
        using (var update = db.CreateCommand())
        {
            update.Transaction = transaction;
            update.CommandText = "UPDATE accounts SET money = $money, gold = $gold, daily_claimed_day = $claimed, " +
                "free_spin_at = $spin WHERE id = $id";
            update.Parameters.AddWithValue("$money", account.Money);
            update.Parameters.AddWithValue("$gold", account.Gold);
            // A parameter can't take a plain null, so an unclaimed day is passed as DBNull.
            update.Parameters.AddWithValue("$claimed", (object?)account.DailyClaimedDay ?? DBNull.Value);
            update.Parameters.AddWithValue("$spin", account.FreeSpinAt);
            update.Parameters.AddWithValue("$id", account.Id);
            update.ExecuteNonQuery();
        }
        // Without a state, the stored row stays untouched.
        if (rewards != null)
        {
            using var upsert = db.CreateCommand();
            upsert.Transaction = transaction;
            // The first save inserts the row; later ones hit the account_id key and overwrite it,
            // "excluded" being the values just offered.
            upsert.CommandText = "INSERT INTO rewards (account_id, video_day, videos_watched, video_spin_day, video_spins_used, " +
                "share_day, free_chips_day) VALUES ($id, $vd, $vw, $sd, $su, $share, $free) ON CONFLICT(account_id) DO UPDATE SET " +
                "video_day = excluded.video_day, videos_watched = excluded.videos_watched, video_spin_day = excluded.video_spin_day, " +
                "video_spins_used = excluded.video_spins_used, share_day = excluded.share_day, free_chips_day = excluded.free_chips_day";
            upsert.Parameters.AddWithValue("$id", account.Id);
            upsert.Parameters.AddWithValue("$vd", (object?)rewards.VideoDay ?? DBNull.Value);
            upsert.Parameters.AddWithValue("$vw", rewards.VideosWatched);
            upsert.Parameters.AddWithValue("$sd", (object?)rewards.VideoSpinDay ?? DBNull.Value);
            upsert.Parameters.AddWithValue("$su", rewards.VideoSpinsUsed);
            upsert.Parameters.AddWithValue("$share", (object?)rewards.ShareDay ?? DBNull.Value);
            upsert.Parameters.AddWithValue("$free", (object?)rewards.FreeChipsDay ?? DBNull.Value);
            upsert.ExecuteNonQuery();
        }
        transaction.Commit();
    }

    /// <summary>Writes the account's display name.</summary>
    public void SaveName(Account account)
    {
        using var command = db.CreateCommand();
        command.CommandText = "UPDATE accounts SET name = $name WHERE id = $id";
        command.Parameters.AddWithValue("$name", account.Name);
        command.Parameters.AddWithValue("$id", account.Id);
        command.ExecuteNonQuery();
    }
}
