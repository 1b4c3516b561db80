namespace Tessaro.Server.Tables.Social;

/// <summary>The gift catalogue of the tables.</summary>
internal static class Gifts
{
    /// <summary>The gift number of a seat that shows none.</summary>
    public const int None = 0;

    /// <summary>Categories: the client's first tab shows category 1, its second tab every gift.</summary>
    public const int Drinks = 1;
    public const int Love = 2;
    public const int Luxury = 3;

    /// <summary>Every gift, by category and price; the number of each is the number of its picture.</summary>
    public static readonly IReadOnlyList<Gift> Catalogue =
    [
        new(2, "Coffee", 500, Drinks),
        new(3, "Beer", 1_000, Drinks),
        new(4, "Cocktail", 2_000, Drinks),
        new(8, "Champagne", 10_000, Drinks),
        new(5, "Cupcake", 1_500, Love),
        new(6, "Heart", 3_000, Love),
        new(1, "Rose", 5_000, Love),
        new(7, "Present", 8_000, Love),
        new(9, "Money bag", 25_000, Luxury),
        new(10, "Gem", 50_000, Luxury),
        new(11, "Ring", 100_000, Luxury),
        new(12, "Crown", 500_000, Luxury),
    ];

    public static Gift? Find(int id) => Catalogue.FirstOrDefault(g => g.Id == id);
}
