using System.Net;

namespace Tessaro.Desktop;

/// <summary>What the command line asked of a server run alone.</summary>
/// <param name="Port">The port to listen on.</param>
/// <param name="Listen">The address to listen on.</param>
/// <param name="DataFolder">The folder whose "server" folder holds the server's data; null for the user's data folder.</param>
/// <param name="Seed">Makes cards and choices repeatable when given.</param>
/// <param name="Pace">Scales the server's pauses and the house players' thinking; 0 for none.</param>
public sealed record ServeOptions(int Port, IPAddress Listen, string? DataFolder, int? Seed, double Pace);
