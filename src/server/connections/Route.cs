using Tessaro.Wire;

namespace Tessaro.Server.Connections;

/// <summary>The handler of one command, who may send it, and how an unreadable one is answered.</summary>
internal sealed record Route(RouteAccess Access, Action<Peer, DataInputStream> Handle, Action<Peer, string>? Refuse);
