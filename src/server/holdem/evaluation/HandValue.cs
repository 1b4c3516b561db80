namespace Tessaro.Server.Holdem.Evaluation;

/// <summary>The strength of a hand: its class and tie-breaking ranks packed so that a larger value is a better hand.</summary>
public readonly record struct HandValue(int Score) : IComparable<HandValue>
{
    /// <summary>Bits below the class: five tie-breaking ranks of four bits each.</summary>
    internal const int ClassShift = 20;

    internal const int RankBits = 4;

    /// <summary>The hand's class.</summary>
    public HandClass Class => (HandClass)(Score >> ClassShift);

    /// <summary>Packs a class and up to five ranks, the most significant first.</summary>
    internal static HandValue Of(HandClass handClass, ReadOnlySpan<int> ranks)
    {
        var score = (int)handClass;
        for (var i = 0; i < HandEvaluator.HandSize; i++)
        {
            score = (score << RankBits) | (i < ranks.Length ? ranks[i] : 0);
        }

        return new HandValue(score);
    }

    /// <inheritdoc/>
    public int CompareTo(HandValue other) => Score.CompareTo(other.Score);

    /// <summary>Whether the left hand beats the right.</summary>
    public static bool operator >(HandValue left, HandValue right) => left.Score > right.Score;

    /// <summary>Whether the right hand beats the left.</summary>
    public static bool operator <(HandValue left, HandValue right) => left.Score < right.Score;

    /// <summary>Whether the left hand beats or ties the right.</summary>
    public static bool operator >=(HandValue left, HandValue right) => left.Score >= right.Score;

    /// <summary>Whether the right hand beats or ties the left.</summary>
    public static bool operator <=(HandValue left, HandValue right) => left.Score <= right.Score;
}
