namespace Tessaro.Server.Features.Leagues;

/// <summary>A reward chest: its wire number, its price in tickets and the ranges of what it holds.</summary>
internal sealed record ChestKind(int Number, long Price, long MinChips, long MaxChips, long Exp, int MinGold, int MaxGold)
{
    /// <summary>Bronze 1, silver 2, gold 3, as the client sends them.</summary>
    public static readonly ChestKind[] All =
    [
        new(1, 5, 20_000, 40_000, 20, 0, 1),
        new(2, 15, 60_000, 120_000, 50, 1, 3),
        new(3, 40, 200_000, 400_000, 120, 3, 8),
    ];

    public static ChestKind? Of(int number) => All.FirstOrDefault(c => c.Number == number);
}
