using Tessaro.Platform;

namespace Tessaro.Desktop.Sandbox;

/// <summary>The sandbox share sheet: the text to share on a sheet over the game, posted or cancelled there.</summary>
public sealed class SandboxShareSheet : IShareSheet
{
    /// <inheritdoc />
    public void ShareText(string text, Action<bool> onDone) =>
        SandboxSheet.Ask("SandboxShareTitle", text, "SandboxPost", "SandboxCancel", onDone);
}
