using Tessaro.Wire;

namespace Tessaro.Server.Features.Modes;

/// <summary>Builds the list of game modes with their stakes, each in the layout that its identifier selects.</summary>
internal static class ModeListMessage
{
    /// <summary>
    /// The modes, each with the stake the player last played in it (<paramref name="lastStakes"/>, by mode); a mode not
    /// played yet, or whose stake is no longer offered, proposes its lowest stake.
    /// </summary>
    public static Message Build(IReadOnlyList<GameMode> modes, IReadOnlyDictionary<int, long> lastStakes)
    {
        var message = new Message(CMDClient.CMD_LIST_MODE);
        var w = message.writer();
        w.WriteByte(modes.Count);
        foreach (var mode in modes)
        {
            w.WriteUTF(mode.Name);
            w.WriteInt(mode.Id);
            w.WriteBoolean(mode.Available);
            if (ModeIds.IsCash(mode.Id))
            {
                w.WriteInt(mode.CashStakes.Count);
                foreach (var stake in mode.CashStakes)
                {
                    w.WriteLong(stake.SmallBlind);
                    w.WriteLong(stake.MinBuyIn);
                    w.WriteLong(stake.MaxBuyIn);
                }
                w.WriteLong(Last(lastStakes, mode.Id, mode.CashStakes.Select(s => s.SmallBlind).ToList()));
            }
            else if (ModeIds.IsTournament(mode.Id))
            {
                w.WriteInt(mode.TournamentStakes.Count);
                foreach (var stake in mode.TournamentStakes)
                {
                    w.WriteLong(stake.BuyIn);
                    w.WriteByte(stake.Seats);
                    w.WriteByte(stake.Prizes.Count);
                    foreach (var prize in stake.Prizes)
                    {
                        w.WriteLong(prize);
                    }
                }
                w.WriteLong(Last(lastStakes, mode.Id, mode.TournamentStakes.Select(s => s.BuyIn).ToList()));
            }
            else
            {
                w.WriteInt(0);
            }
        }
        return message;
    }

    private static long Last(IReadOnlyDictionary<int, long> lastStakes, int mode, IReadOnlyList<long> offered) =>
        lastStakes.TryGetValue(mode, out var last) && offered.Contains(last) ? last : offered.FirstOrDefault();
}
