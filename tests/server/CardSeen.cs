using Tessaro.Wire;

namespace Tessaro.Server.Tests;

/// <summary>A profile as the client reads it, own or another player's, to its last byte: what the league history and the card show.</summary>
internal sealed record CardSeen(ProfileSeen Profile, IReadOnlyList<(int Tier, int Weeks)> Leagues, int NumBuddies, int FriendType, bool Liked)
{
    /// <summary>Reads the own profile (<paramref name="viewed"/> false) or another player's, which ends with the viewer's friendship and like.</summary>
    public static CardSeen Read(DataInputStream r, bool viewed)
    {
        var profile = ProfileSeen.Read(r);
        var leagues = new List<(int, int)>();
        for (var n = r.ReadByte(); n > 0; n--)
        {
            leagues.Add((r.ReadInt(), r.ReadInt()));
        }
        r.ReadLong();
        r.ReadInt();
        for (var n = r.ReadByte(); n > 0; n--)
        {
            r.ReadByte();
        }
        r.ReadInt();
        r.ReadByte();
        r.ReadByte();
        r.ReadByte();
        r.ReadLong();
        r.ReadInt();
        var buddies = r.ReadInt();
        var (friendType, liked) = viewed ? (r.ReadByte(), r.ReadBoolean()) : (0, false);
        Assert.Equal(0, r.Remaining);
        return new CardSeen(profile, leagues, buddies, friendType, liked);
    }
}
