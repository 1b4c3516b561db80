using System.Text.Json;

namespace Tessaro.Server.Features.Store;

/// <summary>Reads the receipts of the sandbox purchase service: the sale's identifier and the product sold.</summary>
/// <remarks>The sandbox runs on the player's own machine and takes no money, so a receipt only names a sale; the
/// ledger makes sure that each named sale is credited once.</remarks>
internal static class SandboxSale
{
    public const string StoreName = "Sandbox";
    public const string SalePrefix = "SBX-";
    private const int SaleDigits = 32;
    private const int MaxReceiptLength = 1024;

    /// <summary>The sale and product of a receipt, or null when it is not a sandbox receipt.</summary>
    public static (string SaleId, string ProductId)? Read(string receipt)
    {
        if (receipt.Length > MaxReceiptLength)
        {
            return null;
        }
        try
        {
            var fields = JsonSerializer.Deserialize<Dictionary<string, string>>(receipt);
            if (fields == null
                || !fields.TryGetValue("Store", out var storeName) || storeName != StoreName
                || !fields.TryGetValue("TransactionID", out var sale) || !IsSaleId(sale)
                || !fields.TryGetValue("ProductId", out var product) || string.IsNullOrEmpty(product))
            {
                return null;
            }
            return (sale, product);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static bool IsSaleId(string sale) =>
        sale.Length == SalePrefix.Length + SaleDigits && sale.StartsWith(SalePrefix, StringComparison.Ordinal)
        && sale[SalePrefix.Length..].All(c => char.IsAsciiDigit(c) || c is >= 'A' and <= 'F');
}
