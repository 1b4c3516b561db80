using System.Globalization;
using Microsoft.Extensions.Logging;
using Tessaro.Server.Accounts;
using Tessaro.Server.Connections;

namespace Tessaro.Server.Features.Social;

internal sealed partial class SocialFeature
{
    private void ViewProfile(Peer peer, string id)
    {
        var account = Live(id) ?? Stored(id) ?? House(id);
        if (account == null)
        {
            log.LogDebug("Connection {Id}: a profile of an unknown player was asked for", peer.Connection.Id);
            return;
        }
        SendProfile(peer, id, account);
    }

    private void SendProfile(Peer peer, string id, Account account)
    {
        var mine = Id(peer.Account!);
        var type = id == mine ? PlayerProfileMessage.Self
            : store.AreBuddies(mine, id) ? PlayerProfileMessage.Friends
            : store.Requested(mine, id) ? PlayerProfileMessage.Waiting
            : PlayerProfileMessage.NotFriends;
        peer.Send(PlayerProfileMessage.Build(id, account, store.Buddies(id).Count, type, store.Liked(mine, id)));
    }

    // An account that is not logged in, with the league history that only the league knows.
    private Account? Stored(string id)
    {
        if (store.Account(id) is not { } account)
        {
            return null;
        }
        account.LeagueRecords = league.RecordsOf(account);
        return account;
    }

    /// <summary>
    /// A house player's profile, for any house player a screen has shown: a leaderboard's row, a seat, or one remembered
    /// from a hand. One seen for the first time is remembered, so that it can be liked and asked to be a buddy.
    /// </summary>
    private Account? House(string id)
    {
        if (!id.StartsWith(HousePrefix, StringComparison.Ordinal))
        {
            return null;
        }
        var known = store.Player(id);
        if (known == null)
        {
            var shown = LeagueHouse.Find(id) is { } row ? (row.Row.Name, row.Row.Avatar)
                : tables.Of(id)?.Seats.Of(id)?.Player is { IsHouse: true } seated ? (seated.Name, seated.Avatar)
                : ((string, string)?)null;
            if (shown is not var (name, avatar))
            {
                return null;
            }
            store.Seen(id, name, avatar, Now);
            known = new KnownPlayer(id, name, avatar, Now);
        }
        return PlayerProfileMessage.House(known, store.LikedBy(id, int.MaxValue).Count);
    }

    private void ChangeAvatar(Peer peer, string avatar)
    {
        var builtIn = int.TryParse(avatar, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n >= 1 && n <= Catalog.AvatarCount;
        var link = avatar.Length <= AvatarLinkMax && Uri.TryCreate(avatar, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps;
        if (!builtIn && !link)
        {
            log.LogDebug("Connection {Id}: an avatar that is neither built in nor a web link was ignored", peer.Connection.Id);
            return;
        }
        var account = peer.Account!;
        account.Avatar = avatar;
        store.SaveAvatar(account.Id, avatar);
    }
}
