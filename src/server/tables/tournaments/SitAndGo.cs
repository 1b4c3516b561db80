using Tessaro.Server.Features.Modes;
using Tessaro.Server.Tables.Seating;


namespace Tessaro.Server.Tables.Tournaments;

/// <summary>
/// A Sit&amp;Go's rules beyond the hands: the buy-in held until a player's place is final, blinds that rise every few
/// hands, the places in the order players drop out, and the prizes of the paid places.
/// </summary>
internal sealed class SitAndGo(TournamentStake stake)
{
    /// <summary>The tournament chips each player starts with; they are not the account's chips.</summary>
    public const long StartingStack = 1_500;

    /// <summary>Hands played at each blind level.</summary>
    public const int HandsPerLevel = 5;

    /// <summary>The small blinds of the levels; the big blind is twice the small one, and the last level stays.</summary>
    public static readonly IReadOnlyList<long> SmallBlinds = [10, 15, 25, 40, 60, 100, 150, 250, 400, 600, 1_000];

    private readonly HashSet<TablePlayer> open = [];
    private int handsDealt;

    public TournamentStake Stake { get; } = stake;

    public SitAndGoState State { get; set; } = SitAndGoState.Waiting;

    /// <summary>Players still without a place.</summary>
    public int Remaining => open.Count;

    /// <summary>The small blind of the hand being played, or of the first hand before the start.</summary>
    public long SmallBlind { get; private set; } = SmallBlinds[0];

    /// <summary>Whether the player paid in and has no place yet, so that the buy-in is still held.</summary>
    public bool IsOpen(TablePlayer player) => open.Contains(player);

    public void Enter(TablePlayer player) => open.Add(player);

    /// <summary>Gives the buy-in back to a player who leaves before the start.</summary>
    public void Withdraw(TablePlayer player)
    {
        if (open.Remove(player) && player.Account is { } account)
        {
            account.Money += Stake.BuyIn;
        }
    }

    /// <summary>Counts a hand about to be dealt and sets its blinds; returns whether they rose with it.</summary>
    public bool StartHand()
    {
        var before = SmallBlind;
        SmallBlind = SmallBlinds[Math.Min(handsDealt / HandsPerLevel, SmallBlinds.Count - 1)];
        handsDealt++;
        return SmallBlind != before;
    }

    /// <summary>
    /// Places the player at the worst open place and pays its prize into the account; returns the place and prize.
    /// </summary>
    public (int Place, long Prize) Finish(TablePlayer player)
    {
        if (!open.Remove(player))
        {
            throw new InvalidOperationException("The player has a place already.");
        }
        var place = open.Count + 1;
        var prize = place <= Stake.Prizes.Count ? Stake.Prizes[place - 1] : 0;
        if (player.Account is { } account)
        {
            account.Money += prize;
            account.SitAndGoPlayed++;
            if (place == 1)
            {
                account.SitAndGoWon++;
                account.TournamentsWon++;
            }
        }
        else
        {
            player.HouseReserve += prize;
        }
        if (open.Count == 0)
        {
            State = SitAndGoState.Finished;
        }
        return (place, prize);
    }

    /// <summary>The one player left without a place, once only one is.</summary>
    public TablePlayer? LastStanding => open.Count == 1 ? open.First() : null;
}
