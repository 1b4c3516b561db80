namespace Tessaro.Server.Holdem.Evaluation;

/// <summary>The nine classes of a poker hand, weakest first, numbered as the client numbers them.</summary>
public enum HandClass
{
    /// <summary>No pair, straight or flush.</summary>
    HighCard = 0,

    /// <summary>Two cards of one rank.</summary>
    Pair = 1,

    /// <summary>Two pairs.</summary>
    TwoPair = 2,

    /// <summary>Three cards of one rank.</summary>
    ThreeOfAKind = 3,

    /// <summary>Five consecutive ranks, the ace high or low.</summary>
    Straight = 4,

    /// <summary>Five cards of one suit.</summary>
    Flush = 5,

    /// <summary>Three of a kind and a pair.</summary>
    FullHouse = 6,

    /// <summary>Four cards of one rank.</summary>
    FourOfAKind = 7,

    /// <summary>A straight in one suit.</summary>
    StraightFlush = 8,
}
