namespace Tessaro.Platform.Store;

/// <summary>What the game answers to a completed sale.</summary>
public enum PurchaseProcessingResult
{
    /// <summary>The game has kept the sale; the service finishes the transaction.</summary>
    Complete,

    /// <summary>The game could not keep the sale yet; the service keeps the transaction open and delivers it again.</summary>
    Pending,
}
