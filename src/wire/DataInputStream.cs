using System.Globalization;

namespace Tessaro.Wire;

/// <summary>Reads big-endian payload fields from the bytes of one received payload; reading past the end fails.</summary>
public sealed class DataInputStream
{
    private readonly byte[] ReadBuffer = new byte[8];

    /// <summary>Creates a reader over the buffer of one payload.</summary>
    public DataInputStream(MemoryStream buffer)
    {
        ClientInput = buffer;
    }

    /// <summary>Creates a reader over a copy-free, read-only view of the payload bytes.</summary>
    public DataInputStream(byte[] payload)
        : this(new MemoryStream(payload, writable: false))
    {
    }

    /// <summary>The payload bytes with their read position.</summary>
    public MemoryStream ClientInput { get; }

    /// <summary>The number of payload bytes not read yet.</summary>
    public int Remaining => (int)Math.Max(0, ClientInput.Length - ClientInput.Position);

    public sbyte ReadByte() => (sbyte)NextByte();

    public bool ReadBoolean() => NextByte() != 0;

    public short ReadShort() => (short)ReadUnsignedShort();

    public int ReadUnsignedShort()
    {
        var a = ClientInput.ReadByte();
        var b = ClientInput.ReadByte();
        if ((a | b) < 0)
        {
            throw new IOException();
        }
        return (a << 8) + b;
    }

    public int ReadInt()
    {
        var a = ClientInput.ReadByte();
        var b = ClientInput.ReadByte();
        var c = ClientInput.ReadByte();
        var d = ClientInput.ReadByte();
        if ((a | b | c | d) < 0)
        {
            throw new IOException();
        }
        return (a << 24) + (b << 16) + (c << 8) + d;
    }

    public long ReadLong()
    {
        ReadFully(ReadBuffer, 0, 8);
        long v = 0;
        for (var i = 0; i < 8; i++)
        {
            v = (v << 8) | ReadBuffer[i];
        }
        return v;
    }

    public double ReadDouble() => BitConverter.Int64BitsToDouble(ReadLong());

    /// <summary>Reads an eight-byte double and narrows it, as the peer writes floats.</summary>
    public float ReadFloat() => (float)ReadDouble();

    /// <summary>Reads a 2-byte byte count and that many bytes of modified UTF-8.</summary>
    /// <exception cref="UTFDataFormatException">The bytes are not modified UTF-8.</exception>
    public string ReadUTF()
    {
        var n = ReadUnsignedShort();
        var bytes = new byte[n];
        ReadFully(bytes, 0, n);
        var chars = new char[n];
        var count = 0;
        var i = 0;
        for (; i < n && bytes[i] < 0x80; i++)
        {
            chars[count++] = (char)bytes[i];
        }
        while (i < n)
        {
            int a = bytes[i];
            switch (a >> 4)
            {
                case <= 7:
                    chars[count++] = (char)a;
                    i++;
                    break;
                case 12 or 13:
                    if (i + 2 > n)
                    {
                        throw new UTFDataFormatException("malformed input: partial character at end");
                    }
                    int b2 = bytes[i + 1];
                    if ((b2 & 0xC0) != 0x80)
                    {
                        throw MalformedAround(i);
                    }
                    chars[count++] = (char)(((a & 0x1F) << 6) | (b2 & 0x3F));
                    i += 2;
                    break;
                case 14:
                    if (i + 3 > n)
                    {
                        throw new UTFDataFormatException("malformed input: partial character at end");
                    }
                    int b3 = bytes[i + 1];
                    int c3 = bytes[i + 2];
                    if ((b3 & 0xC0) != 0x80 || (c3 & 0xC0) != 0x80)
                    {
                        throw MalformedAround(i);
                    }
                    chars[count++] = (char)(((a & 0x0F) << 12) | ((b3 & 0x3F) << 6) | (c3 & 0x3F));
                    i += 3;
                    break;
                default:
                    throw MalformedAround(i);
            }
        }
        return new string(chars, 0, count);
    }

    /// <summary>Reads up to the whole array; returns how many bytes were read, 0 at the end of the payload.</summary>
    public int Read(byte[] bytes) => Read(bytes, 0, bytes.Length);

    /// <summary>Reads up to len bytes into the array at off; returns how many were read, 0 at the end of the payload.</summary>
    public int Read(byte[] bytes, int off, int len) => ClientInput.Read(bytes, off, len);

    /// <summary>Reads one signed byte into each element of the array.</summary>
    public int Read(sbyte[] bytes) => Read(bytes, 0, bytes.Length);

    /// <summary>Reads len signed bytes into the array at off; fails at the end of the payload.</summary>
    public int Read(sbyte[] bytes, int off, int len)
    {
        for (var i = 0; i < len; i++)
        {
            bytes[off + i] = ReadByte();
        }
        return len;
    }

    /// <summary>Reads len signed bytes into the int array at off; fails at the end of the payload.</summary>
    public int Read(int[] values, int off, int len)
    {
        for (var i = 0; i < len; i++)
        {
            values[off + i] = ReadByte();
        }
        return len;
    }

    public void ReadFully(byte[] bytes) => ReadFully(bytes, 0, bytes.Length);

    /// <summary>Reads exactly len bytes into the array at off.</summary>
    /// <exception cref="EndOfStreamException">The payload ends first.</exception>
    public void ReadFully(byte[] bytes, int off, int len)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(len);
        var done = 0;
        while (done < len)
        {
            var got = ClientInput.Read(bytes, off + done, len - done);
            if (got == 0)
            {
                throw new EndOfStreamException();
            }
            done += got;
        }
    }

    /// <summary>Checks a list count from the wire against what the rest of the payload can hold.</summary>
    /// <param name="count">The count as read.</param>
    /// <param name="minItemBytes">The fewest bytes one entry takes on the wire (at least 1).</param>
    /// <returns>The count, when it is neither negative nor larger than the remaining bytes allow.</returns>
    /// <exception cref="IOException">The count is negative or cannot fit.</exception>
    public int CheckCount(int count, int minItemBytes)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(minItemBytes, 1);
        if (count < 0 || count > Remaining / minItemBytes)
        {
            throw new IOException(string.Create(CultureInfo.InvariantCulture,
                $"list count {count} does not fit the {Remaining} bytes left of the payload"));
        }
        return count;
    }

    /// <summary>Reads a one-byte list count and checks it with <see cref="CheckCount"/>.</summary>
    public int ReadByteCount(int minItemBytes) => CheckCount(ReadByte(), minItemBytes);

    /// <summary>Reads a four-byte list count and checks it with <see cref="CheckCount"/>.</summary>
    public int ReadIntCount(int minItemBytes) => CheckCount(ReadInt(), minItemBytes);

    public void Close() => ClientInput.Close();

    private int NextByte()
    {
        var b = ClientInput.ReadByte();
        if (b < 0)
        {
            throw new IOException();
        }
        return b;
    }

    private static UTFDataFormatException MalformedAround(int index) =>
        new("malformed input around byte " + index.ToString(CultureInfo.InvariantCulture));
}
