using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using Tessaro.Wire;

namespace Tessaro.Journeys.Harness;

/// <summary>A game server played by the journey: it accepts the game's connection on loopback, records every request
/// and sends the messages the journey builds, byte for byte as the protocol has them.</summary>
public sealed class ScriptedPeer : IAsyncDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly ConcurrentQueue<sbyte> _received = new();
    private readonly ConcurrentQueue<(sbyte Command, byte[] Payload)> _requests = new();
    private readonly CancellationTokenSource _stop = new();
    private readonly Task _accepting;
    private Socket? _client;

    /// <summary>Starts listening on a free loopback port.</summary>
    public ScriptedPeer()
    {
        _listener.Start();
        _accepting = Task.Run(AcceptAndReadAsync);
    }

    /// <summary>The port the game connects to.</summary>
    public int Port => ((IPEndPoint)_listener.LocalEndpoint).Port;

    /// <summary>True once the game has connected.</summary>
    public bool Connected => _client is not null;

    /// <summary>The commands of every request received so far, in order.</summary>
    public IReadOnlyCollection<sbyte> Received => _received;

    /// <summary>The payloads of every request of <paramref name="command"/> received so far, in order.</summary>
    public IReadOnlyList<byte[]> Payloads(sbyte command) => [.. _requests.Where(r => r.Command == command).Select(r => r.Payload)];

    /// <summary>True when a request of <paramref name="command"/> has arrived.</summary>
    public bool Saw(sbyte command) => _received.Contains(command);

    /// <summary>Sends a message built by <paramref name="write"/> under <paramref name="command"/>.</summary>
    public void Send(sbyte command, Action<DataOutputStream> write)
    {
        var message = new Message(command);
        write(message.writer());
        var bytes = message.toByteArray()!;
        var socket = _client ?? throw new InvalidOperationException("The game has not connected.");
        int sent = 0;
        while (sent < bytes.Length)
            sent += socket.Send(bytes, sent, bytes.Length - sent, SocketFlags.None);
    }

    private async Task AcceptAndReadAsync()
    {
        try
        {
            var socket = await _listener.AcceptSocketAsync(_stop.Token);
            _client = socket;
            var header = new byte[Message.HEADER_SIZE];
            while (!_stop.IsCancellationRequested)
            {
                if (!await ReadExactlyAsync(socket, header))
                    return;
                var body = new byte[(header[1] << 8) | header[2]];
                if (!await ReadExactlyAsync(socket, body))
                    return;
                _requests.Enqueue((unchecked((sbyte)header[0]), body));
                _received.Enqueue(unchecked((sbyte)header[0]));
            }
        }
        catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
        {
        }
    }

    private async Task<bool> ReadExactlyAsync(Socket socket, byte[] buffer)
    {
        int read = 0;
        while (read < buffer.Length)
        {
            int n = await socket.ReceiveAsync(buffer.AsMemory(read), SocketFlags.None, _stop.Token);
            if (n == 0)
                return false;
            read += n;
        }
        return true;
    }

    /// <inheritdoc />
    public async ValueTask DisposeAsync()
    {
        _stop.Cancel();
        _client?.Dispose();
        _listener.Stop();
        await _accepting;
        _stop.Dispose();
    }
}
