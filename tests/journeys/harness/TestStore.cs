using System.Globalization;
using System.Text.Json;
using Tessaro.Platform.Store;

namespace Tessaro.Journeys.Harness;

/// <summary>A purchase service that the journey drives: it lists products at given prices, records each purchase
/// that the game starts, and completes, cancels or fails it when told. Sales left pending stay open and are
/// delivered again when the service next opens, as across a restart.</summary>
public sealed class TestStore : IStore, IStoreController, IExtensionProvider
{
    private readonly List<StoreProduct> _products = [];
    private readonly List<StoreProduct> _open = [];
    private IStoreListener? _listener;

    /// <summary>The products the store lists, by identifier, with their prices in US dollars.</summary>
    public Dictionary<string, decimal> Listing { get; } = new()
    {
        ["chips_1"] = 0.99m,
        ["chips_2"] = 1.99m,
        ["chips_5"] = 4.99m,
        ["chips_10"] = 9.99m,
        ["chips_20"] = 19.99m,
        ["chips_50"] = 49.99m,
        ["chips_100"] = 99.99m,
        ["gold_1"] = 0.99m,
        ["gold_3"] = 2.99m,
        ["gold_5"] = 4.99m,
        ["gold_10"] = 9.99m,
        ["gold_20"] = 19.99m,
        ["sale_chips_10"] = 4.99m,
    };

    /// <summary>When set, the service fails to open with this reason.</summary>
    public StoreInitFailure? FailToOpen { get; set; }

    /// <summary>How often the game opened the service.</summary>
    public int Openings { get; private set; }

    /// <summary>The purchase that the game started and the journey has not answered yet.</summary>
    public StoreProduct? Requested { get; private set; }

    /// <summary>Sales that the game has not finished.</summary>
    public IReadOnlyList<StoreProduct> Open => _open;

    /// <inheritdoc />
    public IReadOnlyList<StoreProduct> Products => _products;

    /// <inheritdoc />
    public void Initialize(IReadOnlyList<ProductDefinition> products, IStoreListener listener)
    {
        Openings++;
        _listener = listener;
        Requested = null;
        if (FailToOpen is { } failure)
        {
            listener.OnInitializeFailed(failure);
            return;
        }
        _products.Clear();
        foreach (var id in products.Select(p => p.Id))
            if (Listing.TryGetValue(id, out var price))
                _products.Add(new StoreProduct
                {
                    Id = id,
                    StoreSpecificId = "test." + id,
                    Metadata = new StoreProductMetadata(id, id, "$" + price.ToString("0.00", CultureInfo.InvariantCulture), price, "USD"),
                });
        listener.OnInitialized(this, this);
        foreach (var sale in _open.ToList())
            Deliver(sale);
    }

    /// <inheritdoc />
    public T? GetExtension<T>()
        where T : class => null;

    /// <inheritdoc />
    public StoreProduct? WithID(string productId) => _products.FirstOrDefault(p => p.Id == productId);

    /// <inheritdoc />
    public void InitiatePurchase(StoreProduct product) => Requested = product;

    /// <summary>Completes the requested purchase with a receipt of the sandbox's form and gives the game's answer.</summary>
    public PurchaseProcessingResult Approve()
    {
        var product = Requested ?? throw new InvalidOperationException("No purchase was started.");
        Requested = null;
        var transaction = "SBX-" + Guid.NewGuid().ToString("N").ToUpperInvariant();
        product.TransactionId = transaction;
        product.Receipt = JsonSerializer.Serialize(new Dictionary<string, string>
        {
            ["Store"] = "Sandbox",
            ["TransactionID"] = transaction,
            ["ProductId"] = product.Id,
        });
        _open.Add(product);
        return Deliver(product);
    }

    /// <summary>Answers the requested purchase with a failure, as a player's cancel or a declined payment.</summary>
    public void Fail(PurchaseFailureReason reason)
    {
        var product = Requested ?? throw new InvalidOperationException("No purchase was started.");
        Requested = null;
        _listener!.OnPurchaseFailed(product, reason);
    }

    private PurchaseProcessingResult Deliver(StoreProduct sale)
    {
        var result = _listener!.ProcessPurchase(sale);
        if (result == PurchaseProcessingResult.Complete)
            _open.Remove(sale);
        return result;
    }
}
