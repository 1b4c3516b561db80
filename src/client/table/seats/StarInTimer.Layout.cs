/*
 * Builds the shed star's node: a square picture of the gameplay star in Theme.TurnMiddle, joined
 * to a StarInTimer that keeps that picture as its Image.
 */
using Tessaro.Engine.Scene;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Table.Seats;

public sealed partial class StarInTimer
{
    private const float Side = 22;

    [Template(DATA_RESOURCES.PREFAB.STAR_IN_TIMER)]
    internal static Node Build()
    {
        var node = Kit.Picture(out var image, SpritePath.GAMEPLAY + "star", Side, Side);
        image.Color = Theme.TurnMiddle;
        return node.With(new StarInTimer { Image = image });
    }
}
