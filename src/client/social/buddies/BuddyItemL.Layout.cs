/*
 * Builds the node tree of a compact buddy row and hands its controls to the BuddyItemL component.
 * Two button pairs share the right side: SetInfo fills the row for join and invite, while
 * SetRequest swaps in accept and decline.
 */
using Tessaro.Engine.Drawing;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Social.Buddies;

public sealed partial class BuddyItemL
{
    /// <summary>The row's size.</summary>
    public const float Width = 360, Height = 72;

    [Template(DATA_RESOURCES.PREFAB.BUDDY_ITEM_L)]
    internal static Node Build()
    {
        var row = Kit.Panel(Width, Height, Theme.ButtonRadius);
        row.Name = "BuddyItemL";
        row.Add(SocialKit.Avatar(out var avatar, 52).Pin(Placement.Edge.Left, 10, 0));
        row.Add(Kit.Label(out var name, null, Theme.BodySize, align: TextAlign.Left).Sized(170, 26).Pin(Placement.Edge.TopLeft, 72, 10));
        row.Add(Kit.Label(out var online, null, Theme.SmallSize, Theme.Muted, align: TextAlign.Left).Sized(170, 22).Pin(Placement.Edge.BottomLeft, 72, 10));
        // Invite spans 10 to 54 from the right edge, so 62 leaves a gap of 8; join's left side
        // lies at 360 - 106 = 254, clear of the labels, which end at 72 + 170 = 242.
        var join = Kit.RoundButton(out var joinButton, "play", 44).Pin(Placement.Edge.Right, 62, 0);
        var invite = Kit.RoundButton(out var inviteButton, "person-add", 44).Pin(Placement.Edge.Right, 10, 0);
        // Join and invite get separate groups because SetInfo enables invite for any online buddy,
        // but join only for one at a table.
        var joinGroup = join.AddComponent<CanvasGroup>();
        var inviteGroup = invite.AddComponent<CanvasGroup>();
        // A friend request's row answers it instead: accept or decline.
        var accept = Kit.RoundButton(out var acceptButton, "check", 44).Pin(Placement.Edge.Right, 62, 0);
        var decline = Kit.RoundButton(out var declineButton, "close", 44).Pin(Placement.Edge.Right, 10, 0);
        // Both start hidden because SetInfo never touches them; only SetRequest turns them on.
        accept.SetActive(false);
        decline.SetActive(false);
        row.Add(join, invite, accept, decline);
        return row.With(new BuddyItemL
        {
            ImageAvatar = avatar,
            TextName = name,
            TextOnline = online,
            ButtonJoin = joinButton,
            ButtonInvite = inviteButton,
            JoinGroup = joinGroup,
            InviteGroup = inviteGroup,
            ButtonAccept = acceptButton,
            ButtonDecline = declineButton,
        });
    }
}
