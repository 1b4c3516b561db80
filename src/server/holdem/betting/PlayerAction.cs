namespace Tessaro.Server.Holdem.Betting;

/// <summary>What a player on turn asks to do.</summary>
public enum PlayerAction
{
    /// <summary>Give up the hand.</summary>
    Fold,

    /// <summary>Pass without betting; refused when there is something to call.</summary>
    Check,

    /// <summary>Match the bet; with nothing to call it is a check.</summary>
    Call,

    /// <summary>Bet or raise to a total for the street.</summary>
    Raise,
}
