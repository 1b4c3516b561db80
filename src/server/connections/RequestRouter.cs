using Microsoft.Extensions.Logging;
using Tessaro.Wire;

namespace Tessaro.Server.Connections;

/// <summary>Hands each received request to the handler of its command, on the game loop.</summary>
/// <remarks>
/// A request that cannot be read is refused where the client waits for an answer and ignored otherwise; a request that
/// needs a login is ignored before one. Neither touches any other connection.
/// </remarks>
internal sealed class RequestRouter
{
    /// <summary>The reason given when a request's payload does not read as its command's fields.</summary>
    public const string Unreadable = "The request could not be read.";

    private readonly Dictionary<sbyte, Route> routes = [];
    private readonly ILogger log;

    public RequestRouter(ILogger log)
    {
        this.log = log;
    }

    /// <summary>Registers the handler of a command; <paramref name="refuse"/> answers a request that cannot be read.</summary>
    public void On(sbyte command, RouteAccess access, Action<Peer, DataInputStream> handle, Action<Peer, string>? refuse = null)
    {
        if (!routes.TryAdd(command, new Route(access, handle, refuse)))
        {
            throw new InvalidOperationException("Command " + command + " has a handler already.");
        }
    }

    public void Dispatch(Peer peer, Message message)
    {
        if (message.command == CMDClient.CMD_PING)
        {
            return;
        }
        if (!routes.TryGetValue(message.command, out var route))
        {
            log.LogDebug("Connection {Id}: no handler for command {Command}", peer.Connection.Id, message.command);
            return;
        }
        if (route.Access == RouteAccess.LoggedIn && !peer.IsLoggedIn)
        {
            log.LogDebug("Connection {Id}: command {Command} before a login is ignored", peer.Connection.Id, message.command);
            return;
        }
        try
        {
            route.Handle(peer, message.reader());
        }
        catch (IOException e)
        {
            log.LogWarning("Connection {Id}: command {Command} could not be read: {Reason}", peer.Connection.Id, message.command, e.Message);
            route.Refuse?.Invoke(peer, Unreadable);
        }
    }
}
