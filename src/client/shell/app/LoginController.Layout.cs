/*
 * Builds the login stage's node tree: the free-chips pill above a column of three login buttons,
 * with a help button beside them. The helpers give back the inner text and buttons through out
 * parameters, and BuildScene passes these to the LoginController on the room, whose Start attaches
 * the clicks and fills in the amounts.
 */
using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui;
using Tessaro.Engine.Ui.Controls;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Toolkit;
using static Tessaro.Shell.Ui.Toolkit.Placement;

namespace Tessaro.Shell.App;

public sealed partial class LoginController
{
    private const float WayInWidth = 400, WayInHeight = 64;

    internal static Node BuildScene()
    {
        // The help button shares the column's centre height, so it stands beside the middle,
        // social login. Its x is 400 / 2 + 44 = 244, which leaves 20 between its 48-wide circle
        // and the column's edge at 200.
        var room = Kit.Room("Login").Add(
            Kit.Scenery("ImagesNew/Loading/backdrop"),
            Kit.Picture("ImagesNew/Loading/logo", 460, 180).At(0, 196),
            FreeChips(out var money).At(0, 64),
            Kit.Column(16,
                WayIn(out var guest, "PlayAsGuest", "person", Tone.Gold),
                WayIn(out var social, "LoginSocial", "social", Tone.Neutral),
                WayIn(out var account, "LoginAccount", "mail", Tone.Go)).At(0, -128),
            Kit.RoundButton(out var help, "help", 48).At(WayInWidth / 2 + 44, -128));
        return room.With(new LoginController
        {
            MoneyFirstLogin = money,
            ButtonPlayAsGuest = guest,
            FacebookHelp = help,
            ButtonLoginFB = social,
            ButtonLoginAccount = account,
        });
    }

    // A way in: a wide button with its icon at the left.
    private static Node WayIn(out Button button, string key, string icon, Tone tone)
    {
        var node = Kit.Button(out button, key, tone, WayInWidth, WayInHeight);
        node.Add(Kit.Icon(icon, 52, tone == Tone.Gold ? Theme.OnGold : Theme.Text).Pin(Edge.Left, 16));
        return node;
    }

    // Wide enough for both first-day amounts, the guest's and the social network's.
    private const float FreeChipsWidth = 560;

    /// <summary>
    /// The label has no text key because SetMoneyFirstLogin writes its value. Its inset of 52 is
    /// the icon's offset of 8 plus its size of 44, so the text clears the icon.
    /// </summary>
    private static Node FreeChips(out Text money) =>
        Kit.Pill(FreeChipsWidth, 44).Add(
            Kit.Icon("chip", 44, Theme.Amount).Pin(Edge.Left, 8),
            Kit.Label(out money, null, Theme.BodySize, Theme.Amount).Inset(52, 0, 24, 0));
}
