/*
 * Assembles one node tree that serves both the own card and another player's, and returns its root
 * carrying a DialogProfile whose members point into that tree. Build places the parts by fixed
 * offsets from the card's edges, and Count and Mark make the repeated pills. Texts built with a
 * null key stay without content until OnShow fills them, and OnShow also picks which of the
 * overlapping states is active. Start wires the buttons and takes the ticker's resting place from
 * the position given here.
 */
using Tessaro.Engine.Drawing;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Toolkit;
using Tessaro.Social.Buddies;

namespace Tessaro.Social.Identity;

public sealed partial class DialogProfile
{
    private const float CardWidth = 656, CardHeight = 304, AvatarSize = 150, BadgeSize = 96, SmallBadge = 60;
    private const float InfoWidth = 276, TickerWidth = 420, TickerHeight = 48;
    // The like button and a mark beside it fill the info column and stop short of the leagues.
    private const float LikeWidth = 104, MarkWidth = InfoWidth - LikeWidth - 12;

    [Template(DATA_RESOURCES.PREFAB.DIALOG_PROFILE)]
    internal static Node Build()
    {
        var card = new Node("Card").Sized(CardWidth, CardHeight).At(0, 0);

        var avatar = SocialKit.Avatar(out var face, AvatarSize).Pin(Placement.Edge.TopLeft, 10, 0);
        // Same size and corner as the avatar and added after it, so the camera button lies over
        // the picture; as a separate node it can be hidden on another player's card while the
        // avatar stays.
        var me = new Node("GoMe").Sized(AvatarSize, AvatarSize).Pin(Placement.Edge.TopLeft, 10, 0);
        me.Add(Kit.RoundButton(out var changeAvatar, "camera", 44).Pin(Placement.Edge.BottomRight, -4, -4));
        card.Add(avatar, me);
        // The line is 170 wide from x 0 and the avatar covers 10 to 160, so both are centred on x
        // 85.
        card.Add(Kit.Label(out var tessaroId, null, Theme.SmallSize, Theme.Muted).Sized(AvatarSize + 20, 24)
            .Pin(Placement.Edge.TopLeft, 0, AvatarSize + 8));

        // The info column runs from 190 to 466, and the league well starts at 656 - 180 = 476,
        // which leaves a gap of 10; widening either one needs a wider card.
        const float infoX = AvatarSize + 40;
        card.Add(Kit.Label(out var name, null, 28, Theme.Text, FontWeight.Bold, TextAlign.Left).Sized(InfoWidth, 40)
            .Pin(Placement.Edge.TopLeft, infoX, 4));
        card.Add(Kit.Label(out var level, null, Theme.BodySize, Theme.Amount, align: TextAlign.Left).Sized(InfoWidth, 28)
            .Pin(Placement.Edge.TopLeft, infoX, 48));
        card.Add(Kit.Label(out var nextLevel, null, Theme.SmallSize, Theme.Muted, align: TextAlign.Left).Sized(InfoWidth, 24)
            .Pin(Placement.Edge.TopLeft, infoX, 78));
        card.Add(Kit.Row(12, Count(out var likes, "heart"), Count(out var buddies, "people")).Pin(Placement.Edge.TopLeft, infoX, 112));

        // All five are built, but OnShow leaves active either the like button or its mark, and at
        // most one of the three buddy states. The widest pair is 104 + 12 + 160 = 276, just
        // InfoWidth.
        var other = Kit.Row(12,
            Kit.Button(out var like, "Like", Tone.Stop, LikeWidth, 48),
            Mark(out var liked, "heart", "Liked", LikeWidth),
            Kit.Button(out var buddy, "AddBuddy", Tone.Go, 150, 48),
            Mark(out var waiting, "clock", "RequestSent", MarkWidth),
            Mark(out var isFriend, "check", "AlreadyBuddies", MarkWidth));
        other.Name = "GoOther";
        var otherBox = new Node("Other").Sized(InfoWidth, 52).Pin(Placement.Edge.TopLeft, infoX, 164);
        otherBox.Add(other.Pin(Placement.Edge.Left, 0, 0));
        card.Add(otherBox);

        var leagues = Kit.Well(180, 224).Pin(Placement.Edge.TopRight, 0, 0);
        leagues.Add(Kit.Picture(out var big, SpritePath.LEAGUES + "1", BadgeSize, BadgeSize).Pin(Placement.Edge.Top, 0, 14));
        leagues.Add(Kit.Label("CurrentLeague", Theme.SmallSize, Theme.Muted).Sized(170, 22).Pin(Placement.Edge.Top, 0, 112));
        // Badge and caption are children of the hit area, so the button that opens the league
        // history spans the whole 170 by 80 block.
        var highest = Kit.HitArea(out var highestButton, 170, 80).Pin(Placement.Edge.Bottom, 0, 6);
        highest.Add(Kit.Picture(out var small, SpritePath.LEAGUES + "1", SmallBadge, SmallBadge).Pin(Placement.Edge.Left, 8, 0));
        highest.Add(Kit.Label("BestLeague", Theme.SmallSize, Theme.Muted, align: TextAlign.Left).Sized(90, 40).Pin(Placement.Edge.Left, 74, 0));
        highest.RequireInChildren<Text>().Wrap = true;
        leagues.Add(highest);
        card.Add(leagues);

        var ticker = Kit.Well(TickerWidth, TickerHeight).Pin(Placement.Edge.BottomLeft, 0, 12);
        ticker.Name = "Ticker";
        // The mask clips the text to the well less 12 on each side: 420 - 24 = 396, which is also
        // the label's width. The ticker slides by that width, so a text leaves the window
        // completely before AdvanceTicker swaps it.
        var window = new Node("Window").Inset(12, 0, 12, 0);
        window.AddComponent<Mask>();
        window.Add(Kit.Label(out var stats, null, Theme.BodySize, Theme.Muted).Sized(TickerWidth - 24, TickerHeight).At(0, 0));
        ticker.Add(window);
        card.Add(ticker);
        card.Add(Kit.Button(out var statistics, "Statistics", Tone.Neutral, 210, 56).Pin(Placement.Edge.BottomRight, 0, 8));

        var root = Kit.Dialog(new System.Numerics.Vector2(CardWidth + 64, CardHeight + 116), "Profile", out var panel, close: true, card);
        // The backdrop is stretched over the root and closes the card when clicked. It is added
        // after the panel, so the panel must then be moved last, or the backdrop would lie over
        // the card and its buttons.
        root.Add(Kit.HitArea(out var background, 10, 10).Stretch());
        panel.SetAsLastSibling();
        return root.With(new DialogProfile
        {
            ContentDialog = panel,
            GoMe = me,
            GoOther = other,
            Avatar = face,
            LeaguesBig = big,
            LeaguesSmall = small,
            ButtonChangeAvatar = changeAvatar,
            ButtonHighestLeagues = highestButton,
            ButtonStatistics = statistics,
            TextName = name,
            TextLike = likes,
            TextBuddy = buddies,
            TextLevel = level,
            TextNextLevel = nextLevel,
            TextTessaroID = tessaroId,
            ButtonLike = like,
            ButtonBuddy = buddy,
            GoLike = liked,
            GoWaiting = waiting,
            GoIsFriend = isFriend,
            TextStatistics = stats,
            ButtonBackground = background,
        });
    }

    private static Node Count(out Text text, string icon)
    {
        var pill = Kit.Pill(132, 36);
        pill.Add(Kit.Row(8, Kit.Icon(icon, 20, Theme.Amount), Kit.Label(out text, null, Theme.SmallSize).Sized(92, 28)).At(0, 0));
        return pill;
    }

    // A mark takes the place of its button, so the row keeps its width when the player has liked and asked.
    private static Node Mark(out Node mark, string icon, string key, float width)
    {
        // The key serves as both node name and label text. The label gets the width less 44, which
        // covers the icon of 20 and the gap of 6 and leaves 18 spare.
        mark = Kit.Pill(width, 44);
        mark.Name = key;
        mark.Add(Kit.Row(6, Kit.Icon(icon, 20, Theme.Go.Top), Kit.Label(key, Theme.BodySize).Sized(width - 44, 30)).At(0, 0));
        return mark;
    }
}
