using Tessaro.Core.Model;

namespace Tessaro.Desktop.Harness.Shots;

/// <summary>Plausible shared state for pictures: a mid-level player with a full wallet.</summary>
public static partial class ShotData
{
    /// <summary>Fills the shared state as a server would after a login.</summary>
    public static void Fill()
    {
        var me = GameInfo.MyProfile;
        me.ID = "10482";
        me.Name = "Marisol";
        me.UrlAvatar = "1";
        me.Money = 1_284_500;
        me.Gold = 42;
        me.Ticket = 18;
        me.Level = 12;
        me.CurrentEXP = 6_400;
        me.CurentLevelRequireEXP = 5_000;
        me.NextLevelRequireEXP = 7_500;
        me.VipTier = 2;
        me.CurrentLeagues = 7;
        me.HighestLeagues = 9;
        GameInfo.PlayersOnline = 2_418;
        // The fourth day of the spin series: three passed, today, three ahead.
        GameInfo.LuckyBonusInfo.CurrentDay = 3;
        FillFeatures();
    }

    /// <summary>Each feature adds the data its pictures need.</summary>
    static partial void FillFeatures();
}
