using Tessaro.Wire;

namespace Tessaro.Server.Tests;

/// <summary>Reads of the server notice in tests.</summary>
internal static class ReaderExtensions
{
    /// <summary>Skips a notice's kind byte and reads its text.</summary>
    public static string ReadUTFAfterKind(this DataInputStream r)
    {
        r.ReadByte();
        return r.ReadUTF();
    }
}
