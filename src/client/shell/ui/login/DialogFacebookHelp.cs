namespace Tessaro.Shell.Ui.Login;

/// <summary>Tells what the social-network login brings; it closes by its close button.</summary>
public sealed partial class DialogFacebookHelp : BaseDialog
{
}
