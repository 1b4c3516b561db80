/*
 * Runs the daily event: it tells players the terms and time left, and pays the leaders of days
 * that are over. Scores come from settled hands, and settling is triggered by those hands and by
 * logins, not by a timer.
 */
using Tessaro.Server.Connections;
using Tessaro.Server.Tables;

namespace Tessaro.Server.Features.Social;

internal sealed partial class SocialFeature
{
    // The event: one a day at the Mega Table, the top three by chips won share the prizes.

    private void SendEvent(Peer peer)
    {
        var stake = Catalog.EventStakes[0].SmallBlind;
        // The day ends where the next day number begins: with Day 0 and Now at 86,340,000, 60
        // seconds are left.
        var left = ((clock.Day + 1) * DayMilliseconds - Now) / MillisecondsPerSecond;
        peer.Send(EventMessages.Info(SocialTexts.EventName, SocialTexts.EventDescription, stake, EventPrizes, left));
    }

    private void SettleEvents()
    {
        foreach (var day in store.UnsettledEventDays(clock.Day))
        {
            // Marks the day before paying; a false skips it, so its prizes aren't paid again.
            if (!store.SettleEventDay(day))
            {
                continue;
            }
            var winners = new List<(KnownPlayer, long, long)>();
            // Zip pairs leaders and prizes by rank and stops at the shorter list: with two
            // scorers, 500,000 and 250,000 are paid and the third prize isn't.
            foreach (var ((owner, won), prize) in store.EventLeaders(day, EventPrizes.Count).Zip(EventPrizes))
            {
                // A leader the store can't name is missing from the announcement but still gets
                // the prize below.
                if (store.Player(owner) is { } player)
                {
                    winners.Add((player, won, prize));
                }
                if (Online(owner) is { } peer)
                {
                    Give(peer, prize, SocialTexts.EventPrize(prize));
                }
                else
                {
                    store.AddPrize(owner, prize);
                }
            }
            var result = EventMessages.Finish(winners);
            foreach (var peer in peers.All.Where(p => p.IsLoggedIn))
            {
                peer.Send(result);
                SendEvent(peer);
            }
        }
    }
}
