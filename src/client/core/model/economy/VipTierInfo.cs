namespace Tessaro.Core.Model.Economy;

/// <summary>One VIP tier: the points it needs and the bonuses it gives.</summary>
public sealed class VipTierInfo
{
    public int Id;
    public string? Name;
    public int RequirePoint;
    public int PercentChipPurchaseBonus;
    public int PercentGoldPurchaseBonus;
    public int PercentFriendBonus;
    public int PercentSpinBonus;
    public bool VipAccountManagement;
    public bool VipOnlyFeature;
}
