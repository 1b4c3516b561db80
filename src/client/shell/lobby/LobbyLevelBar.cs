using System.Numerics;
using Tessaro.Core.Model;
using Tessaro.Engine.Drawing;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;
using Tessaro.Shell.App;
using Tessaro.Shell.Ui;

namespace Tessaro.Shell.Lobby;

/// <summary>The lobby's level: the level number on a gold badge and the experience bar beside it.</summary>
public sealed class LobbyLevelBar : BaseController
{
    private const float BarSeconds = 0.2f;
    private const float BadgeSize = 28;

    /// <summary>The level number.</summary>
    public required Text Text { get; init; }

    /// <summary>The filled part of the bar, stretched from the left by the level's progress.</summary>
    public required Node Fill { get; init; }

    private Tween? _tween;

    /// <summary>Shows the level and the bar at once.</summary>
    public void UpdateLevelNoff(Profile profile)
    {
        Text.Value = Format(profile.Level);
        _tween?.Kill();
        SetFill(profile.LevelFill);
    }

    /// <summary>Shows the level and moves the bar to the new progress.</summary>
    public void UpdateLevel(Profile profile, Vector2 position)
    {
        Text.Value = Format(profile.Level);
        _tween?.Kill();
        _tween = Tween.Value(Fill.AnchorMax.X, Math.Clamp(profile.LevelFill, 0, 1), BarSeconds, SetFill).BindTo(Fill);
    }

    private void SetFill(float fill) => Fill.AnchorMax = new Vector2(Math.Clamp(fill, 0, 1), 1);

    private static string Format(int level) => level.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>A level bar: the badge, then a track <paramref name="barWidth"/> wide.</summary>
    public static Node Build(out LobbyLevelBar bar, float barWidth)
    {
        var node = new Node("LevelBar").Sized(BadgeSize + 8 + barWidth, BadgeSize);
        var badge = Kit.Node(out Shape shield, "Badge").Sized(BadgeSize, BadgeSize).Pin(Placement.Edge.Left);
        shield.Kind = ShapeKind.Ellipse;
        shield.Fill = Engine.Ui.Fill.Vertical(Theme.Gold.Top, Theme.Gold.Bottom);
        shield.BorderColor = Theme.Text.WithAlpha(180);
        shield.BorderWidth = 1.5f;
        shield.RaycastTarget = false;
        badge.Add(Kit.Label(out var level, null, Theme.SmallSize, Theme.OnGold, FontWeight.Bold).Sized(BadgeSize, BadgeSize).At(0, 0));

        var track = Kit.Well(barWidth, 10, 5).Pin(Placement.Edge.Left, BadgeSize + 8, 0);
        var fill = Kit.Node(out Shape gold, "Fill").Place(Vector2.Zero, new Vector2(0, 1), Vector2.Zero, Vector2.Zero, Vector2.Zero);
        gold.Kind = ShapeKind.Pill;
        gold.Fill = Engine.Ui.Fill.Vertical(Theme.Gold.Top, Theme.Gold.Bottom);
        gold.RaycastTarget = false;
        track.Add(fill);
        node.Add(badge, track);
        bar = node.AddComponent(new LobbyLevelBar { Text = level, Fill = fill });
        return node;
    }
}
