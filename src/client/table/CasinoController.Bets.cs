using Tessaro.Core.Model;
using Tessaro.Table.Seats;

namespace Tessaro.Table;

// The bet amounts the action bar offers, from the markers on the table.
public sealed partial class CasinoController
{
    /// <summary>The pot with every bet on the table.</summary>
    public long FullPot => ChipPot.Money + Players.Sum(p => p.Chip.Money);

    /// <summary>The blind or raise marker amounts, largest first: <paramref name="rank"/> 0 is the largest; 0 past the end.</summary>
    public long GetMoneyRaise(int rank)
    {
        var bets = Players
            .Select(p => p.Chip.Type is ChipType.SB or ChipType.BB or ChipType.RAISE ? p.Chip.Money : 0)
            .OrderByDescending(m => m)
            .ToList();
        return rank >= 0 && rank < bets.Count ? bets[rank] : 0;
    }

    /// <summary>The first seat whose marker holds <see cref="GetMoneyRaise"/> of <paramref name="rank"/>, whatever its kind; 0 when none.</summary>
    public int GetIndexMoney(int rank)
    {
        long money = GetMoneyRaise(rank);
        int index = Array.FindIndex(Players, p => p.Chip.Money == money);
        return index < 0 ? 0 : index;
    }

    /// <summary>True while the two largest bets are still the blinds.</summary>
    public bool IsFirstBet()
    {
        if (!IsBlind(Players[GetIndexMoney(1)]))
            return false;
        return IsBlind(Players[GetIndexMoney(0)]);
    }

    /// <summary>The smallest total a raise may reach; never below the largest bet and one big blind.</summary>
    public long MinMoneyRaise
    {
        get
        {
            long sb = TableInfo?.Stake.SB ?? 0;
            long top = GetMoneyRaise(0);
            if (top == 0)
                return 2 * sb;
            long min = IsFirstBet() ? 4 * sb : 2 * top - GetMoneyRaise(1);
            return Math.Max(min, top + 2 * sb);
        }
    }

    /// <summary>The most the own player can bet in total: their stack and bet, up to the deepest other player in the hand.</summary>
    public long MaxMoney
    {
        get
        {
            if (MyPlayer is not { PlayerInfo: { } own } me)
                return 0;
            long deepest = 0;
            foreach (var player in Players)
                if (player != me && player.IsPlaying)
                    deepest = Math.Max(deepest, player.PlayerInfo!.FollowMoney + player.Chip.Money);
            return Math.Min(own.FollowMoney + me.Chip.Money, deepest);
        }
    }

    private static bool IsBlind(Player player) => player.Chip.Type is ChipType.SB or ChipType.BB;
}
