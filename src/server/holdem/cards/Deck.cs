namespace Tessaro.Server.Holdem.Cards;

/// <summary>A shuffled deck from which the hand draws its cards, top first.</summary>
public sealed class Deck
{
    private readonly Card[] _cards;
    private int _next;

    /// <summary>Shuffles a full deck with <paramref name="random"/>: seeded for repeatable play, the secure generator otherwise.</summary>
    public Deck(Random random)
    {
        ArgumentNullException.ThrowIfNull(random);
        _cards = new Card[Card.DeckSize];
        for (var id = 0; id < Card.DeckSize; id++)
        {
            _cards[id] = new Card(id);
        }

        random.Shuffle(_cards);
    }

    private Deck(Card[] cards) => _cards = cards;

    /// <summary>Cards not yet drawn.</summary>
    public int Remaining => _cards.Length - _next;

    /// <summary>A deck whose top cards are <paramref name="top"/> in that order, followed by the rest of the deck in identifier order.</summary>
    public static Deck Stacked(IEnumerable<Card> top)
    {
        var order = top.ToList();
        if (order.Distinct().Count() != order.Count)
        {
            throw new ArgumentException("A card appears twice.", nameof(top));
        }

        var rest = Enumerable.Range(0, Card.DeckSize).Select(id => new Card(id)).Except(order);
        return new Deck([.. order, .. rest]);
    }

    /// <summary>Takes the top card.</summary>
    public Card Draw()
    {
        if (_next == _cards.Length)
        {
            throw new InvalidOperationException("The deck is empty.");
        }

        return _cards[_next++];
    }
}
