namespace Tessaro.Server.Accounts;

/// <summary>What a new account starts with: its avatar, chips, gold and league, and when it was made.</summary>
internal sealed record NewAccount(string Avatar, long Money, long Gold, int League, long CreatedAt);
