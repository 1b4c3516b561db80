using Microsoft.Extensions.Logging;
using Tessaro.Server.Accounts;

namespace Tessaro.Server.Connections;

/// <summary>Every connected peer, and which of them holds which logged-in account.</summary>
/// <remarks>Owned by the game loop.</remarks>
internal sealed class Peers
{
    /// <summary>The reason sent to a connection whose account has just logged in on another one.</summary>
    public const string LoggedInElsewhere = "This account has just logged in somewhere else.";

    private readonly Dictionary<Connection, Peer> byConnection = [];
    private readonly Dictionary<long, Peer> byAccount = [];
    private readonly ILogger log;

    public Peers(ILogger log)
    {
        this.log = log;
    }

    /// <summary>Logged-in players, this server's "players online".</summary>
    public int PlayersOnline => byAccount.Count;

    public int Count => byConnection.Count;

    public IEnumerable<Peer> All => byConnection.Values;

    /// <summary>Raised when a peer stops holding an account: a logout, a login elsewhere or a closed connection.</summary>
    public event Action<Peer, Account>? LoggedOut;

    public Peer Open(Connection connection)
    {
        var peer = new Peer(connection);
        byConnection.Add(connection, peer);
        return peer;
    }

    public Peer? Of(Connection connection) => byConnection.GetValueOrDefault(connection);

    /// <summary>The account as it lives on the game loop right now, if a peer holds it.</summary>
    public Account? Live(long accountId) => byAccount.GetValueOrDefault(accountId)?.Account;

    /// <summary>
    /// Makes the peer the holder of the account. A connection that held it before is told with a refused login and
    /// stays open; what this peer held before is released.
    /// </summary>
    public void Bind(Peer peer, Account account)
    {
        Release(peer);
        if (byAccount.Remove(account.Id, out var earlier) && earlier != peer)
        {
            earlier.Account = null;
            LoggedOut?.Invoke(earlier, account);
            log.LogInformation("Account {Account} moved from connection {From} to {To}", account.Id, earlier.Connection.Id, peer.Connection.Id);
            earlier.Send(LoginReply.Refused(LoggedInElsewhere));
        }
        peer.Account = account;
        byAccount[account.Id] = peer;
    }

    /// <summary>Logs the peer out, keeping the connection.</summary>
    public void Release(Peer peer)
    {
        if (peer.Account is not { } held)
        {
            return;
        }
        if (byAccount.TryGetValue(held.Id, out var holder) && holder == peer)
        {
            byAccount.Remove(held.Id);
        }
        peer.Account = null;
        LoggedOut?.Invoke(peer, held);
    }

    public void Close(Connection connection)
    {
        if (byConnection.Remove(connection, out var peer))
        {
            Release(peer);
        }
    }
}
