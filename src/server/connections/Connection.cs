using System.Net.Sockets;
using System.Threading.Channels;
using Microsoft.Extensions.Logging;
using Tessaro.Wire;

namespace Tessaro.Server.Connections;

/// <summary>One peer's socket: a reader that cuts frames and a writer that drains a bounded queue of outgoing frames.</summary>
/// <remarks>
/// Neither side ever waits on the game loop, and the loop never waits on them: a peer that stops reading fills its own
/// queue and is dropped, while everyone else goes on.
/// </remarks>
internal sealed class Connection
{
    private const int ReceiveBufferBytes = 8192;

    // Received messages that may wait for the game loop at once; past them the reader stops taking in more, so that a
    // peer that floods requests is slowed by its own socket and never fills the loop's queue.
    private const int MostUnhandled = 256;

    private readonly Socket socket;
    private readonly NetworkStream stream;
    private readonly Channel<byte[]> outbox;
    private readonly CancellationTokenSource closing = new();
    private readonly ILogger log;
    private readonly SemaphoreSlim unhandled = new(MostUnhandled);
    private int closed;

    public Connection(int id, Socket socket, int sendQueueFrames, ILogger log)
    {
        Id = id;
        this.socket = socket;
        this.log = log;
        socket.NoDelay = true;
        stream = new NetworkStream(socket, ownsSocket: true);
        outbox = Channel.CreateBounded<byte[]>(new BoundedChannelOptions(sendQueueFrames)
        {
            SingleReader = true,
            FullMode = BoundedChannelFullMode.Wait,
        });
    }

    public int Id { get; }

    /// <summary>Completes when both the reader and the writer have ended.</summary>
    public Task Finished { get; private set; } = Task.CompletedTask;

    public bool IsOpen => Volatile.Read(ref closed) == 0;

    /// <summary>Tells that one received message has been handled, so that the reader may take in another.</summary>
    public void Handled() => unhandled.Release();

    /// <summary>
    /// Starts reading and writing. Each received message and, once, the end of the connection are reported; each
    /// message must be answered with <see cref="Handled"/>.
    /// </summary>
    public void Start(Action<Connection, Message> received, Action<Connection> ended)
    {
        var reader = Task.Run(() => ReadAsync(received, ended));
        var writer = Task.Run(WriteAsync);
        Finished = Task.WhenAll(reader, writer);
    }

    /// <summary>Queues one message; a peer whose queue is full is too slow to keep and is dropped.</summary>
    public void Send(Message message)
    {
        var frame = message.toByteArray();
        if (frame == null)
        {
            log.LogError("Connection {Id}: a message of command {Command} is too long to frame", Id, message.command);
            return;
        }
        if (!IsOpen)
        {
            return;
        }
        if (!outbox.Writer.TryWrite(frame))
        {
            log.LogWarning("Connection {Id}: the peer does not read its messages; dropping it", Id);
            Close();
        }
    }

    /// <summary>Ends the connection; frames still queued are discarded.</summary>
    public void Close()
    {
        if (Interlocked.Exchange(ref closed, 1) != 0)
        {
            return;
        }
        outbox.Writer.TryComplete();
        closing.Cancel();
        stream.Dispose();
    }

    private async Task ReadAsync(Action<Connection, Message> received, Action<Connection> ended)
    {
        var cutter = new FrameCutter();
        var buffer = new byte[ReceiveBufferBytes];
        var messages = new List<Message>();
        try
        {
            while (true)
            {
                var n = await stream.ReadAsync(buffer, closing.Token).ConfigureAwait(false);
                if (n == 0)
                {
                    break;
                }
                cutter.Feed(buffer.AsSpan(0, n), messages);
                foreach (var message in messages)
                {
                    await unhandled.WaitAsync(closing.Token).ConfigureAwait(false);
                    received(this, message);
                }
                messages.Clear();
            }
        }
        catch (Exception e) when (e is IOException or SocketException or ObjectDisposedException or OperationCanceledException)
        {
            log.LogDebug("Connection {Id}: reading ended: {Reason}", Id, e.Message);
        }
        finally
        {
            Close();
            ended(this);
        }
    }

    private async Task WriteAsync()
    {
        try
        {
            await foreach (var frame in outbox.Reader.ReadAllAsync(closing.Token).ConfigureAwait(false))
            {
                await stream.WriteAsync(frame, closing.Token).ConfigureAwait(false);
            }
        }
        catch (Exception e) when (e is IOException or SocketException or ObjectDisposedException or OperationCanceledException)
        {
            log.LogDebug("Connection {Id}: writing ended: {Reason}", Id, e.Message);
        }
        finally
        {
            Close();
        }
    }
}
