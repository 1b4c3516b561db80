namespace Tessaro.Shell.App;

/// <summary>The login stage: guest, social network and account login.</summary>
public sealed partial class LoginController : StageController
{
}
