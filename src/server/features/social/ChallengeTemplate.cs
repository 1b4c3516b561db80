namespace Tessaro.Server.Features.Social;

/// <summary>A kind of challenge the server hands out: its type, tables, smallest stake, goal, tickets and description.</summary>
/// <param name="Description">The text, with {0} for the goal and {1} for the smallest stake.</param>
internal sealed record ChallengeTemplate(int Kind, int TableType, long MinBet, long Goal, long Ticket, string Description)
{
    public const int BetAndPlay = 0;
    public const int Win = 1;
    public const int Moneybags = 2;
    public const int WeeklyKind = 4;
    public const int Knockout = 5;
    public const int Holdem = 0;
    public const int Tournament = 1;
    public const int AnyTable = 2;
}
