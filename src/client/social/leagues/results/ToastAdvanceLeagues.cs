using Tessaro.Engine.Ui;
using Tessaro.Engine.Ui.Images;
using Tessaro.Shell.Ui.Common;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Social.Leagues.Results;

/// <summary>The toast of a direct promotion: the new badge and "Promoted to League N".</summary>
public sealed partial class ToastAdvanceLeagues : Toast
{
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
}
