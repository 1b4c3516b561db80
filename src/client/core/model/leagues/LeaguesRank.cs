namespace Tessaro.Core.Model.Leagues;

/// <summary>One league of the player's history and the number shown with its icon.</summary>
public sealed class LeaguesRank
{
    public int Id;
    public int Num;
}
