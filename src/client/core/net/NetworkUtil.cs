using System.Net;
using System.Net.Sockets;
using System.Text.RegularExpressions;
using Microsoft.Extensions.Logging;
using Tessaro.Shell.Res;
using Tessaro.Wire;

namespace Tessaro.Core.Net;

/// <summary>The one TCP connection to the game server: connects on a thread of its own, sends frames in order, cuts received ones into messages.</summary>
public sealed partial class NetworkUtil
{
    /// <summary>The size of the receive buffer.</summary>
    public const int MAXBUFFER = 16384;

    /// <summary>The handled list is cut back below this many messages.</summary>
    public const int MAX_COMPLETED = 100;

    /// <summary>How long one connection attempt may take, and how far apart attempts start.</summary>
    public static readonly TimeSpan DEFAULT_ATTEMPT_TIMEOUT = TimeSpan.FromMilliseconds(3000);

    private static NetworkUtil? instance;

    private static ILogger Log => GameLog.For(nameof(NetworkUtil));

    // The transport lock: guards the fields below, the pending list and every connection's send queue.
    private readonly Lock gate = new();

    private readonly Func<IReadOnlyList<string>> hostList;
    private readonly Func<int> port;
    private readonly Action<string> publishHost;

    /// <summary>Received messages not handled yet, in arrival order.</summary>
    internal readonly List<Message> queueMessage = [];

    /// <summary>The most recently handled messages, oldest first; touched on the main thread only.</summary>
    internal readonly List<Message> completedMessage = [];

    private MessageHandler? messageHandler;

    /// <summary>True from the completed connect until the connection is cleaned up.</summary>
    public bool connected { get; private set; }

    private Message? message;
    private Connection? current;
    private Cycle? connectThread;
    private int maxRetry = 1;
    private int indexIPPublic;

    private NetworkUtil()
        : this(static () => Res.IP_PRODUCT, static () => Res.PORT, static host => Res.IP = host)
    {
    }

    /// <summary>A transport over its own address list, for tests and tools; the game uses <see cref="GI"/>.</summary>
    internal NetworkUtil(Func<IReadOnlyList<string>> hostList, Func<int> port, Action<string>? publishHost = null)
    {
        this.hostList = hostList;
        this.port = port;
        this.publishHost = publishHost ?? (static _ => { });
    }

    /// <summary>How long one attempt waits for its connection; an attempt that fails sooner still waits it out.</summary>
    public TimeSpan AttemptTimeout { get; set; } = DEFAULT_ATTEMPT_TIMEOUT;

    /// <summary>The clock of the attempt waits.</summary>
    public TimeProvider TimeProvider { get; set; } = TimeProvider.System;

    /// <summary>Whether received messages are being held (the game holds them while a stage switch runs); never, unless
    /// the game says so.</summary>
    internal Func<bool> IsHolding { get; set; } = static () => false;

    /// <summary>Whether a cycle of connection attempts is running.</summary>
    internal bool IsConnecting
    {
        get
        {
            lock (gate)
            {
                return connectThread != null;
            }
        }
    }

    /// <summary>The process-wide transport.</summary>
    public static NetworkUtil GI()
    {
        if (instance == null)
        {
            Interlocked.CompareExchange(ref instance, new NetworkUtil(), null);
        }
        return instance;
    }

    /// <summary>Replaces the process-wide transport, for tests.</summary>
    internal static void SetInstance(NetworkUtil? transport) => instance = transport;

    /// <summary>Sets the receiver of messages and connection events.</summary>
    public void registerHandler(MessageHandler handler)
    {
        lock (gate)
        {
            messageHandler = handler;
        }
    }

    public bool isConnected() => connected;

    /// <summary>
    /// Sends the message when connected; otherwise, unless attempts are running already (then the message is dropped),
    /// starts a cycle of attempts with the message as the connection's first.
    /// </summary>
    public void connect(Message? firstMessage)
    {
        lock (gate)
        {
            if (!connected)
            {
                if (connectThread != null)
                {
                    return;
                }
                message = firstMessage;
                var cycle = new Cycle();
                connectThread = cycle;
                cycle.Thread = new Thread(() => runConnect(cycle)) { IsBackground = true, Name = "Tessaro connect" };
                cycle.Thread.Start();
                return;
            }
        }
        if (firstMessage != null)
        {
            sendMessage(firstMessage);
        }
    }

    /// <summary>Frames the request and queues it for sending; dropped, with a log line, while not connected.</summary>
    public void sendMessage(Message request)
    {
        CMDClientReverse.DebugSend(request.command, LogInfo);
        var frame = toFrame(request);
        if (frame == null)
        {
            return;
        }
        lock (gate)
        {
            if (!connected || current == null)
            {
                Log.LogWarning("Not connected: {Command} dropped", NameOf(request.command));
                return;
            }
            current.Queue(frame);
        }
    }

    /// <summary>Closes the connection, or abandons the attempts running.</summary>
    public void close()
    {
        Log.LogInformation("Close current socket!");
        cleanNetwork();
    }

    /// <summary>Hands every pending message, oldest first, to the handler again, unless messages are being held.</summary>
    public void processQueueMessage()
    {
        if (IsHolding())
        {
            return;
        }
        Message[] pending;
        MessageHandler? handler;
        lock (gate)
        {
            pending = [.. queueMessage];
            handler = messageHandler;
        }
        foreach (var m in pending)
        {
            handler?.processMessage(m);
        }
    }

    /// <summary>Appends the message to the pending list unless that very object is in it.</summary>
    public void reAddQueueMessage(Message m)
    {
        lock (gate)
        {
            if (getIndexOf(queueMessage, m) < 0)
            {
                queueMessage.Add(m);
            }
        }
    }

    /// <summary>Moves the message from the pending list to the handled list, which keeps fewer than <see cref="MAX_COMPLETED"/>.</summary>
    public void completeMessage(Message m)
    {
        lock (gate)
        {
            var at = getIndexOf(queueMessage, m);
            if (at >= 0)
            {
                queueMessage.RemoveAt(at);
            }
        }
        completedMessage.Add(m);
        if (completedMessage.Count >= MAX_COMPLETED)
        {
            completedMessage.RemoveAt(0);
        }
    }

    /// <summary>The position of that very object in the list, or -1.</summary>
    public static int getIndexOf(List<Message> list, Message m)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (ReferenceEquals(list[i], m))
            {
                return i;
            }
        }
        return -1;
    }

    public bool checkMessageCompleted(Message m) => getIndexOf(completedMessage, m) >= 0;

    /// <summary>Takes the oldest pending message off the list, or null when none is pending.</summary>
    internal Message? TakeOldestPending()
    {
        lock (gate)
        {
            if (queueMessage.Count == 0)
            {
                return null;
            }
            var m = queueMessage[0];
            queueMessage.RemoveAt(0);
            return m;
        }
    }

    /// <summary>The receive loop of the latest connection, for tests that wait for it to end.</summary>
    internal Task LastReceiveLoop { get; private set; } = Task.CompletedTask;

    internal int PendingCount
    {
        get
        {
            lock (gate)
            {
                return queueMessage.Count;
            }
        }
    }

    /// <summary>Resolves an IPv4 address or a host name (its first IPv4 address) to an endpoint; null when it cannot.</summary>
    public static IPEndPoint? getIPAddress(string address, int port)
    {
        if (Ipv4Pattern().IsMatch(address))
        {
            return new IPEndPoint(IPAddress.Parse(address), port);
        }
        if (!HostPattern().IsMatch(address))
        {
            return null;
        }
        // The socket is IPv4: a name that answers IPv6 first (localhost often does) must still give its IPv4 address.
        var found = Dns.GetHostAddresses(address, AddressFamily.InterNetwork);
        return found.Length > 0 ? new IPEndPoint(found[0], port) : null;
    }

    private void runConnect(Cycle cycle)
    {
        while (true)
        {
            string host;
            int portNumber;
            lock (gate)
            {
                if (connectThread != cycle)
                {
                    return;
                }
                var hosts = hostList();
                host = hosts[Math.Min(indexIPPublic, hosts.Count - 1)];
                portNumber = port();
            }

            Log.LogInformation("try connect: {Host}", host);
            var outcome = Connect(cycle, host, portNumber);

            var cycleFailed = false;
            MessageHandler? failed = null;
            Message? first = null;
            lock (gate)
            {
                if (connectThread != cycle)
                {
                    return;
                }
                if (outcome)
                {
                    connectThread = null;
                    return;
                }
                var hosts = hostList();
                if (indexIPPublic >= hosts.Count - 1)
                {
                    cycleFailed = true;
                    failed = messageHandler;
                    first = message;
                }
                else if (maxRetry > 1)
                {
                    indexIPPublic++;
                    publishHost(hosts[indexIPPublic]);
                    maxRetry = 1;
                }
                else
                {
                    maxRetry++;
                }
            }
            if (cycleFailed)
            {
                failed?.onConnectionFail(first);
                close();
                return;
            }
        }
    }

    // One attempt: true when it connected. An attempt that fails early still ends at the time-out, so attempts keep their pace.
    private bool Connect(Cycle cycle, string host, int portNumber)
    {
        IPEndPoint? endpoint;
        try
        {
            endpoint = getIPAddress(host, portNumber);
        }
        catch (Exception e) when (e is SocketException or ArgumentException)
        {
            Log.LogWarning("Cannot resolve {Host}: {Error}", host, e.Message);
            endpoint = null;
        }
        if (endpoint == null)
        {
            return false;
        }

        var conn = new Connection(this, new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp));
        lock (gate)
        {
            if (connectThread != cycle)
            {
                conn.Dispose();
                return false;
            }
            current = conn;
        }
        using (var timeout = new CancellationTokenSource())
        {
            var wait = Task.Delay(AttemptTimeout, TimeProvider, timeout.Token);
            _ = conn.ConnectAsync(endpoint, cycle);
            Task.WaitAny(conn.ClientDone.Task, wait);
            timeout.Cancel();
        }

        lock (gate)
        {
            if (connected && current == conn)
            {
                return true;
            }
            if (current == conn)
            {
                current = null;
            }
        }
        // Failed or abandoned: once closed, a late completion of this attempt finds it is not current and touches nothing.
        conn.Dispose();
        return false;
    }

    // Called by a connection whose connect operation succeeded.
    private void ProcessConnect(Connection conn, Cycle cycle)
    {
        MessageHandler? handler;
        Message? first;
        lock (gate)
        {
            if (current != conn || connectThread != cycle)
            {
                conn.Dispose();
                return;
            }
            maxRetry = 1;
            first = message;
            handler = messageHandler;
            if (first != null)
            {
                CMDClientReverse.DebugSend(first.command, LogInfo);
                var frame = toFrame(first);
                if (frame != null)
                {
                    // Queued before the flag is set, under the same lock: no other request can leave before it.
                    conn.Queue(frame);
                }
            }
            connected = true;
        }
        conn.ClientDone.TrySetResult(true);
        handler?.onConnectOk();
        LastReceiveLoop = conn.StartReceiving();
    }

    // Called by a connection's receive loop for the bytes of one receive.
    private void ProcessReceive(Connection conn, ReadOnlySpan<byte> data)
    {
        List<Message> cut = [];
        MessageHandler? handler;
        lock (gate)
        {
            if (current != conn)
            {
                return;
            }
            try
            {
                conn.Cutter.Feed(data, cut);
            }
            catch (Exception e)
            {
                Log.LogError(e, "Cannot cut received frames");
                return;
            }
            handler = messageHandler;
        }
        foreach (var m in cut)
        {
            Deliver(m, handler);
        }
    }

    /// <summary>Passes a received message on: into the pending list, then to the handler.</summary>
    internal void Deliver(Message m) => Deliver(m, messageHandler);

    private void Deliver(Message m, MessageHandler? handler)
    {
        reAddQueueMessage(m);
        handler?.processMessage(m);
    }

    // Called once by a connection whose receive side ended: the server closed it or it failed. The connection is let
    // go before the loss is reported, so that a login sent from the report opens a new connection instead of being
    // queued on this one and going down with it.
    private void ProcessLost(Connection conn, Exception? error)
    {
        MessageHandler? handler;
        lock (gate)
        {
            if (current != conn || !connected)
            {
                return; // our own close, or a connection already replaced
            }
            handler = messageHandler;
            Detach();
        }
        if (error != null)
        {
            Log.LogWarning("Connection lost: {Error}", error.Message);
        }
        CloseQuietly(conn);
        handler?.onDisconnected();
    }

    private void cleanNetwork()
    {
        Connection? conn;
        lock (gate)
        {
            conn = current;
            Detach();
        }
        CloseQuietly(conn);
    }

    // Forgets the current connection and any attempts; called with the transport lock held.
    private void Detach()
    {
        connected = false;
        current = null;
        connectThread = null;
        maxRetry = 1;
    }

    private static void CloseQuietly(Connection? conn)
    {
        try
        {
            conn?.Dispose();
        }
        catch (Exception e)
        {
            Log.LogWarning(e, "Error while closing the socket");
        }
    }

    private static byte[]? toFrame(Message m)
    {
        var frame = m.toByteArray();
        if (frame == null)
        {
            Log.LogError("Cannot frame {Command}: a payload of {Size} bytes is over {Max}", NameOf(m.command), m.PayloadSize, Message.MAX_PAYLOAD);
        }
        return frame;
    }

    private static string NameOf(int command) =>
        CMDClientReverse.GetMessageStr(command) ?? command.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static readonly Action<string> LogInfo = static line => Log.LogInformation("{Line}", line);

    [GeneratedRegex(@"^(([0-9]|[1-9][0-9]|1[0-9]{2}|2[0-4][0-9]|25[0-5])\.){3}([0-9]|[1-9][0-9]|1[0-9]{2}|2[0-4][0-9]|25[0-5])$")]
    private static partial Regex Ipv4Pattern();

    [GeneratedRegex(@"^(([a-zA-Z]|[a-zA-Z][a-zA-Z0-9\-]*[a-zA-Z0-9])\.)*([A-Za-z]|[A-Za-z][A-Za-z0-9\-]*[A-Za-z0-9])$")]
    private static partial Regex HostPattern();
}
