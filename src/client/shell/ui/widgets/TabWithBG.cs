namespace Tessaro.Shell.Ui.Widgets;

/// <summary>A tab strip whose buttons keep their colours; the focused one shows its child object "Bg".</summary>
public sealed class TabWithBG : Tab
{
    /// <summary>The name of the highlight object inside each button.</summary>
    public const string BackgroundName = "Bg";

    /// <inheritdoc />
    public override void SetFocus(int value)
    {
        Value = value;
        foreach (var button in Buttons)
            button.Node.Find(BackgroundName)?.SetActive(false);
        Buttons[value].Node.Find(BackgroundName)?.SetActive(true);
        ShowPages(value);
        Notify();
    }
}
