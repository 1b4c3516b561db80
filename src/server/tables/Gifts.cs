namespace Tessaro.Server.Tables;

/// <summary>The gift catalogue of the tables.</summary>
internal static class Gifts
{
    /// <summary>The gift number of a seat that shows none.</summary>
    public const int None = 0;

    /// <summary>Categories: the client's first tab shows category 1, its second tab every gift.</summary>
    public const int Drinks = 1;
    public const int Food = 2;
    public const int Luxury = 3;

    public static readonly IReadOnlyList<Gift> Catalogue =
    [
        new(1, "Coffee", 500, Drinks),
        new(2, "Beer", 1_000, Drinks),
        new(3, "Cocktail", 2_000, Drinks),
        new(4, "Champagne", 10_000, Drinks),
        new(5, "Cake", 1_500, Food),
        new(6, "Pizza", 3_000, Food),
        new(7, "Lobster", 20_000, Food),
        new(8, "Rose", 5_000, Luxury),
        new(9, "Watch", 50_000, Luxury),
        new(10, "Sports car", 500_000, Luxury),
    ];

    public static Gift? Find(int id) => Catalogue.FirstOrDefault(g => g.Id == id);
}
