using Microsoft.Extensions.Logging;
using Tessaro.Core.Net;
using Tessaro.Engine.Scene;

namespace Tessaro.Core.Protocol;

/// <summary>Handles every server message on the main thread: reads its payload into the shared state and tells the screens.</summary>
/// <remarks>
/// One file per topic, beside the feature that it drives (<c>table/ListernerServer.Table.cs</c>), which also declares
/// the topic's <see cref="IChatListener"/> operations and their routes. Every part of the class and of the interface
/// keeps the namespace <c>Tessaro.Core.Protocol</c>, wherever its file stands: the one place where a namespace does
/// not follow the folder, since the parts of one type must share one. A handler that fails stops where it failed and
/// keeps what it already stored; the router logs it and goes on with the next message.
/// </remarks>
public sealed partial class ListernerServer : IChatListener
{
    private static ILogger Log => GameLog.For(nameof(ListernerServer));

    private ListernerServer(Component owner)
    {
        Owner = owner;
        initConnect();
    }

    /// <summary>The root component that made the listener; routines of the handlers run on it.</summary>
    public Component Owner { get; }

    /// <summary>The listener of this run.</summary>
    public static ListernerServer? Instance { get; private set; }

    /// <summary>Makes the listener and registers it, with the message router, on the transport.</summary>
    public static ListernerServer Create(Component owner) => Instance = new ListernerServer(owner);

    /// <summary>Forgets the listener of the last run and what it kept between messages.</summary>
    internal static void Reset()
    {
        Instance = null;
        LastEventWinners = [];
    }

    /// <summary>Registers the message router with the transport and this listener with the router.</summary>
    public void initConnect()
    {
        NetworkUtil.GI().registerHandler(ProcessHandler.getInstance());
        ProcessHandler.setListenner(this);
    }
}
