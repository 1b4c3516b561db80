using System.Net;
using System.Net.Sockets;
using Tessaro.Wire;

namespace Tessaro.Journeys.Harness;

/// <summary>
/// Stands between the game and the server and passes every frame on whole, so that a journey can cut the connection
/// right after a given message in either direction, as a network that fails would.
/// </summary>
public sealed class CuttingProxy : IAsyncDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly int _serverPort;
    private readonly CancellationTokenSource _stop = new();
    private readonly object _gate = new();
    private readonly Task _accepting;
    private Pair? _current;
    private Func<Message, bool, bool>? _cutAfter;

    public CuttingProxy(int serverPort)
    {
        _serverPort = serverPort;
        _listener.Start();
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        _accepting = Task.Run(AcceptAsync);
    }

    /// <summary>The port the game connects to.</summary>
    public int Port { get; }

    /// <summary>How many connections have been cut so far.</summary>
    public int Cuts { get; private set; }

    // How many connections the game has opened, and which of them was cut last (numbered from 1).
    private int _opened;
    private int _lastCut;

    /// <summary>
    /// Whether the game has opened a connection since the last cut; it opens one only once it has seen the cut, so a
    /// screen that shows after that is one the game came back to.
    /// </summary>
    public bool ConnectedSinceCut
    {
        get
        {
            lock (_gate)
                return _opened > _lastCut;
        }
    }

    /// <summary>
    /// Cuts the connection right after the first message, from the server (true) or from the game (false), for which
    /// <paramref name="cutAfter"/> holds; the message itself still goes through. Only one cut is armed at a time.
    /// </summary>
    public void Arm(Func<Message, bool, bool>? cutAfter)
    {
        lock (_gate)
            _cutAfter = cutAfter;
    }

    /// <summary>Whether an armed cut has not happened yet.</summary>
    public bool Armed
    {
        get
        {
            lock (_gate)
                return _cutAfter is not null;
        }
    }

    /// <summary>Cuts the open connection now, leaving an armed cut for the next one; it counts in no <see cref="Cuts"/>.</summary>
    public void CutNow()
    {
        lock (_gate)
            if (_current is { } pair)
                Cut(pair);
    }

    /// <summary>Forgets an armed cut that has not happened.</summary>
    public void Disarm() => Arm(null);

    public async ValueTask DisposeAsync()
    {
        await _stop.CancelAsync();
        _listener.Stop();
        await _accepting;
        lock (_gate)
            _current?.Close();
        _stop.Dispose();
    }

    private async Task AcceptAsync()
    {
        while (!_stop.IsCancellationRequested)
        {
            Socket game;
            try
            {
                game = await _listener.AcceptSocketAsync(_stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }
            var server = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
            try
            {
                await server.ConnectAsync(IPAddress.Loopback, _serverPort, _stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or SocketException)
            {
                game.Dispose();
                server.Dispose();
                continue;
            }
            game.NoDelay = true;
            Pair pair;
            lock (_gate)
                _current = pair = new Pair(game, server, ++_opened);
            _ = Task.Run(() => PumpAsync(pair, pair.Game, pair.Server, fromServer: false));
            _ = Task.Run(() => PumpAsync(pair, pair.Server, pair.Game, fromServer: true));
        }
    }

    private async Task PumpAsync(Pair pair, Socket from, Socket to, bool fromServer)
    {
        var cutter = new FrameCutter();
        var buffer = new byte[8192];
        var messages = new List<Message>();
        try
        {
            int n;
            while ((n = await from.ReceiveAsync(buffer, SocketFlags.None)) > 0)
            {
                cutter.Feed(buffer.AsSpan(0, n), messages);
                foreach (var message in messages)
                {
                    // One pair at a time passes a message on and looks at the armed cut, so that nothing passes after it.
                    bool cut;
                    lock (_gate)
                    {
                        if (pair.IsClosed)
                            return;
                        var payload = message.ms.ToArray();
                        to.Send([(byte)message.command, (byte)(payload.Length >> 8), (byte)payload.Length, .. payload]);
                        cut = _cutAfter?.Invoke(message, fromServer) == true;
                        if (cut)
                        {
                            _cutAfter = null;
                            Cuts++;
                            Cut(pair);
                        }
                    }
                    if (cut)
                        return;
                }
                messages.Clear();
            }
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
        }
        lock (_gate)
            pair.Close();
    }

    // Called with the lock held.
    private void Cut(Pair pair)
    {
        _lastCut = Math.Max(_lastCut, pair.Number);
        pair.Close();
    }

    private sealed class Pair(Socket game, Socket server, int number)
    {
        /// <summary>The connection's number, counted from 1 in the order the game opened them.</summary>
        public int Number { get; } = number;

        public Socket Game { get; } = game;

        public Socket Server { get; } = server;

        public bool IsClosed { get; private set; }

        public void Close()
        {
            if (IsClosed)
                return;
            IsClosed = true;
            Game.Dispose();
            Server.Dispose();
        }
    }
}
