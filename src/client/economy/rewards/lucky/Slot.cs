using Tessaro.Engine.Routines;
using Tessaro.Shell.App;

namespace Tessaro.Economy.Rewards.Lucky;

/// <summary>The reels of the lucky bonus: starts them one after another and calls back when the win may be shown.</summary>
public sealed class Slot : BaseController
{
    /// <summary>Seconds from the start of a spin until its win may be shown.</summary>
    public const float WinAfterSeconds = 3;

    /// <summary>Seconds after the win's call during which a new spin is still refused.</summary>
    public const float SettleSeconds = 2;

    /// <summary>True while a spin is under way; the dialog refuses new spins meanwhile.</summary>
    public bool IsSpin { get; set; }

    /// <summary>The reels, in order; reel 0 starts first.</summary>
    public required IReadOnlyList<SlotColumn> SlotColumns { get; init; }

    /// <summary>Turns every reel to its symbol of <paramref name="result"/> and runs <paramref name="callBack"/> once, 3 s after the start.</summary>
    public void StartSpin(IReadOnlyList<int> result, Action callBack)
    {
        StartRoutine(EndTimer(callBack));
        for (int i = 0; i < SlotColumns.Count && i < result.Count; i++)
            SlotColumns[i].StartSpin(i, result[i]);
    }

    private IEnumerator<Wait?> EndTimer(Action callBack)
    {
        IsSpin = true;
        yield return Wait.Seconds(WinAfterSeconds);
        callBack();
        yield return Wait.Seconds(SettleSeconds);
        IsSpin = false;
    }
}
