namespace Tessaro.Platform.Store;

/// <summary>The in-app purchase service: sells the game's consumable products and hands back a receipt for each sale.</summary>
/// <remarks>Every callback of the service reaches its listener on the game's main thread.</remarks>
public interface IStore
{
    /// <summary>Opens the service with the products to list; the listener hears once, ready or failed.</summary>
    void Initialize(IReadOnlyList<ProductDefinition> products, IStoreListener listener);
}
