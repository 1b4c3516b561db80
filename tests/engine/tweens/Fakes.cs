using SkiaSharp;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Tweens;

namespace Tessaro.Engine.Tests.Tweens;

/// <summary>A stand-in for an image: a component with a colour.</summary>
public sealed class Tint : Component, IColored
{
    public SKColor Color { get; set; } = SKColors.White;
}

/// <summary>A stand-in for a group's opacity and a filled picture.</summary>
public sealed class Group : Component, IFadable, IFillable
{
    public float Alpha { get; set; } = 1;

    public float Fill { get; set; }
}
