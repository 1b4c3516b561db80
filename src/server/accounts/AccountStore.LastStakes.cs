namespace Tessaro.Server.Accounts;

// The stake that each account last played in each game mode, which the lobby proposes again.
internal sealed partial class AccountStore
{
    private const string LastStakesSchema = """
        CREATE TABLE IF NOT EXISTS last_stakes (
            account_id INTEGER NOT NULL REFERENCES accounts(id),
            mode INTEGER NOT NULL,
            stake INTEGER NOT NULL,
            PRIMARY KEY (account_id, mode)
        );
        """;

    /// <summary>The stake the account last played in each mode it has played, by mode identifier.</summary>
    public IReadOnlyDictionary<int, long> LastStakes(long accountId)
    {
        using var command = db.CreateCommand();
        command.CommandText = "SELECT mode, stake FROM last_stakes WHERE account_id = $id";
        command.Parameters.AddWithValue("$id", accountId);
        using var row = command.ExecuteReader();
        var stakes = new Dictionary<int, long>();
        while (row.Read())
        {
            stakes[row.GetInt32(0)] = row.GetInt64(1);
        }
        return stakes;
    }

    /// <summary>Keeps <paramref name="stake"/> (a small blind, or a Sit&amp;Go's buy-in) as the account's last in the mode.</summary>
    public void SaveLastStake(long accountId, int mode, long stake)
    {
        using var command = db.CreateCommand();
        command.CommandText = "INSERT INTO last_stakes (account_id, mode, stake) VALUES ($id, $mode, $stake) " +
            "ON CONFLICT (account_id, mode) DO UPDATE SET stake = excluded.stake";
        command.Parameters.AddWithValue("$id", accountId);
        command.Parameters.AddWithValue("$mode", mode);
        command.Parameters.AddWithValue("$stake", stake);
        command.ExecuteNonQuery();
    }
}
