using Tessaro.Shell.App;

namespace Tessaro.Shell.Ui.Effects;

/// <summary>Uniform draws from the world's random source, so that effects replay the same under a seeded world.</summary>
internal static class Chance
{
    private const int FullTurn = 360;

    /// <summary>A real number from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public static float Real(float min, float max) => min + (float)Game.World.Random.NextDouble() * (max - min);

    /// <summary>A whole number from <paramref name="min"/> up to, but not including, <paramref name="max"/>.</summary>
    public static int Whole(int min, int max) => Game.World.Random.Next(min, max);

    /// <summary>A whole angle from 0 to 359 degrees.</summary>
    public static int Angle() => Whole(0, FullTurn);
}
