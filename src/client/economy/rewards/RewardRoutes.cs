namespace Tessaro.Economy.Rewards;

/// <summary>Where the reward screens lead into other features: the store, the social network, referrals and the
/// account dialogs.</summary>
/// <remarks>Each feature sets its own entry when it is part of the game; an entry left unset is skipped, and where
/// a plain fallback exists (a link, a toast) the screens use it.</remarks>
public static class RewardRoutes
{
    /// <summary>Opens the store.</summary>
    public static Action? OpenStore { get; set; }

    /// <summary>Shares the game on the social network; a share that is not cancelled sends the social action.</summary>
    public static Action? Share { get; set; }

    /// <summary>Opens the game's page in the social network's app.</summary>
    public static Action? LikePage { get; set; }

    /// <summary>Opens the referral dialog.</summary>
    public static Action? Invite { get; set; }

    /// <summary>Opens the change-password dialog.</summary>
    public static Action? ChangePassword { get; set; }

    /// <summary>Opens the change-name dialog.</summary>
    public static Action? ChangeName { get; set; }

    /// <summary>Ends the social network's own login.</summary>
    public static Action? SocialLogout { get; set; }

    /// <summary>Forgets every entry, as before a start.</summary>
    public static void Reset()
    {
        OpenStore = Share = LikePage = Invite = ChangePassword = ChangeName = SocialLogout = null;
    }
}
