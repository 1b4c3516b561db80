using System.Globalization;
using SkiaSharp;
using Tessaro.Core.Model.Leagues;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui;
using Tessaro.Engine.Ui.Controls;
using Tessaro.Engine.Ui.Images;
using Tessaro.Engine.Ui.Shapes;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Social.Leagues;

/// <summary>What the league screens share: the tier badges, the progress to direct promotion, and the pieces they are built from.</summary>
public static class LeagueLook
{
    /// <summary>The highest tier; above it there is no badge.</summary>
    public const int HighestTier = 20;

    /// <summary>A full progress bar.</summary>
    public const int FullPercent = 100;

    /// <summary>The badge of a tier, or null above the highest tier or below the lowest, where no badge exists.</summary>
    /// <remarks>Asking for a badge that does not exist would be reported as a missing picture, so it is never asked for.</remarks>
    public static Engine.Assets.Sprite? Badge(int tier) =>
        tier is >= 1 and <= HighestTier ? Game.Resources.Sprite(SpritePath.LEAGUES + tier.ToString(CultureInfo.InvariantCulture)) : null;

    /// <summary>Puts the picture at <paramref name="sprite"/> in place of the sign beside a common toast's notice.</summary>
    /// <remarks>The league's toasts keep the common toast's look and slide, and differ only by what stands before the notice.</remarks>
    public static Image SwapSign(Text notice, string sprite, float width, float height)
    {
        var sign = notice.Node.Parent?.Find(ToastSign)?.GetComponent<Image>()
            ?? throw new InvalidOperationException("The toast's layout has no sign before its notice.");
        sign.Sprite = Game.Resources.Sprite(sprite);
        sign.Color = SKColors.White;
        sign.Node.Size = new(width, height);
        return sign;
    }

    // The common toast's sign is the line icon of this name.
    private const string ToastSign = "info";

    /// <summary>Shows a tier's badge in <paramref name="image"/>; a tier without a badge hides the image.</summary>
    public static void ShowBadge(Image image, int tier)
    {
        var badge = Badge(tier);
        image.Node.SetActive(badge is not null);
        if (badge is not null)
            image.Sprite = badge;
    }

    /// <summary>The progress to direct promotion: 100 when nothing is needed, else the share won, truncated, unclamped.</summary>
    public static long Percent(long won, long toAdvance) => toAdvance == 0 ? FullPercent : won * FullPercent / toAdvance;

    /// <summary>A number as it is shown plainly: digits only, without grouping.</summary>
    public static string Plain(long value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Fills a progress bar and its text with the progress to direct promotion.</summary>
    public static void ShowProgress(Slider slider, Text text, LeaguesInfo info)
    {
        var p = Percent(info.ChipWonThisWeek, info.ChipToAdv);
        slider.Value = Math.Clamp(p, 0, FullPercent);
        text.Value = info.ChipToAdv == 0 ? "100%" : Plain(p) + "%";
    }

    /// <summary>A progress bar from 0 to 100 that the player cannot drag.</summary>
    public static Node ProgressBar(out Slider slider, float width, float height = 16)
    {
        var track = Kit.Pill(width, height);
        track.Name = "Progress";
        var fill = Kit.Node(out Shape bar, "Fill").Stretch();
        bar.Kind = ShapeKind.Pill;
        bar.Fill = Fill.Horizontal(Theme.Gold.Top, Theme.Gold.Bottom);
        bar.RaycastTarget = false;
        track.Add(fill);
        slider = track.AddComponent<Slider>();
        slider.Fill = fill;
        slider.Min = 0;
        slider.Max = FullPercent;
        slider.Interactable = false;
        return track;
    }

    /// <summary>A small ticket picture with an amount beside it.</summary>
    public static Node TicketAmount(out Text amount, out Image ticket, float size = 22)
    {
        var row = Kit.Row(8, Kit.Picture(out ticket, SpritePath.TICKET, size * 1.7f, size), Kit.Label(out amount, null, size, Theme.Amount, Engine.Drawing.FontWeight.Bold).Sized(90, size * 1.4f));
        amount.Align = Engine.Drawing.TextAlign.Left;
        return row;
    }
}
