/*
 * Checks that FrameCutter turns a byte stream back into messages however the stream is divided
 * between calls to Feed. A frame is one command byte, a two-byte big-endian length and the
 * payload, and finished messages are added to the list the caller passes in. The tests feed whole,
 * split, large and abandoned input, then check the commands and read payloads back through
 * reader().
 */
namespace Tessaro.Wire.Tests;

public class FrameCutterTests
{
    // Three frames: a gold update (8, one long 1000), an empty fold, and a call with one short.
    private static readonly byte[] Stream = Hex.Bytes("08 0008 00000000000003E8  30 0000  3C 0002 0001");

    [Fact]
    public void Many_frames_in_one_receive()
    {
        var got = new List<Message>();
        new FrameCutter().Feed(Stream, got);
        Assert.Equal([(sbyte)8, (sbyte)48, (sbyte)60], got.Select(m => m.command));
        Assert.Equal(1000L, got[0].reader().ReadLong());
        Assert.Equal(0, got[1].reader().Remaining);
        Assert.Equal(1, got[2].reader().ReadShort());
    }

    [Fact]
    public void Frames_split_at_any_two_points_come_out_whole_and_in_order()
    {
        // The split points include both ends, so empty pieces are fed too; the 19 bytes of Stream
        // give 210 pairs, with cuts inside commands, lengths and payloads.
        for (var i = 0; i <= Stream.Length; i++)
        {
            for (var j = i; j <= Stream.Length; j++)
            {
                var cutter = new FrameCutter();
                var got = new List<Message>();
                cutter.Feed(Stream.AsSpan(0, i), got);
                cutter.Feed(Stream.AsSpan(i, j - i), got);
                cutter.Feed(Stream.AsSpan(j), got);
                Assert.Equal([(sbyte)8, (sbyte)48, (sbyte)60], got.Select(m => m.command));
                Assert.Equal(1000L, got[0].reader().ReadLong());
                Assert.Equal(1, got[2].reader().ReadShort());
                Assert.False(cutter.HasPartial);
            }
        }
    }

    [Fact]
    public void A_large_frame_completes_over_several_receives()
    {
        var payload = new byte[40000];
        Random.Shared.NextBytes(payload);
        var frame = new byte[3 + payload.Length];
        frame[0] = 0x0C;
        // 40000 is 0x9C40, so the length bytes are 0x9C and 0x40; read as a signed short it would
        // be negative.
        frame[1] = 40000 >> 8;
        frame[2] = 40000 & 0xFF;
        payload.CopyTo(frame, 3);

        var cutter = new FrameCutter();
        var got = new List<Message>();
        cutter.Feed(frame.AsSpan(0, 16384), got);
        cutter.Feed(frame.AsSpan(16384, 16384), got);
        Assert.Empty(got);
        // The frame has 40003 bytes and 32768 have arrived, so 7235 are still missing.
        Assert.Equal(7235, cutter.lostSize);
        cutter.Feed(frame.AsSpan(32768), got);

        var m = Assert.Single(got);
        var read = new byte[40000];
        m.reader().ReadFully(read);
        Assert.Equal(payload, read);
    }

    [Fact]
    public void Reset_forgets_a_partial_frame()
    {
        var cutter = new FrameCutter();
        var got = new List<Message>();
        cutter.Feed(Hex.Bytes("08 00"), got);
        // Without this the 30 that follows would be the low length byte, giving command 8 a
        // 48-byte payload and no finished message.
        cutter.Reset();
        cutter.Feed(Hex.Bytes("30 0000"), got);
        Assert.Equal(48, Assert.Single(got).command);
    }
}
