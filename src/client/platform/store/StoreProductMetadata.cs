namespace Tessaro.Platform.Store;

/// <summary>How the purchase service presents a product to the player.</summary>
/// <param name="LocalizedTitle">The product's title.</param>
/// <param name="LocalizedDescription">The product's description.</param>
/// <param name="LocalizedPriceString">The price as the player reads it, with its currency sign.</param>
/// <param name="LocalizedPrice">The price as a number in the player's currency.</param>
/// <param name="IsoCurrencyCode">The three-letter code of that currency.</param>
public sealed record StoreProductMetadata(
    string LocalizedTitle,
    string LocalizedDescription,
    string LocalizedPriceString,
    decimal LocalizedPrice,
    string IsoCurrencyCode);
