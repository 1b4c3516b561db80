/*
 * Checks the game info exchange at the level of bytes. The test sends a raw request, builds the
 * expected payload with Utf and Long in wire order, and compares it with the reply, which Reframe
 * turns back into a frame. A frame is a command byte, a two-byte length with the high byte first,
 * and the payload.
 */
using System.Buffers.Binary;
using System.Text;
using Tessaro.Wire;

namespace Tessaro.Server.Tests.Features.Lobby;

public sealed class GameInfoTests
{
    [Fact]
    public async Task The_game_info_request_is_answered_with_the_links_texts_reward_and_cooldown()
    {
        await using var server = await TestServer.StartAsync();
        await using var client = await server.ConnectAsync();

        // The client's first message, byte for byte: provider 1, version "1.0.0", language 1.
        await client.SendRawAsync(Convert.FromHexString("48000C00000001000531" + "2E302E3001"));
        var reply = await client.NextAsync();

        var expected = new List<byte>();
        Utf(expected, "https://tessaro.example/policy");
        Long(expected, 100_000);
        Utf(expected, "https://tessaro.example/download");
        Utf(expected, "Come and play Tessaro Poker with me! https://tessaro.example/download");
        Utf(expected, "https://tessaro.example/play");
        Long(expected, 300_000);
        var frame = new byte[] { 0x48, (byte)(expected.Count >> 8), (byte)expected.Count }.Concat(expected).ToArray();
        Assert.Equal(Convert.ToHexString(frame), Convert.ToHexString(Reframe(reply)));
    }

    private static byte[] Reframe(Message received)
    {
        var payload = received.reader().ClientInput.ToArray();
        return [(byte)received.command, (byte)(payload.Length >> 8), (byte)payload.Length, .. payload];
    }

    /// <summary>
    /// The character count serves as the byte length, which holds for ASCII text, where a character
    /// is one byte.
    /// </summary>
    private static void Utf(List<byte> into, string ascii)
    {
        into.Add((byte)(ascii.Length >> 8));
        into.Add((byte)ascii.Length);
        into.AddRange(Encoding.ASCII.GetBytes(ascii));
    }

    private static void Long(List<byte> into, long value)
    {
        var bytes = new byte[8];
        BinaryPrimitives.WriteInt64BigEndian(bytes, value);
        into.AddRange(bytes);
    }
}
