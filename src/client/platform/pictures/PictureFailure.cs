namespace Tessaro.Platform.Pictures;

/// <summary>Why a picture could not be loaded.</summary>
public enum PictureFailure
{
    /// <summary>The address is not an http or https link.</summary>
    Scheme,

    /// <summary>The server did not answer with a picture in time.</summary>
    TimedOut,

    /// <summary>The download or the picture's size in pixels is over the limit.</summary>
    TooLarge,

    /// <summary>The bytes are no picture that can be decoded.</summary>
    NotAPicture,

    /// <summary>The connection failed or the server answered with an error status.</summary>
    Unavailable,
}
