using System.Globalization;
using Tessaro.Engine.Scene;
using Tessaro.Platform.Store;
using Tessaro.Shell.App;

namespace Tessaro.Desktop.Sandbox;

/// <summary>The sandbox purchase service: it lists the game's products at fixed prices in US dollars, asks the player
/// on a sheet over the game, and hands back a sandbox receipt. No money is ever taken.</summary>
/// <remarks>A sale that the game leaves pending stays open, kept in a small file when one is given, and is delivered
/// again when the service next opens, as a real store does at the game's next start.</remarks>
public sealed class SandboxStore : IStore, IStoreController, IExtensionProvider
{
    /// <summary>The currency of every sandbox price.</summary>
    public const string Currency = "USD";

    /// <summary>The sandbox's listing: each product's identifier, its title as a store lists it, and its price.</summary>
    public static readonly IReadOnlyDictionary<string, (string Title, decimal Price)> Listing = new Dictionary<string, (string, decimal)>
    {
        ["chips_1"] = ("Pocket of Chips", 0.99m),
        ["chips_2"] = ("Handful of Chips", 1.99m),
        ["chips_5"] = ("Stack of Chips", 4.99m),
        ["chips_10"] = ("Tower of Chips", 9.99m),
        ["chips_20"] = ("Case of Chips", 19.99m),
        ["chips_50"] = ("Chest of Chips", 49.99m),
        ["chips_100"] = ("Vault of Chips", 99.99m),
        ["gold_1"] = ("Gold Coin", 0.99m),
        ["gold_3"] = ("Purse of Gold", 2.99m),
        ["gold_5"] = ("Pouch of Gold", 4.99m),
        ["gold_10"] = ("Bag of Gold", 9.99m),
        ["gold_20"] = ("Chest of Gold", 19.99m),
        ["sale_chips_10"] = ("Tower of Chips, on sale", 4.99m),
    };

    private readonly List<StoreProduct> _products = [];
    private readonly List<StoreProduct> _open = [];
    private readonly string? _openFile;
    private IStoreListener? _listener;
    private SandboxStoreSheet? _sheet;

    /// <summary>A sandbox store whose open sales outlast the run in <paramref name="openFile"/>; null keeps them for this run only.</summary>
    public SandboxStore(string? openFile = null)
    {
        _openFile = openFile;
        foreach (var (transaction, id) in ReadOpen())
            _open.Add(Sold(id, transaction));
    }

    /// <summary>The sales handed to the game and not yet completed by it.</summary>
    public IReadOnlyList<StoreProduct> Open => _open;

    /// <inheritdoc />
    public IReadOnlyList<StoreProduct> Products => _products;

    /// <inheritdoc />
    public void Initialize(IReadOnlyList<ProductDefinition> products, IStoreListener listener)
    {
        _listener = listener;
        _products.Clear();
        // The sandbox sells only products that are used up, as the game's chips and gold are.
        foreach (var id in products.Where(p => p.Type == ProductDefinition.Consumable).Select(p => p.Id).Distinct())
        {
            if (Listing.ContainsKey(id))
                _products.Add(Product(id));
        }
        if (_products.Count == 0)
        {
            listener.OnInitializeFailed(StoreInitFailure.NoProductsAvailable);
            return;
        }
        listener.OnInitialized(this, this);
        foreach (var open in _open.ToList())
            Deliver(open);
    }

    /// <inheritdoc />
    public T? GetExtension<T>()
        where T : class => this as T;

    /// <inheritdoc />
    public StoreProduct? WithID(string productId) => _products.FirstOrDefault(p => p.Id == productId);

    /// <inheritdoc />
    public void InitiatePurchase(StoreProduct product)
    {
        if (_listener is not { } listener)
            return;
        if (_sheet.Exists())
        {
            listener.OnPurchaseFailed(product, PurchaseFailureReason.ExistingPurchasePending);
            return;
        }
        _sheet = SandboxStoreSheet.Open(Game.World, product, buy: () => Buy(product),
            cancel: () => listener.OnPurchaseFailed(product, PurchaseFailureReason.UserCancelled));
    }

    // The sale goes through at once; the sheet then shows its order number.
    private string Buy(StoreProduct product)
    {
        var transaction = SandboxReceipt.NewTransactionId();
        product.TransactionId = transaction;
        product.Receipt = SandboxReceipt.Write(transaction, product.Id);
        var sold = Sold(product.Id, transaction);
        _open.Add(sold);
        WriteOpen();
        Deliver(sold);
        return transaction;
    }

    private void Deliver(StoreProduct sold)
    {
        if (_listener?.ProcessPurchase(sold) != PurchaseProcessingResult.Complete)
            return;
        _open.Remove(sold);
        WriteOpen();
    }

    private static StoreProduct Sold(string id, string transaction)
    {
        var sold = Product(id);
        sold.TransactionId = transaction;
        sold.Receipt = SandboxReceipt.Write(transaction, id);
        return sold;
    }

    // One open sale a line: its transaction and its product. Lines of products the sandbox doesn't list are skipped.
    private IEnumerable<(string Transaction, string Id)> ReadOpen()
    {
        string[] lines;
        try
        {
            lines = _openFile is not null && File.Exists(_openFile) ? File.ReadAllLines(_openFile) : [];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            lines = [];
        }
        foreach (var line in lines)
        {
            var parts = line.Split(' ');
            if (parts.Length == 2 && parts[0].StartsWith(SandboxReceipt.TransactionPrefix, StringComparison.Ordinal) && Listing.ContainsKey(parts[1]))
                yield return (parts[0], parts[1]);
        }
    }

    // Replaced whole through a temporary file; a sale that can't be kept stays open for this run.
    private void WriteOpen()
    {
        if (_openFile is null)
            return;
        try
        {
            string temporary = _openFile + ".tmp";
            File.WriteAllLines(temporary, _open.Select(sale => sale.TransactionId + " " + sale.Id));
            File.Move(temporary, _openFile, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }

    private static StoreProduct Product(string id)
    {
        var (title, price) = Listing[id];
        return new()
        {
            Id = id,
            StoreSpecificId = "sandbox." + id,
            Metadata = new StoreProductMetadata(title, "Sandbox product", "$" + price.ToString("0.00", CultureInfo.InvariantCulture),
                price, Currency),
        };
    }
}
