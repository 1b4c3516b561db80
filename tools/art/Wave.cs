namespace Tessaro.Tools.Art;

/// <summary>Oscillator shapes of a synthesised tone.</summary>
public enum Wave
{
    Sine,
    Triangle,
    Soft,
}
