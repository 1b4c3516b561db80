namespace Tessaro.Server.Holdem.Events;

/// <summary>
/// The hand is over and every chip is in a stack. <see cref="Busted"/> lists the seats left without chips, the one that
/// started the hand with the most first, so that a Sit&amp;Go can rank them.
/// </summary>
public sealed record HandEnded(
    bool Showdown,
    IReadOnlyList<Winner> Winners,
    IReadOnlyDictionary<int, long> Stacks,
    IReadOnlyList<int> Busted) : HandEvent;
