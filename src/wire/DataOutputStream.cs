namespace Tessaro.Wire;

/// <summary>Writes payload fields big-endian into an in-memory buffer, strings as a byte count and modified UTF-8.</summary>
public sealed class DataOutputStream
{
    /// <summary>The most bytes that one encoded string may take.</summary>
    public const int MAX_UTF_BYTES = 65535;

    private readonly byte[] WriteBuffer = new byte[8];

    /// <summary>Creates a writer over the buffer.</summary>
    public DataOutputStream(MemoryStream buffer)
    {
        ClientOutput = buffer;
    }

    /// <summary>The buffer that receives the bytes.</summary>
    public MemoryStream ClientOutput { get; }

    /// <summary>The number of bytes written so far, saturating at <see cref="int.MaxValue"/>.</summary>
    public int Written { get; private set; }

    public void WriteByte(int v)
    {
        ClientOutput.WriteByte((byte)v);
        IncCount(1);
    }

    public void WriteBoolean(bool v) => WriteByte(v ? 1 : 0);

    public void WriteShort(short v) => WriteTwo(v);

    public void WriteChar(int v) => WriteTwo(v);

    public void WriteInt(int v)
    {
        WriteBuffer[0] = (byte)(v >> 24);
        WriteBuffer[1] = (byte)(v >> 16);
        WriteBuffer[2] = (byte)(v >> 8);
        WriteBuffer[3] = (byte)v;
        ClientOutput.Write(WriteBuffer, 0, 4);
        IncCount(4);
    }

    public void WriteLong(long v)
    {
        for (var i = 0; i < 8; i++)
        {
            WriteBuffer[i] = (byte)(v >> (56 - (8 * i)));
        }
        ClientOutput.Write(WriteBuffer, 0, 8);
        IncCount(8);
    }

    public void WriteDouble(double v) => WriteLong(BitConverter.DoubleToInt64Bits(v));

    /// <summary>Writes the value widened to a double: eight bytes, as the peer reads it.</summary>
    public void WriteFloat(float v) => WriteDouble(v);

    /// <summary>Appends a 2-byte byte count and the string in modified UTF-8; returns the bytes appended.</summary>
    /// <exception cref="ArgumentException">The encoded string would pass <see cref="MAX_UTF_BYTES"/>; nothing is appended.</exception>
    public int WriteUTF(string s)
    {
        var n = 0;
        foreach (var c in s)
        {
            n += c is >= '\u0001' and <= '\u007f' ? 1 : c <= '\u07ff' ? 2 : 3;
        }
        if (n > MAX_UTF_BYTES)
        {
            throw new ArgumentException("Encoded string is too long: " + n.ToString(System.Globalization.CultureInfo.InvariantCulture) + " bytes");
        }

        var bytes = new byte[n + 2];
        bytes[0] = (byte)(n >> 8);
        bytes[1] = (byte)n;
        var at = 2;
        var i = 0;
        for (; i < s.Length && s[i] is >= '\u0001' and <= '\u007f'; i++)
        {
            bytes[at++] = (byte)s[i];
        }
        for (; i < s.Length; i++)
        {
            var c = s[i];
            if (c is >= '\u0001' and <= '\u007f')
            {
                bytes[at++] = (byte)c;
            }
            else if (c <= '\u07ff')
            {
                bytes[at++] = (byte)(0xC0 | ((c >> 6) & 0x1F));
                bytes[at++] = (byte)(0x80 | (c & 0x3F));
            }
            else
            {
                bytes[at++] = (byte)(0xE0 | (c >> 12));
                bytes[at++] = (byte)(0x80 | ((c >> 6) & 0x3F));
                bytes[at++] = (byte)(0x80 | (c & 0x3F));
            }
        }

        ClientOutput.Write(bytes, 0, bytes.Length);
        IncCount(bytes.Length);
        return bytes.Length;
    }

    public void Write(byte[] bytes) => Write(bytes, 0, bytes.Length);

    public void Write(byte[] bytes, int off, int len)
    {
        ClientOutput.Write(bytes, off, len);
        IncCount(len);
    }

    public void Write(sbyte[] bytes) => Write(bytes, 0, bytes.Length);

    public void Write(sbyte[] bytes, int off, int len)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(off);
        ArgumentOutOfRangeException.ThrowIfNegative(len);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(len, bytes.Length - off);
        ClientOutput.Write(System.Runtime.InteropServices.MemoryMarshal.AsBytes(bytes.AsSpan(off, len)));
        IncCount(len);
    }

    /// <summary>Adds to <see cref="Written"/>, saturating at <see cref="int.MaxValue"/>.</summary>
    public void IncCount(int value)
    {
        var sum = (long)Written + value;
        Written = sum > int.MaxValue ? int.MaxValue : (int)sum;
    }

    public int GetSize() => Written;

    public void Flush() => ClientOutput.Flush();

    /// <summary>Closes the buffer; the bytes already written stay readable through <see cref="MemoryStream.ToArray"/>.</summary>
    public void Close() => ClientOutput.Close();

    private void WriteTwo(int v)
    {
        WriteBuffer[0] = (byte)(v >> 8);
        WriteBuffer[1] = (byte)v;
        ClientOutput.Write(WriteBuffer, 0, 2);
        IncCount(2);
    }
}
