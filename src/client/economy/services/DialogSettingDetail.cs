using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui;
using Tessaro.Engine.Ui.Controls;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Common;

namespace Tessaro.Economy.Services;

/// <summary>The help panel: the game's page, the players' group, the community chat and the policy.</summary>
public sealed partial class DialogSettingDetail : SlideDialog
{
    /// <summary>The panel's title.</summary>
    public required Text TextTitle { get; init; }

    /// <summary>The words above the links.</summary>
    public required Node DetailObjects { get; init; }

    /// <summary>Opens the game's page.</summary>
    public required Button BtnFBFanpage { get; init; }

    /// <summary>Opens the players' group.</summary>
    public required Button BtnFBGroup { get; init; }

    /// <summary>Opens the community chat.</summary>
    public required Button BtnDiscord { get; init; }

    /// <summary>Opens the policy.</summary>
    public required Button BtnPolicy { get; init; }

    /// <summary>The backdrop, which closes the panel.</summary>
    public required Button ButtonBackdrop { get; init; }

    /// <inheritdoc />
    protected override void Start()
    {
        ButtonBackdrop.Clicked.Add(OnHide);
        Wire(BtnFBFanpage, Res.FANPAGE, "link_help_BFanpage");
        Wire(BtnFBGroup, Res.FBGROUP, "link_help_FBGroup");
        Wire(BtnDiscord, Res.DISCORD, "link_help_Discord");
        Wire(BtnPolicy, Res.WEBSITE, "link_help_Policy");
    }

    private static void Wire(Button button, string link, string eventName) => button.Clicked.Add(() =>
    {
        Links.Open(link);
        GameController.AnalyticController.LogEvent(eventName);
    });
}
