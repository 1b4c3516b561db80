namespace Tessaro.Platform.Store;

/// <summary>Why a purchase did not go through.</summary>
public enum PurchaseFailureReason
{
    /// <summary>The player cancelled it.</summary>
    UserCancelled,

    /// <summary>The product cannot be bought now.</summary>
    ProductUnavailable,

    /// <summary>The payment was refused.</summary>
    PaymentDeclined,

    /// <summary>A purchase of the product is already under way.</summary>
    ExistingPurchasePending,

    /// <summary>The service failed for another reason.</summary>
    Unknown,
}
