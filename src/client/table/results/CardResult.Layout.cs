/*
 * Builds a result card by making an ordinary Card at the smaller size and attaching a CardResult
 * that drives it.
 */
using Tessaro.Engine.Scene;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Table.Cards;

namespace Tessaro.Table.Results;

public sealed partial class CardResult
{
    [Template(DATA_RESOURCES.PREFAB.CARD_RESULT)]
    internal static Node Build()
    {
        var node = Card.Build(Width, Height);
        node.Name = "CardResult";
        return node.With(new CardResult { Face = node.Require<Card>() });
    }
}
