using Microsoft.Extensions.Logging;
using Tessaro.Server.Accounts;

namespace Tessaro.Server.Connections;

/// <summary>Every open connection's session, and which session holds which logged-in account.</summary>
/// <remarks>Owned by the game loop.</remarks>
internal sealed class Sessions
{
    /// <summary>The reason sent to a connection whose account has just logged in on another one.</summary>
    public const string LoggedInElsewhere = "This account has just logged in somewhere else.";

    private readonly Dictionary<Connection, Session> byConnection = [];
    private readonly Dictionary<long, Session> byAccount = [];
    private readonly ILogger log;

    public Sessions(ILogger log)
    {
        this.log = log;
    }

    /// <summary>Logged-in players, this server's "players online".</summary>
    public int PlayersOnline => byAccount.Count;

    public int Count => byConnection.Count;

    public IEnumerable<Session> All => byConnection.Values;

    public Session Open(Connection connection)
    {
        var session = new Session(connection);
        byConnection.Add(connection, session);
        return session;
    }

    public Session? Of(Connection connection) => byConnection.GetValueOrDefault(connection);

    /// <summary>The account as it lives in a session right now, if any session holds it.</summary>
    public Account? Live(long accountId) => byAccount.GetValueOrDefault(accountId)?.Account;

    /// <summary>
    /// Makes the session the holder of the account. A connection that held it before is told with a refused login and
    /// stays open; what this session held before is released.
    /// </summary>
    public void Bind(Session session, Account account)
    {
        Release(session);
        if (byAccount.Remove(account.Id, out var earlier) && earlier != session)
        {
            earlier.Account = null;
            log.LogInformation("Account {Account} moved from connection {From} to {To}", account.Id, earlier.Connection.Id, session.Connection.Id);
            earlier.Send(LoginReply.Refused(LoggedInElsewhere));
        }
        session.Account = account;
        byAccount[account.Id] = session;
    }

    /// <summary>Logs the session out, keeping the connection.</summary>
    public void Release(Session session)
    {
        if (session.Account is { } held && byAccount.TryGetValue(held.Id, out var holder) && holder == session)
        {
            byAccount.Remove(held.Id);
        }
        session.Account = null;
    }

    public void Close(Connection connection)
    {
        if (byConnection.Remove(connection, out var session))
        {
            Release(session);
        }
    }
}
