namespace Tessaro.Platform.Store;

/// <summary>Why the purchase service could not open.</summary>
public enum StoreInitFailure
{
    /// <summary>The service is not reachable on this device.</summary>
    PurchasingUnavailable,

    /// <summary>None of the asked products is listed.</summary>
    NoProductsAvailable,

    /// <summary>The game is not known to the service.</summary>
    AppNotKnown,
}
