using System.Net;
using System.Net.Sockets;
using System.Threading.Channels;
using Tessaro.Wire;

namespace Tessaro.Server.Tests;

/// <summary>A minimal peer over real loopback TCP: frames requests with the wire classes and cuts the replies.</summary>
internal sealed class TestClient : IAsyncDisposable
{
    // Longer than a player's turn time (15 s, never shortened), so that a turn left to run out is no failure by itself.
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly TcpClient tcp;
    private readonly NetworkStream stream;
    private readonly Channel<Message> inbox = Channel.CreateUnbounded<Message>();
    private readonly Task reading;

    private TestClient(TcpClient tcp)
    {
        this.tcp = tcp;
        stream = tcp.GetStream();
        reading = Task.Run(ReadAsync);
    }

    public static async Task<TestClient> ConnectAsync(int port)
    {
        var tcp = new TcpClient();
        await tcp.ConnectAsync(IPAddress.Loopback, port);
        return new TestClient(tcp);
    }

    public Task SendAsync(Message message) => SendRawAsync(message.toByteArray()!);

    public async Task SendRawAsync(byte[] bytes) => await stream.WriteAsync(bytes);

    /// <summary>The social features' own messages (challenges, buddies, the event); skipped unless a test asks to see them.</summary>
    public static readonly sbyte[] SocialCommands =
        [CMDClient.CMD_QUEST_INFO, CMDClient.CMD_QUEST_UPDATE, CMDClient.CMD_BUDDIES_INFO, CMDClient.CMD_EVENT_INFO];

    /// <summary>Whether <see cref="NextAsync"/> returns the social features' messages too.</summary>
    public bool SeesSocial { get; set; }

    private readonly Queue<Message> putBack = new();

    /// <summary>Hands messages back, to be read again, in order, before anything newer.</summary>
    public void PutBack(IEnumerable<Message> messages)
    {
        var newer = putBack.ToList();
        putBack.Clear();
        foreach (var message in messages.Concat(newer))
            putBack.Enqueue(message);
    }

    /// <summary>The next message the server sent; fails when none comes in time or the connection ended.</summary>
    public async Task<Message> NextAsync()
    {
        if (putBack.TryDequeue(out var held))
            return held;
        using var timeout = new CancellationTokenSource(Patience);
        while (true)
        {
            var message = await inbox.Reader.ReadAsync(timeout.Token);
            if (SeesSocial || !SocialCommands.Contains(message.command))
            {
                return message;
            }
        }
    }

    /// <summary>What features send on their own after the lobby opens; a test that expects something else skips them.</summary>
    public static readonly HashSet<sbyte> LobbyNotices = [CMDClient.CMD_SPUCHASE_INFO];

    public async Task<DataInputStream> ExpectAsync(sbyte command)
    {
        var message = await NextAsync();
        while (message.command != command && LobbyNotices.Contains(message.command))
        {
            message = await NextAsync();
        }
        Assert.Equal(command, message.command);
        return message.reader();
    }

    /// <summary>Whether the server has closed this connection, waiting for it at most <see cref="Patience"/>.</summary>
    public async Task<bool> ClosedByServerAsync()
    {
        using var timeout = new CancellationTokenSource(Patience);
        try
        {
            while (await inbox.Reader.WaitToReadAsync(timeout.Token))
            {
                inbox.Reader.TryRead(out _);
            }
            return true;
        }
        catch (OperationCanceledException)
        {
            return false;
        }
    }

    public async ValueTask DisposeAsync()
    {
        tcp.Dispose();
        await reading;
    }

    private async Task ReadAsync()
    {
        var cutter = new FrameCutter();
        var buffer = new byte[8192];
        var messages = new List<Message>();
        try
        {
            int n;
            while ((n = await stream.ReadAsync(buffer)) > 0)
            {
                cutter.Feed(buffer.AsSpan(0, n), messages);
                foreach (var message in messages)
                {
                    inbox.Writer.TryWrite(message);
                }
                messages.Clear();
            }
        }
        catch (Exception e) when (e is IOException or SocketException or ObjectDisposedException)
        {
        }
        inbox.Writer.TryComplete();
    }
}
