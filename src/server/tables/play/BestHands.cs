/*
 * Replaces an account's stored hand only when the new one evaluates strictly higher, so a tie
 * keeps the older cards.
 */
using Tessaro.Server.Accounts;
using Tessaro.Server.Holdem;
using Tessaro.Server.Holdem.Cards;
using Tessaro.Server.Holdem.Evaluation;

namespace Tessaro.Server.Tables.Play;

/// <summary>Keeps each account's best five cards shown down.</summary>
internal static class BestHands
{
    public static void Keep(Account account, BestHand hand)
    {
        // A stored hand of another length is not compared; the new one simply replaces it.
        if (account.BestHand.Length == HandEvaluator.HandSize)
        {
            var stored = account.BestHand.Select(id => new Card(id)).ToArray();
            if (HandEvaluator.Evaluate(stored) >= hand.Value)
            {
                return;
            }
        }
        account.BestHand = hand.Cards.Select(c => (byte)c.Id).ToArray();
    }
}
