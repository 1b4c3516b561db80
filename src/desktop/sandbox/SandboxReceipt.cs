using System.Text.Json;

namespace Tessaro.Desktop.Sandbox;

/// <summary>The receipt of a sandbox sale: which product, and the sale's own identifier, which the game server credits once.</summary>
public static class SandboxReceipt
{
    /// <summary>The name of the sandbox in its receipts.</summary>
    public const string StoreName = "Sandbox";

    /// <summary>The start of every sandbox transaction identifier.</summary>
    public const string TransactionPrefix = "SBX-";

    /// <summary>A new transaction identifier.</summary>
    public static string NewTransactionId() => TransactionPrefix + Guid.NewGuid().ToString("N").ToUpperInvariant();

    /// <summary>The receipt text of a sale.</summary>
    public static string Write(string transactionId, string productId) =>
        JsonSerializer.Serialize(new Dictionary<string, string>
        {
            ["Store"] = StoreName,
            ["TransactionID"] = transactionId,
            ["ProductId"] = productId,
        });
}
