/*
 * Builds the statistics dialog: a header with two player columns above a scrolling list. Column
 * makes both sides alike and hands back the parts that DialogStats.OnShow fills; the list starts
 * without rows, which OnShow rebuilds under Content.
 */
using Tessaro.Engine.Drawing;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui;
using Tessaro.Engine.Ui.Images;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Toolkit;
using Tessaro.Social.Buddies;
using Tessaro.Table.Cards;

namespace Tessaro.Social.Identity;

public sealed partial class DialogStats
{
    /// <summary>
    /// The number of card places per column; ShowHand walks these places, so cards of a longer hand
    /// are not shown.
    /// </summary>
    private const int HandSize = 5;
    private const float CardWidth = 38, CardHeight = 53, ColumnWidth = 340, HeaderHeight = 150, ListHeight = 270;

    [Template(DATA_RESOURCES.PREFAB.DIALOG_STATS)]
    internal static Node Build()
    {
        var mine = Column(out var myAvatar, out var myName, out var myCards, out var myHand);
        // Set once here, because OnShow writes only the other player's name.
        myName.Value = Kit.T("You");
        var other = Column(out var otherAvatar, out var otherName, out var otherCards, out var otherHand);
        other.Name = "OtherProfile";
        // Shares the right side with the other column, and OnShow activates just one of the two.
        // At 320 wide and 10 in from the edge, it is centred on the 340 wide column.
        var against = Kit.Label("StatsAgainst", Theme.BodySize, Theme.Muted).Sized(ColumnWidth - 20, HeaderHeight - 20);
        against.Require<Text>().Wrap = true;
        var header = new Node("Header").Sized(StatsItem.Width, HeaderHeight);
        header.Add(mine.Pin(Placement.Edge.Left, 0, 0), other.Pin(Placement.Edge.Right, 0, 0), against.Pin(Placement.Edge.Right, 10, 0));
        header.Add(Kit.Label("Versus", Theme.TitleSize, Theme.Amount, FontWeight.Bold).Sized(60, 44).At(0, 0));
        var list = SocialKit.ScrollList(StatsItem.Width + 16, ListHeight, out var content, 6);
        var root = Kit.Dialog(DialogSize.Large, "Statistics", out var panel, close: true,
            Kit.Column(12, header, list).At(0, 0));
        return root.With(new DialogStats
        {
            ContentDialog = panel,
            MyBestCards = myCards,
            OtherBestCards = otherCards,
            TextMyName = myName,
            TextOtherName = otherName,
            TextMyBestHand = myHand,
            TextOtherBestHand = otherHand,
            MyAvatar = myAvatar,
            OtherAvatar = otherAvatar,
            OtherProfile = other,
            TextAgainst = against,
            Content = content,
        });
    }

    private static Node Column(out Image avatar, out Text name, out Card[] cards, out Text hand)
    {
        var box = Kit.Well(ColumnWidth, HeaderHeight);
        box.Add(SocialKit.Avatar(out avatar, 64).Pin(Placement.Edge.TopLeft, 14, 14));
        box.Add(Kit.Label(out name, null, Theme.ButtonSize, Theme.Text, FontWeight.Bold, TextAlign.Left).Sized(240, 32)
            .Pin(Placement.Edge.TopLeft, 90, 18));
        box.Add(Kit.Label(out hand, null, Theme.SmallSize, Theme.Muted, align: TextAlign.Left).Sized(240, 24)
            .Pin(Placement.Edge.TopLeft, 90, 52));
        // A lambda cannot capture an out parameter, so the cards are gathered in a local array and
        // assigned to it at the end. The array is filled only as the spread runs through the
        // Select, which happens before Column returns.
        var shown = new Card[HandSize];
        var row = Kit.Row(6, [.. Enumerable.Range(0, HandSize).Select(i =>
        {
            var node = Card.Build(CardWidth, CardHeight);
            shown[i] = node.Require<Card>();
            return node;
        })]);
        // A fixed box, so that a hand of fewer cards keeps its place.
        var cardsBox = new Node("BestHand").Sized(HandSize * (CardWidth + 6), CardHeight).Pin(Placement.Edge.BottomLeft, 14, 12);
        cardsBox.Add(row.Pin(Placement.Edge.Left, 0, 0));
        box.Add(cardsBox);
        cards = shown;
        return box;
    }
}
