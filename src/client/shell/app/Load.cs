using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui.Images;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Shell.App;

/// <summary>The loading screen's spinner, which turns the opposite way to the chip.</summary>
public sealed class Load : Component
{
    /// <summary>The image that spins.</summary>
    public required Image Image { get; init; }

    /// <inheritdoc />
    protected override void Start() => Image.Node.Spin(SpinningExtensions.Clockwise, LoadController.TurnSeconds);
}
