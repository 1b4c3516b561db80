namespace Tessaro.Desktop.Harness;

public static partial class GameShots
{
    /// <summary>The pictures of this part of the game.</summary>
    private static IBenchScene[] Login => [];
}
