namespace Tessaro.Platform.Store;

/// <summary>The open purchase service: its products and the start of a purchase.</summary>
public interface IStoreController
{
    /// <summary>Every product the service lists, in the order they were asked for.</summary>
    IReadOnlyList<StoreProduct> Products { get; }

    /// <summary>The product with this identifier, or null when the service does not list it.</summary>
    StoreProduct? WithID(string productId);

    /// <summary>Starts the purchase of a product; the listener later hears the sale or the failure.</summary>
    void InitiatePurchase(StoreProduct product);
}
