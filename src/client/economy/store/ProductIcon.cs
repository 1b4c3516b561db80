using Tessaro.Core.Model.Economy;
using Tessaro.Shell.Res;

namespace Tessaro.Economy.Store;

/// <summary>The picture of a store product: the bigger the price, the bigger the stack.</summary>
public static class ProductIcon
{
    /// <summary>The product type of gold; every other type is chips.</summary>
    public const int TypeGold = 2;

    /// <summary>The product type of chips.</summary>
    public const int TypeChips = 1;

    // Whole-dollar prices in the order of their pictures; any other price shows the first picture.
    private static readonly int[] PricePoints = [1, 2, 3, 5, 10, 20, 30, 50, 100, 200];

    /// <summary>The picture index of a whole-dollar price.</summary>
    public static int IndexOf(int price) => Math.Max(0, Array.IndexOf(PricePoints, price));

    /// <summary>The sprite path of a product's picture.</summary>
    public static string PathOf(ProductInfo product) =>
        SpritePath.ITEM_STORE + (product.Type == TypeGold ? SpritePath.STORE_ICON_GOLDS : SpritePath.STORE_ICON_CHIPS)[IndexOf(product.Price)];
}
