/*
 * Seats two players at one table and checks what each of them sees when the other chats, tips or
 * gives gifts, and what that costs the giver. The expected balances start from 50,000 less the
 * 20,000 buy-in and subtract the charges made so far, so the steps build on one another. The
 * awaited messages are picked out by command and, where several could match, by player id or gift
 * id as well.
 */
using Tessaro.Server.Tables.Social;
using Tessaro.Wire;

namespace Tessaro.Server.Tests.Tables.Social;

public sealed class SocialTests
{
    private const long Stake = 100;
    private const long MaxBuyIn = 20_000;
    private const long StartingChips = 50_000;

    [Fact]
    public async Task Chat_tips_and_gifts_reach_the_table_and_bad_gift_requests_are_refused()
    {
        await using var server = await TestServer.StartAsync();
        await using var a = await Sitter.LoginAsync(server, "dev-social-a");
        await using var b = await Sitter.LoginAsync(server, "dev-social-b");
        await a.JoinAsync(Stake);
        await b.JoinAsync(Stake);
        await a.UntilAsync(s => s.Command == CMDClient.CMD_USER_SIT && s.Seated[0].Id == b.Id);

        // The empty text goes first: if it were passed on, the first chat message that b meets
        // would be that one and not "good luck".
        await a.SendAsync(TableRequests.Chat(""));
        await a.SendAsync(TableRequests.Chat("good luck"));
        var chat = await b.UntilAsync(s => s.Command == CMDClient.CMD_CHAT_MSG);
        Assert.Equal((a.Id, "good luck"), (chat.Id, chat.Text));

        await b.SendAsync(TableRequests.Bare(CMDClient.CMD_TIPDL));
        var tip = await a.UntilAsync(s => s.Command == CMDClient.CMD_TIPDL);
        Assert.Equal((b.Id, 2 * Stake), (tip.Id, tip.Amount));
        var tipped = await b.UntilAsync(s => s.Command == CMDClient.CMD_UPDATEMONEY_PLAYER_INTBL && s.Money.Any(m => m.Id == b.Id));
        // A tip costs twice the stake, so 50,000 - 20,000 - 200 leaves 29,800.
        Assert.Equal(StartingChips - MaxBuyIn - 2 * Stake, tipped.Money.Single().Balance);

        // Each request has one wrong field: an unknown gift id, type 7, or a recipient who is not
        // there.
        foreach (var (id, type, to) in new[] { (999, 1, b.Id), (1, 7, b.Id), (1, 1, "nobody") })
        {
            await a.SendAsync(TableRequests.Gift(id, type, to));
            var refused = await a.UntilAsync(s => s.Command == CMDClient.CMD_USE_ITEM);
            Assert.True(refused.Kind < 0);
            Assert.NotEmpty(refused.Text);
        }
        await a.SendAsync(TableRequests.Gift(1, 1, b.Id));
        var gift = await b.UntilAsync(s => s.Command == CMDClient.CMD_USE_ITEM);
        Assert.Equal((1, a.Id, b.Id), (gift.Kind, gift.Id, gift.Ids.Single()));
        // Type 0 reaches everyone else seated although b is named, and the giver pays the price of
        // gift 2 once for each recipient.
        await a.SendAsync(TableRequests.Gift(2, 0, b.Id));
        var toAll = await a.UntilAsync(s => s.Command == CMDClient.CMD_USE_ITEM && s.Kind == 2);
        Assert.DoesNotContain(a.Id, toAll.Ids);
        Assert.Contains(b.Id, toAll.Ids);
        Assert.True(toAll.Ids.Count >= 3, "everyone else seated gets the gift");
        var paid = await a.UntilAsync(s => s.Command == CMDClient.CMD_UPDATEMONEY_PLAYER_INTBL && s.Money.Any(m => m.Id == a.Id));
        long Price(int id) => Gifts.Find(id)!.Price;
        Assert.Equal(StartingChips - MaxBuyIn - Price(1) - toAll.Ids.Count * Price(2), paid.Money.Single(m => m.Id == a.Id).Balance);

        // The table goes on after the refusals: the one of them on turn, who has not acted yet, can still call.
        await a.SendAsync(TableRequests.Call());
        await b.SendAsync(TableRequests.Call());
        var call = await a.UntilAsync(s => s.Command == CMDClient.CMD_CALL && (s.Id == a.Id || s.Id == b.Id));
        Assert.True(call.Amount > 0);
    }
}
