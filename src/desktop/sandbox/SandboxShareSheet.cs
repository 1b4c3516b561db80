using Tessaro.Platform;

namespace Tessaro.Desktop.Sandbox;

/// <summary>The sandbox share sheet: the text to share on a sheet over the game, posted or cancelled there, and kept in memory.</summary>
public sealed class SandboxShareSheet : IShareSheet
{
    /// <summary>The most posts kept.</summary>
    public const int MaxPosts = 100;

    private readonly Queue<string> _posts = new();

    /// <summary>The texts posted, oldest first.</summary>
    public IReadOnlyCollection<string> Posts => _posts;

    /// <inheritdoc />
    public void ShareText(string text, Action<bool> onDone) =>
        SandboxSheet.Ask("SandboxShareTitle", text, "SandboxPost", "SandboxCancel", posted =>
        {
            if (posted)
            {
                if (_posts.Count == MaxPosts)
                    _posts.Dequeue();
                _posts.Enqueue(text);
            }
            onDone(posted);
        });
}
