using System.Collections.Frozen;
using System.Globalization;
using Microsoft.Extensions.Logging;
using Tessaro.Core.Net;
using Tessaro.Wire;

namespace Tessaro.Core.Protocol;

/// <summary>Carries received messages and connection events to the main thread and routes each message to its listener operation.</summary>
public sealed class ProcessHandler : MessageHandler
{
    private static ProcessHandler? instance;

    private static ILogger Log => GameLog.For(nameof(ProcessHandler));

    private readonly Func<NetworkUtil> transport;
    private readonly ActionQueue queue;
    // Read when the handler is made, so that a table that can't be built stops the game at its start.
    private readonly FrozenDictionary<sbyte, Action<IChatListener, Message>> routes = IChatListener.Routes;
    private IChatListener? listenner;
    internal MessageHandler? secondHandler;
    private Action? disconnectAction;
    private volatile bool retired;

    private ProcessHandler()
        : this(NetworkUtil.GI, DoOnMainThread.ExecuteOnMainThread)
    {
    }

    /// <summary>A handler over its own transport and queue, for tests; the game uses <see cref="getInstance"/>.</summary>
    internal ProcessHandler(Func<NetworkUtil> transport, ActionQueue queue, IChatListener? listener = null)
    {
        this.transport = transport;
        this.queue = queue;
        listenner = listener;
    }

    /// <summary>The process-wide handler.</summary>
    public static ProcessHandler getInstance()
    {
        if (instance == null)
        {
            Interlocked.CompareExchange(ref instance, new ProcessHandler(), null);
        }
        return instance;
    }

    /// <summary>Forgets the process-wide handler, so that the game can be started afresh.</summary>
    internal static void Forget()
    {
        instance?.Retire();
        instance = null;
    }

    /// <summary>Ends this handler's work: a connection of the game it served may still report from its own threads
    /// after the game has gone, and what it queues from then on does nothing instead of reaching the next game.</summary>
    internal void Retire() => retired = true;

    /// <summary>Sets the receiver of all routed messages and connection events.</summary>
    public static void setListenner(IChatListener listener) => getInstance().listenner = listener;

    /// <summary>Sets the receiver of messages whose command has no route.</summary>
    public static void setSecondHandler(MessageHandler handler) => getInstance().secondHandler = handler;

    /// <summary>Queues the routing of a received message for the main thread (socket thread).</summary>
    public override void serviceMessage(Message message, int messageId)
    {
        try
        {
            queue.Enqueue(() =>
            {
                if (!retired)
                    route(message);
            });
        }
        catch (Exception e)
        {
            Log.LogError(e, "Cannot queue a received message");
        }
    }

    /// <summary>Queues the report of a failed cycle of connection attempts (connect thread).</summary>
    public override void onConnectionFail(Message? message) =>
        queue.Enqueue(() =>
        {
            if (!retired)
                Handle(nameof(IChatListener.OnConnectionFail), () => listenner?.OnConnectionFail(message));
        });

    /// <summary>Queues the report of a lost connection (socket thread); connection events are never held.</summary>
    public override void onDisconnected() =>
        queue.Enqueue(disconnectAction ??= () =>
        {
            if (!retired)
                Handle(nameof(IChatListener.OnDisConnect), () => listenner?.OnDisConnect());
        });

    public override void onConnectOk() => Log.LogInformation("Connect OK...");

    // The routing action, on the main thread. It handles the pending messages oldest first for as long as no stage
    // switch holds them, whichever message's action it is: each message then leaves the pending list exactly once and
    // in arrival order, however many were held and whether its own action runs before, among or after the
    // re-submitted ones. An action that finds the list empty (its message went with an earlier action) does nothing.
    private void route(Message message)
    {
        var net = transport();
        while (!net.IsHolding())
        {
            var m = net.TakeOldestPending();
            if (m == null)
            {
                return;
            }
            net.completeMessage(m);
            CMDClientReverse.Log("READ Message: ", m.command, LogInfo);
            Handle(CMDClientReverse.GetMessageStr(m.command) ?? m.command.ToString(CultureInfo.InvariantCulture), () => dispatch(m));
        }
    }

    // Calls the operation of the command's line in the table; a command without one goes to the second handler, if any.
    private void dispatch(Message m)
    {
        var l = listenner;
        if (l == null)
        {
            Log.LogWarning("No listener: message dropped");
            return;
        }
        if (routes.TryGetValue(m.command, out var operation))
            operation(l, m);
        else
            secondHandler?.processMessage(m);
    }

    // The one catch around every handler: what fails is logged, what the handler stored before it stays, and the next
    // message or event is handled as usual.
    private static void Handle(string what, Action handler)
    {
        try
        {
            handler();
        }
        catch (Exception e)
        {
            Log.LogError(e, "Handling {What} failed", what);
        }
    }

    private static readonly Action<string> LogInfo = static line => Log.LogInformation("{Line}", line);
}
