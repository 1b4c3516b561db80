namespace Tessaro.Server.Holdem.Betting;

/// <summary>The last thing a seat did in the hand, as the table shows it.</summary>
public enum SeatAction
{
    /// <summary>Nothing yet in this street.</summary>
    None,

    /// <summary>Posted the small blind.</summary>
    SmallBlind,

    /// <summary>Posted the big blind.</summary>
    BigBlind,

    /// <summary>Folded.</summary>
    Fold,

    /// <summary>Checked.</summary>
    Check,

    /// <summary>Called.</summary>
    Call,

    /// <summary>Bet or raised.</summary>
    Raise,
}
