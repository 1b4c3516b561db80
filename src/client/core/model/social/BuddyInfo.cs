namespace Tessaro.Core.Model.Social;

/// <summary>Buddies, friend requests, recent table mates and the referral details.</summary>
public sealed class BuddyInfo
{
    public long ChipsShare;
    public string? MyCode;
    public string? ContentShare;
    public List<FriendInfo> FriendInfos = [];
    public List<FriendInfo> RequestFriends = [];
    public List<FriendInfo> RecentPlayedWith = [];
    public List<FriendInfo> RecentLikedBy = [];
    public List<FriendInfo> FacebookFriendInfos = [];
}
