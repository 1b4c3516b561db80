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
        Brand.Write(output);
    }
}
