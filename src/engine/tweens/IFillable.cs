namespace Tessaro.Engine.Tweens;

/// <summary>A picture shown in part, such as a radial timer ring or a progress bar; tweens run its fill.</summary>
public interface IFillable
{
    /// <summary>The part shown, from 0 (none) to 1 (whole).</summary>
    float Fill { get; set; }
}
