namespace Tessaro.Wire;

/// <summary>A received string whose bytes are not valid modified UTF-8.</summary>
public sealed class UTFDataFormatException(string message) : IOException(message);
