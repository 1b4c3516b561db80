namespace Tessaro.Server.Tables.Play;

/// <summary>The pauses that let the client's animations finish, before the pace scales them, and the turn times.</summary>
internal static class TableTiming
{
    /// <summary>
    /// Seconds a turn lasts at a table of the normal pace, which the join asks for as a "slow" table and the game offers
    /// first; the time-out is real time and never scaled by the pace.
    /// </summary>
    public const int NormalTurnSeconds = 15;

    /// <summary>Seconds a turn lasts at a fast table, the quicker choice.</summary>
    public const int FastTurnSeconds = 8;

    // The client deals one card every 0.7 × 2/3 s, first around the table and then again, and each flies 0.7 s.
    private const double DealStepSeconds = 0.7 * 2 / 3;
    private const double CardFlightSeconds = 0.7;

    // Board cards flip 0.5 s apart and each flip takes 0.5 s; the street's bets fly into the pot within 1.5 s.
    private const double BoardFlipSeconds = 0.5;
    private const double ChipsToPotSeconds = 1.5;

    /// <summary>Shown hands flip in 0.7 s; the rest lets the players see them before the winners.</summary>
    public static readonly TimeSpan Showdown = TimeSpan.FromSeconds(2);

    /// <summary>Win chips fly 1.2 s and the result panel fades in; the winning hand stays in view until the game over.</summary>
    public static readonly TimeSpan WinnersShown = TimeSpan.FromSeconds(3);

    /// <summary>A pot won without a showdown only flies its chips.</summary>
    public static readonly TimeSpan WinnerUncontested = TimeSpan.FromSeconds(1.5);

    /// <summary>From the game over to the next deal; the client clears the table itself when the deal comes first.</summary>
    public static readonly TimeSpan BetweenHands = TimeSpan.FromSeconds(2);

    /// <summary>The shortest and longest thought of a house player.</summary>
    public static readonly TimeSpan HouseThinkMin = TimeSpan.FromSeconds(0.8);

    public static readonly TimeSpan HouseThinkMax = TimeSpan.FromSeconds(2.5);

    /// <summary>How long after one another house players arrive at a waiting Sit&amp;Go.</summary>
    public static readonly TimeSpan HouseArrival = TimeSpan.FromSeconds(1.5);

    public static int TurnSeconds(bool slowTable) => slowTable ? NormalTurnSeconds : FastTurnSeconds;

    /// <summary>The deal of two cards to each of <paramref name="players"/> players, until the last card has landed.</summary>
    public static TimeSpan Deal(int players) =>
        TimeSpan.FromSeconds(Math.Max(0, 2 * players - 1) * DealStepSeconds + CardFlightSeconds);

    /// <summary>Turning up <paramref name="newCards"/> board cards while the street's bets fly into the pot.</summary>
    public static TimeSpan Board(int newCards) =>
        TimeSpan.FromSeconds(Math.Max(newCards * BoardFlipSeconds, ChipsToPotSeconds));
}
