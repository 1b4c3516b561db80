/*
 * Turns friend entries into the social messages. The fields carry no tags, so a reader relies on
 * their order and width alone. Write lays down the part common to all entries and WriteWithTable
 * appends mode and stake, so a change in Write alters every list built here.
 */
using Tessaro.Wire;

namespace Tessaro.Server.Features.Social;

/// <summary>Builds the buddy lists, the pending requests, the social friends and the friend notice.</summary>
internal static class BuddyMessages
{
    /// <summary>
    /// These two values are meant for Alert's kind, the first byte of its message.
    /// </summary>
    public const int CameOnline = 0;
    public const int Invitation = 1;

    public static Message Info(IReadOnlyList<FriendEntry> buddies, IReadOnlyList<FriendEntry> requests,
        IReadOnlyList<FriendEntry> recent, IReadOnlyList<FriendEntry> likedBy, long chipsShare, string code, string share)
    {
        var message = new Message(CMDClient.CMD_BUDDIES_INFO);
        var w = message.writer();
        w.WriteInt(buddies.Count);
        foreach (var b in buddies)
        {
            WriteWithTable(w, b);
        }
        // The order is part of the layout: requests, recent, then likedBy, each with its own count
        // and, unlike the buddies above, without mode and stake.
        foreach (var list in new[] { requests, recent, likedBy })
        {
            w.WriteInt(list.Count);
            foreach (var f in list)
            {
                Write(w, f);
            }
        }
        w.WriteLong(chipsShare);
        w.WriteUTF(code);
        w.WriteUTF(share);
        return message;
    }

    public static Message Requests(IReadOnlyList<FriendEntry> requests)
    {
        var message = new Message(CMDClient.CMD_LIST_RQFRIEND);
        message.writer().WriteInt(requests.Count);
        foreach (var f in requests)
        {
            Write(message.writer(), f);
        }
        return message;
    }

    public static Message SocialFriends(IReadOnlyList<FriendEntry> friends)
    {
        var message = new Message(CMDClient.CMD_FB_FRIEND);
        // The count is a single byte here, whereas the other lists write theirs as an int.
        message.writer().WriteByte(friends.Count);
        foreach (var f in friends)
        {
            WriteWithTable(message.writer(), f);
        }
        return message;
    }

    /// <summary>
    /// The layout is the same for each kind, so mode, stake and table are written even for
    /// CameOnline and the caller must supply values for them.
    /// </summary>
    public static Message Alert(int kind, string id, string name, string avatar, int mode, long stake, int tableId)
    {
        var message = new Message(CMDClient.CMD_FRIEND_ALERT);
        var w = message.writer();
        w.WriteByte(kind);
        w.WriteUTF(id);
        w.WriteUTF(name);
        w.WriteUTF(avatar);
        w.WriteByte(mode);
        w.WriteLong(stake);
        w.WriteInt(tableId);
        return message;
    }

    private static void Write(DataOutputStream w, FriendEntry f)
    {
        w.WriteUTF(f.Id);
        w.WriteUTF(f.Name);
        w.WriteUTF(f.Avatar);
        w.WriteBoolean(f.IsActive);
        w.WriteLong(f.TimeAgo);
    }

    private static void WriteWithTable(DataOutputStream w, FriendEntry f)
    {
        Write(w, f);
        w.WriteByte(f.Mode);
        w.WriteLong(f.Stake);
    }
}
