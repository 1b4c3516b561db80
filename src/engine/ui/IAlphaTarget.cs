namespace Tessaro.Engine.Ui;

/// <summary>Something with an opacity from 0 to 1, so that an animation can fade it without knowing its kind.</summary>
public interface IAlphaTarget
{
    /// <summary>Opacity, 0 transparent to 1 opaque.</summary>
    float Alpha { get; set; }
}
