using Tessaro.Engine.Scene;

namespace Tessaro.Core.Net;

/// <summary>The component that drains the main-thread queue once a frame, during the per-frame steps.</summary>
public partial class DoOnMainThread : Component
{
    /// <inheritdoc />
    protected override void Update() => Drain();
}
