using Tessaro.Engine.Scene;
using Tessaro.Shell.App;
using Tessaro.Shell.Ui;

namespace Tessaro.Table;

/// <summary>The table stage: seats, cards, chips and the player's actions.</summary>
public sealed partial class CasinoController : StageController
{
    internal static Node BuildScene() => Kit.Room("Casino").With(new CasinoController());
}
