/*
 * Builds the invite-code dialog from top to bottom: the reward line, the own code with its copy
 * button, the share buttons, and the field for a friend's code. Build only creates and places the
 * controls, then hands them to a new DialogReferrals. Start fills the fixed texts and attaches the
 * handlers, while each OnShow refreshes the code and clears the input.
 */
using Tessaro.Engine.Drawing;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Social.Buddies;

public sealed partial class DialogReferrals
{
    [Template(DATA_RESOURCES.PREFAB.DIALOG_REFERRALS)]
    internal static Node Build()
    {
        var codeWell = Kit.Well(300, 64);
        // The label starts without text; InitContent writes the player's code into it on every
        // showing.
        codeWell.Add(Kit.Label(out var code, null, 30, Theme.Amount, Engine.Drawing.FontWeight.Bold).Sized(280, 48).At(0, 0));
        // Labels built with a null key get their text from DialogReferrals: Start sets the reward
        // call, heading and description, and ShowNotiSubmitCode sets the note. The input's limit
        // of 16 caps the code that Submit can send.
        var root = Kit.Dialog(DialogSize.Medium, "InviteFriendsTitle", out var panel, close: true,
            Kit.Column(12,
                Kit.Row(12,
                    Kit.Label(out var get, null, Theme.TitleSize, Theme.Amount, Engine.Drawing.FontWeight.Bold).Sized(90, 44),
                    Kit.Label(out var maxChips, "MaxChipsCanGet", Theme.ButtonSize, weight: Engine.Drawing.FontWeight.Bold, align: TextAlign.Left).Sized(420, 44)),
                Kit.Label(out var learnMore, null, Theme.SmallSize, Theme.Text, Engine.Drawing.FontWeight.Bold).Sized(620, 22),
                Kit.Label(out var desc, null, Theme.BodySize, Theme.Muted).Sized(620, 28),
                Kit.Row(12, codeWell, Kit.Button(out var copy, "Copy", Tone.Neutral, 140, 56)),
                Kit.Row(12,
                    Kit.Button(out var sms, "ShareText", Tone.Quiet, 190, 52),
                    Kit.Button(out var mail, "ShareEmail", Tone.Quiet, 190, 52),
                    Kit.Button(out var other, "ShareOther", Tone.Quiet, 190, 52),
                    Kit.RoundButton(out var social, "social", 52)),
                Kit.Label("EnterFriendCode", Theme.BodySize),
                Kit.Row(12,
                    Kit.Field(out var input, "InviteCodeHint", limit: 16, width: 300),
                    Kit.Button(out var submit, "Submit", Tone.Go, 160, 56)),
                Kit.Label(out var note, null, Theme.SmallSize, Theme.Amount).Sized(560, 24)).At(0, 0));
        desc.Wrap = true;
        // ButtonClose is asserted non-null on the strength of close: true above; without that
        // argument the assertion would have nothing to rest on.
        var close = panel.Require<CommonDialog>().ButtonClose!;
        return root.With(new DialogReferrals
        {
            ContentDialog = panel,
            ButtonClose = close,
            ButtonCopy = copy,
            ButtonText = sms,
            ButtonEmail = mail,
            ButtonOther = other,
            ButtonFB = social,
            ButtonSubmit = submit,
            InputCode = input,
            InviteCode = code,
            NotiText = note,
            GetText = get,
            MaxChipsCanGetText = maxChips,
            DescText = desc,
            LearnMoreText = learnMore,
        });
    }
}
