using Tessaro.Engine.Drawing;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui;
using Tessaro.Shell.App;
using Tessaro.Shell.Ui;

namespace Tessaro.Shell.Lobby;

/// <summary>The pickers' two-way switch: a pill with two choices, the checked one on the right; a touch flips it.</summary>
public sealed class LobbyToggle : BaseController
{
    /// <summary>The height of the switch.</summary>
    public const float Height = 44;

    /// <summary>Whether the right-hand choice is taken.</summary>
    public bool Checked { get; private set; }

    /// <summary>The highlight behind the right-hand choice.</summary>
    public required Node GOChecked { get; init; }

    /// <summary>The highlight behind the left-hand choice.</summary>
    public required Node GONonCheck { get; init; }

    /// <summary>The whole pill.</summary>
    public required Button Button { get; init; }

    private bool _wired;

    /// <inheritdoc />
    protected override void Awake()
    {
        if (_wired)
            return;
        _wired = true;
        SetCheck(Checked);
        Button.Clicked.Add(() => SetCheck(!Checked));
    }

    /// <summary>Sets the state and shows its highlight.</summary>
    public void SetCheck(bool check)
    {
        Checked = check;
        GOChecked.SetActive(check);
        GONonCheck.SetActive(!check);
    }

    /// <summary>Replaces the touch handling: <paramref name="callBack"/> runs first, reading the state from before the touch, then the state flips.</summary>
    public void SetListerner(BaseDialog.CallBack callBack)
    {
        _wired = true;
        Button.Clicked.Clear();
        Button.Clicked.Add(() =>
        {
            bool old = Checked;
            callBack();
            SetCheck(!old);
        });
    }

    /// <summary>A switch between the choices of two text keys, <paramref name="offKey"/> on the left.</summary>
    public static Node Build(out LobbyToggle toggle, string offKey, string onKey, float width = 260)
    {
        var node = Kit.Well(width, Height, Height / 2);
        node.Name = "Toggle" + onKey;
        node.GetComponent<Shape>()!.RaycastTarget = true;
        var button = node.AddComponent<Button>();
        button.TargetGraphic = node.GetComponent<Shape>();
        float half = width / 2;
        var off = Knob(half).Pin(Placement.Edge.Left, 3, 0);
        var on = Knob(half).Pin(Placement.Edge.Right, 3, 0);
        node.Add(off, on,
            Kit.Label(offKey, Theme.BodySize, Theme.Text, FontWeight.Bold).Sized(half - 12, 30).Pin(Placement.Edge.Left, 6, 0),
            Kit.Label(onKey, Theme.BodySize, Theme.Text, FontWeight.Bold).Sized(half - 12, 30).Pin(Placement.Edge.Right, 6, 0));
        toggle = node.AddComponent(new LobbyToggle { GOChecked = on, GONonCheck = off, Button = button });
        return node;
    }

    private static Node Knob(float width)
    {
        var knob = Kit.Node(out Shape face, "Knob").Sized(width - 6, Height - 6);
        face.Kind = ShapeKind.Pill;
        face.Fill = Fill.Vertical(Theme.Neutral.Top, Theme.Neutral.Bottom);
        face.RaycastTarget = false;
        return knob;
    }
}
