namespace Tessaro.Server.Accounts;

/// <summary>A league tier a player has reached and in how many weeks, as the profile's league history shows it.</summary>
internal readonly record struct LeagueRecord(int Tier, int Weeks);
