namespace Tessaro.Engine.Tweens;

/// <summary>The shape of a tween's progress over its duration.</summary>
public enum Ease
{
    /// <summary>Constant speed.</summary>
    Linear,

    /// <summary>Starts fast and slows down; the default.</summary>
    OutQuad,

    /// <summary>Starts slow and speeds up.</summary>
    InQuad,

    /// <summary>Slow at both ends.</summary>
    InOutQuad,

    /// <summary>Overshoots the end slightly, then settles.</summary>
    OutBack,

    /// <summary>Backs off slightly before it goes.</summary>
    InBack,

    /// <summary>Bounces against the end like a dropped ball.</summary>
    OutBounce,

    /// <summary>Starts faster than out-quad and slows down.</summary>
    OutCubic,

    /// <summary>A gentle slow-down along a quarter sine.</summary>
    OutSine,
}
