using Tessaro.Engine.Drawing;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui;
using Tessaro.Engine.Ui.Controls;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Toolkit;
using Tessaro.Shell.Ui.Widgets;

namespace Tessaro.Economy.Services;

/// <summary>The rows of the settings and help panels: a wide quiet button with an icon, a label and a mark on the right.</summary>
internal static class SettingRow
{
    /// <summary>The width of a row, and of every other piece of the two panels.</summary>
    public const float Width = 380;

    /// <summary>The height of a row.</summary>
    public const float Height = 60;

    /// <summary>The width of the two sliding panels.</summary>
    public const float PanelWidth = 440;

    private const float IconSize = 26, MarkSize = 22, Inset = 18, LabelLeft = 60;

    /// <summary>A row that leads somewhere: <paramref name="mark"/> is the icon on its right.</summary>
    public static Node Link(out Button button, out Text label, string icon, string labelKey, string mark = "chevron-right")
    {
        var row = Kit.Button(out button, out var inner, null, Tone.Quiet, Width, Height);
        row.Name = "Row" + labelKey;
        inner.Node.SetActive(false);
        row.Add(Kit.Icon(icon, IconSize, Theme.Amount).Pin(Placement.Edge.Left, Inset, 0));
        row.Add(Kit.Label(out label, labelKey, Theme.BodySize, Theme.Text, FontWeight.Bold, TextAlign.Left)
            .Inset(LabelLeft, 0, LabelLeft, 0));
        row.Add(Kit.Icon(mark, MarkSize, Theme.Muted).Pin(Placement.Edge.Right, Inset, 0));
        return row;
    }

    /// <summary>A row that holds a check box with its label, the whole row pressable.</summary>
    public static Node Check(out PokerToggle toggle, string icon, string labelKey)
    {
        var row = Kit.Well(Width, Height);
        row.Name = "Row" + labelKey;
        row.Add(Kit.Icon(icon, IconSize, Theme.Amount).Pin(Placement.Edge.Left, Inset, 0));
        row.Add(Kit.Toggle(out toggle, labelKey, isChecked: true, width: Width - LabelLeft - Inset)
            .Pin(Placement.Edge.Left, LabelLeft, 0));
        return row;
    }

    /// <summary>The side panel both dialogs sit on, on the right, with its title; the kit's close button hides it.</summary>
    public static Node Panel(string name, string titleKey, out Text title, out Node panel, out Button backdrop)
    {
        var root = Kit.SidePanel(name, PanelWidth, Placement.Edge.Right, titleKey, out backdrop, out panel, out _);
        title = panel.Require<CommonDialog>().Title;
        return root;
    }

}
