using Tessaro.Engine.Drawing;
using Tessaro.Engine.Ui.Shapes;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Widgets;

namespace Tessaro.Social.Buddies;

/// <summary>The social dialogs' tab strip of quiet buttons: the focused one filled blue, the others clear.</summary>
public sealed class SocialTab : Tab
{
    /// <inheritdoc />
    public override void SetFocus(int value)
    {
        Value = value;
        for (int i = 0; i < Buttons.Length; i++)
        {
            var face = (Shape)Buttons[i].TargetGraphic!;
            var (top, bottom) = i == value ? Theme.Neutral : (Theme.PanelTop.WithAlpha(0), Theme.PanelBottom.WithAlpha(0));
            face.Fill = Fill.Vertical(top, bottom);
        }
        ShowPages(value);
        Notify();
    }
}
