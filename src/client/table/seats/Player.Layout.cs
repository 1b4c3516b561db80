/*
 * Assembles a seat's whole node tree in code and wires its parts into two controllers:
 * CommonPlayer for the visuals round the avatar, and Player for the seat as a whole. Build makes
 * the parts first, then groups them into body, common and seat, attaching CommonPlayer before
 * Player because Player takes it from the common node. Positions are offsets from the parent's
 * centre with y upwards, and a sign of 1 or -1 mirrors them. The order in which children are added
 * matters, since later ones lie over earlier ones. EmptySeatButton and TurnRing build the pieces
 * that need several steps of their own.
 */
using System.Numerics;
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
using Tessaro.Table.Cards;
using Tessaro.Table.Chips;

namespace Tessaro.Table.Seats;

public sealed partial class Player
{
    /// <summary>The avatar's diameter at body scale 1.</summary>
    public const float AvatarSize = 84;

    /// <summary>
    /// Ten units wider than the avatar on each side, (104 - 84) / 2, so the turn ring also clears
    /// the 92-unit frame.
    /// </summary>
    private const float RingSize = 104;
    private const float BackWidth = 30, BackHeight = 40;
    private const float ShownWidth = 50, ShownHeight = 70;
    private const float OwnWidth = 86, OwnHeight = 120;
    private const float GiftSize = 34;

    /// <summary>A seat at <paramref name="index"/>: its cards on the side towards the table's middle (left when
    /// <paramref name="mirrored"/>), its bet marker at <paramref name="bet"/> and the dealer's spot at
    /// <paramref name="dealer"/>, both from the seat's centre; <paramref name="cardsRight"/> keeps the cards on the right anyway.</summary>
    public static Node Build(int index, bool mirrored, Vector2 bet, Vector2 dealer, bool own, bool cardsRight = false)
    {
        // The badge follows side while the gift and cards follow cardSide, so cardsRight moves
        // only the latter. Mirrored with cardsRight, side is -1 and cardSide 1: badge at x 32,
        // gift at -62, cards on the right.
        float side = mirrored ? -1 : 1;
        float cardSide = cardsRight ? 1 : side;

        var sit = EmptySeatButton(out var sitButton, "plus", "ButtonSit");
        var invite = EmptySeatButton(out var inviteButton, "person-add", "ButtonInvite");

        var behind = new Node("BehindOfAvatar").Sized(AvatarSize, AvatarSize).At(0, 0);
        var front = new Node("FrontOfAvatar").Sized(AvatarSize, AvatarSize).At(0, 0);

        // One image serves both the all-in pulse and the win ring, so CommonPlayer kills the
        // running tween before it starts another.
        var ring = Kit.Picture(out var roundEff, SpritePath.GAMEPLAY + "ring", RingSize - 8, RingSize - 8).At(0, 0);
        ring.Name = "RoundEff";
        roundEff.Color = Theme.Amount;

        var frame = Kit.Node(out Shape frameShape, "R_Avatar").Sized(AvatarSize + 8, AvatarSize + 8).At(0, 0);
        frameShape.Kind = ShapeKind.Ellipse;
        frameShape.Fill = Fill.Vertical(Theme.AvatarFrame.Top, Theme.AvatarFrame.Bottom);
        frameShape.BorderColor = Theme.AvatarFrameEdge;
        frameShape.BorderWidth = 2;
        frameShape.ShadowBlur = 10;
        frameShape.RaycastTarget = false;

        var avatar = Kit.Node(out Image avatarImage, "Avatar").Sized(AvatarSize, AvatarSize).At(0, 0);
        avatarImage.PreserveAspect = true;
        var avatarButton = avatar.AddComponent<Button>();
        avatarButton.TargetGraphic = avatarImage;

        var turn = TurnRing(out var turnTime);

        var stack = Kit.Node(out Shape stackShape, "Stack").Sized(118, 30).At(0, -AvatarSize / 2 - 10);
        stackShape.Kind = ShapeKind.Pill;
        stackShape.Fill = Fill.Solid(Theme.StackPlate);
        stackShape.BorderColor = Theme.Hairline;
        stackShape.BorderWidth = 1.5f;
        // The plate overlaps the avatar's lower edge, so it must let presses through to the
        // avatar's button.
        stackShape.RaycastTarget = false;
        stack.Add(Kit.Label(out var money, null, 17, Theme.Text, FontWeight.Bold).Inset(8, 0, 8, 0));

        var league = Kit.Picture(out var leagueImage, SpritePath.SEAT_LEAGUES + "1", 30, 34)
            .At(-side * (AvatarSize / 2 - 10), AvatarSize / 2 - 6);
        league.Name = "League";
        // As a child of the badge, the flash moves with it during a promotion. It stays off until
        // LeagueLevelUp shows it for two sweeps.
        var flash = Kit.Node(out Image flashImage, "LeagueFlashEff").Stretch();
        flashImage.Color = Theme.LeagueFlash;
        flashImage.RaycastTarget = false;
        var sweep = Kit.Picture(out var sweepImage, SpritePath.GAMEPLAY + "star", 10, 40).At(0, 0);
        sweep.Name = "LeagueFlash";
        sweepImage.PreserveAspect = false;
        sweep.Rotation = -20;
        flash.Add(sweep);
        flash.SetActive(false);
        league.Add(flash);

        // The gift spot stands on the side away from the cards.
        // A full target round a smaller disc, which sits clear of the avatar.
        var gift = Kit.Node(out Image giftHit, "Gift").Sized(Theme.MinTarget, Theme.MinTarget).At(-cardSide * (AvatarSize / 2 + 20), -4);
        // Invisible, but this larger image is what takes the press; the disc and the picture on it
        // let presses through.
        giftHit.Color = SKColors.Transparent;
        var giftDisc = Kit.Node(out Shape giftFace, "GiftFace").Sized(GiftSize, GiftSize).At(0, 0);
        giftFace.Kind = ShapeKind.Ellipse;
        giftFace.Fill = Fill.Solid(Theme.StackPlate);
        giftFace.BorderColor = Theme.GiftEdge;
        giftFace.BorderWidth = 1.5f;
        giftFace.RaycastTarget = false;
        var giftButton = gift.AddComponent<Button>();
        giftButton.TargetGraphic = giftFace;
        gift.Add(giftDisc);
        var giftPicture = Kit.Node(out Image giftImage, "GiftImage").Sized(32, 32).At(0, 0);
        giftImage.PreserveAspect = true;
        giftImage.RaycastTarget = false;
        var giftEmpty = Kit.Icon("gift", 20, Theme.Muted).At(0, 0);
        // Both share the centre, and SetGift shows one or the other.
        gift.Add(giftEmpty, giftPicture);

        var backs = new Image[2];
        var backNodes = new Node[2];
        for (int i = 0; i < 2; i++)
        {
            // The backs fan outwards: on the right they stand at x 46 and 59 and turn by -6 and
            // -16, on the left with the signs swapped.
            backNodes[i] = Kit.Picture(out backs[i], SpritePath.CARD_ALL + "/52", BackWidth, BackHeight)
                .At(cardSide * (AvatarSize / 2 + 4 + i * 13), 6 - i * 3);
            backNodes[i].Name = "CardUp" + i;
            backs[i].PreserveAspect = false;
            backNodes[i].Rotation = -cardSide * (6 + i * 10);
            backNodes[i].SetActive(false);
        }

        var shown = new Card[2];
        var shownNodes = new Node[2];
        for (int i = 0; i < 2; i++)
        {
            // The second card lies over the first's right half, so both corners show whichever side the cards are on.
            int slot = cardSide > 0 ? i : 1 - i;
            // On the right the cards stand at x 66 and 100, on the left at -100 and -66, so card 0
            // is the left one on both sides. The step of 34 against a width of 50 leaves 16 units
            // overlapping.
            shownNodes[i] = Card.Build(ShownWidth, ShownHeight).At(cardSide * (AvatarSize / 2 + 24 + slot * 34), 2);
            shownNodes[i].Name = "CardHand" + i;
            // Works out at 3 for card 0 and -3 for card 1 on either side.
            shownNodes[i].Rotation = -cardSide * (slot * 6 - 3);
            shown[i] = shownNodes[i].Require<Card>();
            shownNodes[i].SetActive(false);
        }

        var bubble = Chat.Build();
        bubble.Position = new Vector2(0, AvatarSize / 2 + 8);

        // ScaleBody resizes everything in here together; cards, bet marker and bubble stay outside
        // and keep their size. Particles behind the avatar come first, and the stack last so that
        // it stays readable.
        var body = new Node("Body").Sized(AvatarSize, AvatarSize).At(0, 0)
            .Add(behind, frame, avatar, ring, turn, league, gift, front, stack);

        var blur = Kit.Node(out Shape shade, "Blur").Sized(OwnWidth * 2 + 20, 40).At(OwnWidth + 40, -OwnHeight / 2 + 6);
        shade.Kind = ShapeKind.Ellipse;
        shade.Fill = Fill.Radial(Theme.HandShadow, Theme.Cleared);
        shade.RaycastTarget = false;
        blur.SetActive(false);

        var mine = new Card[2];
        var mineNodes = new Node[2];
        for (int i = 0; i < 2; i++)
        {
            // The own hand ignores cardSide and stands on the right, at x 102 and 164.
            mineNodes[i] = Card.Build(OwnWidth, OwnHeight).At(AvatarSize / 2 + 60 + i * 62, 4 - i * 8);
            mineNodes[i].Name = "MyHand" + i;
            mineNodes[i].Rotation = i == 0 ? 6 : -6;
            mine[i] = mineNodes[i].Require<Card>();
        }
        // On the own seat the cards stay active until Player.Start hides them.
        if (!own)
            foreach (var node in mineNodes)
                node.SetActive(false);

        var chipNode = Chip.BuildMarker().At(bet.X, bet.Y);
        var dealerSpot = new Node("DealerSpot").Sized(26, 26).At(dealer.X, dealer.Y);

        // The sit and invite buttons are siblings of the body because an empty seat hides the
        // body. The backs come before it, so the avatar covers their inner edge.
        var common = new Node("CommonPlayer").Sized(AvatarSize, AvatarSize).At(0, 0)
            .Add(sit, invite, backNodes[0], backNodes[1], body, shownNodes[0], shownNodes[1]);
        common.AddComponent(new CommonPlayer
        {
            CardHand = shown,
            ButtonInvite = inviteButton,
            ButtonSit = sitButton,
            Body = body,
            Money = money,
            Avatar = avatarImage,
            R_Avatar = frameShape,
            Gift = giftButton,
            GiftImage = giftImage,
            GiftEmpty = giftEmpty,
            BehindOfAvatar = behind,
            FrontOfAvatar = front,
            TurnTime = turnTime,
            RoundEff = roundEff,
            Chat = bubble.Require<Chat>(),
            ButtonAvatar = avatarButton,
            League = leagueImage,
            LeagueFlashEff = flashImage,
            LeagueFlash = sweepImage,
        });

        // The own cards lie over the own seat's rings and its win stars, as cards held over the table; the bubble over all.
        var seat = new Node("Player" + index).Sized(AvatarSize, AvatarSize)
            .Add(chipNode, dealerSpot, blur, common, mineNodes[0], mineNodes[1], bubble);
        // The index becomes Postion, which the sit button sends and ScaleBody compares with 0. The
        // finished seat must hang below a CasinoController, which Player.Awake requires among its
        // parents.
        return seat.With(new Player
        {
            CommonPlayer = common.Require<CommonPlayer>(),
            CardUp = backs,
            MyHand = mine,
            Blur = blur,
            Chip = chipNode.Require<Chip>(),
            DealerSpot = dealerSpot,
            Postion = index,
        });
    }

    /// <summary>
    /// Both buttons share the seat's centre and start hidden; SetInvite shows at most one, and
    /// neither in a sit-and-go.
    /// </summary>
    private static Node EmptySeatButton(out Button button, string icon, string name)
    {
        var node = Kit.Node(out Shape face, name).Sized(AvatarSize - 8, AvatarSize - 8).At(0, 0);
        face.Kind = ShapeKind.Ellipse;
        face.Fill = Fill.Solid(Theme.EmptySeatFace);
        face.BorderColor = Theme.EmptySeat;
        face.BorderWidth = 2;
        button = node.AddComponent<Button>();
        button.TargetGraphic = face;
        node.Add(Kit.Icon(icon, 34, Theme.EmptySeat).At(0, 0));
        node.SetActive(false);
        return node;
    }

    /// <summary>
    /// The star sits 49 units above the centre of StarParent, so turning that parent carries it
    /// round the ring.
    /// </summary>
    private static Node TurnRing(out TurnTime turnTime)
    {
        var ring = Kit.Picture(out var fill, SpritePath.GAMEPLAY + "ring", RingSize, RingSize).At(0, 0);
        ring.Name = "ImageFill";
        // A radial fill lets the ring be drawn as a partial arc.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Radial;
        fill.Color = Theme.TurnEarly;
        var starParent = new Node("StarParent").Sized(RingSize, RingSize).At(0, 0);
        var star = Kit.Picture(out var starImage, SpritePath.GAMEPLAY + "star", 22, 22).At(0, RingSize / 2 - 3);
        starImage.Color = SKColors.White;
        starParent.Add(star);
        ring.Add(starParent);
        var holder = new Node("TurnTime").Sized(RingSize, RingSize).At(0, 0);
        holder.Add(ring);
        turnTime = holder.AddComponent(new TurnTime { Star = starImage, ImageFill = fill });
        return holder;
    }
}
