using Tessaro.Wire;

namespace Tessaro.Server.Tests;

/// <summary>The own profile as the client reads it, up to the VIP points: balances, name, level, league and VIP tier.</summary>
internal sealed record ProfileSeen(string Id, long Money, long Gold, long Ticket, string Name, string Avatar, int Level,
    string LevelTitle, long Exp, int League, int VipTier, int VipPoints)
{
    public static ProfileSeen Read(DataInputStream r)
    {
        var id = r.ReadUTF();
        var money = r.ReadLong();
        var gold = r.ReadLong();
        var ticket = r.ReadLong();
        var name = r.ReadUTF();
        var avatar = r.ReadUTF();
        var level = r.ReadByte();
        var title = r.ReadUTF();
        var exp = r.ReadLong();
        // The level's own experience and the next level's.
        r.ReadLong();
        r.ReadLong();
        var league = r.ReadByte();
        var vipTier = r.ReadByte();
        var vipPoints = r.ReadInt();
        return new ProfileSeen(id, money, gold, ticket, name, avatar, level, title, exp, league, vipTier, vipPoints);
    }
}
