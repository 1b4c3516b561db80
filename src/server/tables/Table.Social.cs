using Tessaro.Server.Connections;
using Tessaro.Server.Tables.Seating;
using Tessaro.Server.Tables.Social;

namespace Tessaro.Server.Tables;

internal sealed partial class Table
{
    /// <summary>A chat line of a seated player goes to everyone at the table; watchers' lines are not shown.</summary>
    public void Chat(TablePlayer player, string text)
    {
        if (text.Length > 0 && Seats.Present.Any(s => s.Player == player))
        {
            Broadcast(SocialMessages.Chat(player.Id, text));
        }
    }

    /// <summary>A seated player tips the dealer a big blind out of the balance.</summary>
    public void Tip(TablePlayer player)
    {
        if (Seats.Present.FirstOrDefault(s => s.Player == player) is not { } seat)
        {
            return;
        }
        var tip = 2 * SmallBlind;
        if (player.Balance < tip)
        {
            player.Send(Notice.Of(TableTexts.NotEnoughForTip));
            return;
        }
        player.Account!.Money -= tip;
        Save([player]);
        Broadcast(SocialMessages.Tip(player.Id, TableTexts.TipThanks, tip));
        Broadcast(TableMessages.Money([seat], ShownStack));
    }

    /// <summary>
    /// A seated player buys a gift out of the balance, for one seated player (<paramref name="forOne"/>) or for
    /// everyone else seated; each recipient's seat shows it from then on.
    /// </summary>
    public void Give(TablePlayer player, int giftId, bool forOne, string toId)
    {
        if (Seats.Present.FirstOrDefault(s => s.Player == player) is not { } giver)
        {
            player.Send(SocialMessages.GiftRefused(TableTexts.NotSeated));
            return;
        }
        if (Gifts.Find(giftId) is not { } gift)
        {
            player.Send(SocialMessages.GiftRefused(TableTexts.UnknownGift));
            return;
        }
        var recipients = forOne
            ? Seats.Present.Where(s => s.Player.Id == toId).ToList()
            : Seats.Present.Where(s => s != giver).ToList();
        if (recipients.Count == 0)
        {
            player.Send(SocialMessages.GiftRefused(TableTexts.NoRecipient));
            return;
        }
        var cost = gift.Price * recipients.Count;
        if (player.Balance < cost)
        {
            player.Send(SocialMessages.GiftRefused(TableTexts.NotEnoughForGift));
            return;
        }
        player.Account!.Money -= cost;
        foreach (var seat in recipients)
        {
            seat.GiftId = gift.Id;
        }
        Save([player]);
        Broadcast(SocialMessages.GiftGiven(gift.Id, player.Id, recipients.Select(s => s.Player.Id).ToList()));
        Broadcast(TableMessages.Money([giver], ShownStack));
    }
}
