/*
 * Builds the particle template that Burst instantiates before a start method sets it moving.
 */
using Tessaro.Engine.Scene;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Shell.Ui.Effects;

public sealed partial class StarInWinEff
{
    private const float StarSize = 44;

    [Template(DATA_RESOURCES.PREFAB.STAR_IN_WINER)]
    internal static Node Build()
    {
        // Twinkles and bursts keep this picture; chips and badges replace sprite and size.
        var node = Kit.Picture(SpritePath.TYPE_CARD + 2, StarSize, StarSize);
        node.Name = nameof(StarInWinEff);
        return node.With(new StarInWinEff());
    }
}
