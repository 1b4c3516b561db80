namespace Tessaro.Server.Features.Modes;

/// <summary>A game mode of the lobby with the stakes of its layout: cash stakes or tournament tables.</summary>
internal sealed record GameMode(string Name, int Id, bool Available, IReadOnlyList<CashStake> CashStakes, IReadOnlyList<TournamentStake> TournamentStakes);
