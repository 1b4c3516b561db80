/*
 * Decodes the mode list message into records that tests can compare, choosing the stake layout by
 * the mode's ID.
 */
using Tessaro.Wire;

namespace Tessaro.Server.Tests;

/// <summary>A game mode as the client reads it from the mode list, in either stake layout.</summary>
internal sealed record ModeSeen(string Name, int Id, bool Available, IReadOnlyList<long[]> Stakes, long LastStake)
{
    public static IReadOnlyList<ModeSeen> ReadList(DataInputStream r)
    {
        var modes = new List<ModeSeen>();
        for (var count = r.ReadByte(); count > 0; count--)
        {
            var name = r.ReadUTF();
            var id = r.ReadInt();
            var available = r.ReadBoolean();
            var stakes = new List<long[]>();
            var n = r.ReadInt();
            long last = 0;
            // Fixed rows of three longs, with the last stake after them. An ID in neither branch
            // reads nothing past the count, leaving Stakes empty and LastStake 0.
            if (id is 1 or 2 or 5)
            {
                for (var i = 0; i < n; i++)
                {
                    stakes.Add([r.ReadLong(), r.ReadLong(), r.ReadLong()]);
                }
                last = r.ReadLong();
            }
            else if (id is 3 or 6 or 7 or 8)
            {
                for (var i = 0; i < n; i++)
                {
                    // The initializer reads from left to right, so its order is the wire order. A
                    // row 1000, 5, then two longs becomes an array of length 4.
                    var entry = new List<long> { r.ReadLong(), r.ReadByte() };
                    for (var p = r.ReadByte(); p > 0; p--)
                    {
                        entry.Add(r.ReadLong());
                    }
                    stakes.Add([.. entry]);
                }
                last = r.ReadLong();
            }
            modes.Add(new ModeSeen(name, id, available, stakes, last));
        }
        // Leftover bytes mean that the layout read here and the one sent differ.
        Assert.Equal(0, r.Remaining);
        return modes;
    }
}
