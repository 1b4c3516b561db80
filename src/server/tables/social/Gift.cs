namespace Tessaro.Server.Tables.Social;

/// <summary>A gift that a player can buy for others at the table: its number, name, price in chips and category.</summary>
internal sealed record Gift(int Id, string Name, long Price, int Category);
