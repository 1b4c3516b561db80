namespace Tessaro.Tools.Art;

/// <summary>The game's sound effects, synthesised.</summary>
public static class SoundBank
{
    /// <summary>Writes every effect; returns how many.</summary>
    public static int WriteAll(AssetWriter output) => 0;
}
