using Tessaro.Core.Model.Table;
using Tessaro.Engine.Ui.Layout;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Table.Results;

/// <summary>One group of a result: a row of cards, fanned like a hand when they are of one value (a pair, trips) so
/// that each card's corner still shows its rank and suit.</summary>
public sealed partial class CardResultGroup : BaseController
{
    /// <summary>How much of a fanned card stays in sight: its corner, where "10" and the suit fit.</summary>
    public const float FannedShown = 24;

    /// <summary>Spacing of a row of equal values: each card covers all but the corner of the one before.</summary>
    public const float SameValueSpacing = FannedShown - CardResult.Width;

    /// <summary>Spacing of a row of different values.</summary>
    public const float RunSpacing = 4;

    /// <summary>The row.</summary>
    public required Row HorizontalLayoutGroup { get; init; }

    /// <summary>The cards shown.</summary>
    public List<CardResult> Values { get; } = [];

    /// <summary>Fills the row with <paramref name="cards"/>.</summary>
    public void SetInfo(int[] cards)
    {
        bool same = cards.Length >= 2 && PokerLogic.GetValue(cards[0]) == PokerLogic.GetValue(cards[1]);
        HorizontalLayoutGroup.Spacing = same ? SameValueSpacing : RunSpacing;
        Values.Rebuild(DATA_RESOURCES.PREFAB.CARD_RESULT, Node, cards, (value, card) => value.SetInfo(card));
    }
}
