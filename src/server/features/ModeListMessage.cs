/*
 * Writes the game modes into one message: a count, then for each mode its name, id and
 * availability, followed by a stake block. The block carries no tag or length, so a reader must
 * work out its shape from the id written just before it. LoginFlow sends the result after the
 * profile and before the lobby features' state.
 */
using Tessaro.Wire;

namespace Tessaro.Server.Features;

/// <summary>Builds the list of game modes with their stakes, each in the layout that its identifier selects.</summary>
internal static class ModeListMessage
{
    public static Message Build(IReadOnlyList<GameMode> modes)
    {
        var message = new Message(CMDClient.CMD_LIST_MODE);
        var w = message.writer();
        w.WriteByte(modes.Count);
        foreach (var mode in modes)
        {
            w.WriteUTF(mode.Name);
            w.WriteInt(mode.Id);
            w.WriteBoolean(mode.Available);
            // The id alone picks the layout, so a mode whose stakes sit in the other list goes out
            // with a count of zero.
            if (ModeIds.IsCash(mode.Id))
            {
                w.WriteInt(mode.CashStakes.Count);
                foreach (var stake in mode.CashStakes)
                {
                    w.WriteLong(stake.SmallBlind);
                    w.WriteLong(stake.MinBuyIn);
                    w.WriteLong(stake.MaxBuyIn);
                }
                // Until tables record the stake last played, the lowest one stands for it.
                w.WriteLong(mode.CashStakes.Count > 0 ? mode.CashStakes[0].SmallBlind : 0);
            }
            else if (ModeIds.IsTournament(mode.Id))
            {
                w.WriteInt(mode.TournamentStakes.Count);
                foreach (var stake in mode.TournamentStakes)
                {
                    w.WriteLong(stake.BuyIn);
                    w.WriteByte(stake.Seats);
                    // The number of prizes varies by table, two for 5 seats and three for 9 in the
                    // Catalog, so it precedes them.
                    w.WriteByte(stake.Prizes.Count);
                    foreach (var prize in stake.Prizes)
                    {
                        w.WriteLong(prize);
                    }
                }
                w.WriteLong(mode.TournamentStakes.Count > 0 ? mode.TournamentStakes[0].BuyIn : 0);
            }
            else
            {
                // Only a zero int here: unlike an empty stake list above, no closing long follows.
                w.WriteInt(0);
            }
        }
        return message;
    }
}
