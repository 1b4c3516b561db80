using Tessaro.Wire;

namespace Tessaro.Server.Tests.Tables;

/// <summary>The seated-player record of the join and sit messages.</summary>
internal sealed record SeatSeen(string Id, int Seat, long Balance, int League, int Gift, long Stack, string Name, string Avatar)
{
    public static SeatSeen Read(DataInputStream r) =>
        new(r.ReadUTF(), r.ReadByte(), r.ReadLong(), r.ReadInt(), r.ReadInt(), r.ReadLong(), r.ReadUTF(), r.ReadUTF());
}
