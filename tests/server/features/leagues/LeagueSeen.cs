/*
 * Decodes a league message into values that tests can compare, reading the fields in wire order
 * and failing if bytes are left over. Read takes the whole message; ReadBoard takes just a ranked
 * list, which the league update message also carries. Both go through ReadRows, and the reader's
 * position is the state they share, so a read that is moved or dropped shifts those after it.
 */
using Tessaro.Wire;

namespace Tessaro.Server.Tests.Features.Leagues;

/// <summary>The league message as the client reads it, to its last byte.</summary>
internal sealed record LeagueSeen(int MyRank, long SecondsLeft, long ChipsWon, long ChipsToAdvance,
    IReadOnlyList<(string Id, int Rank, string Name, long Chips)> Board, IReadOnlyList<(string Id, int Rank, string Name, long Chips)> Friends,
    IReadOnlyList<(int WeeksAgo, int Tier, long Chips)> Past, long[] ChestPrices, long[] Tickets)
{
    public static LeagueSeen Read(DataInputStream r)
    {
        var rank = r.ReadByte();
        var left = r.ReadLong();
        var won = r.ReadLong();
        var toAdvance = r.ReadLong();
        var board = ReadBoard(r);
        var friends = ReadRows(r, r.ReadInt());
        var past = new List<(int, int, long)>();
        for (var n = r.ReadByte(); n > 0; n--)
        {
            past.Add((r.ReadByte(), r.ReadByte(), r.ReadLong()));
        }
        long[] prices = [r.ReadLong(), r.ReadLong(), r.ReadLong()];
        long[] tickets = [r.ReadLong(), r.ReadLong(), r.ReadLong(), r.ReadLong()];
        Assert.Equal(0, r.Remaining);
        return new LeagueSeen(rank, left, won, toAdvance, board, friends, past, prices, tickets);
    }

    /// <summary>
    /// ReadByte is signed, so a count of 200 arrives as -56; the cast restores it, where the loop
    /// would otherwise read no rows.
    /// </summary>
    public static List<(string Id, int Rank, string Name, long Chips)> ReadBoard(DataInputStream r) => ReadRows(r, (byte)r.ReadByte());

    private static List<(string Id, int Rank, string Name, long Chips)> ReadRows(DataInputStream r, int count)
    {
        var board = new List<(string, int, string, long)>();
        for (var n = count; n > 0; n--)
        {
            var id = r.ReadUTF();
            var rank = r.ReadByte();
            // Read to step past a string the record does not keep; the name follows it.
            r.ReadUTF();
            board.Add((id, rank, r.ReadUTF(), r.ReadLong()));
        }
        return board;
    }
}
