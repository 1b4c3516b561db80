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

    /// <summary>The darker dim behind the lucky wheel, which has the screen to itself.</summary>
    public static readonly SKColor DeepBackdrop = new(4, 6, 18, 215);

    /// <summary>Clear black: what a backdrop or a shadow fades to.</summary>
    public static readonly SKColor Cleared = new(0, 0, 0, 0);

    /// <summary>The greyed tint of what can't be had now: a folded seat, a greyed card, a later day's bonus.</summary>
    public static readonly SKColor Greyed = new(128, 128, 128);

    /// <summary>The darkest navy: the disc behind the lobby's avatar.</summary>
    public static readonly SKColor Ink = SKColor.Parse("#0b1030");

    /// <summary>Dark text and edges on the light faces of a chat bubble and the dealer button.</summary>
    public static readonly SKColor InkText = SKColor.Parse("#1b2140");

    /// <summary>The deep end of the gold of a pill's sheen.</summary>
    public static readonly SKColor GoldDeep = SKColor.Parse("#a8650f");

    /// <summary>The bright band of a shine that sweeps over a button.</summary>
    public static readonly SKColor Shine = new(255, 255, 255, 120);

    /// <summary>The select button's grey under a game's coming-soon cover.</summary>
    public static readonly SKColor ComingSoonGrey = new(106, 106, 106);

    /// <summary>The dim over a game tile that can't be played yet.</summary>
    public static readonly SKColor ComingSoonDim = new(0, 0, 0, 130);

    /// <summary>A store row's face: a dark slab a shade lighter than the well.</summary>
    public static readonly SKColor ProductRow = SKColor.Parse("#141b46");

    /// <summary>The veil over a daily reward's day that is done.</summary>
    public static readonly SKColor DayVeil = new(8, 11, 31, 150);

    /// <summary>The bonus of a lucky-wheel day already passed.</summary>
    public static readonly SKColor LuckyDayPassed = new(255, 235, 4);

    /// <summary>A lit bulb round the lucky wheel.</summary>
    public static readonly SKColor BulbOn = new(255, 226, 120);

    /// <summary>The glow of the wheel's bulbs and rays.</summary>
    public static readonly SKColor BulbGlow = new(255, 200, 80, 150);

    /// <summary>A grey, translucent tint for a league tier never reached.</summary>
    public static readonly SKColor LeagueNotReached = new(102, 102, 102, 153);

    /// <summary>The background of the player's own leaderboard row.</summary>
    public static readonly SKColor LeaderboardOwnRow = new(0, 102, 195);

    /// <summary>The background of every other leaderboard row.</summary>
    public static readonly SKColor LeaderboardRow = new(0, 52, 102);

    /// <summary>The tint of a challenge step not reached yet.</summary>
    public static readonly SKColor ChallengeStepAhead = new(84, 61, 103, 165);

    /// <summary>A seat's avatar frame.</summary>
    public static readonly (SKColor Top, SKColor Bottom) AvatarFrame = (SKColor.Parse("#3a4aa8"), SKColor.Parse("#141a4a"));

    /// <summary>The edge of a seat's avatar frame.</summary>
    public static readonly SKColor AvatarFrameEdge = new(255, 255, 255, 70);

    /// <summary>The plate under a seat's stack and its gift.</summary>
    public static readonly SKColor StackPlate = Ink.WithAlpha(225);

    /// <summary>The edge of a gift's disc on a seat.</summary>
    public static readonly SKColor GiftEdge = new(255, 255, 255, 60);

    /// <summary>The flash over a seat's league badge.</summary>
    public static readonly SKColor LeagueFlash = new(255, 255, 255, 150);

    /// <summary>The shadow under the own hand.</summary>
    public static readonly SKColor HandShadow = new(0, 0, 0, 110);

    /// <summary>An empty seat's face.</summary>
    public static readonly SKColor EmptySeatFace = new(8, 11, 31, 120);

    /// <summary>An empty seat's edge and sign.</summary>
    public static readonly SKColor EmptySeat = new(255, 255, 255, 110);

    /// <summary>The plate under a chip's amount.</summary>
    public static readonly SKColor ChipPlate = SKColor.Parse("#0a1a2c").WithAlpha(215);

    /// <summary>The halo round a card of the winning hand.</summary>
    public static readonly SKColor CardGlow = SKColor.Parse("#ffd66b");

    /// <summary>A place for a board card not dealt yet, and its edge.</summary>
    public static readonly SKColor CardSlot = new(0, 0, 0, 34), CardSlotEdge = new(255, 255, 255, 30);

    /// <summary>The foot of the dealer button's white disc.</summary>
    public static readonly SKColor DealerDiscBottom = SKColor.Parse("#d9deee");

    /// <summary>The foot of a chat bubble's white face.</summary>
    public static readonly SKColor BubbleBottom = SKColor.Parse("#e3e8f7");

    /// <summary>The foot of the raise slider's white handle.</summary>
    public static readonly SKColor HandleBottom = SKColor.Parse("#cfd6ef");

    /// <summary>The hand's result plate.</summary>
    public static readonly (SKColor Top, SKColor Bottom) ResultPlate =
        (SKColor.Parse("#1d2660").WithAlpha(240), SKColor.Parse("#0c1136").WithAlpha(240));

    /// <summary>The turn ring while a third or more of the time is left, in the middle third, and at the end.</summary>
    public static readonly SKColor TurnEarly = SKColor.Parse("#3ee07f"), TurnMiddle = SKColor.Parse("#ffd23f"),
        TurnLate = SKColor.Parse("#ff4b4b");

    /// <summary>The latency readout when the connection is good, fair and poor.</summary>
    public static readonly SKColor LatencyGood = new(51, 204, 51), LatencyFair = new(255, 235, 4), LatencyPoor = new(255, 0, 0);

    /// <summary>Type sizes, in canvas units.</summary>
    public const float TitleSize = 30, ButtonSize = 22, BodySize = 18, SmallSize = 14;

    /// <summary>Corner radii, in canvas units.</summary>
    public const float PanelRadius = 24, ButtonRadius = 14;

    /// <summary>The spacing grid, in canvas units.</summary>
    public const float Grid = 8;

    /// <summary>The smallest side of anything that can be pressed.</summary>
    public const float MinTarget = 44;
}
