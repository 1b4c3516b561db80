using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui;

namespace Tessaro.Economy.Rewards;

/// <summary>One gold stake button of the mega mode: the gold it costs and what it can win.</summary>
public sealed class SpinStakeItem : Component
{
    /// <summary>The gold staked.</summary>
    public required Text TextGold { get; init; }

    /// <summary>"Win up to …".</summary>
    public required Text TextMoneyWin { get; init; }

    /// <summary>The button on the item's own object.</summary>
    public Button Button { get; private set; } = null!;

    /// <summary>The plate on the item's own object: selected or not.</summary>
    public Image Image { get; private set; } = null!;

    /// <inheritdoc />
    protected override void Awake()
    {
        Button = Node.GetComponent<Button>() ?? throw new InvalidOperationException("A stake item needs a button.");
        Image = Node.GetComponent<Image>() ?? throw new InvalidOperationException("A stake item needs a plate.");
    }
}
