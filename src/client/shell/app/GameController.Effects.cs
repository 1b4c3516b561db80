/*
 * Fills EffectController by searching the root object's children through Find, which throws when
 * none holds one.
 */
using Tessaro.Shell.Ui;

namespace Tessaro.Shell.App;

public sealed partial class GameController
{
    /// <summary>The effect service.</summary>
    public static EffectController EffectController { get; private set; } = null!;

    partial void FindFeatureServices() => EffectController = Find<EffectController>();
}
