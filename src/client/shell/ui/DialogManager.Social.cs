using Tessaro.Social.Buddies;
using Tessaro.Social.Challenges;

namespace Tessaro.Shell.Ui;

public sealed partial class DialogManager
{
    /// <summary>The buddies dialog, once made.</summary>
    public DialogBuddy? _dialogBuddy;

    /// <summary>The table's compact buddy list, once made.</summary>
    public DialogBuddyL? _dialogBuddyL;

    /// <summary>The challenges dialog, once made.</summary>
    public DialogChallenges? _dialogChallenges;

    /// <summary>The friend notice, once made.</summary>
    public ToastFriend? _toastFriend;

    /// <summary>The referrals dialog, once made.</summary>
    public DialogReferrals? _dialogReferrals;

    /// <summary>The buddies dialog.</summary>
    public DialogBuddy DialogBuddy => Get(ref _dialogBuddy, "DialogBuddy");

    /// <summary>The table's compact buddy list.</summary>
    public DialogBuddyL DialogBuddyL => Get(ref _dialogBuddyL, "DialogBuddyL");

    /// <summary>The challenges dialog.</summary>
    public DialogChallenges DialogChallenges => Get(ref _dialogChallenges, "DialogChallenges");

    /// <summary>The notice of a buddy online or inviting.</summary>
    public ToastFriend ToastFriend => Get(ref _toastFriend, "ToastFriend");

    /// <summary>The invite-code dialog.</summary>
    public DialogReferrals DialogReferrals => Get(ref _dialogReferrals, "DialogReferrals");
}
