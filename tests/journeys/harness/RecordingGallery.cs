using Tessaro.Platform.Pictures;

namespace Tessaro.Journeys.Harness;

/// <summary>A gallery that keeps the names of the pictures given to it, and refuses them while the journey says so.</summary>
public sealed class RecordingGallery : IGallery
{
    private readonly List<string> _saved = [];

    /// <inheritdoc />
    public string Folder => "journey-gallery";

    /// <summary>The names asked for, oldest first.</summary>
    public IReadOnlyList<string> Saved
    {
        get
        {
            lock (_saved)
                return [.. _saved];
        }
    }

    /// <summary>While true every save fails as a gallery that can't be written.</summary>
    public bool Refuses { get; set; }

    /// <inheritdoc />
    /// <remarks>The path given back names the picture by its place in the gallery, as a gallery does that keeps two of one name.</remarks>
    public string Save(ReadOnlySpan<byte> png, string name)
    {
        if (Refuses)
            throw new IOException("the gallery can't be written");
        if (png.Length == 0)
            throw new IOException("an empty picture");
        lock (_saved)
        {
            _saved.Add(name);
            return Path.Combine(Folder, _saved.Count + "-" + name);
        }
    }
}
