using System.Net;
using System.Net.Sockets;
using Microsoft.Extensions.Logging;
using Tessaro.Wire;

namespace Tessaro.Core.Net;

public sealed partial class NetworkUtil
{
    // The token of one cycle of connection attempts; a cycle that is no longer the current one ends quietly.
    private sealed class Cycle
    {
        public Thread? Thread;
    }

    // One socket with its send queue and partial frame. Every completion checks that its connection is still the
    // current one before it touches the transport, so a late completion of an abandoned attempt changes nothing.
    private sealed class Connection(NetworkUtil owner, Socket socket) : IDisposable
    {
        private readonly Queue<byte[]> sendQueue = new();
        private readonly byte[] receiveBuffer = new byte[MAXBUFFER];
        private bool sending;
        private int disposed;

        public FrameCutter Cutter { get; } = new();

        // Set when the connect has succeeded, or when the attempt is closed.
        public TaskCompletionSource<bool> ClientDone { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public async Task ConnectAsync(IPEndPoint endpoint, Cycle cycle)
        {
            try
            {
                await socket.ConnectAsync(endpoint).ConfigureAwait(false);
            }
            catch (Exception e) when (e is SocketException or ObjectDisposedException or InvalidOperationException)
            {
                // A failed connect changes nothing: the attempt waits out its time.
                Log.LogDebug("Connect to {Endpoint} failed: {Error}", endpoint, e.Message);
                return;
            }
            owner.ProcessConnect(this, cycle);
        }

        // Called with the transport lock held.
        public void Queue(byte[] frame)
        {
            if (disposed != 0)
            {
                return;
            }
            sendQueue.Enqueue(frame);
            if (!sending)
            {
                sending = true;
                _ = Task.Run(SendLoop);
            }
        }

        public void StartReceiving()
        {
            try
            {
                socket.NoDelay = true;
            }
            catch (Exception e) when (e is SocketException or ObjectDisposedException)
            {
                Log.LogDebug("Cannot switch off send coalescing: {Error}", e.Message);
            }
            _ = Task.Run(ReceiveLoop);
        }

        public void Dispose()
        {
            if (Interlocked.Exchange(ref disposed, 1) != 0)
            {
                return;
            }
            lock (owner.gate)
            {
                sendQueue.Clear();
            }
            ClientDone.TrySetResult(false);
            socket.Dispose();
        }

        private async Task SendLoop()
        {
            while (true)
            {
                byte[] frame;
                lock (owner.gate)
                {
                    if (disposed != 0 || sendQueue.Count == 0)
                    {
                        sending = false;
                        return;
                    }
                    frame = sendQueue.Dequeue();
                }
                try
                {
                    var sent = 0;
                    while (sent < frame.Length)
                    {
                        sent += await socket.SendAsync(frame.AsMemory(sent), SocketFlags.None).ConfigureAwait(false);
                    }
                }
                catch (Exception e) when (e is SocketException or ObjectDisposedException)
                {
                    // The frame is dropped; the receive side notices and reports a lost connection.
                    Log.LogWarning("Send failed: {Error}", e.Message);
                }
            }
        }

        private async Task ReceiveLoop()
        {
            try
            {
                while (true)
                {
                    var n = await socket.ReceiveAsync(receiveBuffer.AsMemory(), SocketFlags.None).ConfigureAwait(false);
                    if (n == 0)
                    {
                        owner.ProcessLost(this, null);
                        return;
                    }
                    owner.ProcessReceive(this, receiveBuffer.AsSpan(0, n));
                }
            }
            catch (ObjectDisposedException)
            {
                // Our own close.
            }
            catch (SocketException e)
            {
                owner.ProcessLost(this, e);
            }
        }
    }
}
