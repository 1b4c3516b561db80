using Tessaro.Engine.Scene;
using Tessaro.Engine.Tweens;

namespace Tessaro.Economy.Store;

/// <summary>The endless rocking of a VIP picture, from one side to the other and back.</summary>
public static class Rocking
{
    /// <summary>How far the picture leans to each side, in degrees.</summary>
    public const float Degrees = 10;

    /// <summary>Seconds of one swing from side to side.</summary>
    public const float SwingSeconds = 0.5f;

    /// <summary>Leans the picture to one side and starts the rocking.</summary>
    public static Tween Start(Node picture)
    {
        picture.Rotation = -Degrees;
        return picture.RotateTo(Degrees, SwingSeconds).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
    }
}
