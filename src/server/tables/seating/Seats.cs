namespace Tessaro.Server.Tables.Seating;

/// <summary>The seats of a table by number, 0 to the table's size less one.</summary>
internal sealed class Seats
{
    private readonly Seat?[] seats;

    // Seats of players who left during the hand: their chips stay in it until it ends, but their numbers are free.
    private readonly List<Seat> leaving = [];

    public Seats(int count)
    {
        seats = new Seat?[count];
    }

    public int Count => seats.Length;

    /// <summary>The seats taken by players who are still shown at the table, in seat order.</summary>
    public IEnumerable<Seat> Present => seats.OfType<Seat>();

    /// <summary>Every taken seat, also those of players who left during the hand.</summary>
    public IEnumerable<Seat> Taken => seats.OfType<Seat>().Concat(leaving);

    public Seat? this[int number] => number >= 0 && number < seats.Length ? seats[number] : null;

    public bool IsFree(int number) => number >= 0 && number < seats.Length && seats[number] == null;

    public int? FirstFree(Func<int, int>? order = null)
    {
        for (var i = 0; i < seats.Length; i++)
        {
            var n = order?.Invoke(i) ?? i;
            if (seats[n] == null)
            {
                return n;
            }
        }
        return null;
    }

    public int FreeCount => seats.Count(s => s == null);

    public Seat? Of(string playerId) => Present.FirstOrDefault(s => s.Player.Id == playerId);

    public Seat Take(int number, TablePlayer player, long stack)
    {
        if (seats[number] != null)
        {
            throw new InvalidOperationException("Seat " + number + " is taken.");
        }
        var seat = new Seat(number, player, stack);
        seats[number] = seat;
        return seat;
    }

    public void Free(Seat seat)
    {
        if (seats[seat.Number] == seat)
        {
            seats[seat.Number] = null;
        }
        leaving.Remove(seat);
    }

    /// <summary>
    /// A player dealt into the running hand leaves: the seat is kept, <see cref="Seat.Gone"/>, until the hand ends and
    /// frees it, while its number is free at once for whoever sits down next.
    /// </summary>
    public void Vacate(Seat seat)
    {
        Free(seat);
        seat.Gone = true;
        leaving.Add(seat);
    }

    /// <summary>The chips on the table by seat number; empty seats and players who left hold none.</summary>
    public long[] Stacks() => seats.Select(s => s?.Stack ?? 0).ToArray();
}
