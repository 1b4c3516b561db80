using System.Numerics;
using SkiaSharp;
using Tessaro.Economy.Rewards.Videos;
using Tessaro.Engine.Drawing;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;
using Tessaro.Engine.Ui.Controls;
using Tessaro.Engine.Ui.Images;
using Tessaro.Engine.Ui.Shapes;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Effects;
using Tessaro.Shell.Ui.Toolkit;
using Tessaro.Shell.Ui.Widgets;

namespace Tessaro.Shell.Lobby;

public sealed partial class LobbyController
{
    /// <summary>The lobby's whole interface, hidden while a table is open over it.</summary>
    public required Node Canvas { get; init; }

    /// <summary>The player's avatar.</summary>
    public required Image Avatar { get; init; }
    /// <summary>The player's name, shown as written.</summary>
    public required Text TextName { get; init; }
    /// <summary>The player's level and experience.</summary>
    public required LevelBar LevelBar { get; init; }
    /// <summary>The chips, in full.</summary>
    public required Text MyMoney { get; init; }
    /// <summary>The tickets.</summary>
    public required Text MyTicket { get; init; }
    /// <summary>"N players online".</summary>
    public required Text PlayerOnline { get; init; }
    /// <summary>The chips button; its child "Text" shows the chips.</summary>
    public required Button BtnAddChip { get; init; }
    /// <summary>The gold button; its child "Text" shows the gold.</summary>
    public required Button BtnAddGold { get; init; }
    /// <summary>The + on the chips.</summary>
    public required Button ButtonAddChips { get; init; }
    /// <summary>The avatar, which opens the profile.</summary>
    public required Button ButtonAvatar { get; init; }
    /// <summary>The VIP tier.</summary>
    public required Button ButtonVip { get; init; }
    /// <summary>The label of <see cref="ButtonVip"/>.</summary>
    public required Text TextVip { get; init; }
    /// <summary>The tickets button.</summary>
    public required Button ButtonTicket { get; init; }
    /// <summary>The settings.</summary>
    public required Button ButtonSetting { get; init; }
    /// <summary>Rate the game.</summary>
    public required Button ButtonRate { get; init; }
    /// <summary>More games; not shown, since nothing lies behind it.</summary>
    public required Button ButtonGames { get; init; }
    /// <summary>Sign in with the social network; guests only.</summary>
    public required Button ButtonFB { get; init; }
    /// <summary>Make or sign in to an account; guests only.</summary>
    public required Button ButtonAccount { get; init; }
    /// <summary>The league card.</summary>
    public required Button ButtonLeagues { get; init; }
    /// <summary>The challenges card.</summary>
    public required Button ButtonChallenger { get; init; }
    /// <summary>The buddies card.</summary>
    public required Button ButtonFriend { get; init; }
    /// <summary>The league rewards.</summary>
    public required Button ButtonReward { get; init; }
    /// <summary>The sale, shown while a sale runs.</summary>
    public required Button ButtonSale { get; init; }
    /// <summary>The free-chips card.</summary>
    public required Button ButtonFreeChip { get; init; }
    /// <summary>The chips a free video gives, on the free-chips card.</summary>
    public required Text TextFreeChips { get; init; }
    /// <summary>The gifts.</summary>
    public required Button ButtonGift { get; init; }
    /// <summary>The box of free chips.</summary>
    public required Button BoxFreeChips { get; init; }
    /// <summary>The instant video reward.</summary>
    public required Button WatchAdsInstant { get; init; }
    /// <summary>The lucky bonus.</summary>
    public required Button ButtonLuckyBonus { get; init; }
    /// <summary>The countdown and the series days on <see cref="ButtonLuckyBonus"/>.</summary>
    public required LuckyBonusButton LuckyBonusButton { get; init; }
    /// <summary>The wheel on the lucky-bonus button, turning without end.</summary>
    public required Image ImageWheel { get; init; }
    /// <summary>The current league's badge.</summary>
    public required Image CurrentLeague { get; init; }
    /// <summary>The week's remaining time.</summary>
    public required Text RemainTime { get; init; }
    /// <summary>The rank this week.</summary>
    public required Text MyRank { get; init; }
    /// <summary>The rank as a bar, top ranks to the right.</summary>
    public required Slider LBSlider { get; init; }
    /// <summary>The bar's marker, tinted by rank.</summary>
    public required Shape LocationColor { get; init; }
    /// <summary>The badge of waiting friend requests.</summary>
    public required Node FriendNoti { get; init; }
    /// <summary>The line under the buddies card's title: the requests waiting, or what the card is for.</summary>
    public required Text TextBuddyNote { get; init; }
    /// <summary>The challenges' progress.</summary>
    public required Text TextHottreakProcess { get; init; }
    /// <summary>The league card's icon animation.</summary>
    public required SkeletalView LeaguesAnimation { get; init; }
    /// <summary>The reward button's icon animation.</summary>
    public required SkeletalView RewardAnimation { get; init; }
    /// <summary>The challenges card's icon animation.</summary>
    public required SkeletalView ChallengerAnimation { get; init; }
    /// <summary>The parent of the tiles.</summary>
    public required Node ContentListModeGame { get; init; }
    /// <summary>Says that no game is open, in the tiles' place, while the server lists none.</summary>
    public required Node NoGames { get; init; }
    /// <summary>The way on from <see cref="NoGames"/>: the free chips.</summary>
    public required Button ButtonNoGames { get; init; }

    private const float BarHeight = 88, BottomHeight = 128, CardHeight = 88, PillHeight = 42;
    private const float TileSpacing = 24, RailX = 570, RailSpacing = 16;
    private const float PulseScale = 1.15f, PulseSeconds = 0.5f;
    private const int SpinDays = 7;
    private const float DaySize = 19, DaySpacing = 1;
    private const float ShineWidth = 44, ShineHeight = 150, ShineTilt = -20;
    private const float BadgeWidth = 74, BadgeHeight = 22;
    private static readonly SKColor BandColor = Theme.Well.WithAlpha(140);
    private const float CurrencyIcon = 34, TicketTilt = 14, CardIcon = 52;
    private const float NoGamesWidth = 560, NoGamesHeight = 320;
    private const float BarInset = 24, BottomGap = 16, MiddleShift = 61;

    internal static Node BuildScene()
    {
        var room = Kit.Room("Lobby");
        room.Add(Kit.Scenery("ImagesNew/Loading/backdrop"));

        // The top bar: who the player is, what they hold, and the corner buttons.
        var top = Band("TopBar").TopBand(BarHeight);
        var avatarButton = Kit.Node(out Shape ring, "ButtonAvatar").Sized(64, 64).Pin(Placement.Edge.TopLeft, 26, 12);
        ring.Kind = ShapeKind.Ellipse;
        ring.Fill = Fill.Solid(Theme.Ink);
        ring.BorderColor = Theme.Text.WithAlpha(90);
        ring.BorderWidth = 2;
        var avatar = avatarButton.AddComponent<Button>();
        avatar.TargetGraphic = ring;
        avatarButton.Add(Kit.Picture(out var face, Res.SpritePath.AVATARS + "1", 58, 58).At(0, 0));
        top.Add(
            avatarButton,
            Kit.Label(out var name, null, Theme.BodySize, Theme.Text, FontWeight.Bold, TextAlign.Left).Sized(230, 26).Pin(Placement.Edge.TopLeft, 104, 16),
            Kit.LevelBar(out var level, 150).Pin(Placement.Edge.TopLeft, 104, 44),
            // The balances keep to the middle and the corner buttons to the right edge, however wide the window.
            Balance(out var chips, out var chipsText, Res.SpritePath.CHIP, 220, out var addChips).Pin(Placement.Edge.Top, -150, 23),
            Balance(out var gold, out _, Res.SpritePath.COIN, 150, out _).Pin(Placement.Edge.Top, 51, 23),
            Balance(out var tickets, out var ticketText, Res.SpritePath.TICKET, 150, out _).Pin(Placement.Edge.Top, 217, 23),
            Kit.RoundButton(out var sale, "tag", 44).Pin(Placement.Edge.TopRight, 288, 22),
            Kit.Button(out var vip, out var vipText, null, Tone.Special, 86, PillHeight).Pin(Placement.Edge.TopRight, 184, 23),
            Kit.RoundButton(out var gift, "gift").Pin(Placement.Edge.TopRight, 94, 18),
            Kit.RoundButton(out var settings, "settings").Pin(Placement.Edge.TopRight, 26, 18));
        sale.Node.SetActive(false);

        var online = Kit.Label(out var players, null, 16, Theme.Muted).Sized(400, 24).Pin(Placement.Edge.Top, 0, 106);

        var tiles = Kit.Row(TileSpacing).At(0, 8);
        tiles.Name = "ContentListModeGame";
        var noGames = NoGamesCard(out var noGamesButton).At(0, 8);
        noGames.SetActive(false);

        // The rails beside the tiles: the quieter ways to more chips and to the account.
        var left = Kit.Column(RailSpacing,
            Kit.RoundButton(out var account, "user-circle"),
            Kit.RoundButton(out var social, "social"),
            Kit.RoundButton(out var rate, "star"),
            Kit.RoundButton(out var games, "cards")).At(-RailX, 8);
        // More games has nowhere to lead: it is not shown, so that every button shown answers.
        games.Node.SetActive(false);
        var right = Kit.Column(RailSpacing,
            Kit.RoundButton(out var reward, "trophy"),
            Kit.RoundButton(out var box, "chip"),
            InstantVideo(out var instant)).At(RailX, 8);

        // The bottom row: the league, the challenges, the buddies, free chips and the lucky bonus.
        var bottom = Band("BottomBar").BottomBand(BottomHeight);
        var league = Card(out var leagues, "League", 330, out var leagueIcon, out var rank, out var remain);
        var leagueHolder = leagueIcon.Parent!;
        leagueIcon.Destroy();
        leagueIcon = Kit.Picture(out var badge, Res.SpritePath.LEAGUES + "1", 56, 62).At(0, 0);
        leagueHolder.Add(leagueIcon);
        league.Add(RankBar(out var rankBar, out var marker).Pin(Placement.Edge.BottomLeft, 88, 8));
        var challenge = Card(out var challenger, "Challenges", 260, out var flag, out var challengeTitle, out var progress);
        var buddy = Card(out var friend, "Buddies", 200, out _, out var buddyTitle, out var buddyNote);
        var badgeDot = Kit.Node(out Shape dot, "FriendNoti").Sized(18, 18).Pin(Placement.Edge.TopRight, -1, -1);
        dot.Kind = ShapeKind.Ellipse;
        dot.Fill = Fill.Solid(Theme.Stop.Top);
        dot.RaycastTarget = false;
        buddy.Add(badgeDot);
        var free = Card(out var freeChip, "FreeChips", 170, out _, out var freeTitle, out var freeAmount);
        challengeTitle.Value = Kit.T("Challenges");
        buddyTitle.Value = Kit.T("Buddies");
        buddyNote.Value = Kit.T("BuddiesNote");
        freeTitle.Value = Kit.T("Free");

        var spin = Kit.Button(out var lucky, out var spinLabel, "FreeSpin", Tone.Stop, 208, 84);
        spinLabel.FontSize = 24;
        spinLabel.Node.Inset(56, 8, 12, 30);
        // The days of the series under the label, right of the wheel: each its mark with its number on it.
        var days = new Image[SpinDays];
        var dayNodes = new Node[SpinDays];
        for (int i = 0; i < SpinDays; i++)
        {
            dayNodes[i] = Kit.Picture(out days[i], Res.SpritePath.LUCKY_BONUS_DAY + "1", DaySize, DaySize);
            dayNodes[i].Name = "Day" + (i + 1);
            dayNodes[i].Add(Kit.Label(out _, null, Theme.SmallSize, Theme.Text, FontWeight.Bold).Stretch());
        }
        spin.Add(Kit.Row(DaySpacing, dayNodes).Pin(Placement.Edge.Bottom, 27, 7));
        var shine = Shine(spin.Require<Shape>());
        spin.Add(shine);
        var luckyButton = spin.AddComponent(new LuckyBonusButton { Text = spinLabel, ImageDays = days, FlashEffect = shine });
        // The wheel turns about its own centre, so it sits centred in a holder.
        var hub = Kit.Space(46, 46, "Wheel").Pin(Placement.Edge.Left, 16, 0);
        hub.Add(Kit.Picture(out var wheel, "ImagesNew/Loading/chip_spin", 46, 46).At(0, 0));
        spin.Add(hub);

        // The button pulses about its own centre, so it sits centred in a holder pinned to the edge.
        var spinHolder = Kit.Space(spin.Size.X, spin.Size.Y, "LuckyBonus").Pin(Placement.Edge.Right, BarInset, 4);
        spinHolder.Add(spin.At(0, 0));
        // As the top bar does, the bar keeps its ends at the window's edges however wide it is: the league card on the
        // left, the lucky bonus on the right, and the three cards between them where they stand at 16:9.
        bottom.Add(
            league.Pin(Placement.Edge.Left, BarInset, 4),
            Kit.Row(BottomGap, challenge, buddy, free).At(MiddleShift, 4),
            spinHolder);

        room.Add(top, online, tiles, noGames, left, right, bottom);
        top.SetAsLastSibling();

        return room.With(new LobbyController
        {
            Canvas = room,
            Avatar = face,
            TextName = name,
            LevelBar = level,
            MyMoney = chipsText,
            MyTicket = ticketText,
            PlayerOnline = players,
            BtnAddChip = chips,
            BtnAddGold = gold,
            ButtonAddChips = addChips!,
            ButtonAvatar = avatar,
            ButtonVip = vip,
            TextVip = vipText,
            ButtonTicket = tickets,
            ButtonSetting = settings,
            ButtonRate = rate,
            ButtonGames = games,
            ButtonFB = social,
            ButtonAccount = account,
            ButtonLeagues = leagues,
            ButtonChallenger = challenger,
            ButtonFriend = friend,
            ButtonReward = reward,
            ButtonSale = sale,
            ButtonFreeChip = freeChip,
            TextFreeChips = freeAmount,
            ButtonGift = gift,
            BoxFreeChips = box,
            WatchAdsInstant = instant,
            ButtonLuckyBonus = lucky,
            LuckyBonusButton = luckyButton,
            ImageWheel = wheel,
            CurrentLeague = badge,
            RemainTime = remain,
            MyRank = rank,
            LBSlider = rankBar,
            LocationColor = marker,
            FriendNoti = badgeDot,
            TextBuddyNote = buddyNote,
            TextHottreakProcess = progress,
            LeaguesAnimation = Pulse(leagueIcon),
            RewardAnimation = Pulse(reward.Node.Children[0]),
            ChallengerAnimation = Pulse(flag),
            ContentListModeGame = tiles,
            NoGames = noGames,
            ButtonNoGames = noGamesButton,
        });
    }

    // The tiles' place while no game is open: what happened, and the free chips to collect meanwhile.
    private static Node NoGamesCard(out Button button)
    {
        var card = Kit.Panel(NoGamesWidth, NoGamesHeight);
        card.Name = "NoGames";
        var note = Kit.Label(out var noteText, "NoGamesNote", Theme.BodySize, Theme.Muted).Sized(NoGamesWidth - 80, 52);
        noteText.Wrap = true;
        card.Add(Kit.Column(12,
            Kit.Icon("cards", 72, Theme.Amount),
            Kit.Label("NoGames", Theme.ButtonSize + 2, Theme.Text, FontWeight.Bold).Sized(NoGamesWidth - 48, 34),
            note,
            Kit.Button(out button, "GetFreeChips", Tone.Gold, 240, 52)).At(0, 0));
        return card;
    }

    private static Node Band(string name)
    {
        var band = Kit.Node(out Image shade, name);
        shade.Color = BandColor;
        shade.RaycastTarget = false;
        return band;
    }

    // A balance in a pill: the currency's own solid picture, the amount in the child "Text", and a + on the right.
    private static Node Balance(out Button button, out Text amount, string picture, float width, out Button? add)
    {
        var pill = Kit.Node(out Shape face, "Balance" + System.IO.Path.GetFileName(picture)).Sized(width, PillHeight);
        face.Kind = ShapeKind.Pill;
        face.Fill = Fill.Solid(Theme.Well.WithAlpha(184));
        face.BorderColor = Theme.Hairline;
        face.BorderWidth = 1.5f;
        button = pill.AddComponent<Button>();
        button.TargetGraphic = face;
        // The ticket lies tilted, as in the hand; the chip and the coin are round.
        bool ticket = picture == Res.SpritePath.TICKET;
        var icon = Kit.Picture(picture, ticket ? 44 : CurrencyIcon, ticket ? 30 : CurrencyIcon).Pin(Placement.Edge.Left, ticket ? 2 : 6, 0);
        if (ticket)
            icon.Rotation = TicketTilt;
        pill.Add(icon);
        var text = Kit.Label(out amount, null, 20, Theme.Text, FontWeight.Bold, TextAlign.Left).Sized(width - 92, 28).Pin(Placement.Edge.Left, 52, 0);
        text.Name = "Text";
        var plus = Kit.Node(out Shape disc, "Plus").Sized(30, 30).Pin(Placement.Edge.Right, 6, 0);
        disc.Kind = ShapeKind.Ellipse;
        disc.Fill = Fill.Vertical(Theme.Go.Top, Theme.Go.Bottom);
        plus.Add(Kit.Icon("plus", 22).At(0, 0));
        // Only the chips have a + of their own; on the others the + is part of the pill.
        add = picture == Res.SpritePath.CHIP ? plus.AddComponent<Button>() : null;
        if (add is not null)
            add.TargetGraphic = disc;
        else
            disc.RaycastTarget = false;
        pill.Add(text, plus);
        return pill;
    }

    // A card of the bottom row: an icon, a bold title and a muted line under it.
    private static Node Card(out Button button, string name, float width, out Node icon, out Text title, out Text note)
    {
        var card = Kit.Panel(width, CardHeight, 18);
        card.Name = "Card" + name;
        button = card.AddComponent<Button>();
        button.TargetGraphic = card.GetComponent<Shape>();
        // The icon pulses about its own centre, so it sits centred in a holder.
        var holder = Kit.Space(CardIcon, CardIcon, "Icon").Pin(Placement.Edge.Left, 20, 0);
        // A line icon's glyph fills the middle of its box, so the box is larger than the glyph the card shows.
        icon = Kit.Icon(CardIcons[name], CardIcon * 1.6f, Theme.Amount).At(0, 0);
        holder.Add(icon);
        card.Add(holder,
            Kit.Label(out title, null, 20, Theme.Text, FontWeight.Bold, TextAlign.Left).Sized(width - 104, 28).Pin(Placement.Edge.TopLeft, 88, 12),
            Kit.Label(out note, null, 16, Theme.Muted, align: TextAlign.Left).Sized(width - 104, 22).Pin(Placement.Edge.TopLeft, 88, 42));
        return card;
    }

    private static readonly Dictionary<string, string> CardIcons = new()
    {
        ["League"] = "trophy",
        ["Challenges"] = "flag",
        ["Buddies"] = "person",
        ["FreeChips"] = "play",
    };

    // The week's rank as a thin bar whose marker is tinted by the rank.
    private static Node RankBar(out Slider slider, out Shape marker)
    {
        const float width = 200, height = 10;
        var node = Kit.Node(out Image area, "LBSlider").Sized(width, height);
        area.Color = SKColors.Transparent;
        area.RaycastTarget = false;
        slider = node.AddComponent<Slider>();
        slider.Interactable = false;
        slider.Min = 0;
        slider.Max = RankSliderTop;
        node.Add(Kit.Well(width, 4, 2).At(0, 0));
        var handle = Kit.Node(out marker, "LocationColor").Sized(height, 0);
        marker.Kind = ShapeKind.Ellipse;
        marker.Fill = Fill.Solid(SKColors.White);
        marker.BorderColor = Theme.Text;
        marker.BorderWidth = 2;
        marker.RaycastTarget = false;
        node.Add(handle);
        slider.Handle = handle;
        return node;
    }

    // Idle holds the icon still; attention pulses it gently.
    // The instant-video button with its badge below: the chips a video pays, or a dimmed face with the cooldown's
    // countdown or the note that today's videos are used up.
    private static Node InstantVideo(out Button button)
    {
        var node = Kit.RoundButton(out button, "clock");
        var enabled = Badge(out var chips, Theme.Amount);
        enabled.Name = "EnableObject";
        var disabled = new Node("DisableObject").Stretch();
        var dim = Kit.Node(out Shape shade, "Dim").Stretch();
        shade.Kind = ShapeKind.Ellipse;
        shade.Fill = Fill.Solid(Theme.ComingSoonDim);
        shade.RaycastTarget = false;
        // One badge holds both notes; only one of them shows at a time.
        var note = Badge(out var countdown, Theme.Text);
        note.Add(Kit.Label(out var nextDay, "ComeBackTomorrow", Theme.SmallSize - 1, Theme.Muted, FontWeight.Bold).Inset(4, 0, 4, 0));
        nextDay.RaycastTarget = false;
        disabled.Add(dim, note);
        disabled.SetActive(false);
        node.Add(enabled, disabled);
        node.AddComponent(new WatchAdsInstant
        {
            DisableObject = disabled,
            EnableObject = enabled,
            CooldownText = countdown,
            CombackNextDayText = nextDay,
            ChipsText = chips,
        });
        return node;
    }

    // A small dark pill that hangs from the bottom of a round button.
    private static Node Badge(out Text text, SKColor color)
    {
        var pill = Kit.Pill(BadgeWidth, BadgeHeight).Pin(Placement.Edge.Bottom, 0, -BadgeHeight / 2);
        var face = pill.Require<Shape>();
        face.Fill = Fill.Solid(Theme.PanelBottom);
        face.BorderColor = Theme.Hairline;
        face.BorderWidth = 1;
        face.RaycastTarget = false;
        pill.Add(Kit.Label(out text, null, Theme.SmallSize - 1, color, FontWeight.Bold).Inset(4, 0, 4, 0));
        text.RaycastTarget = false;
        return pill;
    }

    // A soft light bar that sweeps across the button's face, clipped to its rounded outline.
    private static Node Shine(Shape face)
    {
        var flash = Kit.Node(out Image area, "FlashEffect").Stretch();
        area.Color = SKColors.Transparent;
        area.RaycastTarget = false;
        flash.AddComponent(new Mask { Shape = MaskShape.RoundedRectangle, Radius = face.Radius });
        var bar = new Node("Flash").Sized(ShineWidth, ShineHeight).At(0, 0);
        bar.Rotation = ShineTilt;
        var bright = Theme.Shine;
        var left = Kit.Node(out Shape rise, "Rise").Sized(ShineWidth / 2, ShineHeight).Pin(Placement.Edge.Left);
        rise.Fill = Fill.Horizontal(bright.WithAlpha(0), bright);
        var right = Kit.Node(out Shape fall, "Fall").Sized(ShineWidth / 2, ShineHeight).Pin(Placement.Edge.Right);
        fall.Fill = Fill.Horizontal(bright, bright.WithAlpha(0));
        rise.RaycastTarget = fall.RaycastTarget = false;
        bar.Add(left, right);
        flash.Add(bar);
        var sweep = bar.AddComponent(new Image { Color = SKColors.Transparent, RaycastTarget = false });
        flash.AddComponent(new FlashEfffect { Image = area, Flash = sweep });
        return flash;
    }

    private static SkeletalView Pulse(Node icon)
    {
        var view = icon.AddComponent<SkeletalView>();
        view.AddClip(Idle, v => v.Node.ScaleTo(1, PulseSeconds));
        view.AddClip(Attention, v => v.Node.ScaleTo(PulseScale, PulseSeconds).SetLoops(2, LoopType.Yoyo));
        return view;
    }
}
