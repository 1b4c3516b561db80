/*
 * Relays one game connection to the server and copies the server's messages on the way. The
 * constructor starts the listener, then a background task that accepts the game, connects to the
 * server and runs one pump per direction. Only the server-to-game pump feeds Cut, which splits the
 * byte stream into messages and queues them. Disposal cancels the token that the socket waits
 * share, then awaits that task.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using Tessaro.Wire;

namespace Tessaro.Journeys.Harness;

/// <summary>Stands between the game and a server on loopback: passes the bytes both ways unchanged and keeps a copy of
/// every message the server sends.</summary>
public sealed class RecordingRelay : IAsyncDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly ConcurrentQueue<(sbyte Command, byte[] Payload)> _messages = new();
    private readonly CancellationTokenSource _stop = new();
    private readonly int _serverPort;
    private readonly Task _relaying;

    /// <summary>Starts listening on a free loopback port for the game, to relay to <paramref name="serverPort"/>.</summary>
    public RecordingRelay(int serverPort)
    {
        _serverPort = serverPort;
        _listener.Start();
        _relaying = Task.Run(RelayAsync);
    }

    /// <summary>The port the game connects to.</summary>
    public int Port => ((IPEndPoint)_listener.LocalEndpoint).Port;

    /// <summary>Every message the server sent so far, in order.</summary>
    public IReadOnlyCollection<(sbyte Command, byte[] Payload)> Messages => _messages;

    private async Task RelayAsync()
    {
        try
        {
            using var game = await _listener.AcceptSocketAsync(_stop.Token);
            using var server = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
            await server.ConnectAsync(new IPEndPoint(IPAddress.Loopback, _serverPort), _stop.Token);
            // Waits for both directions, so one side closing does not dispose the sockets while
            // bytes still flow the other way.
            await Task.WhenAll(PumpAsync(game, server, record: false), PumpAsync(server, game, record: true));
        }
        catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
        {
        }
    }

    private async Task PumpAsync(Socket from, Socket to, bool record)
    {
        var buffer = new byte[16384];
        var pending = new List<byte>();
        try
        {
            while (true)
            {
                int n = await from.ReceiveAsync(buffer, SocketFlags.None, _stop.Token);
                if (n == 0)
                    break;
                // A send may take only part of the buffer. Recording follows it, so the game can
                // receive a message before Messages holds it.
                for (int sent = 0; sent < n;)
                    sent += await to.SendAsync(buffer.AsMemory(sent, n - sent), SocketFlags.None, _stop.Token);
                if (record)
                    Cut(pending, buffer.AsSpan(0, n));
            }
        }
        catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
        {
        }
        try
        {
            // Passes the end of the stream on, yet leaves this socket readable for the opposite
            // pump.
            to.Shutdown(SocketShutdown.Send);
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
        }
    }

    /// <summary>
    /// Reads ignore message borders: pending carries an unfinished message to the next call, and
    /// one call can queue several.
    /// </summary>
    private void Cut(List<byte> pending, ReadOnlySpan<byte> bytes)
    {
        pending.AddRange(bytes);
        while (pending.Count >= Message.HEADER_SIZE)
        {
            // Big-endian payload length, header excluded: bytes 0x01 and 0x2C give 300.
            int length = (pending[1] << 8) | pending[2];
            if (pending.Count < Message.HEADER_SIZE + length)
                return;
            _messages.Enqueue((unchecked((sbyte)pending[0]), [.. pending.GetRange(Message.HEADER_SIZE, length)]));
            pending.RemoveRange(0, Message.HEADER_SIZE + length);
        }
    }

    /// <inheritdoc />
    public async ValueTask DisposeAsync()
    {
        _stop.Cancel();
        _listener.Stop();
        // The pumps use the token until this task ends, so its source is disposed afterwards.
        await _relaying;
        _stop.Dispose();
    }
}
