namespace Tessaro.Platform.Pictures;

/// <summary>A picture that could not be loaded, with the reason.</summary>
public sealed class PictureLoadException(PictureFailure failure, string message, Exception? inner = null)
    : Exception(message, inner)
{
    /// <summary>Why the picture could not be loaded.</summary>
    public PictureFailure Failure { get; } = failure;
}
