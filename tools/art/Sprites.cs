namespace Tessaro.Tools.Art;

/// <summary>Writes every sprite family in a fixed order.</summary>
public static class Sprites
{
    /// <summary>Writes all sprites under the assets folder.</summary>
    public static void WriteAll(AssetWriter output)
    {
        CardSheet.Write(output);
        Avatars.Write(output);
        LeagueBadges.Write(output);
        Chips.Write(output);
        LobbyTiles.Write(output);
        Felts.Write(output);
        Particles.Write(output);
        Gifts.Write(output);
        Chests.Write(output);
        VipTiers.Write(output);
        ChallengeIcons.Write(output);
        LuckyBonus.Write(output);
        Brand.Write(output);
        UiIcons.Write(output);
        LoadingScreen.Write(output);
        Dealer.Write(output);
        TableMarks.Write(output);
    }
}
