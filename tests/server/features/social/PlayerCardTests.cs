/*
 * Checks the player card of someone who is offline. One guest changes name and balance and
 * disconnects; a second guest then asks for the card, which must show the changed values.
 */
using Tessaro.Server.Features.Social;
using Tessaro.Wire;

namespace Tessaro.Server.Tests.Features.Social;

public sealed class PlayerCardTests
{
    [Fact]
    public async Task A_player_who_has_left_shows_the_card_of_the_account_as_stored()
    {
        await using var server = await TestServer.StartAsync();
        LoginSequence login;
        long money;
        await using (var left = await server.ConnectAsync())
        {
            await left.SendAsync(Requests.Guest("dev-card-left"));
            login = await LoginSequence.ReadAsync(left);
            await left.SendAsync(Requests.Text(CMDClient.CMD_CHANGE_NAME, "Gone Fishing"));
            await left.NextOfAsync(CMDClient.CMD_CHANGE_NAME);
            await left.SendAsync(new Message(CMDClient.CMD_DAILY_BONUS));
            // Kept as the expected balance, since the daily bonus has moved it away from the one
            // in the login.
            money = (await left.NextOfAsync(CMDClient.CMD_UPDATE_MONEY)).ReadLong();
        }
        // The server may notice the disconnect late; without this wait the card could come from
        // the live account and the test would prove nothing about the stored one.
        await server.WaitUntilAsync(s => s.Peers.Live(login.NumericId) is null);

        await using var viewer = await server.ConnectAsync();
        await viewer.SendAsync(Requests.Guest("dev-card-viewer"));
        await LoginSequence.ReadAsync(viewer);
        await viewer.SendAsync(Requests.Text(CMDClient.CMD_VIEW_INFO_PLAYER, login.Id));
        var card = CardSeen.Read(await viewer.NextOfAsync(CMDClient.CMD_VIEW_INFO_PLAYER), viewed: true);

        Assert.Equal((login.Id, "Gone Fishing", login.Avatar, money), (card.Profile.Id, card.Profile.Name, card.Profile.Avatar, card.Profile.Money));
        // Makes sure the bonus did change the balance, so a card with the old amount could not
        // have passed.
        Assert.True(money > login.Money);
        Assert.Equal((PlayerProfileMessage.NotFriends, 0), (card.FriendType, card.NumBuddies));
    }
}
