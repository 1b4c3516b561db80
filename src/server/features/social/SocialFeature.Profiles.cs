using System.Globalization;
using Microsoft.Extensions.Logging;
using Tessaro.Server.Accounts;
using Tessaro.Server.Connections;

namespace Tessaro.Server.Features.Social;

internal sealed partial class SocialFeature
{
    private void ViewProfile(Peer peer, string id)
    {
        var mine = Id(peer.Account!);
        var account = Live(id) ?? store.Account(id);
        if (account == null)
        {
            if (!id.StartsWith(HousePrefix, StringComparison.Ordinal) || store.Player(id) is not { } house)
            {
                return;
            }
            account = PlayerProfileMessage.House(house, store.LikedBy(id, int.MaxValue).Count);
        }
        var type = id == mine ? PlayerProfileMessage.Self
            : store.AreBuddies(mine, id) ? PlayerProfileMessage.Friends
            : store.Requested(mine, id) ? PlayerProfileMessage.Waiting
            : PlayerProfileMessage.NotFriends;
        peer.Send(PlayerProfileMessage.Build(id, account, store.Buddies(id).Count, type, store.Liked(mine, id)));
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
