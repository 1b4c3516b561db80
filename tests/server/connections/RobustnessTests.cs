using System.Net.Sockets;
using Tessaro.Server.Connections;
using Tessaro.Wire;

namespace Tessaro.Server.Tests.Connections;

public sealed class RobustnessTests
{
    [Fact]
    public async Task Garbage_and_half_frames_from_one_peer_do_not_touch_another_player()
    {
        await using var server = await TestServer.StartAsync();
        await using var player = await server.ConnectAsync();
        await player.SendAsync(Requests.Guest("steady-device"));
        await LoginSequence.ReadAsync(player);

        await using (var vandal = await server.ConnectAsync())
        {
            // An unknown command with a junk payload, a request before login, a payload far too short, and a string that
            // runs past its frame: none of them is answered or breaks the connection.
            await vandal.SendRawAsync(Convert.FromHexString("7F0004DEADBEEF" + "3B0002FFFF" + "48000100" + "4800060000000100FF"));
            // A login whose payload ends mid-field is refused with a text, since the client waits for the answer.
            await vandal.SendRawAsync(Convert.FromHexString("FD000400000001"));
            var refusal = await vandal.ExpectAsync(CMDClient.CMD_LOGIN);
            Assert.Equal(0, refusal.ReadByte());
            Assert.Equal(RequestRouter.Unreadable, refusal.ReadUTF());
            // The same connection still works: the next reply is the game info, so nothing else was sent before it.
            await vandal.SendAsync(Requests.GameInfo());
            await vandal.ExpectAsync(CMDClient.CMD_INFOGAME);
            // Half a header, then half a frame, and away.
            await vandal.SendRawAsync([0x00, 0x10, 0x00, 0x00]);
        }
        await using var hanging = await server.ConnectAsync();
        await hanging.SendRawAsync(Convert.FromHexString("FD00FF000000"));

        await player.SendAsync(Requests.GameInfo());
        await player.ExpectAsync(CMDClient.CMD_INFOGAME);
        await using var newcomer = await server.ConnectAsync();
        await newcomer.SendAsync(Requests.Guest("newcomer-device"));
        var login = await LoginSequence.ReadAsync(newcomer);
        Assert.Equal(2, login.PlayersOnline);
    }

    [Fact]
    public async Task A_request_that_needs_a_login_is_ignored_before_one()
    {
        await using var server = await TestServer.StartAsync();
        await using var client = await server.ConnectAsync();

        await client.SendAsync(Requests.ChangePassword("old", "new"));
        await client.SendRawAsync(Convert.FromHexString("300000" + "3C00020001"));
        await client.SendAsync(Requests.GameInfo());

        await client.ExpectAsync(CMDClient.CMD_INFOGAME);
    }

    [Fact]
    public async Task A_peer_that_never_reads_is_dropped_while_the_others_play_on()
    {
        const int QueueFrames = 64;
        const int Requests_ = 100_000;
        await using var server = await TestServer.StartAsync(sendQueueFrames: QueueFrames);
        using var sleeper = new TcpClient { ReceiveBufferSize = 4096 };
        await sleeper.ConnectAsync(System.Net.IPAddress.Loopback, server.Port);
        var flood = Enumerable.Repeat(Requests.GameInfo().toByteArray()!, Requests_).SelectMany(f => f).ToArray();
        var flooding = Task.Run(async () =>
        {
            try
            {
                await sleeper.GetStream().WriteAsync(flood);
            }
            catch (IOException)
            {
                // The server may drop the sleeper before the flood is written out.
            }
        });

        await using var player = await server.ConnectAsync();
        await player.SendAsync(Requests.Guest("awake-device"));
        await LoginSequence.ReadAsync(player);

        await server.WaitUntilAsync(s => s.Peers.Count == 1);
        await flooding.WaitAsync(TestClient.Patience);
        await player.SendAsync(Requests.GameInfo());
        await player.ExpectAsync(CMDClient.CMD_INFOGAME);
    }
}
