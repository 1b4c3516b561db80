using Tessaro.Shell.Res;
using Tessaro.Social.Buddies;
using Tessaro.Social.Challenges;
using Tessaro.Social.Identity;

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
    public DialogBuddy DialogBuddy => Get(ref _dialogBuddy, DATA_RESOURCES.PREFAB.DIALOG_BUDDY);

    /// <summary>The table's compact buddy list.</summary>
    public DialogBuddyL DialogBuddyL => Get(ref _dialogBuddyL, DATA_RESOURCES.PREFAB.DIALOG_BUDDY_L);

    /// <summary>The challenges dialog.</summary>
    public DialogChallenges DialogChallenges => Get(ref _dialogChallenges, DATA_RESOURCES.PREFAB.DIALOG_CHALLENGES);

    /// <summary>The notice of a buddy online or inviting.</summary>
    public ToastFriend ToastFriend => Get(ref _toastFriend, DATA_RESOURCES.PREFAB.TOAST_FRIEND);

    /// <summary>The invite-code dialog.</summary>
    public DialogReferrals DialogReferrals => Get(ref _dialogReferrals, DATA_RESOURCES.PREFAB.DIALOG_REFERRALS);

    /// <summary>The profile card, once made.</summary>
    public DialogProfile? _dialogProfile;

    /// <summary>The statistics, once made.</summary>
    public DialogStats? _dialogStats;

    /// <summary>The avatar picker, once made.</summary>
    public DialogChangeAvatar? _dialogChangeAvatar;

    /// <summary>The name dialog, once made.</summary>
    public DialogChangeName? _dialogChangeName;

    /// <summary>A player's profile card.</summary>
    public DialogProfile DialogProfile => Get(ref _dialogProfile, DATA_RESOURCES.PREFAB.DIALOG_PROFILE);

    /// <summary>The statistics table.</summary>
    public DialogStats DialogStats => Get(ref _dialogStats, DATA_RESOURCES.PREFAB.DIALOG_STATS);

    /// <summary>The avatar picker.</summary>
    public DialogChangeAvatar DialogChangeAvatar => Get(ref _dialogChangeAvatar, DATA_RESOURCES.PREFAB.DIALOG_CHANGE_AVATAR);

    /// <summary>The name dialog.</summary>
    public DialogChangeName DialogChangeName => Get(ref _dialogChangeName, DATA_RESOURCES.PREFAB.DIALOG_CHANGE_NAME);
}
