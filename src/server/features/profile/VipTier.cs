namespace Tessaro.Server.Features.Profile;

/// <summary>A VIP tier: its number from 1, name, the points that reach it and its bonuses.</summary>
/// <param name="Tier">The tier's number, from 1.</param>
/// <param name="Name">The tier's name.</param>
/// <param name="Points">The VIP points that reach it.</param>
/// <param name="DailyMultiplier">The multiplier of the daily reward.</param>
/// <param name="SpinBonusPercent">The lucky bonus's extra percent.</param>
/// <param name="ChipPurchaseBonusPercent">The extra percent of chips on every chip purchase.</param>
/// <param name="GoldPurchaseBonusPercent">The extra percent of gold on every gold purchase.</param>
/// <param name="FriendBonusPercent">The extra percent on gifts from friends.</param>
internal sealed record VipTier(int Tier, string Name, int Points, int DailyMultiplier, int SpinBonusPercent,
    int ChipPurchaseBonusPercent, int GoldPurchaseBonusPercent, int FriendBonusPercent);
