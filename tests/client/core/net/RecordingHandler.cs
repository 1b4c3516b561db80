/*
 * Queues the messages and failures passed to it and counts connections and losses, so that a test
 * can poll them while other threads call in. The two hooks let a test act inside a callback, on
 * the calling thread.
 */
using System.Collections.Concurrent;
using Tessaro.Core.Net;
using Tessaro.Wire;

namespace Tessaro.Client.Tests.Core.Net;

/// <summary>A transport handler that records what reaches it, from whichever thread.</summary>
internal sealed class RecordingHandler : MessageHandler
{
    public readonly ConcurrentQueue<Message> Messages = new();
    public readonly ConcurrentQueue<Message?> Failures = new();
    public int Disconnects;
    public int ConnectOks;
    public Action? OnConnected;
    public Action? OnDisconnected;

    public override void serviceMessage(Message message, int messageId) => Messages.Enqueue(message);

    public override void onConnectionFail(Message? message) => Failures.Enqueue(message);

    public override void onDisconnected()
    {
        // Counted before the hook runs, so whatever the hook sets off already finds the new count.
        Interlocked.Increment(ref Disconnects);
        OnDisconnected?.Invoke();
    }

    public override void onConnectOk()
    {
        Interlocked.Increment(ref ConnectOks);
        OnConnected?.Invoke();
    }
}
