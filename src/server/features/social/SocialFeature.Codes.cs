/*
 * Gives players their invite codes, rewards both sides when a code is used, and pays what is due.
 * SubmitCode checks the code, records the referral and pays through Give, or leaves the owner's
 * share in the store while they are away. PayPending hands out such rewards and event prizes at
 * the next login.
 */
using Tessaro.Server.Accounts;
using Tessaro.Server.Connections;

namespace Tessaro.Server.Features.Social;

internal sealed partial class SocialFeature
{
    private string CodeOf(string owner)
    {
        if (store.CodeOf(owner) is { } code)
        {
            return code;
        }
        do
        {
            code = new string([.. Enumerable.Range(0, CodeLength).Select(_ => CodeLetters[random.Next(CodeLetters.Length)])]);
        }
        while (!store.SetCode(owner, code));
        // Reached once SetCode has taken the code; a refused one is replaced by a fresh draw.
        return code;
    }

    private void SubmitCode(Peer peer, string code)
    {
        var me = peer.LoggedInAccount;
        var mine = Id(me);
        // Called for its effect: the player has a code of their own before the lookup below.
        CodeOf(mine);
        // Spaces and case don't matter: " abc234 " is looked up as "ABC234".
        var owner = store.OwnerOfCode(code.Trim().ToUpperInvariant());
        var refusal = owner == null ? SocialTexts.UnknownCode
            : owner == mine ? SocialTexts.OwnCode
            : store.ReferredBy(mine) != null ? SocialTexts.CodeUsed
            // A pair is rewarded once: the one who was referred can't refer back the one who referred them.
            : store.ReferredBy(owner) == mine ? SocialTexts.CodeOfYourReferral
            : null;
        if (refusal != null)
        {
            peer.Send(Notice.Of(refusal));
            return;
        }
        // Recorded before the chips are paid, so a second code from this player is refused.
        store.SetReferredBy(mine, owner!);
        Give(peer, ReferralChips, SocialTexts.CodeAccepted(ReferralChips));
        if (Online(owner!) is { } friend)
        {
            Give(friend, ReferralChips, SocialTexts.FriendJoined(me.Name, ReferralChips));
        }
        else
        {
            store.AddReferralReward(owner!, ReferralChips);
        }
    }

    /// <summary>
    /// Needs a logged-in peer. The balance is saved before it is sent, so the game doesn't show
    /// chips that aren't stored.
    /// </summary>
    private void Give(Peer peer, long chips, string notice)
    {
        var account = peer.LoggedInAccount;
        account.Money += chips;
        store.SaveMoney(account.Id, account.Money);
        peer.Send(EventMessages.Money(account.Money));
        peer.Send(Notice.Of(notice));
    }

    private void PayPending(Peer peer)
    {
        var me = Id(peer.LoggedInAccount);
        if (store.TakePrize(me) is > 0 and var prize)
        {
            Give(peer, prize, SocialTexts.EventPrize(prize));
        }
        if (store.TakeReferralReward(me) is > 0 and var reward)
        {
            Give(peer, reward, SocialTexts.FriendsJoinedAway(reward));
        }
    }
}
