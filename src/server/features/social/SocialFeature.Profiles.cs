using System.Globalization;
using Microsoft.Extensions.Logging;
using Tessaro.Server.Accounts;
using Tessaro.Server.Connections;
using Tessaro.Server.Features.Leagues;

namespace Tessaro.Server.Features.Social;

internal sealed partial class SocialFeature
{
    private void ViewProfile(Peer peer, string id)
    {
        if (Profiled(id) is not { } account)
        {
            log.LogDebug("Connection {Id}: a profile of an unknown player was asked for", peer.Connection.Id);
            return;
        }
        SendProfile(peer, id, account);
    }

    private void SendProfile(Peer peer, string id, Account account)
    {
        var mine = Id(peer.LoggedInAccount);
        var type = id == mine ? PlayerProfileMessage.Self
            : store.AreBuddies(mine, id) ? PlayerProfileMessage.Friends
            : store.Requested(mine, id) ? PlayerProfileMessage.Waiting
            : PlayerProfileMessage.NotFriends;
        peer.Send(PlayerProfileMessage.Build(id, account, store.Buddies(id).Count, type, store.Liked(mine, id)));
    }

    // The player behind an id as a profile shows it: logged in, stored, or one of the house.
    private Account? Profiled(string id) => Live(id) ?? Stored(id) ?? House(id);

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
            (string Name, string Avatar)? shown = LeagueHouse.Find(id) is { } row ? (row.Row.Name, row.Row.Avatar)
                : tables.Of(id)?.Seats.Of(id)?.Player is { IsHouse: true } seated ? (seated.Name, seated.Avatar)
                : null;
            if (shown is not { } found)
            {
                return null;
            }
            store.Seen(id, found.Name, found.Avatar, Now);
            known = new KnownPlayer(id, found.Name, found.Avatar, Now);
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
        var account = peer.LoggedInAccount;
        account.Avatar = avatar;
        store.SaveAvatar(account.Id, avatar);
    }
}
