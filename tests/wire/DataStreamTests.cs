/*
 * Pins down the byte format that DataOutputStream writes and its reader takes back, with the bytes
 * spelled out in hex. Strings and numbers are checked in both directions, then the limits: strings
 * too long to write, a byte counter at its maximum, input that ends early, malformed text and list
 * counts larger than the payload. Assert.Throws accepts the exact exception type and not a
 * subclass, so the difference between IOException and EndOfStreamException in these tests is part
 * of what they hold fixed.
 */
namespace Tessaro.Wire.Tests;

public class DataStreamTests
{
    /// <summary>
    /// The first two bytes are the length of the encoded text. A zero character takes two bytes,
    /// C080, and a character above U+FFFF is written as its two surrogates of three bytes each, so
    /// the emoji takes 6 bytes where plain UTF-8 needs 4.
    /// </summary>
    public static TheoryData<string, string> Strings => new()
    {
        { "", "0000" },
        { "A", "000141" },
        { "\0", "0002C080" },
        { "\u00e9", "0002C3A9" },
        { "\u20ac", "0003E282AC" },
        { "\U0001F600", "0006EDA0BDEDB880" },
        { "Hi\u00e9", "00044869C3A9" },
        { "a\0b\U0001F600", "000A61C08062EDA0BDEDB880" },
    };

    [Theory]
    [MemberData(nameof(Strings))]
    public void Strings_are_modified_utf8_with_a_byte_count(string text, string hex)
    {
        var ms = new MemoryStream();
        var writer = new DataOutputStream(ms);
        // The result includes the two length bytes: "A" gives 3.
        Assert.Equal(hex.Length / 2, writer.WriteUTF(text));
        Assert.Equal(hex, Hex.Of(ms.ToArray()));
        Assert.Equal(hex.Length / 2, writer.GetSize());

        var reader = Hex.Reader(hex);
        Assert.Equal(text, reader.ReadUTF());
        Assert.Equal(0, reader.Remaining);
    }

    /// <summary>
    /// The length must fit two bytes, and it counts encoded bytes rather than characters: 21,846
    /// euro signs of three bytes each make 65,538.
    /// </summary>
    [Theory]
    [InlineData(65536, 'a', 65536)]
    [InlineData(21846, '\u20ac', 65538)]
    public void A_string_over_65535_bytes_fails_before_anything_is_written(int length, char c, int encoded)
    {
        var ms = new MemoryStream();
        var writer = new DataOutputStream(ms);
        var e = Assert.Throws<ArgumentException>(() => writer.WriteUTF(new string(c, length)));
        Assert.Equal($"Encoded string is too long: {encoded} bytes", e.Message);
        Assert.Equal(0, ms.Length);
        Assert.Equal(0, writer.Written);

        // The same writer still works after the failure, and the longest string allowed takes
        // 65,535 + 2 bytes.
        Assert.Equal(65537, writer.WriteUTF(new string('a', 65535)));
    }

    [Fact]
    public void Numbers_are_big_endian()
    {
        Assert.Equal("FFFFFFFFFFFFFFFF", Hex.Written(w => w.WriteLong(-1)));
        Assert.Equal("0000000000003A98", Hex.Written(w => w.WriteLong(15000)));
        Assert.Equal("00000001", Hex.Written(w => w.WriteInt(1)));
        Assert.Equal("0001", Hex.Written(w => w.WriteShort(1)));
        Assert.Equal("C8", Hex.Written(w => w.WriteByte(200)));
        Assert.Equal("0100", Hex.Written(w => { w.WriteBoolean(true); w.WriteBoolean(false); }));
        Assert.Equal("3FF8000000000000", Hex.Written(w => w.WriteDouble(1.5)));
        // A float is widened and takes the eight bytes of a double.
        Assert.Equal("3FF8000000000000", Hex.Written(w => w.WriteFloat(1.5f)));
        // Only the low 16 bits are kept, so 0x120AC goes out as 20AC.
        Assert.Equal("20AC", Hex.Written(w => w.WriteChar(0x120AC)));
        Assert.Equal("80FF", Hex.Written(w => w.Write([(sbyte)-128, (sbyte)-1])));

        // FFFE appears twice to be read once signed, as -2, and once unsigned, as 65534; the byte
        // C8 comes back as 200 - 256 = -56.
        var r = Hex.Reader("C8 02 FFFE FFFE 80000000 FFFFFFFFFFFFC568 3FF8000000000000 3FF8000000000000");
        Assert.Equal(-56, r.ReadByte());
        Assert.True(r.ReadBoolean());
        Assert.Equal(-2, r.ReadShort());
        Assert.Equal(65534, r.ReadUnsignedShort());
        Assert.Equal(int.MinValue, r.ReadInt());
        Assert.Equal(-15000L, r.ReadLong());
        Assert.Equal(1.5, r.ReadDouble());
        Assert.Equal(1.5f, r.ReadFloat());
    }

    [Fact]
    public void Written_saturates()
    {
        var writer = new DataOutputStream(new MemoryStream());
        // Two more bytes on top of int.MaxValue - 1 would overflow, so the counter stops at
        // int.MaxValue instead of turning negative.
        writer.IncCount(int.MaxValue - 1);
        writer.WriteShort(7);
        Assert.Equal(int.MaxValue, writer.GetSize());
    }

    [Fact]
    public void Reading_past_the_end_fails_and_consumes_what_was_there()
    {
        var r = Hex.Reader("010203");
        Assert.Throws<IOException>(() => r.ReadInt());
        Assert.Equal(0, r.Remaining);

        Assert.Throws<EndOfStreamException>(() => Hex.Reader("01020304050607").ReadLong());
        Assert.Throws<IOException>(() => Hex.Reader("").ReadByte());
        Assert.Throws<EndOfStreamException>(() => Hex.Reader("0005414243").ReadUTF());

        var bytes = new byte[4];
        var partial = Hex.Reader("0A0B");
        // Reading into a byte array returns what is there and then 0 at the end, while the sbyte
        // overload below fails unless it can fill the array.
        Assert.Equal(2, partial.Read(bytes));
        Assert.Equal(0, partial.Read(bytes));
        Assert.Throws<IOException>(() => Hex.Reader("0A").Read(new sbyte[2]));
    }

    /// <summary>
    /// The position named is that of the character's first byte: in 41 E2 82 41 the last byte
    /// breaks the sequence, but the message points to E2 at byte 1.
    /// </summary>
    [Theory]
    [InlineData("0001C3", "malformed input: partial character at end")]
    [InlineData("0002E282", "malformed input: partial character at end")]
    [InlineData("000180", "malformed input around byte 0")]
    [InlineData("0002C341", "malformed input around byte 0")]
    [InlineData("00044142F841", "malformed input around byte 2")]
    [InlineData("000441E28241", "malformed input around byte 1")]
    public void Malformed_strings_fail_with_their_position(string hex, string text)
    {
        var r = Hex.Reader(hex + "7F");
        var e = Assert.Throws<UTFDataFormatException>(() => r.ReadUTF());
        Assert.Equal(text, e.Message);
        Assert.Equal(0x7F, r.ReadByte()); // the reader stands after the string's bytes
    }

    [Fact]
    public void List_counts_never_exceed_what_the_payload_can_hold()
    {
        // 127 items of 2 bytes need 254 bytes and 4 are left; the next case, 2 items in 4 bytes,
        // fits exactly.
        var r = Hex.Reader("7F 0000 0000");
        Assert.Throws<IOException>(() => r.ReadByteCount(minItemBytes: 2));

        Assert.Equal(2, Hex.Reader("02 0000 0000").ReadByteCount(minItemBytes: 2));
        Assert.Throws<IOException>(() => Hex.Reader("FF 00").ReadByteCount(minItemBytes: 1));
        // The size needed here is beyond 32 bits: multiplied as an int it would wrap to -4 and
        // seem to fit.
        Assert.Throws<IOException>(() => Hex.Reader("7FFFFFFF 00000000").ReadIntCount(minItemBytes: 4));
        Assert.Throws<IOException>(() => Hex.Reader("80000000").ReadIntCount(minItemBytes: 1));
        Assert.Equal(1, Hex.Reader("00000001 00000000").ReadIntCount(minItemBytes: 4));
    }
}
