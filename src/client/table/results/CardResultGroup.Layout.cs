/*
 * Builds an empty row for one group of cards; SetInfo later fills it and replaces the starting
 * spacing when the cards share a value.
 */
using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui.Layout;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Table.Results;

public sealed partial class CardResultGroup
{
    [Template(DATA_RESOURCES.PREFAB.CARD_RESULT_GROUP)]
    internal static Node Build()
    {
        var node = Kit.Row(RunSpacing);
        node.Name = "CardResultGroup";
        return node.With(new CardResultGroup { HorizontalLayoutGroup = node.Require<Row>() });
    }
}
