/*
 * Turns hexadecimal text into bytes or a reader, and bytes or captured stream output back into
 * text, so that tests can state wire data literally.
 */
namespace Tessaro.Wire.Tests;

/// <summary>Writes byte literals of the tests as spaced hexadecimal.</summary>
internal static class Hex
{
    /// <summary>
    /// Spaces go first, since Convert.FromHexString rejects them.
    /// </summary>
    public static byte[] Bytes(string hex) => Convert.FromHexString(hex.Replace(" ", "", StringComparison.Ordinal));

    public static string Of(ReadOnlySpan<byte> bytes) => Convert.ToHexString(bytes);

    public static string Written(Action<DataOutputStream> write)
    {
        var ms = new MemoryStream();
        write(new DataOutputStream(ms));
        return Of(ms.ToArray());
    }

    public static DataInputStream Reader(string hex) => new(Bytes(hex));
}
