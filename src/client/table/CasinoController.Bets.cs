using Tessaro.Core.Model.Table;
using Tessaro.Table.Seats;

namespace Tessaro.Table;

// The bet amounts the action bar offers. The street's betting is followed as the server counts it, so that the
// smallest raise offered is the one the server takes; a hand joined in mid-street is read from the markers instead.
public sealed partial class CasinoController
{
    private long _streetBet;
    private long _lastFullRaise;
    private bool _streetFollowed;
    private long? _ownActedAgainst;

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

    /// <summary>The smallest total a raise may reach: the bet to match and the last full raise on top of it, as the
    /// server takes it. A short all-in raises the bet without setting the size of the next raise.</summary>
    public long MinMoneyRaise => _streetFollowed ? _streetBet + _lastFullRaise : MinRaiseFromMarkers;

    /// <summary>The smallest raise read from the markers alone, for a street whose raises were not all seen: never
    /// below the largest bet and one big blind.</summary>
    public long MinRaiseFromMarkers
    {
        get
        {
            long top = GetMoneyRaise(0);
            if (top == 0)
                return BigBlind;
            long min = IsFirstBet() ? 2 * BigBlind : 2 * top - GetMoneyRaise(1);
            return Math.Max(min, top + BigBlind);
        }
    }

    /// <summary>False when the own player has acted in this street and the raises since add up to less than a full
    /// raise: the betting was not reopened, and the server takes only a call or a fold.</summary>
    public bool MayRaise => !_streetFollowed || _ownActedAgainst is not { } matched || _streetBet - matched >= _lastFullRaise;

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

    private long BigBlind => 2 * (TableInfo?.Stake.SB ?? 0);

    // A street begins with its bet to match (the big blind before the flop, nothing after) and a full raise of one big blind.
    private void BeginStreet(long bet)
    {
        _streetBet = bet;
        _lastFullRaise = BigBlind;
        _streetFollowed = true;
        _ownActedAgainst = null;
    }

    private void FollowRaise(long total)
    {
        if (total > _streetBet)
        {
            long raisedBy = total - _streetBet;
            if (raisedBy >= _lastFullRaise)
                _lastFullRaise = raisedBy;
            _streetBet = total;
        }
    }

    private void FollowOwnAction(PlayerInfo player)
    {
        if (player.IsMe)
            _ownActedAgainst = _streetBet;
    }

    private static bool IsBlind(Player player) => player.Chip.Type is ChipType.SB or ChipType.BB;
}
