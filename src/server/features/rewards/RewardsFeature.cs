/*
 * Runs around a player's entry to the lobby, with work only after it: AfterLobby sends the video
 * offer, then tops up an account that is short of chips, at most once a day.
 */
using Microsoft.Extensions.Logging;
using Tessaro.Server.Accounts;
using Tessaro.Server.Connections;
using Tessaro.Server.Features.Lobby;
using Tessaro.Server.Features.Profile;
using Tessaro.Wire;

namespace Tessaro.Server.Features.Rewards;

/// <summary>What the rewards send at login: the videos left today, and free chips for a player who is broke.</summary>
internal sealed class RewardsFeature : ILobbyFeature
{
    private readonly AccountStore store;
    private readonly ServerClock clock;
    private readonly ILogger log;

    public RewardsFeature(AccountStore store, ServerClock clock, ILogger log)
    {
        this.store = store;
        this.clock = clock;
        this.log = log;
    }

    public void BeforeLobby(Peer peer)
    {
    }

    public void AfterLobby(Peer peer)
    {
        var account = peer.LoggedInAccount;
        var today = clock.Day;
        var rewards = store.RewardsOf(account.Id);
        peer.Send(RewardHandlers.VideoInfo(RewardCatalog.VideosPerDay - rewards.VideosOn(today)));
        // With 999 chips and no gift yet today a player goes on and ends with 20,999; with 1,000
        // the method stops here.
        if (account.Money >= RewardCatalog.BrokeBelow || rewards.FreeChipsDay == today)
        {
            return;
        }
        // Marked before the save, so that the day and the chips are stored in one call and a
        // second login today finds the mark.
        rewards.FreeChipsDay = today;
        account.Money += RewardCatalog.BrokeChips;
        store.SaveReward(account, rewards);
        log.LogInformation("Account {Account} was broke and got free chips", account.Id);
        var gift = new Message(CMDClient.CMD_FREE_MONEY);
        gift.writer().WriteUTF(RewardTexts.BrokeGift);
        gift.writer().WriteLong(RewardCatalog.BrokeChips);
        peer.Send(gift);
        peer.Send(BalanceMessages.Money(account.Money));
    }
}
