using Microsoft.Extensions.Logging;
using Tessaro.Server.Accounts;
using Tessaro.Server.Connections;
using Tessaro.Server.Features.Modes;
using Tessaro.Server.Features.Profile;
using Tessaro.Server.Features.Rewards;

namespace Tessaro.Server.Features.Lobby;

/// <summary>What follows an accepted login, in the order that the client builds its lobby from.</summary>
/// <remarks>
/// The login reply, the profile, the modes, the features' lobby-less state, the lucky bonus's configuration (kind 0),
/// its state (kind 1, which opens the lobby) and last what calls the lobby.
/// </remarks>
internal sealed class LoginFlow
{
    private readonly Peers peers;
    private readonly AccountStore store;
    private readonly ServerClock clock;
    private readonly ILogger log;

    public LoginFlow(Peers peers, AccountStore store, ServerClock clock, ILogger log)
    {
        this.peers = peers;
        this.store = store;
        this.clock = clock;
        this.log = log;
    }

    /// <summary>The features that send their state at login, in this order: sale, videos, league, challenges, buddies, event.</summary>
    public List<ILobbyFeature> Features { get; } = [];

    public void Accept(Peer peer, Account loaded)
    {
        // A player still logged in elsewhere keeps the state that lives there.
        var account = peers.Live(loaded.Id) ?? loaded;
        var today = clock.Day;
        var firstLogin = account.LastLoginDay == null;
        account.LoginStreak = account.LastLoginDay == today ? Math.Max(1, account.LoginStreak)
            : account.LastLoginDay == today - 1 ? account.LoginStreak + 1
            : 1;
        account.LastLoginDay = today;
        store.SaveLogin(account);
        peers.Bind(peer, account);

        var seriesDay = RewardHandlers.SeriesDay(account);
        var daily = new DailyReward(seriesDay, Catalog.DailyChips, Catalog.VipTierOf(account.VipPoints).DailyMultiplier,
            account.DailyClaimedDay == today);
        peer.Send(LoginReply.Accept(account.Kind, peers.PlayersOnline, firstLogin, daily));
        peer.Send(ProfileMessage.Build(account));
        peer.Send(ModeListMessage.Build(Catalog.Modes, store.LastStakes(account.Id)));
        Each(peer, f => f.BeforeLobby(peer));
        peer.Send(LuckyBonusMessages.Configuration());
        var videoSpinsLeft = Math.Max(0, Catalog.VideoSpinsPerDay - store.RewardsOf(account.Id).VideoSpinsOn(today));
        peer.Send(LuckyBonusMessages.State(account, seriesDay, clock.UnixMilliseconds, videoSpinsLeft));
        Each(peer, f => f.AfterLobby(peer));
    }

    // A faulty feature is logged and skipped, so that it cannot keep the lobby from opening.
    private void Each(Peer peer, Action<ILobbyFeature> send)
    {
        foreach (var feature in Features)
        {
            try
            {
                send(feature);
            }
            catch (Exception e)
            {
                log.LogError(e, "Connection {Id}: the login step of {Feature} failed", peer.Connection.Id, feature.GetType().Name);
            }
        }
    }
}
