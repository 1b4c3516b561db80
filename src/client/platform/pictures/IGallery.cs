namespace Tessaro.Platform.Pictures;

/// <summary>The system's gallery of pictures, where the table's screenshots go.</summary>
public interface IGallery
{
    /// <summary>The folder the pictures are written to.</summary>
    string Folder { get; }

    /// <summary>Writes <paramref name="png"/> into the gallery under <paramref name="name"/>, or with a suffix when that
    /// name is taken, and returns the path written; never replaces a picture already there.</summary>
    /// <remarks>Called off the main thread.</remarks>
    /// <exception cref="IOException">The picture could not be written.</exception>
    string Save(ReadOnlySpan<byte> png, string name);
}
