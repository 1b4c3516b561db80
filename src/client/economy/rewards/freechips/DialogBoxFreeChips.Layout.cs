/*
 * Builds the side panel at the right edge and its five rows, each made by Row as one wide button
 * with a badge, a title and a note. The buttons go to the DialogBoxFreeChips component, whose
 * Start gives them their actions. Of the notes only the video's is kept, because it changes with
 * the offer.
 */
using Tessaro.Core.Model;
using Tessaro.Engine.Drawing;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui;
using Tessaro.Engine.Ui.Controls;
using Tessaro.Engine.Ui.Shapes;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Economy.Rewards.FreeChips;

public sealed partial class DialogBoxFreeChips
{
    private const float PanelWidth = 460, RowWidth = 400, RowHeight = 84;
    /// <summary>
    /// The text starts 24 past the badge, which ends at 14 + 56 = 70. Its width is 400 - 94 - 44 =
    /// 262; the 44 holds the chevron's 22, its margin of 14 and a gap of 8.
    /// </summary>
    private const float NoteMinSize = 11, TextLeft = 94, TextWidth = RowWidth - TextLeft - 44;

    [Template(DATA_RESOURCES.PREFAB.DIALOG_BOX_FREECHIPS)]
    internal static Node Build()
    {
        var root = Kit.SidePanel("DialogBoxFreeChips", PanelWidth, Placement.Edge.Right, "BoxFreeChipsTitle",
            out var backdrop, out var panel, out var body);
        body.Add(Kit.Column(12,
            Row(out var share, "share", "ShareGame", out _, "ShareGameNote", Tone.Neutral),
            Row(out var like, "heart", "LikeFanpage", out _, "LikeFanpageNote", Tone.Stop),
            Row(out var invite, "person-add", "InviteFriends", out _, "InviteFriendsNote", Tone.Go),
            Row(out var video, "play", "VideoChips", out var videoDesc, null, Tone.Special),
            Row(out var discord, "chat", "JoinCommunity", out _, "JoinCommunityNote", Tone.Neutral)).Pin(Placement.Edge.Top, 0, 4));
        // The video row has no note key because its text carries an amount. This shows the amount
        // known at build time; ActiveWatchVideo writes the same text again when the server sends a
        // new one.
        videoDesc.Value = Kit.T("WatchVideoEarnChips", FormatUtil.formatMoney(GameInfo.EarnChipsVideoAds));
        var dialog = new DialogBoxFreeChips
        {
            ContentDialog = panel,
            DialogType = DIALOG_TYPE.RIGHT,
            BtnShareFacebook = share,
            BtnLikeFanpage = like,
            BtnInviteFriend = invite,
            BtnWatchVideoAds = video,
            BtnJoinDiscord = discord,
            TextDescVideoAds = videoDesc,
        };
        // The backdrop is not kept on the component, so its click is wired here rather than in
        // Start.
        backdrop.Clicked.Add(dialog.OnHide);
        return root.With(dialog);
    }

    /// <summary>
    /// Makes one row and returns the button's own node, so the whole row is clickable. The tone
    /// colours only the badge, as the button stays Quiet. A null noteKey leaves the note for the
    /// caller to write.
    /// </summary>
    private static Node Row(out Button button, string icon, string titleKey, out Text note, string? noteKey, Tone tone)
    {
        var row = Kit.Button(out button, out var label, null, Tone.Quiet, RowWidth, RowHeight);
        row.Name = "Row" + titleKey;
        // The button's built-in label is hidden, as the title and note added below take its place.
        label.Node.SetActive(false);
        var badge = Kit.Node(out Shape disc, "Badge").Sized(56, 56).Pin(Placement.Edge.Left, 14, 0);
        disc.Kind = ShapeKind.Ellipse;
        // A tone without its own case gets the neutral fill, so a new tone needs a case here to
        // show its colour.
        disc.Fill = tone switch
        {
            Tone.Stop => Fill.Vertical(Theme.Stop.Top, Theme.Stop.Bottom),
            Tone.Go => Fill.Vertical(Theme.Go.Top, Theme.Go.Bottom),
            Tone.Special => Fill.Vertical(Theme.Special.Top, Theme.Special.Bottom),
            _ => Fill.Vertical(Theme.Neutral.Top, Theme.Neutral.Bottom),
        };
        disc.RaycastTarget = false;
        badge.Add(Kit.Icon(icon, 28).At(0, 0));
        row.Add(badge);
        // The texts stop short of the chevron on the right.
        row.Add(Kit.Label(titleKey, 20, Theme.Text, FontWeight.Bold, TextAlign.Left).Sized(TextWidth, 28).Pin(Placement.Edge.Left, TextLeft, 14));
        row.Add(Kit.Label(out note, noteKey, Theme.SmallSize, Theme.Muted, FontWeight.Medium, TextAlign.Left).Sized(TextWidth, 22).Pin(Placement.Edge.Left, TextLeft, -14));
        // The longer notes, such as the one once today's videos are used up, shrink to fit rather than lose their end.
        note.MinFontSize = NoteMinSize;
        row.Add(Kit.Icon("chevron-right", 22, Theme.Muted).Pin(Placement.Edge.Right, 14, 0));
        return row;
    }
}
