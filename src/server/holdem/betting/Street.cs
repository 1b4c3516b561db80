namespace Tessaro.Server.Holdem.Betting;

/// <summary>The betting rounds of a hand, and its end.</summary>
public enum Street
{
    /// <summary>Hole cards dealt, no board.</summary>
    Preflop,

    /// <summary>Three board cards.</summary>
    Flop,

    /// <summary>Four board cards.</summary>
    Turn,

    /// <summary>Five board cards.</summary>
    River,

    /// <summary>The hand is over and every chip is in a stack.</summary>
    Over,
}
