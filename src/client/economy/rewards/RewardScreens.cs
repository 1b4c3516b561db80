namespace Tessaro.Economy.Rewards;

/// <summary>Tells the screens outside the reward dialogs that reward state has changed: the lobby's lucky-bonus
/// countdown and its instant-video button listen here.</summary>
public static class RewardScreens
{
    /// <summary>The lucky bonus's countdown or day changed.</summary>
    public static event Action? SpinInfoChanging;

    /// <summary>The videos left or their chips changed.</summary>
    public static event Action? VideosChanging;

    /// <summary>Drops every listener, so that no screen of the last run hears the next one.</summary>
    internal static void Reset()
    {
        SpinInfoChanging = null;
        VideosChanging = null;
    }

    /// <summary>Announces a new lucky-bonus countdown.</summary>
    public static void SpinInfoChanged() => SpinInfoChanging?.Invoke();

    /// <summary>Announces new video counts.</summary>
    public static void VideosChanged() => VideosChanging?.Invoke();
}
