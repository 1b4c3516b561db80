using System.Numerics;
using SkiaSharp;

namespace Tessaro.Engine.Tweens;

/// <summary>How a value type is mixed between two values, for the tweens.</summary>
internal interface IMix<T>
{
    /// <summary>The value at progress <paramref name="t"/> from <paramref name="a"/> to <paramref name="b"/>.</summary>
    static abstract T Mix(T a, T b, double t);
}

internal struct FloatMix : IMix<float>
{
    public static float Mix(float a, float b, double t) => t == 1 ? b : (float)(a + (b - a) * t);
}

internal struct Vector2Mix : IMix<Vector2>
{
    public static Vector2 Mix(Vector2 a, Vector2 b, double t) =>
        t == 1 ? b : new Vector2((float)(a.X + (b.X - a.X) * t), (float)(a.Y + (b.Y - a.Y) * t));
}

internal struct ColorMix : IMix<SKColor>
{
    public static SKColor Mix(SKColor a, SKColor b, double t) => t == 1
        ? b
        : new SKColor(Channel(a.Red, b.Red, t), Channel(a.Green, b.Green, t), Channel(a.Blue, b.Blue, t),
            Channel(a.Alpha, b.Alpha, t));

    private static byte Channel(byte a, byte b, double t) => (byte)Math.Clamp(Math.Round(a + (b - a) * t), 0, 255);
}

internal struct CountMix : IMix<long>
{
    // The span between two longs can exceed a long, so it is taken in 128 bits; the ends are exact.
    public static long Mix(long a, long b, double t)
    {
        if (t == 0)
            return a;
        if (t == 1)
            return b;
        Int128 span = (Int128)b - a;
        Int128 value = a + (Int128)Math.Round((double)span * t);
        return (long)Int128.Clamp(value, long.MinValue, long.MaxValue);
    }
}
