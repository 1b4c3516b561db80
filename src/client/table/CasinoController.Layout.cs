using System.Numerics;
using SkiaSharp;
using Tessaro.Engine.Drawing;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;
using Tessaro.Engine.Ui.Shapes;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Toolkit;
using Tessaro.Table.Actions;
using Tessaro.Table.Bar;
using Tessaro.Table.Cards;
using Tessaro.Table.Chips;
using Tessaro.Table.Results;
using Tessaro.Table.Seats;

namespace Tessaro.Table;

public sealed partial class CasinoController
{
    /// <summary>The felt's centre, from the screen's centre.</summary>
    public static readonly Vector2 FeltCentre = new(0, 8);

    /// <summary>The board's centre, from the screen's centre.</summary>
    public static readonly Vector2 BoardCentre = new(0, 40);

    /// <summary>Where the dealer button rests between hands, from the dealer figure.</summary>
    public static readonly Vector2 DealerRest = new(-58, -44);

    /// <summary>Where the result panel shows, from the screen's centre: in the pot's place above the board, which the
    /// pot leaves for the winners, off the way of the chips to the own seat and of the own seat's bubble.</summary>
    public static readonly Vector2 ResultAt = new(0, 150);

    private const float BoardGap = 10;
    private const float DealTilt = 5;
    private const float DealBeat = 0.14f;

    // Each seat: where it sits, where its bet stands and where the dealer button rests when it deals, from the screen's
    // centre; clockwise from the own seat at the bottom, the dealer between seats 4 and 5. Seats on the right show their
    // cards and gift mirrored, towards the middle. Bets and dealer spots keep clear of the cards a seat shows at the
    // showdown, and the top seats' bets of the result panel above the board.
    private static readonly (Vector2 Seat, Vector2 Bet, Vector2 Dealer, bool Mirrored)[] SeatPlan =
    [
        (new(0, -185), new(-150, -112), new(-196, -112), false),
        (new(-290, -190), new(-262, -78), new(-296, -78), false),
        (new(-510, -60), new(-358, -40), new(-358, -6), false),
        (new(-490, 135), new(-344, 92), new(-344, 58), false),
        (new(-230, 242), new(-236, 150), new(-270, 150), false),
        (new(230, 242), new(190, 150), new(156, 150), true),
        (new(490, 135), new(322, 92), new(288, 92), true),
        (new(510, -60), new(336, -28), new(302, -28), true),
        (new(290, -185), new(214, -96), new(214, -62), true),
    ];

    private static Node Build()
    {
        var room = Kit.Room("Casino");

        var dealer = DealerFigureNode(out var figure).At(0, 272);
        var felt = Kit.Picture(out var feltImage, SpritePath.GAMEPLAY + "table").At(FeltCentre.X, FeltCentre.Y);
        felt.Name = "Table";
        var dealerCard = new Node("DealerCard").Sized(30, 40).At(0, 214);

        var slots = new Node("Slots").Sized(1, 1).At(BoardCentre.X, BoardCentre.Y);
        var board = new Node("Board").Sized(1, 1).At(BoardCentre.X, BoardCentre.Y);
        var cards = new Card[BoardSize];
        for (int i = 0; i < BoardSize; i++)
        {
            float x = (i - 2) * (Card.Width + BoardGap);
            slots.Add(Slot().At(x, 0));
            var card = Card.Build().At(x, 0);
            card.Name = "TableCard" + i;
            board.Add(card);
            cards[i] = card.Require<Card>();
        }

        var pot = Chip.BuildPot().At(-40, 128);
        pot.SetActive(false);

        var seatsNode = new Node("Seats").Stretch();
        var seats = new Player[SeatPlan.Length];
        for (int i = 0; i < SeatPlan.Length; i++)
        {
            var (at, bet, dealerSpot, mirrored) = SeatPlan[i];
            // The seat right of the own one keeps its cards clear of the own hand.
            var seat = Player.Build(i, mirrored, bet - at, dealerSpot - at, own: i == 0, cardsRight: i == SeatPlan.Length - 1)
                .At(at.X, at.Y);
            seatsNode.Add(seat);
            seats[i] = seat.Require<Player>();
        }

        var dealerIcon = DealerButton().At(DealerRest.X, 272 + DealerRest.Y);
        var result = Results.Result.Build().At(ResultAt.X, ResultAt.Y);
        var status = Kit.Label(out var statusText, null, 20, Theme.Text, FontWeight.Bold).Sized(560, 32).At(0, -118);
        var matchId = Kit.Label(out var matchText, null, 15, Theme.Muted, FontWeight.Medium, TextAlign.Left)
            .Sized(200, 22).Pin(Placement.Edge.TopLeft, 152, 46);
        var bar = CasinoUIButton.Build();
        var buttons = PokerButtons.Build().Pin(Placement.Edge.BottomRight, 20, 18);

        room.Add(dealer, felt, dealerCard, slots, board, pot, seatsNode, dealerIcon, result, status, matchId, bar,
            buttons);

        return room.With(new CasinoController
        {
            DealerIcon = dealerIcon,
            DealerCard = dealerCard,
            Players = seats,
            TableCards = cards,
            DealerFigure = figure,
            ChipPot = pot.Require<Chip>(),
            PokerButtons = buttons.Require<PokerButtons>(),
            CasinoUIButton = bar.Require<CasinoUIButton>(),
            Table = feltImage,
            Result = result.Require<Result>(),
            TextStatus = statusText,
            MatchID = matchText,
        });
    }

    // The dealer leans towards the table and back for every card dealt.
    private static Node DealerFigureNode(out SkeletalView figure)
    {
        var body = Kit.Picture("images/Dealer/dealer");
        body.Name = "Figure";
        body.Pivot = new Vector2(0.5f, 0);
        var node = new Node("DealerFigure").Sized(body.Size.X, body.Size.Y);
        node.Add(body);
        body.Place(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0), Vector2.Zero, body.Size);
        figure = node.AddComponent<SkeletalView>();
        figure.AddClip("deal", view =>
        {
            var bone = view.Bone("Figure");
            return Tween.Sequence()
                .Then(bone.RotateTo(-DealTilt, DealBeat))
                .Then(bone.RotateTo(0, DealBeat * 1.5f));
        });
        return node;
    }

    private static Node Slot()
    {
        var node = Kit.Node(out Shape slot, "Slot").Sized(Card.Width, Card.Height);
        slot.Radius = 8;
        slot.Fill = Fill.Solid(Theme.CardSlot);
        slot.BorderColor = Theme.CardSlotEdge;
        slot.BorderWidth = 1.5f;
        slot.RaycastTarget = false;
        return node;
    }

    private static Node DealerButton()
    {
        var node = Kit.Node(out Shape disc, "DealerIcon").Sized(28, 28);
        disc.Kind = ShapeKind.Ellipse;
        disc.Fill = Fill.Vertical(SKColors.White, Theme.DealerDiscBottom);
        disc.BorderColor = Theme.InkText;
        disc.BorderWidth = 1.5f;
        disc.ShadowBlur = 6;
        disc.ShadowOffset = new(0, -2);
        disc.RaycastTarget = false;
        node.Add(Kit.Label(out var letter, null, 15, Theme.InkText, FontWeight.Bold).Stretch());
        letter.Value = "D";
        return node;
    }
}
