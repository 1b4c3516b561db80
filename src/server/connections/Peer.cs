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

    /// <summary>Password checks of this connection waiting to run: each one's login attempt and its start.</summary>
    public Queue<(int Attempt, Action Start)> PasswordWork { get; } = new();

    /// <summary>Whether a password check of this connection is running.</summary>
    public bool PasswordBusy { get; set; }

    public bool IsLoggedIn => Account != null;

    /// <summary>The logged-in account, for the handlers that the router only calls after a login.</summary>
    /// <exception cref="InvalidOperationException">No account is logged in on this connection.</exception>
    public Account LoggedInAccount => Account ?? throw new InvalidOperationException($"Connection {Connection.Id} has no login.");

    public bool IsOpen => Connection.IsOpen;

    public void Send(Message message) => Connection.Send(message);
}
