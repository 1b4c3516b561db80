using Tessaro.Core.Protocol;
using Tessaro.Core.Settings;
using Tessaro.Engine.Ui.Controls;
using Tessaro.Shell.App;

namespace Tessaro.Shell.Ui.Login;

/// <summary>Changes the account's password: the current one, then the new one twice.</summary>
public sealed partial class DialogChangePassword : SlideDialog
{
    /// <summary>Sends the change.</summary>
    public required Button ButtonUpdate { get; init; }

    /// <summary>The current password.</summary>
    public required InputField IFOldPassword { get; init; }

    /// <summary>The new password.</summary>
    public required InputField IFNewPassword { get; init; }

    /// <summary>The new password again.</summary>
    public required InputField IFConfirmPassword { get; init; }

    /// <inheritdoc />
    protected override void Start() => ButtonUpdate.Clicked.Add(UpdatePassword);

    /// <summary>Sends the change when every field is filled and the new password is confirmed; the dialog stays open.</summary>
    /// <remarks>The server's notice tells the outcome; only a confirmed change replaces the kept password.</remarks>
    public void UpdatePassword()
    {
        if (!AccountForms.Check(IFNewPassword, IFConfirmPassword, IFOldPassword))
            return;
        SendData.ChangePassword(IFOldPassword.Value, IFNewPassword.Value);
        Preference.Instance.OfferPassword(IFNewPassword.Value);
    }
}
