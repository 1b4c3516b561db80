namespace Tessaro.Core.Model.Table;

/// <summary>One game mode of the lobby and the stakes it offers.</summary>
public sealed class ModeGameInfo
{
    /// <summary>The game modes by the server's number.</summary>
    public enum MODE_GAME
    {
        EVENT = 1,
        HOLDEM = 2,
        SITNGO = 3,
        JUMP = 5,
        SHOOTOUT_BEGINNER = 6,
        SHOOTOUT_INTERMEDIATE = 7,
        SHOOTOUT_ADVANCED = 8,
    }

    // A sit-and-go stake is found by its minimum buy-in divided by this.
    private const long SitNGoKeyDivisor = 20;

    public string? Name;
    public int Id;
    public bool Avaiable;
    public Stake[] Stakes = [];
    public long LastStake;

    /// <summary>The mode as a <see cref="MODE_GAME"/>.</summary>
    public MODE_GAME ModeType => (MODE_GAME)Id;

    /// <summary>The index of the first stake whose key equals <paramref name="unit"/>, or 0 when none does.</summary>
    public int GetIndexStake(long unit)
    {
        var stakes = Stakes ?? [];
        for (var i = 0; i < stakes.Length; i++)
        {
            var key = Id == (int)MODE_GAME.SITNGO ? stakes[i].MinBuyin / SitNGoKeyDivisor : stakes[i].SB;
            if (key == unit)
            {
                return i;
            }
        }

        return 0;
    }

    /// <summary>The index of the stake to offer: the last one played, or the dearest affordable one when that is out of reach.</summary>
    public int IndexBetAvaiable
    {
        get
        {
            // A mode may come without stakes; the picker then has nothing but index 0 to offer.
            if (Stakes is not { Length: > 0 } stakes)
            {
                return 0;
            }

            var money = GameInfo.MyProfile.Money;
            var p = stakes[GetIndexStake(LastStake)];
            if (p.MinBuyin >= money)
            {
                p = stakes.LastOrDefault(s => s.MinBuyin < money) ?? p;
            }

            return GetIndexStake(p.SB);
        }
    }
}
