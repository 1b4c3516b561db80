namespace Tessaro.Shell.Ui.Toolkit;

/// <summary>The colour of a button, by what it does.</summary>
public enum Tone
{
    /// <summary>Confirm, play, buy: green.</summary>
    Go,

    /// <summary>A secondary choice: blue.</summary>
    Neutral,

    /// <summary>Fold, leave, refuse: red.</summary>
    Stop,

    /// <summary>The main call to action: gold with dark text.</summary>
    Gold,

    /// <summary>VIP, events, leagues: violet.</summary>
    Special,

    /// <summary>A quiet choice on a panel: the panel's own colours.</summary>
    Quiet,
}
