namespace Tessaro.Core.Model.Table;

/// <summary>The kind of a bet marker in front of a seat.</summary>
public enum ChipType
{
    SB = 0,
    BB = 1,
    RAISE = 2,
    CALL = 3,
    CHECK = 4,
    FOLD = 5,
    POT = 6,
    EMPTY = 7,
}
