using SkiaSharp;
using Tessaro.Engine.Drawing;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui;
using Tessaro.Engine.Ui.Controls;
using Tessaro.Engine.Ui.Images;
using Tessaro.Engine.Ui.Shapes;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Social.Leagues.Leaderboard;

public sealed partial class LeaderBoardItem
{
    /// <summary>The distance from one row's top to the next; every row of a leaderboard, band rows too, is this tall.</summary>
    public const float Pitch = 64;

    /// <summary>Width of a row of the lobby dialog's list.</summary>
    public const float Width = 500;

    /// <summary>Width of a row of the table's panel.</summary>
    public const float WidthL = 420;

    private const float Gap = 4, AvatarSize = 44, RankSize = 38;

    [Template(DATA_RESOURCES.PREFAB.LEADERBOARD_ITEM)]
    internal static Node Build() => Build(Width);

    [Template(DATA_RESOURCES.PREFAB.LEADERBOARD_ITEM_L)]
    internal static Node BuildL() => Build(WidthL);

    private static Node Build(float width)
    {
        var row = new Node("LeaderBoardItem").Sized(width, Pitch);
        // The face leaves a thin gap to the next row; it is hidden with the content outside the view.
        var content = Kit.Node(out Shape background, "Content").Inset(0, Gap / 2, 0, Gap / 2);
        background.Radius = Theme.ButtonRadius;
        background.Fill = Fill.Solid(Theme.LeaderboardRow);
        var button = content.AddComponent<Button>();
        button.TargetGraphic = background;
        row.Add(content);

        var rank = Kit.Node(out Shape rankBadge, "Rank").Sized(RankSize, RankSize).Pin(Placement.Edge.Left, 12, 0);
        rankBadge.Kind = ShapeKind.Ellipse;
        rankBadge.Fill = Fill.Solid(COLOR.TOP40);
        rankBadge.RaycastTarget = false;
        rank.Add(Kit.Label(out var rankText, null, Theme.SmallSize + 2, weight: FontWeight.Bold).Sized(RankSize, RankSize).At(0, 0));
        content.Add(rank);

        var avatar = Kit.Node(out Image avatarImage, "Avatar").Sized(AvatarSize, AvatarSize).Pin(Placement.Edge.Left, 60, 0);
        avatarImage.PreserveAspect = true;
        avatarImage.RaycastTarget = false;
        // Nothing shows until the row's avatar is asked for: an empty image would be a white square in a list scrolled fast.
        avatarImage.Color = SKColors.Transparent;
        var mask = avatar.AddComponent<Mask>();
        mask.Shape = MaskShape.Ellipse;
        content.Add(avatar);

        content.Add(Kit.Label(out var name, null, Theme.BodySize, align: TextAlign.Left).Inset(116, 0, 150, 0));
        content.Add(Kit.Label(out var money, null, Theme.BodySize, Theme.Amount, FontWeight.Bold, TextAlign.Right).Sized(140, Pitch - Gap).Pin(Placement.Edge.Right, 14, 0));

        return row.With(new LeaderBoardItem
        {
            Content = content,
            Button = button,
            Background = background,
            ImageRank = rankBadge,
            ImageAvatar = avatarImage,
            TextRank = rankText,
            TextName = name,
            TextMoney = money,
        });
    }
}
