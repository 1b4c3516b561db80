using Microsoft.Extensions.Logging;
using Tessaro.Server.Accounts;
using Tessaro.Server.Connections;

namespace Tessaro.Server.Features;

/// <summary>What follows an accepted login, in the order that the client builds its lobby from.</summary>
/// <remarks>
/// The login reply, the profile, the modes, the features' lobby-less state, the lucky bonus's configuration (kind 0),
/// its state (kind 1, which opens the lobby) and last what calls the lobby.
/// </remarks>
internal sealed class LoginFlow
{
    private readonly Sessions sessions;
    private readonly AccountStore store;
    private readonly ServerClock clock;
    private readonly ILogger log;

    public LoginFlow(Sessions sessions, AccountStore store, ServerClock clock, ILogger log)
    {
        this.sessions = sessions;
        this.store = store;
        this.clock = clock;
        this.log = log;
    }

    /// <summary>The features that send their state at login, in this order: sale, videos, league, challenges, buddies, event.</summary>
    public List<ILobbyFeature> Features { get; } = [];

    public void Accept(Session session, Account loaded)
    {
        // A player still logged in elsewhere keeps the state that lives there.
        var account = sessions.Live(loaded.Id) ?? loaded;
        var today = clock.Day;
        var firstLogin = account.LastLoginDay == null;
        account.LoginStreak = account.LastLoginDay == today ? Math.Max(1, account.LoginStreak)
            : account.LastLoginDay == today - 1 ? account.LoginStreak + 1
            : 1;
        account.LastLoginDay = today;
        store.SaveLogin(account);
        sessions.Bind(session, account);

        var seriesDay = ((account.LoginStreak - 1) % Catalog.DailySeriesDays) + 1;
        var daily = new DailyReward(seriesDay, Catalog.DailyChips, Catalog.VipTierOf(account.VipPoints).DailyMultiplier,
            account.DailyClaimedDay == today);
        session.Send(LoginReply.Accept(account.Kind, sessions.PlayersOnline, firstLogin, daily));
        session.Send(ProfileMessage.Build(account));
        session.Send(ModeListMessage.Build(Catalog.Modes));
        Each(session, f => f.BeforeLobby(session));
        session.Send(LuckyBonusMessages.Configuration());
        session.Send(LuckyBonusMessages.State(account, seriesDay, clock.UnixMilliseconds));
        Each(session, f => f.AfterLobby(session));
    }

    // A faulty feature is logged and skipped, so that it cannot keep the lobby from opening.
    private void Each(Session session, Action<ILobbyFeature> send)
    {
        foreach (var feature in Features)
        {
            try
            {
                send(feature);
            }
            catch (Exception e)
            {
                log.LogError(e, "Connection {Id}: the login step of {Feature} failed", session.Connection.Id, feature.GetType().Name);
            }
        }
    }
}
