using Tessaro.Core.Protocol;
using Tessaro.Engine.Ui.Controls;
using Tessaro.Shell.App;

namespace Tessaro.Shell.Ui.Login;

/// <summary>Asks the server to reset the password of an e-mail; the same address cannot be sent twice in a row.</summary>
public sealed partial class DialogForgotPass : BaseDialog
{
    /// <summary>Sends the address.</summary>
    public required Button ButtonSubmit { get; init; }

    /// <summary>The account's e-mail.</summary>
    public required InputField InputEmail { get; init; }

    /// <summary>The last address sent; empty before the first.</summary>
    public string oldEmail = "";

    /// <inheritdoc />
    protected override void Start()
    {
        InputEmail.EditEnded.Add(_ => LockSubmit());
        // Also while typing, so that the button answers before the field is left.
        InputEmail.Changed.Add(_ => LockSubmit());
        ButtonSubmit.Clicked.Add(() =>
        {
            Submit();
            GameController.AnalyticController.LogEvent("login_submit_reset_password");
        });
        GameController.AnalyticController.LogEvent("login_forgot_password");
    }

    /// <summary>Lets the address be sent only when there is one and it is not the one sent last.</summary>
    public void LockSubmit() =>
        ButtonSubmit.Interactable = InputEmail.Value.Length > 0 && InputEmail.Value != oldEmail;

    /// <summary>Sends the address for a reset, then holds the button until the address changes.</summary>
    public void Submit()
    {
        if (InputEmail.Value.Length == 0)
            return;
        SendData.ResetPassword(InputEmail.Value);
        oldEmail = InputEmail.Value;
        LockSubmit();
    }
}
