using Tessaro.Core.Protocol;
using Tessaro.Engine.Ui.Controls;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Social.Identity;

/// <summary>The name dialog: a new display name of 5 to 20 characters, set when the server answers.</summary>
public sealed partial class DialogChangeName : SlideDialog
{
    /// <summary>The shortest name taken.</summary>
    public const int MinLength = 5;

    /// <summary>The longest name taken.</summary>
    public const int MaxLength = 20;

    /// <summary>Sends the name.</summary>
    public required Button ButtonUpdate { get; init; }

    /// <summary>The new name.</summary>
    public required InputField IFNewName { get; init; }

    /// <inheritdoc />
    protected override void Start()
    {
        ButtonUpdate.Clicked.Add(UpdateName);
    }

    /// <summary>Sends a name of the right length; any other is refused with an alert and nothing is sent.</summary>
    public void UpdateName()
    {
        string name = IFNewName.Value;
        if (name.Length is >= MinLength and <= MaxLength)
            SendData.ChangeName(name);
        else
            DialogManager!.DialogAlert.OnShow(Kit.T("Error"), Kit.T("NewNameNotMatch"));
    }
}
