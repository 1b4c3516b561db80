namespace Tessaro.Platform.Store;

/// <summary>A product as the purchase service lists it, with the receipt of its latest sale.</summary>
public sealed class StoreProduct
{
    /// <summary>The game's identifier of the product.</summary>
    public required string Id { get; init; }

    /// <summary>The service's own identifier of the product.</summary>
    public required string StoreSpecificId { get; init; }

    /// <summary>The title, description and price in the player's own currency.</summary>
    public required StoreProductMetadata Metadata { get; init; }

    /// <summary>Whether the product can be bought now.</summary>
    public bool AvailableToPurchase { get; init; } = true;

    /// <summary>The receipt of the latest sale; null before one. It proves a sale and never goes to the log.</summary>
    public string? Receipt { get; set; }

    /// <summary>The service's identifier of the latest sale; null before one.</summary>
    public string? TransactionId { get; set; }

    /// <inheritdoc />
    public override string ToString() => Id;
}
