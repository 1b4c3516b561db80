namespace Tessaro.Engine.Ui;

/// <summary>Something drawn up to a fraction of itself (a bar, a timer ring), so that an animation can run it.</summary>
public interface IFillTarget
{
    /// <summary>The drawn fraction, 0 to 1.</summary>
    float FillAmount { get; set; }
}
