using Tessaro.Server.Accounts;
using Tessaro.Wire;

namespace Tessaro.Server.Connections;

/// <summary>What the game loop knows of one connection: who is logged in on it, if anyone.</summary>
/// <remarks>Owned by the game loop; touched nowhere else.</remarks>
internal sealed class Peer
{
    public Peer(Connection connection)
    {
        Connection = connection;
    }

    public Connection Connection { get; }

    /// <summary>The logged-in account; null before a login and after the account logged in elsewhere.</summary>
    public Account? Account { get; set; }

    /// <summary>Counts the login requests of this connection, so that a late password check of an older one is dropped.</summary>
    public int LoginAttempt { get; set; }

    public bool IsLoggedIn => Account != null;

    public bool IsOpen => Connection.IsOpen;

    public void Send(Message message) => Connection.Send(message);
}
