using System.Text;
using System.Web;
using Tessaro.Core.Model;
using Tessaro.Core.Protocol;
using Tessaro.Engine.Ui;
using Tessaro.Engine.Ui.Controls;
using Tessaro.Shell.App;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Common;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Social.Buddies;

/// <summary>The invite-code dialog: copy and share the own code, or enter a friend's.</summary>
public sealed partial class DialogReferrals : BaseDialog
{
    /// <summary>Closes the dialog.</summary>
    public required Button ButtonClose { get; init; }

    /// <summary>Copies the own code.</summary>
    public required Button ButtonCopy { get; init; }

    /// <summary>Shares by text message.</summary>
    public required Button ButtonText { get; init; }

    /// <summary>Shares by e-mail.</summary>
    public required Button ButtonEmail { get; init; }

    /// <summary>Shares through the system's share sheet.</summary>
    public required Button ButtonOther { get; init; }

    /// <summary>Shares the game's link on the social network.</summary>
    public required Button ButtonFB { get; init; }

    /// <summary>Sends the friend's code.</summary>
    public required Button ButtonSubmit { get; init; }

    /// <summary>The friend's code.</summary>
    public required InputField InputCode { get; init; }

    /// <summary>The own code.</summary>
    public required Text InviteCode { get; init; }

    /// <summary>The note under the input.</summary>
    public required Text NotiText { get; init; }

    /// <summary>The reward's call, "GET".</summary>
    public required Text GetText { get; init; }

    /// <summary>The most chips an invitation can bring.</summary>
    public required Text MaxChipsCanGetText { get; init; }

    /// <summary>What a referral gives.</summary>
    public required Text DescText { get; init; }

    /// <summary>The heading over the description.</summary>
    public required Text LearnMoreText { get; init; }

    /// <summary>The invitation text.</summary>
    public string msgInvite { get; private set; } = "";

    /// <summary>The e-mail subject.</summary>
    public string subjectInvite { get; private set; } = "";

    /// <summary>The last code sent; the same code is not sent twice in a row.</summary>
    public string oldCode { get; private set; } = "";

    /// <summary>True while the share sheet is open, so that a second press opens no second sheet.</summary>
    public bool isProcessing { get; private set; }

    /// <inheritdoc />
    protected override void Start()
    {
        GetText.Value = Kit.T("Get").ToUpperInvariant();
        DescText.Value = Kit.T("WhenYouReferFriend");
        LearnMoreText.Value = Kit.T("LearnMore");
        ButtonClose.Clicked.Add(OnHide);
        ButtonCopy.Clicked.Add(() =>
        {
            World.Input.Host?.SetClipboardText(GameInfo.BuddyInfo.MyCode ?? "");
            GameController.DialogManager.Toast.ShowToast(Kit.T("CopyInviteCodeSuccess"));
            Log("refer_copy_code");
        });
        ButtonText.Clicked.Add(() =>
        {
            Links.Open(SmsLink(msgInvite), msgInvite);
            Log("refer_share_text");
        });
        ButtonEmail.Clicked.Add(() =>
        {
            Links.Open(MailLink(subjectInvite, msgInvite), msgInvite);
            Log("refer_share_email");
        });
        ButtonOther.Clicked.Add(() =>
        {
            ShareSheet();
            Log("refer_share_other");
        });
        ButtonFB.Clicked.Add(() =>
        {
            GameController.FacebookHelper.ShareFB();
            Log("refer_share_other");
        });
        ButtonSubmit.Clicked.Add(() =>
        {
            Submit();
            Log("refer_submit_invite_code");
        });
        InputCode.Changed.Add(_ => LockSubmit());
        InputCode.EditEnded.Add(_ =>
        {
            LockSubmit();
            Log("refer_invite_code_edit");
        });
    }

    /// <summary>Shows the dialog with the own code and an empty input.</summary>
    public override void OnShow()
    {
        base.OnShow();
        InitContent();
        InputCode.Value = "";
        ButtonSubmit.Interactable = false;
        HideNotiSubmitCode();
    }

    /// <summary>Takes the code and the invitation from the last buddies message.</summary>
    public void InitContent()
    {
        InviteCode.Value = GameInfo.BuddyInfo.MyCode ?? "";
        subjectInvite = Kit.T("InviteSubject");
        msgInvite = GameInfo.BuddyInfo.ContentShare ?? "";
    }

    /// <summary>Shows the note under the input.</summary>
    public void ShowNotiSubmitCode(string text)
    {
        NotiText.Value = text;
        NotiText.Node.SetActive(true);
    }

    /// <summary>Hides the note.</summary>
    public void HideNotiSubmitCode() => NotiText.Node.SetActive(false);

    /// <summary>The text-message link of an invitation.</summary>
    public static string SmsLink(string body) => "sms:?body=" + Escape(body);

    /// <summary>The e-mail link of an invitation.</summary>
    public static string MailLink(string subject, string body) => "mailto:?subject=" + Escape(subject) + "&body=" + Escape(body);

    // Form escaping writes a space as "+", which some mail and message apps keep as a plus: it becomes %20. Every
    // reserved character is percent-encoded, so the text can never add a field to the link.
    private static string Escape(string text) => HttpUtility.UrlEncode(text, Encoding.UTF8).Replace("+", "%20", StringComparison.Ordinal);

    private void ShareSheet()
    {
        if (isProcessing)
            return;
        isProcessing = true;
        GameBoot.Platform.Share.ShareText(msgInvite, _ => isProcessing = false);
    }

    private void Submit()
    {
        string code = InputCode.Value;
        if (code.Length == 0)
        {
            ShowNotiSubmitCode(Kit.T("InviteCodeEmpty"));
            return;
        }
        SendData.SubmitInviteCode(code);
        HideNotiSubmitCode();
        oldCode = code;
        LockSubmit();
    }

    private void LockSubmit() => ButtonSubmit.Interactable = InputCode.Value.Length > 0 && InputCode.Value != oldCode;

    private static void Log(string name) => GameController.AnalyticController.LogEvent(name);
}
