namespace Tessaro.Server.Features.Social;

/// <summary>A player as the buddy lists send it: who, whether active lately, seconds since last seen (0 online) and where it plays.</summary>
internal sealed record FriendEntry(string Id, string Name, string Avatar, bool IsActive, long TimeAgo, int Mode, long Stake);
