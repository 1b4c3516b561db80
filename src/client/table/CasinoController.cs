using Tessaro.Shell.App;

namespace Tessaro.Table;

/// <summary>The table stage: seats, cards, chips and the player's actions.</summary>
public sealed partial class CasinoController : StageController
{
}
