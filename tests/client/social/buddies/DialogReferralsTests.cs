/*
 * Checks the share links that DialogReferrals builds and the texts its dialog shows when the buddy
 * data is empty. The link builders are called as static methods, while the display test shows the
 * dialog inside a ShellWorld and reads its texts back.
 */
using Tessaro.Client.Tests.Support;
using Tessaro.Core.Model;
using Tessaro.Shell.App;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Toolkit;
using Tessaro.Social.Buddies;

namespace Tessaro.Client.Tests.Social.Buddies;

[Collection(SharedStateCollection.Name)]
public sealed class DialogReferralsTests : IDisposable
{
    private readonly ShellWorld _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// A plus sign is no space in these links, so spaces must become %20 and a real plus %2b. Case
    /// is ignored because hex digits may be written either way.
    /// </summary>
    [Theory]
    [InlineData("Join me & win", "sms:?body=Join%20me%20%26%20win")]
    [InlineData("1+1=2?", "sms:?body=1%2b1%3d2%3f")]
    [InlineData("café ♠", "sms:?body=caf%c3%a9%20%e2%99%a0")]
    [InlineData("", "sms:?body=")]
    public void The_text_link_percent_encodes_the_invitation_and_writes_spaces_as_20(string body, string link) =>
        Assert.Equal(link, DialogReferrals.SmsLink(body), ignoreCase: true);

    [Fact]
    public void The_mail_link_keeps_subject_and_body_apart()
    {
        var link = DialogReferrals.MailLink("A & B", "code=X&more");
        Assert.Equal("mailto:?subject=A%20%26%20B&body=code%3dX%26more", link, ignoreCase: true);
    }

    [Fact]
    public void Fixed_texts_show_and_an_empty_buddies_message_leaves_the_code_empty()
    {
        // Both values are static and must be null before OnShow fills the dialog from them.
        GameInfo.BuddyInfo.MyCode = null;
        GameInfo.BuddyInfo.ContentShare = null;
        var dialog = GameController.DialogManager.DialogReferrals;
        dialog.OnShow();
        _game.Run(0.5);
        Assert.Equal("", dialog.InviteCode.Value);
        Assert.Equal("", dialog.msgInvite);
        Assert.Equal(Kit.T("Get").ToUpperInvariant(), dialog.GetText.Value);
        Assert.Equal(Kit.T("LearnMore"), dialog.LearnMoreText.Value);
        Assert.Equal(Kit.T("WhenYouReferFriend"), dialog.DescText.Value);
        Assert.False(string.IsNullOrEmpty(dialog.MaxChipsCanGetText.Value));
    }
}
