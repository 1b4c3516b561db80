namespace Tessaro.Server.Features.Modes;

/// <summary>The game modes' identifiers on the wire.</summary>
internal static class ModeIds
{
    public const int Event = 1;
    public const int Holdem = 2;
    public const int SitAndGo = 3;
    public const int Jump = 5;
    public const int ShootoutBeginner = 6;
    public const int ShootoutIntermediate = 7;
    public const int ShootoutAdvanced = 8;

    /// <summary>Whether the mode's stakes travel as small blind and buy-ins.</summary>
    public static bool IsCash(int id) => id is Event or Holdem or Jump;

    /// <summary>Whether the mode's stakes travel as buy-in, seats and prizes.</summary>
    public static bool IsTournament(int id) => id is SitAndGo or ShootoutBeginner or ShootoutIntermediate or ShootoutAdvanced;
}
