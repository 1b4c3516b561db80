using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;

namespace Tessaro.Social.Leagues;

/// <summary>The toast of a direct promotion: the new badge and "Promoted to League N".</summary>
public sealed class ToastAdvanceLeagues : Toast
{
    private const float BadgeWidth = 48, BadgeHeight = 52;

    /// <summary>The new tier's badge.</summary>
    public required Image ImageLeagues { get; init; }

    /// <summary>The line naming the new tier; the toast's notice.</summary>
    public Text TextLeagues => TextContent;

    /// <summary>Shows the toast of a promotion to <paramref name="leagues"/>.</summary>
    public void ShowToast(int leagues)
    {
        LeagueLook.ShowBadge(ImageLeagues, leagues);
        ShowToast(Kit.T("AdvanceToLeagues", leagues));
    }

    [Template(DATA_RESOURCES.PREFAB.TOAST_ADVANCELEAGUES)]
    internal static new Node Build()
    {
        var root = BuildLayout(out var text);
        root.Name = "ToastAdvanceLeagues";
        var badge = LeagueLook.SwapSign(text, SpritePath.LEAGUES + "1", BadgeWidth, BadgeHeight);
        return root.With(new ToastAdvanceLeagues { ContentDialog = root, TextContent = text, ImageLeagues = badge });
    }
}
