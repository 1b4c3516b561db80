using Tessaro.Engine.Input;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui.Layout;

namespace Tessaro.Engine.Scene;

public sealed partial class World
{
    /// <summary>Pointer, wheel and keyboard events, handed to the widgets at the start of each frame.</summary>
    public InputSystem Input { get; private set; } = null!;

    /// <summary>The running tweens.</summary>
    public TweenRunner Tweens { get; private set; } = null!;

    /// <summary>Arranges the nodes of layout groups before drawing.</summary>
    public LayoutPass Layout { get; private set; } = null!;

    private void CreateServices()
    {
        Input = new InputSystem(this);
        Tweens = new TweenRunner(this);
        Layout = new LayoutPass(this);
    }
}
