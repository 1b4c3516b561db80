using Tessaro.Shell.App;
using Tessaro.Table.Cards;

namespace Tessaro.Table.Results;

/// <summary>One card of a result: a small face of the card sheet, so that its rank, suit and colour read as on the board.</summary>
public sealed partial class CardResult : BaseController
{
    /// <summary>The size of a card of the result: its corner's rank stays above the smallest type.</summary>
    public const float Width = 36, Height = 50;

    /// <summary>The card shown.</summary>
    public required Card Face { get; init; }

    /// <summary>Shows the card <paramref name="card"/> (an identifier 0 to 51).</summary>
    public void SetInfo(int card) => Face.SetId(card);
}
