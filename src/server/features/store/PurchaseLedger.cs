using Microsoft.Data.Sqlite;
using Tessaro.Server.Accounts;

namespace Tessaro.Server.Features.Store;

/// <summary>Every purchase verdict, kept beside the accounts: one per reported transaction, and each sale of the
/// purchase service credited at most once.</summary>
/// <remarks>A credit and its verdict are written in one database transaction, so neither exists without the other.</remarks>
internal sealed class PurchaseLedger
{
    private const string Schema = """
        CREATE TABLE IF NOT EXISTS purchases (
            account_id INTEGER NOT NULL REFERENCES accounts(id),
            trans_id TEXT NOT NULL,
            sale_id TEXT UNIQUE,
            product_id TEXT NOT NULL,
            result INTEGER NOT NULL,
            amount INTEGER NOT NULL,
            vip_points INTEGER NOT NULL,
            at INTEGER NOT NULL,
            PRIMARY KEY (account_id, trans_id)
        );
        """;

    private readonly AccountStore store;

    public PurchaseLedger(AccountStore store)
    {
        this.store = store;
        store.InTransaction((db, tx) =>
        {
            using var create = db.CreateCommand();
            create.Transaction = tx;
            create.CommandText = Schema;
            return create.ExecuteNonQuery();
        });
    }

    /// <summary>The verdict already given on a transaction of the account, or null when it is new.</summary>
    public PurchaseVerdict? VerdictOf(long accountId, string transId) => store.InTransaction((db, tx) =>
    {
        using var find = db.CreateCommand();
        find.Transaction = tx;
        find.CommandText = "SELECT result, amount, vip_points FROM purchases WHERE account_id = $account AND trans_id = $trans";
        find.Parameters.AddWithValue("$account", accountId);
        find.Parameters.AddWithValue("$trans", transId);
        using var row = find.ExecuteReader();
        return row.Read() ? new PurchaseVerdict(row.GetInt32(0), row.GetInt64(1), row.GetInt32(2)) : null;
    });

    /// <summary>Records a verdict and, for a credit, adds it to the account. A sale already credited under another
    /// transaction is refused instead; the verdict that was recorded is returned.</summary>
    public PurchaseVerdict Record(long accountId, string transId, string? saleId, StoreProduct? product,
        PurchaseVerdict verdict, long atMilliseconds) => store.InTransaction((db, tx) =>
    {
        if (verdict.Credited && saleId != null && SaleKnown(db, tx, saleId))
        {
            verdict = PurchaseVerdict.Refusal;
        }
        using var insert = db.CreateCommand();
        insert.Transaction = tx;
        insert.CommandText = "INSERT INTO purchases (account_id, trans_id, sale_id, product_id, result, amount, vip_points, at) " +
            "VALUES ($account, $trans, $sale, $product, $result, $amount, $points, $at)";
        insert.Parameters.AddWithValue("$account", accountId);
        insert.Parameters.AddWithValue("$trans", transId);
        // Only a credited sale claims its identifier; a refused report leaves it free.
        insert.Parameters.AddWithValue("$sale", verdict.Credited ? saleId : DBNull.Value);
        insert.Parameters.AddWithValue("$product", product?.Id ?? "");
        insert.Parameters.AddWithValue("$result", verdict.Result);
        insert.Parameters.AddWithValue("$amount", verdict.Amount);
        insert.Parameters.AddWithValue("$points", verdict.VipPoints);
        insert.Parameters.AddWithValue("$at", atMilliseconds);
        insert.ExecuteNonQuery();

        if (verdict.Credited && product != null)
        {
            using var credit = db.CreateCommand();
            credit.Transaction = tx;
            credit.CommandText = product.Kind == ProductKind.Gold
                ? "UPDATE accounts SET gold = gold + $amount, vip_points = vip_points + $points WHERE id = $account"
                : "UPDATE accounts SET money = money + $amount, vip_points = vip_points + $points WHERE id = $account";
            credit.Parameters.AddWithValue("$amount", verdict.Amount);
            credit.Parameters.AddWithValue("$points", verdict.VipPoints);
            credit.Parameters.AddWithValue("$account", accountId);
            credit.ExecuteNonQuery();
        }
        return verdict;
    });

    private static bool SaleKnown(SqliteConnection db, SqliteTransaction tx, string saleId)
    {
        using var find = db.CreateCommand();
        find.Transaction = tx;
        find.CommandText = "SELECT 1 FROM purchases WHERE sale_id = $sale";
        find.Parameters.AddWithValue("$sale", saleId);
        return find.ExecuteScalar() != null;
    }
}
