using Tessaro.Engine.Scene;
using Tessaro.Shell.Ui;

namespace Tessaro.Shell.App;

/// <summary>The login stage: guest, social network and account login.</summary>
public sealed partial class LoginController : StageController
{
    internal static Node BuildScene() => Kit.Room("Login").With(new LoginController());
}
