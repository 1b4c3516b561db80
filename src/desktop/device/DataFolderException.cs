namespace Tessaro.Desktop.Device;

/// <summary>The data folder cannot be used: it can't be made or written, or another copy of the game holds it.</summary>
public sealed class DataFolderException(string message, Exception? inner = null) : Exception(message, inner);
