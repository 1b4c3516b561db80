using Tessaro.Core.Model;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;

namespace Tessaro.Table.Results;

/// <summary>One group of a result: a row of card values, overlapped when they are equal (a pair, trips).</summary>
public sealed class CardResultGroup : BaseController
{
    /// <summary>Spacing of a row of equal values: they overlap like a fanned hand.</summary>
    public const float SameValueSpacing = -25;

    /// <summary>Spacing of a row of different values.</summary>
    public const float RunSpacing = 5;

    /// <summary>The row.</summary>
    public required Row HorizontalLayoutGroup { get; init; }

    /// <summary>The values shown.</summary>
    public List<CardResult> Values { get; } = [];

    /// <summary>Fills the row with the values of <paramref name="cards"/>.</summary>
    public void SetInfo(int[] cards)
    {
        bool same = cards.Length >= 2 && PokerLogic.GetValue(cards[0]) == PokerLogic.GetValue(cards[1]);
        HorizontalLayoutGroup.Spacing = same ? SameValueSpacing : RunSpacing;
        foreach (var card in cards)
        {
            var value = InstantiatePrefab<CardResult>(DATA_RESOURCES.PREFAB.CARD_RESULT)!;
            value.Node.SetParent(Node);
            value.SetInfo(PokerLogic.GetValue(card));
            Values.Add(value);
        }
    }

    [Template(DATA_RESOURCES.PREFAB.CARD_RESULT_GROUP)]
    internal static Node Build()
    {
        var node = Kit.Row(RunSpacing);
        node.Name = "CardResultGroup";
        return node.With(new CardResultGroup { HorizontalLayoutGroup = node.GetComponent<Row>()! });
    }
}
