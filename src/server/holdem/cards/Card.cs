namespace Tessaro.Server.Holdem.Cards;

/// <summary>One playing card by its wire identifier: suit = id / 13, and within a suit the values 3, 4, ..., K, A, 2.</summary>
public readonly record struct Card
{
    /// <summary>Number of cards in a deck.</summary>
    public const int DeckSize = 52;

    /// <summary>Number of suits.</summary>
    public const int SuitCount = 4;

    /// <summary>Cards in each suit.</summary>
    public const int CardsPerSuit = 13;

    /// <summary>Rank of the deuce, the lowest card.</summary>
    public const int Two = 2;

    /// <summary>Rank of the ace, the highest card.</summary>
    public const int Ace = 14;

    // Within a suit the identifiers run 3, 4, ..., K, A and then the 2 at the last place.
    private const int TwoIndex = 12;
    private const int IndexToRank = 3;
    private const string RankLetters = "23456789TJQKA";
    private const string SuitLetters = "cdhs";

    /// <summary>Creates the card with the given identifier, 0 to 51.</summary>
    public Card(int id)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(id);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(id, DeckSize);
        Id = id;
    }

    /// <summary>The wire identifier, 0 to 51.</summary>
    public int Id { get; }

    /// <summary>The suit, 0 to 3.</summary>
    public int Suit => Id / CardsPerSuit;

    /// <summary>The rank for play, 2 (deuce) to 14 (ace).</summary>
    public int Rank => Id % CardsPerSuit == TwoIndex ? Two : Id % CardsPerSuit + IndexToRank;

    /// <summary>The card of a rank (2 to 14) and a suit (0 to 3).</summary>
    public static Card Of(int rank, int suit)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(rank, Two);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(rank, Ace);
        ArgumentOutOfRangeException.ThrowIfNegative(suit);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(suit, SuitCount);
        return new Card(suit * CardsPerSuit + (rank == Two ? TwoIndex : rank - IndexToRank));
    }

    /// <summary>Reads a card written as rank and suit letters, such as "As", "Td" or "2c".</summary>
    public static Card Parse(string text)
    {
        if (text.Length != 2)
        {
            throw new FormatException($"Not a card: '{text}'.");
        }

        var rank = RankLetters.IndexOf(char.ToUpperInvariant(text[0]));
        var suit = SuitLetters.IndexOf(char.ToLowerInvariant(text[1]));
        if (rank < 0 || suit < 0)
        {
            throw new FormatException($"Not a card: '{text}'.");
        }

        return Of(rank + Two, suit);
    }

    /// <summary>Reads cards separated by spaces, such as "As Kd 5c".</summary>
    public static Card[] ParseMany(string text) =>
        text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Parse).ToArray();

    /// <summary>The rank and suit letters, such as "As".</summary>
    public override string ToString() => $"{RankLetters[Rank - Two]}{SuitLetters[Suit]}";
}
