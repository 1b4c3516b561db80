namespace Tessaro.Shell.Ui.Toolkit;

/// <summary>The panel sizes dialogs come in, so that dialogs of one kind look alike.</summary>
public enum DialogSize
{
    /// <summary>A message: 560 × 340.</summary>
    Small,

    /// <summary>A form or a short list: 720 × 480.</summary>
    Medium,

    /// <summary>A store, a leaderboard: 880 × 560.</summary>
    Large,
}
