namespace Tessaro.Engine.Tweens;

/// <summary>A group whose opacity multiplies everything below it; tweens fade it.</summary>
public interface IFadable
{
    /// <summary>Opacity from 0 (invisible) to 1 (opaque).</summary>
    float Alpha { get; set; }
}
