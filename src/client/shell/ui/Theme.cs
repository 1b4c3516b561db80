using SkiaSharp;

namespace Tessaro.Shell.Ui;

/// <summary>The colours and sizes every screen takes its look from.</summary>
public static class Theme
{
    /// <summary>The room behind everything: a radial gradient from the centre out.</summary>
    public static readonly SKColor RoomInner = SKColor.Parse("#27357a");

    /// <summary>The room's outer colour.</summary>
    public static readonly SKColor RoomOuter = SKColor.Parse("#080b1f");

    /// <summary>A panel's top colour.</summary>
    public static readonly SKColor PanelTop = SKColor.Parse("#253070");

    /// <summary>A panel's bottom colour.</summary>
    public static readonly SKColor PanelBottom = SKColor.Parse("#161d4a");

    /// <summary>A well sunk into a panel (lists, fields), drawn at <see cref="WellAlpha"/>.</summary>
    public static readonly SKColor Well = SKColor.Parse("#080b1f");

    /// <summary>Opacity of a well.</summary>
    public const float WellAlpha = 0.6f;

    /// <summary>The go tone: confirm, play, raise.</summary>
    public static readonly (SKColor Top, SKColor Bottom) Go = (SKColor.Parse("#3ed488"), SKColor.Parse("#14925a"));

    /// <summary>The neutral tone: check, call, secondary choices.</summary>
    public static readonly (SKColor Top, SKColor Bottom) Neutral = (SKColor.Parse("#4aa3ff"), SKColor.Parse("#1f5fd0"));

    /// <summary>The stop tone: fold, leave, refuse.</summary>
    public static readonly (SKColor Top, SKColor Bottom) Stop = (SKColor.Parse("#f2635f"), SKColor.Parse("#b72a36"));

    /// <summary>Gold: the main call to action and rewards.</summary>
    public static readonly (SKColor Top, SKColor Bottom) Gold = (SKColor.Parse("#ffe08a"), SKColor.Parse("#e09a1f"));

    /// <summary>Special: VIP, events, leagues.</summary>
    public static readonly (SKColor Top, SKColor Bottom) Special = (SKColor.Parse("#a06bff"), SKColor.Parse("#5426b8"));

    /// <summary>Body text.</summary>
    public static readonly SKColor Text = SKColors.White;

    /// <summary>Secondary text.</summary>
    public static readonly SKColor Muted = SKColor.Parse("#a9b3e0");

    /// <summary>Chip amounts.</summary>
    public static readonly SKColor Amount = SKColor.Parse("#ffd66b");

    /// <summary>Dark text on gold buttons.</summary>
    public static readonly SKColor OnGold = SKColor.Parse("#3a2405");

    /// <summary>The hairline around panels and pills.</summary>
    public static readonly SKColor Hairline = new(255, 255, 255, 36);

    /// <summary>The thin gold edge of a dialog's panel.</summary>
    public static readonly SKColor GoldEdge = new(0xe0, 0xb4, 0x58, 153);

    /// <summary>The face of a button that can't be pressed: a flat slate, the same whatever its tone.</summary>
    public static readonly SKColor DisabledTop = SKColor.Parse("#454b70"), DisabledBottom = SKColor.Parse("#353a5a");

    /// <summary>The label of a button that can't be pressed.</summary>
    public static readonly SKColor DisabledText = SKColor.Parse("#8a91b4");

    /// <summary>The dim backdrop behind a dialog.</summary>
    public static readonly SKColor Backdrop = new(4, 6, 18, 170);

    /// <summary>The light dim behind a side panel, which leaves the screen beside it readable.</summary>
    public static readonly SKColor SideBackdrop = new(4, 6, 18, 96);

    /// <summary>Type sizes, in canvas units.</summary>
    public const float TitleSize = 30, ButtonSize = 22, BodySize = 18, SmallSize = 14;

    /// <summary>Corner radii, in canvas units.</summary>
    public const float PanelRadius = 24, ButtonRadius = 14;

    /// <summary>The spacing grid, in canvas units.</summary>
    public const float Grid = 8;

    /// <summary>The smallest side of anything that can be pressed.</summary>
    public const float MinTarget = 44;
}
