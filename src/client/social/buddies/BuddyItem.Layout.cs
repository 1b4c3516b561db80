/*
 * Builds the node tree of a buddies dialog row and hands its controls to the BuddyItem component,
 * whose SetInfo later fills the texts and picks the buttons to show.
 */
using Tessaro.Engine.Drawing;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Social.Buddies;

public sealed partial class BuddyItem
{
    /// <summary>The row's size.</summary>
    public const float Width = 380, Height = 76;

    [Template(DATA_RESOURCES.PREFAB.BUDDY_ITEM)]
    internal static Node Build()
    {
        var row = Kit.Panel(Width, Height, Theme.ButtonRadius);
        row.Name = "BuddyItem";
        // Goes in before the buttons, so that they come later in child order and the row-wide
        // press area does not cover them.
        row.Add(Kit.HitArea(out var button, Width, Height).Stretch());
        row.Add(SocialKit.Avatar(out var avatar, 56).Pin(Placement.Edge.Left, 12, 0));
        row.Add(Kit.Label(out var name, null, Theme.BodySize, align: TextAlign.Left).Sized(190, 26).Pin(Placement.Edge.TopLeft, 80, 12));
        row.Add(Kit.Label(out var online, null, Theme.SmallSize, Theme.Muted, align: TextAlign.Left).Sized(190, 22).Pin(Placement.Edge.BottomLeft, 80, 12));
        var join = Kit.Button(out var joinButton, "Join", Tone.Go, 96, 44).Pin(Placement.Edge.Right, 12, 0);
        var group = join.AddComponent<CanvasGroup>();
        row.Add(join);
        // Accept and decline overlap join's place, as SetInfo shows either them or join. Decline
        // spans 8 to 52 from the right edge, so 60 leaves a gap of 8.
        row.Add(Kit.Button(out var ok, "Accept", Tone.Go, 44 * 2, 44).Pin(Placement.Edge.Right, 60, 0));
        row.Add(Kit.RoundButton(out var x, "close", 44).Pin(Placement.Edge.Right, 8, 0));
        return row.With(new BuddyItem
        {
            ImageAvatar = avatar,
            Button = button,
            TextName = name,
            ButtonJoin = joinButton,
            ButtonOK = ok,
            ButtonX = x,
            TextOnline = online,
            JoinGroup = group,
        });
    }
}
