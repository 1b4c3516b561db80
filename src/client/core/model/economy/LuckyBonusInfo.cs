namespace Tessaro.Core.Model.Economy;

/// <summary>The lucky-bonus slot: the next free spin, the day run, the stakes and the figures its screens show.</summary>
public sealed class LuckyBonusInfo
{
    public float TimeRemain;
    public int CurrentDay;
    public SpinStake[]? SpinStakes;
    public SpinDay[]? SpinDays;
    public int VipBonus;
    public int NumVideoAdsSpinRemain;
    public long[]? HelpValues;
    public int ValueFreeSpin;
    public int ValueVideoAds;
    public int ValueGoldSpin;
}
