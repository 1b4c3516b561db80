namespace Tessaro.Server.Features.Store;

/// <summary>A product of the store: what it delivers, its price in whole US dollars and the VIP points it earns.</summary>
/// <param name="Id">The product's identifier in the purchase service.</param>
/// <param name="Kind">Chips or gold.</param>
/// <param name="Price">The usual price.</param>
/// <param name="SalePrice">The price in the purchase service; below <paramref name="Price"/> for a sale.</param>
/// <param name="Value">The chips or gold delivered, its bonus included.</param>
/// <param name="PercentBonus">The bonus over the base amount, as the store shows it.</param>
/// <param name="VipPoints">The VIP points earned.</param>
internal sealed record StoreProduct(string Id, ProductKind Kind, int Price, int SalePrice, long Value, int PercentBonus, int VipPoints);
