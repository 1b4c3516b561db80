using Tessaro.Engine.Scene;
using Tessaro.Shell.Ui;

namespace Tessaro.Shell.App;

public static partial class GameBoot
{
    static partial void AddFeatureServices(Node root) =>
        // Last among the services, so that flying tickets pass over every dialog.
        root.Add(Service<EffectController>().Stretch());
}
