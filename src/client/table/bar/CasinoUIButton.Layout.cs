using SkiaSharp;
using Tessaro.Engine.Drawing;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui;
using Tessaro.Engine.Ui.Controls;
using Tessaro.Engine.Ui.Images;
using Tessaro.Engine.Ui.Shapes;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Toolkit;
using Tessaro.Shell.Ui.Widgets;
using Tessaro.Table.Seats;

namespace Tessaro.Table.Bar;

public sealed partial class CasinoUIButton
{
    /// <summary>Opens the table menu.</summary>
    public required Button ButtonBack { get; init; }

    /// <summary>Opens the store.</summary>
    public required Button ButtonAddChip { get; init; }

    /// <summary>Opens the chat panel.</summary>
    public required Button ButtonChat { get; init; }

    /// <summary>Tips the dealer; shown while the player is seated.</summary>
    public required Button TipDealer { get; init; }

    /// <summary>Saves a screenshot to the gallery.</summary>
    public required Button ButtonCapture { get; init; }

    /// <summary>The league panel, or the pending promotion.</summary>
    public required Button ButtonLeagues { get; init; }

    /// <summary>The challenges, or the claim of the finished ones.</summary>
    public required Button ButtonChallenger { get; init; }

    /// <summary>The compact buddy list.</summary>
    public required Button ButtonBuddy { get; init; }

    /// <summary>The leagues button's plain icon.</summary>
    public required Image IconLeagues { get; init; }

    /// <summary>The badge of a new tier while a promotion is pending.</summary>
    public required Image ImageLeagues { get; init; }

    /// <summary>The rank number of the rank change.</summary>
    public required Text TextLeagues { get; init; }

    /// <summary>The arrow of the rank change: up for a better rank.</summary>
    public required Node ArrowLeagues { get; init; }

    /// <summary>The glow behind a pending promotion.</summary>
    public required Node RotateLeagues { get; init; }

    /// <summary>The challenges button's plain icon.</summary>
    public required Image IconChallenges { get; init; }

    /// <summary>The ticket shown while a challenge is finished.</summary>
    public required Image IconTicket { get; init; }

    /// <summary>The glow behind the ticket.</summary>
    public required Node RotateChallenges { get; init; }

    /// <summary>The challenge pop-up's progress bar, in percent.</summary>
    public required Slider SliderChallenge { get; init; }

    /// <summary>The challenge's progress as the server words it.</summary>
    public required Text TextChallengeValue { get; init; }

    /// <summary>The pop-up's line that names the challenge.</summary>
    public required Text TextChallengeName { get; init; }

    /// <summary>The colour of the tables the challenge counts at.</summary>
    public required Shape TypeBackground { get; init; }

    /// <summary>The icon of the challenge's kind.</summary>
    public required Image TypeIcon { get; init; }

    /// <summary>The pop-up's mask: its width opens and closes it.</summary>
    public required Node ImageMark { get; init; }

    /// <summary>A cover over the pop-up while it moves.</summary>
    public required Node ImageBlur { get; init; }

    /// <summary>The dealer's speech bubble.</summary>
    public required Chat Chat { get; init; }

    /// <summary>The clock.</summary>
    public required Text TextTimeNow { get; init; }

    /// <summary>The network latency.</summary>
    public required Text TextPing { get; init; }

    /// <summary>The own level.</summary>
    public required LevelBar LevelBar { get; init; }

    private const float Edge = 20, Top = 18, Step = 64, GlowSize = 70;

    /// <summary>The bar: menu and chips top left with the clock and latency, challenges, leagues and buddies top right,
    /// chat, screenshot and the level bottom left, the tip button beside the dealer and the dealer's bubble.</summary>
    public static Node Build()
    {
        var menu = Kit.RoundButton(out var back, "menu").Pin(Placement.Edge.TopLeft, Edge, Top);
        var chips = Kit.RoundButton(out var addChip, "plus").Pin(Placement.Edge.TopLeft, Edge + Step, Top);
        var time = Kit.Label(out var clock, null, 16, Theme.Text, FontWeight.Bold, TextAlign.Left).Sized(50, 22)
            .Pin(Placement.Edge.TopLeft, 152, 24);
        var ping = Kit.Label(out var latency, null, 16, Theme.Text, FontWeight.Bold, TextAlign.Left).Sized(80, 22)
            .Pin(Placement.Edge.TopLeft, 204, 24);

        var buddy = Kit.RoundButton(out var buddyButton, "person").Pin(Placement.Edge.TopRight, Edge, Top);
        // The lobby's icons: the trophy for the league, the flag for the challenges.
        var challenges = Kit.RoundButton(out var challengeButton, "flag").Pin(Placement.Edge.TopRight, Edge + 2 * Step, Top);
        var challengeIcon = challenges.RequireInChildren<Image>(includeInactive: true);
        var ticket = Kit.Icon("ticket", 30, Theme.Gold.Top).At(0, 0);
        var ticketImage = ticket.Require<Image>();
        ticket.SetActive(false);
        var challengeGlow = Glow();
        challenges.Add(challengeGlow, ticket);
        challengeGlow.SetAsFirstSibling();

        var leagues = Kit.RoundButton(out var leagueButton, "trophy").Pin(Placement.Edge.TopRight, Edge + Step, Top);
        var leagueIcon = leagues.RequireInChildren<Image>(includeInactive: true);
        var badge = Kit.Picture(out var badgeImage, SpritePath.LEAGUES + "1", 40, 40).At(0, 0);
        badgeImage.RaycastTarget = false;
        badge.SetActive(false);
        var rank = Kit.Label(out var rankText, null, 18, Theme.Text, FontWeight.Bold).Sized(44, 24).At(0, 0);
        rank.SetActive(false);
        // The rank rolls out of the button's face and in again, so that it never flies off past the screen's edge.
        var rankWindow = new Node("RankWindow").Sized(Kit.RoundButtonSize, Kit.RoundButtonSize).At(0, 0);
        rankWindow.AddComponent(new Mask { Shape = MaskShape.Ellipse });
        rankWindow.Add(rank);
        // The icon comes back up into the face the same way.
        leagueIcon.Node.SetParent(rankWindow);
        var arrow = Kit.Icon("chevron-down", 18, Theme.Gold.Top).At(0, -20);
        arrow.SetActive(false);
        var leagueGlow = Glow();
        leagues.Add(leagueGlow, badge, rankWindow, arrow);
        leagueGlow.SetAsFirstSibling();

        var chat = Kit.RoundButton(out var chatButton, "chat").Pin(Placement.Edge.BottomLeft, Edge, Top);
        var capture = Kit.RoundButton(out var captureButton, "camera").Pin(Placement.Edge.BottomLeft, Edge + Step, Top);
        var level = Kit.LevelBar(out var levelBar).Pin(Placement.Edge.BottomLeft, 152, Top + 9);

        var tip = Kit.Button(out var tipButton, "Tip", Tone.Gold, 88, Theme.MinTarget).At(100, 262);
        tip.SetActive(false);
        var bubble = Chat.Build(180, 50);
        bubble.Position = new System.Numerics.Vector2(-150, 262);
        var popup = ChallengePopup(out var progress);
        var bar = new Node("CasinoUIButton").Stretch()
            .Add(menu, chips, time, ping, buddy, challenges, leagues, chat, capture, level, tip, bubble, popup);
        return bar.With(new CasinoUIButton
        {
            ButtonBack = back,
            ButtonAddChip = addChip,
            ButtonChat = chatButton,
            TipDealer = tipButton,
            ButtonCapture = captureButton,
            ButtonLeagues = leagueButton,
            ButtonChallenger = challengeButton,
            ButtonBuddy = buddyButton,
            IconLeagues = leagueIcon,
            ImageLeagues = badgeImage,
            TextLeagues = rankText,
            ArrowLeagues = arrow,
            RotateLeagues = leagueGlow,
            IconChallenges = challengeIcon,
            IconTicket = ticketImage,
            RotateChallenges = challengeGlow,
            Chat = bubble.Require<Chat>(),
            TextTimeNow = clock,
            TextPing = latency,
            LevelBar = levelBar,
            SliderChallenge = progress.Slider,
            TextChallengeValue = progress.Value,
            TextChallengeName = progress.Name,
            TypeBackground = progress.Background,
            TypeIcon = progress.Icon,
            ImageMark = popup,
            ImageBlur = progress.Blur,
        });
    }

    private const float PopupWidth = 290, PopupHeight = 64;

    private sealed record ChallengeProgress(Slider Slider, Text Value, Text Name, Shape Background, Image Icon, Node Blur);

    // Under the challenges button, opening leftwards from the screen's edge: the challenge's kind on the colour of its
    // tables, what the challenge asks, and a bar with the server's count of the progress beside it.
    private static Node ChallengePopup(out ChallengeProgress parts)
    {
        var mask = new Node("ImageMark").Sized(PopupWidth, PopupHeight).Pin(Placement.Edge.TopRight, Edge, Top + 62);
        mask.AddComponent<Mask>();
        var panel = Kit.Panel(PopupWidth, PopupHeight, 16, goldEdge: true).Pin(Placement.Edge.Right, 0, 0);
        var badge = Kit.Node(out Shape typeBack, "TypeBackground").Sized(46, 46).Pin(Placement.Edge.Left, 9, 0);
        typeBack.Radius = 12;
        typeBack.RaycastTarget = false;
        badge.Add(Kit.Picture(out var icon, SpritePath.CHALLENGES + SpritePath.TypeChallengeName[0], 32, 32).At(0, 0));
        var name = Kit.Label(out var nameText, null, Theme.SmallSize, Theme.Text, FontWeight.Bold, TextAlign.Left)
            .Sized(210, 22).Pin(Placement.Edge.TopLeft, 66, 9);
        var value = Kit.Label(out var valueText, null, Theme.SmallSize, Theme.Muted, FontWeight.Bold, TextAlign.Right)
            .Sized(64, 20).Pin(Placement.Edge.BottomRight, 12, 8);
        var track = new Node("SliderChallenge").Sized(136, 10).Pin(Placement.Edge.BottomLeft, 66, 14);
        var well = Kit.Node(out Shape wellShape, "Track").Stretch();
        wellShape.Kind = ShapeKind.Pill;
        wellShape.Fill = Fill.Solid(Theme.Well);
        var fill = Kit.Node(out Shape fillShape, "Fill").Stretch();
        fillShape.Kind = ShapeKind.Pill;
        fillShape.Fill = Fill.Vertical(Theme.Go.Top, Theme.Go.Bottom);
        track.Add(well, fill);
        var slider = track.AddComponent<Slider>();
        slider.Max = 100;
        slider.Fill = fill;
        slider.Interactable = false;
        var blur = Kit.Node(out Shape blurShape, "ImageBlur").Stretch();
        blurShape.Radius = 16;
        blurShape.Fill = Fill.Solid(Theme.Well.WithAlpha(150));
        blurShape.RaycastTarget = false;
        blur.SetActive(false);
        panel.Add(badge, name, value, track, blur);
        mask.Add(panel);
        parts = new ChallengeProgress(slider, valueText, nameText, typeBack, icon, blur);
        return mask;
    }

    // A soft gold ring that turns behind a button that has something to collect.
    private static Node Glow()
    {
        var glow = Kit.Node(out Shape ring, "Rotate").Sized(GlowSize, GlowSize).At(0, 0);
        ring.Kind = ShapeKind.Ellipse;
        ring.Fill = Fill.Solid(SKColors.Transparent);
        ring.BorderColor = Theme.Gold.Top;
        ring.BorderWidth = 3;
        ring.RaycastTarget = false;
        glow.SetActive(false);
        return glow.Spinning(-360, 5);
    }
}
