using Tessaro.Server.Holdem.Betting;
using Tessaro.Server.Holdem.View;

namespace Tessaro.Server.Holdem.House;

/// <summary>
/// Plays for a house seat: weighs its chance of winning, dealt out over a small sample, against the price of calling,
/// raises with strength and bluffs now and then. Its choice is always legal for the seat on turn.
/// </summary>
public sealed class HouseBrain(Random random, int samples = HouseBrain.DefaultSamples)
{
    /// <summary>Deals dealt out per decision: enough to tell strong from weak, cheap enough for many tables.</summary>
    public const int DefaultSamples = 120;

    private const double BluffRate = 0.06;
    private const double StrengthMargin = 0.35;
    private const double ShoveEquity = 0.85;
    private const double SmallBetShare = 0.5;
    private const double CallSlack = 0.03;

    private readonly Random _random = random ?? throw new ArgumentNullException(nameof(random));
    private readonly int _samples = samples > 0 ? samples : throw new ArgumentOutOfRangeException(nameof(samples));

    /// <summary>Decides for the seat on turn in <paramref name="view"/>, which must be that seat's own view.</summary>
    public HouseDecision Decide(HandView view)
    {
        ArgumentNullException.ThrowIfNull(view);
        var me = view.Me;
        if (me is null || view.Turn != view.Viewer || me.Cards.Count != HoldemHand.HoleCardCount)
        {
            throw new ArgumentException("The view must be of the seat on turn.", nameof(view));
        }

        var opponents = view.PlayersIn - 1;
        var equity = EquityEstimator.Estimate(me.Cards, view.Board, opponents, _samples, _random);
        var fairShare = 1.0 / (opponents + 1);
        var strong = equity >= fairShare + (1 - fairShare) * StrengthMargin;
        var bluff = _random.NextDouble() < BluffRate;

        if (view.CanRaise && (strong || bluff))
        {
            return new HouseDecision(PlayerAction.Raise, RaiseTotal(view, me, equity));
        }

        if (view.ToCall == 0)
        {
            return new HouseDecision(PlayerAction.Check);
        }

        var price = (double)view.ToCall / (view.Pot + view.ToCall);
        return equity + CallSlack >= price ? new HouseDecision(PlayerAction.Call) : new HouseDecision(PlayerAction.Fold);
    }

    // Half the pot to the whole pot by strength; everything with a near-certain winner.
    private long RaiseTotal(HandView view, PlayerView me, double equity)
    {
        if (equity >= ShoveEquity || view.MaxRaise <= view.MinRaise)
        {
            return view.MaxRaise;
        }

        var share = SmallBetShare + (1 - SmallBetShare) * Math.Clamp(equity, 0, 1) * _random.NextDouble();
        var callTotal = me.Bet + view.ToCall;
        var wanted = callTotal + (long)((view.Pot + view.ToCall) * share);
        return Math.Clamp(wanted, view.MinRaise, view.MaxRaise);
    }
}
