namespace Tessaro.Platform.Store;

/// <summary>What the purchase service tells the game: whether it opened, each completed sale and each failed one.</summary>
public interface IStoreListener
{
    /// <summary>The service could not open; no purchase is possible until it is opened again.</summary>
    void OnInitializeFailed(StoreInitFailure error);

    /// <summary>A sale went through; the product carries its receipt. Until the result is "complete" the sale stays
    /// open and is delivered again when the service next opens.</summary>
    PurchaseProcessingResult ProcessPurchase(StoreProduct product);

    /// <summary>A purchase failed or the player cancelled it.</summary>
    void OnPurchaseFailed(StoreProduct product, PurchaseFailureReason failureReason);

    /// <summary>The service is open; the controller looks products up and starts purchases, the extensions hold
    /// what is particular to this store.</summary>
    void OnInitialized(IStoreController controller, IExtensionProvider extensions);
}
