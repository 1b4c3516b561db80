/*
 * Builds the notice's node tree and hands its parts to the ToastFriend component, whose ShowToast
 * fills the texts and the avatar. Only the panel is passed as ContentDialog, so the slide moves
 * the panel while the stretched root stays put.
 */
using Tessaro.Engine.Drawing;
using Tessaro.Engine.Scene;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Social.Buddies;

public sealed partial class ToastFriend
{
    private const float Width = 560, Height = 104;

    [Template(DATA_RESOURCES.PREFAB.TOAST_FRIEND)]
    internal static Node Build()
    {
        var root = new Node("ToastFriend").Stretch();
        var panel = Kit.ToastPanel(Width, Height);
        panel.Add(SocialKit.Avatar(out var avatar, 72).Pin(Placement.Edge.Left, 16, 0));
        panel.Add(Kit.Label(out var title, null, Theme.BodySize, align: TextAlign.Left).Sized(300, 30).Pin(Placement.Edge.TopLeft, 104, 18));
        panel.Add(Kit.Label(out var content, null, Theme.SmallSize, Theme.Muted, align: TextAlign.Left).Sized(300, 26).Pin(Placement.Edge.BottomLeft, 104, 20));
        // Left edge at 560 - 16 - 120 = 424, clear of the texts, which end at 104 + 300 = 404.
        // ShowToast hides it for type 0.
        panel.Add(Kit.Button(out var action, out var actionLabel, "Join", Tone.Go, 120, 52).Pin(Placement.Edge.Right, 16, 0));
        root.Add(panel);
        return root.With(new ToastFriend
        {
            ContentDialog = panel,
            TextContent = content,
            TextTitle = title,
            ButtonAction = action,
            TextAction = actionLabel,
            Avatar = avatar,
        });
    }
}
