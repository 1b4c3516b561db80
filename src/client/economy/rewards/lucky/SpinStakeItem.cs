using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui;
using Tessaro.Engine.Ui.Controls;
using Tessaro.Engine.Ui.Images;

namespace Tessaro.Economy.Rewards.Lucky;

/// <summary>One gold stake button of the mega mode: the gold it costs and what it can win.</summary>
public sealed class SpinStakeItem : Component
{
    /// <summary>The gold staked.</summary>
    public required Text TextGold { get; init; }

    /// <summary>"Win up to …".</summary>
    public required Text TextMoneyWin { get; init; }

    private Button? _button;
    private Image? _image;

    /// <summary>The button on the item's own object.</summary>
    /// <remarks>Taken on first use, so that a hidden dialog can be filled before it is first shown.</remarks>
    public Button Button => _button ??= Node.GetComponent<Button>() ?? throw new InvalidOperationException("A stake item needs a button.");

    /// <summary>The plate on the item's own object: selected or not.</summary>
    public Image Image => _image ??= Node.GetComponent<Image>() ?? throw new InvalidOperationException("A stake item needs a plate.");
}
