namespace Tessaro.Server.Features.Modes;

/// <summary>A sit-and-go table: the buy-in, the seats and the prizes from the first place on.</summary>
internal sealed record TournamentStake(long BuyIn, int Seats, IReadOnlyList<long> Prizes);
