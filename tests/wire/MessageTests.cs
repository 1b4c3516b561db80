/*
 * Checks how Message frames its payload and compares with other messages, and how CMDClientReverse
 * maps command codes to names and back. The framing tests write through writer(), call
 * toByteArray() and compare the bytes. The name tests try chosen codes, then read the constants of
 * CMDClient by reflection, so a newly added CMD_ constant is tested without a change here.
 */
namespace Tessaro.Wire.Tests;

public class MessageTests
{
    /// <summary>
    /// The sizes are the edges of the two-byte length: empty, 32768 where a signed short turns
    /// negative, and 65535, the largest that fits.
    /// </summary>
    [Theory]
    [InlineData(0, "3C0000")]
    [InlineData(32768, "3C8000")]
    [InlineData(65535, "3CFFFF")]
    public void Frames_are_command_length_and_payload(int size, string header)
    {
        var m = new Message(CMDClient.CMD_CALL);
        var payload = new byte[size];
        Random.Shared.NextBytes(payload);
        m.writer().Write(payload);

        var frame = m.toByteArray()!;
        Assert.Equal(header, Hex.Of(frame.AsSpan(0, 3)));
        Assert.Equal(payload, frame[3..]);
        Assert.Equal(frame, m.toByteArray()); // framing again gives the same bytes
    }

    [Fact]
    public void A_payload_over_65535_bytes_has_no_frame()
    {
        var m = new Message(CMDClient.CMD_CALL);
        m.writer().Write(new byte[65536]);
        Assert.Null(m.toByteArray());
    }

    [Fact]
    public void Worked_frames()
    {
        var call = new Message(CMDClient.CMD_CALL);
        call.writer().WriteShort(1);
        Assert.Equal("3C00020001", Hex.Of(call.toByteArray()));
        // CMD_PING is -125 as an sbyte, which goes out as 0x83.
        Assert.Equal("830000", Hex.Of(new Message(CMDClient.CMD_PING).toByteArray()));
        Assert.Equal("300000", Hex.Of(new Message(CMDClient.CMD_FOLD).toByteArray()));
    }

    [Fact]
    public void Messages_are_equal_by_command()
    {
        var a = new Message(22, [1]);
        var b = new Message(22, [2, 3]);
        Assert.Equal(a, b);
        // Equal objects need equal hashes, and equality ignores the payload, so the hash is the
        // command alone.
        Assert.Equal(22, a.GetHashCode());
        Assert.NotEqual(a, new Message(23, []));
        Assert.False(a.Equals("22"));
        Assert.False(a.Equals(null));
        Assert.Throws<IOException>(() => new Message(CMDClient.CMD_CALL, []).reader().ReadShort());
    }

    [Fact]
    public void Command_names()
    {
        Assert.Equal("CMD_FASTLOGIN", CMDClientReverse.GetMessageStr(unchecked((sbyte)0xFD)));
        Assert.Equal("CMD_FB_LOGIN", CMDClientReverse.GetMessageStr(unchecked((sbyte)0xFF)));
        Assert.Equal("CMD_LOGIN", CMDClientReverse.GetMessageStr(0x00));
        Assert.Equal("CMD_INFOWIN", CMDClientReverse.GetMessageStr(unchecked((sbyte)0x9B)));
        Assert.Null(CMDClientReverse.GetMessageStr(CMDClient.CMD_PING));
        Assert.Null(CMDClientReverse.GetMessageStr(2));
        Assert.Equal(110, CMDClientReverse.GetCmd("CMD_REWARD_DOUBLE"));
        Assert.Equal(-127, CMDClientReverse.GetCmd("CMD_PING"));
        // -127 is the answer for a name that is not found; CMD_PING itself is -125, so the line
        // above is a failed lookup as well.
        Assert.Equal(-127, CMDClientReverse.GetCmd("fold"));

        var lines = new List<string>();
        CMDClientReverse.DebugSend(CMDClient.CMD_FOLD, lines.Add);
        CMDClientReverse.DebugSend(CMDClient.CMD_PING, lines.Add);
        Assert.Equal(["Send: CMD_FOLD"], lines);
    }

    /// <summary>
    /// IsLiteral keeps const fields, which GetRawConstantValue needs. The cast unboxes, so a CMD_
    /// constant of a type other than sbyte would throw here.
    /// </summary>
    private static readonly (string Name, sbyte Code)[] Constants = typeof(CMDClient).GetFields()
        .Where(f => f.IsLiteral && f.Name.StartsWith("CMD_", StringComparison.Ordinal))
        .Select(f => (f.Name, (sbyte)f.GetRawConstantValue()!))
        .ToArray();

    [Fact]
    public void No_two_commands_share_a_code()
    {
        var shared = Constants.GroupBy(c => c.Code).Where(g => g.Count() > 1)
            .Select(g => string.Join(" = ", g.Select(c => c.Name)));
        Assert.Empty(shared);
    }

    [Fact]
    public void Every_command_but_the_keep_alive_has_its_constant_name_and_no_code_another()
    {
        // Without this an empty reflection result would let the loop pass with nothing checked.
        Assert.NotEmpty(Constants);
        foreach (var (name, code) in Constants.Where(c => c.Name != nameof(CMDClient.CMD_PING)))
        {
            Assert.Equal(name, CMDClientReverse.GetMessageStr(code));
            Assert.Equal(code, CMDClientReverse.GetCmd(name));
        }
        // A code that no constant has stays unnamed, whatever its sign.
        for (int code = sbyte.MinValue; code <= sbyte.MaxValue; code++)
        {
            // The counter is an int because an sbyte can never exceed 127, so the loop would not
            // end.
            if (CMDClientReverse.GetMessageStr(code) is { } name)
            {
                Assert.Contains((name, (sbyte)code), Constants);
            }
        }
    }
}
