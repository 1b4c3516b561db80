using System.Net;
using System.Net.Sockets;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;
using Tessaro.Server.Accounts;
using Tessaro.Server.Connections;
using Tessaro.Server.Features;
using Tessaro.Server.Features.Leagues;
using Tessaro.Server.Features.Lobby;
using Tessaro.Server.Features.Rewards;
using Tessaro.Server.Features.Social;
using Tessaro.Server.Features.Store;
using Tessaro.Server.Tables;

namespace Tessaro.Server;

/// <summary>The local game server: listens over TCP, runs all game state on one loop and keeps accounts in SQLite.</summary>
public sealed class LocalServer : IAsyncDisposable
{
    private static readonly TimeSpan StopGrace = TimeSpan.FromSeconds(5);

    private readonly ServerOptions options;
    private readonly ILoggerFactory logs;
    private readonly ILogger log;
    private readonly TcpListener listener;
    private readonly CancellationTokenSource stopping = new();
    private readonly List<Connection> connections = [];
    private readonly SocialStore social;
    private readonly SocialFeature socialFeature;
    private Task accepting = Task.CompletedTask;
    private int nextConnectionId;
    private int disposed;

    private LocalServer(ServerOptions options, ILoggerFactory logs, AccountStore store)
    {
        this.options = options;
        this.logs = logs;
        log = logs.CreateLogger<LocalServer>();
        Store = store;
        Clock = new ServerClock(options.Time, options.Pace);
        Random = new ServerRandom(options.Seed);
        Loop = new GameLoop(logs.CreateLogger<GameLoop>());
        Peers = new Peers(logs.CreateLogger<Peers>());
        Router = new RequestRouter(logs.CreateLogger<RequestRouter>());
        Login = new LoginFlow(Peers, Store, Clock, logs.CreateLogger<LoginFlow>());
        GameInfoHandler.Register(Router);
        var storeFeature = new StoreFeature(Store, Clock, logs.CreateLogger<StoreFeature>());
        storeFeature.Register(Router);
        Login.Features.Add(storeFeature);
        new AccountHandlers(Loop, Peers, Store, NewAccount, Login.Accept, logs.CreateLogger<AccountHandlers>()).Register(Router);
        new RewardHandlers(Store, Clock, Random, logs.CreateLogger<RewardHandlers>()).Register(Router);
        Login.Features.Add(new RewardsFeature(Store, Clock, logs.CreateLogger<RewardsFeature>()));
        // The league is made before the tables, which report every settled hand to it.
        League = new WeeklyLeague(Peers, LeagueStore.Open(options.DataFolder), Clock, Loop, Random, logs.CreateLogger<WeeklyLeague>());
        Tables = new TableDirectory(new TableServices(Loop, Clock, Random, Store, League, logs.CreateLogger<TableDirectory>()));
        new TableHandlers(Tables, Peers).Register(Router);
        // What calls the lobby goes after it opens, in this order: the sale, the videos, the league, then the
        // challenges, buddies and the event.
        League.Register(Router);
        Login.Features.Add(League);
        social = SocialStore.Open(options.DataFolder, Store);
        socialFeature = new SocialFeature(Peers, social, Tables, League, Clock, Tables.Services.NewGenerator(),
            logs.CreateLogger<SocialFeature>());
        League.BuddiesOf = account => social.Buddies(account.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // A player whose tier changes while at a table shows the new badge to everyone there.
        League.TierChanged += account =>
        {
            if (Tables.At(account) is { } at)
            {
                at.Table.Broadcast(LeagueMessages.TableLeagues([(at.Player.Id, account.League)]));
            }
        };
        socialFeature.Register(Router);
        Login.Features.Add(socialFeature);
        listener = new TcpListener(options.Listen, options.Port);
    }

    /// <summary>The port it listens on.</summary>
    public int Port { get; private set; }

    /// <summary>The server's time; the same clock that the options handed in.</summary>
    public ServerClock Clock { get; }

    internal ServerRandom Random { get; }

    internal GameLoop Loop { get; }

    internal Peers Peers { get; }

    internal RequestRouter Router { get; }

    internal AccountStore Store { get; }

    internal LoginFlow Login { get; }

    internal TableDirectory Tables { get; }

    internal WeeklyLeague League { get; }

    /// <summary>Credits chips won at a table to a logged-in player's weekly league, as a settled hand does.</summary>
    /// <returns>False when the player is not logged in.</returns>
    public Task<bool> CreditChipsWonAsync(long accountId, long chips) => Loop.InvokeAsync(() =>
    {
        if (Peers.Live(accountId) is not { } account)
        {
            return false;
        }
        League.HandSettled(account, chips);
        return true;
    });

    /// <summary>Counts one hand towards a logged-in player's challenges, as a hand settled at such a table does.</summary>
    /// <returns>False when the player is not logged in.</returns>
    internal Task<bool> CreditChallengeHandAsync(long accountId, bool sitAndGo, long smallBlind, long won) => Loop.InvokeAsync(() =>
    {
        if (Peers.All.FirstOrDefault(p => p.Account?.Id == accountId) is not { Account: { } account } peer)
        {
            return false;
        }
        socialFeature.CountHand(account, peer, sitAndGo ? ChallengeTemplate.Tournament : ChallengeTemplate.Holdem, smallBlind, won);
        return true;
    });

    /// <summary>Opens the data, starts the game loop and listens; returns once connections are accepted.</summary>
    /// <exception cref="ServerDataException">The data folder or its database can't be used.</exception>
    public static Task<LocalServer> StartAsync(ServerOptions options, ILoggerFactory? logs, CancellationToken cancellationToken)
    {
        cancellationToken.ThrowIfCancellationRequested();
        AccountStore? store = null;
        LocalServer server;
        try
        {
            store = AccountStore.Open(options.DataFolder);
            // Chips left at a table or in an unfinished Sit&Go when the server last stopped go back to their accounts.
            store.ReturnHeldChips();
            server = new LocalServer(options, logs ?? NullLoggerFactory.Instance, store);
        }
        catch (Exception error) when (error is SqliteException or IOException or UnauthorizedAccessException)
        {
            store?.Dispose();
            throw ServerDataException.Explain(options.DataFolder, error);
        }
        try
        {
            server.Start();
        }
        catch
        {
            store.Dispose();
            throw;
        }
        return Task.FromResult(server);
    }

    /// <summary>Stops listening, closes every connection, runs the loop's remaining work and closes the data.</summary>
    public async ValueTask DisposeAsync()
    {
        if (Interlocked.Exchange(ref disposed, 1) != 0)
        {
            return;
        }
        stopping.Cancel();
        listener.Stop();
        await accepting.ConfigureAwait(false);
        Connection[] open;
        lock (connections)
        {
            open = [.. connections];
        }
        foreach (var connection in open)
        {
            connection.Close();
        }
        await Task.WhenAny(Task.WhenAll(open.Select(c => c.Finished)), Task.Delay(StopGrace)).ConfigureAwait(false);
        await Loop.StopAsync().ConfigureAwait(false);
        social.Dispose();
        League.Dispose();
        Store.Dispose();
        log.LogInformation("Server stopped");
    }

    private void Start()
    {
        listener.Start();
        Port = ((IPEndPoint)listener.LocalEndpoint).Port;
        Loop.Start();
        Loop.Post(League.Start);
        accepting = Task.Run(AcceptAsync);
        log.LogInformation("Listening on {Address}:{Port}", options.Listen, Port);
    }

    private async Task AcceptAsync()
    {
        while (!stopping.IsCancellationRequested)
        {
            Socket socket;
            try
            {
                socket = await listener.AcceptSocketAsync(stopping.Token).ConfigureAwait(false);
            }
            catch (Exception e) when (e is OperationCanceledException or ObjectDisposedException or SocketException)
            {
                if (stopping.IsCancellationRequested)
                {
                    return;
                }
                log.LogWarning("Accepting a connection failed: {Reason}", e.Message);
                continue;
            }
            var connection = new Connection(Interlocked.Increment(ref nextConnectionId), socket, options.SendQueueFrames,
                logs.CreateLogger<Connection>());
            lock (connections)
            {
                connections.Add(connection);
            }
            Loop.Post(() => Peers.Open(connection));
            connection.Start(
                (c, message) => Loop.Post(() =>
                {
                    try
                    {
                        if (Peers.Of(c) is { } peer)
                        {
                            Router.Dispatch(peer, message);
                        }
                    }
                    finally
                    {
                        c.Handled();
                    }
                }),
                c =>
                {
                    lock (connections)
                    {
                        connections.Remove(c);
                    }
                    Loop.Post(() => Peers.Close(c));
                });
            log.LogDebug("Connection {Id} from {Peer}", connection.Id, socket.RemoteEndPoint);
        }
    }

    // Runs on the game loop, as every account creation does.
    private NewAccount NewAccount(LoginKind kind) => new(
        Avatar: Random.Next(1, Catalog.AvatarCount + 1).ToString(System.Globalization.CultureInfo.InvariantCulture),
        Money: kind == LoginKind.Social ? Catalog.FirstLoginChips : Catalog.FirstLoginChips / 2,
        Gold: Catalog.StartingGold,
        League: Catalog.StartingLeague,
        CreatedAt: Clock.UnixMilliseconds);
}
