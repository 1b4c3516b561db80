using System.Security.Cryptography;

namespace Tessaro.Server;

/// <summary>The server's one source of chance: seeded for repeatable games, otherwise the system's secure generator.</summary>
/// <remarks>Used on the game loop only, so it needs no lock.</remarks>
internal sealed class ServerRandom
{
    private readonly Random? seeded;

    /// <summary>Creates the source; with a seed every draw repeats from run to run.</summary>
    public ServerRandom(int? seed)
    {
        seeded = seed is { } s ? new Random(s) : null;
    }

    /// <summary>A whole number from <paramref name="min"/> up to, but not including, <paramref name="max"/>.</summary>
    public int Next(int min, int max) => seeded?.Next(min, max) ?? RandomNumberGenerator.GetInt32(min, max);

    /// <summary>Puts the items into a uniformly random order, in place.</summary>
    public void Shuffle<T>(IList<T> items)
    {
        for (var i = items.Count - 1; i > 0; i--)
        {
            var j = Next(0, i + 1);
            (items[i], items[j]) = (items[j], items[i]);
        }
    }
}
