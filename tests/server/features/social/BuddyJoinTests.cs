/*
 * Checks that four failing ways to join a table still get an answer. A buddy who is at no table,
 * an invitation to a closed table, and an empty request of both kinds go over one connection in
 * turn. The reply to each comes under CMD_JOIN_TABLE and not under the command that was sent.
 */
using Tessaro.Server.Connections;
using Tessaro.Server.Features.Social;
using Tessaro.Wire;

namespace Tessaro.Server.Tests.Features.Social;

public sealed class BuddyJoinTests
{
    [Fact]
    public async Task Every_join_of_a_buddys_table_or_an_invitation_is_answered_since_the_game_waits_on_a_spinner()
    {
        await using var server = await TestServer.StartAsync();
        await using var client = await server.ConnectAsync();
        await client.SendAsync(Requests.Guest("dev-buddy-join"));
        await LoginSequence.ReadAsync(client);
        var invitation = new Message(CMDClient.CMD_ACCEPT_INVITE_FRIEND);
        invitation.writer().WriteByte(2);
        invitation.writer().WriteInt(999);

        foreach (var (request, reason) in new[]
        {
            (Requests.Text(CMDClient.CMD_JOIN_TABLE_FRIEND, "12345"), SocialTexts.BuddyNotAtTable),
            (new Message(CMDClient.CMD_JOIN_TABLE_FRIEND), RequestRouter.Unreadable),
            (invitation, SocialTexts.TableClosed),
            (new Message(CMDClient.CMD_ACCEPT_INVITE_FRIEND), RequestRouter.Unreadable),
        })
        {
            await client.SendAsync(request);
            var reply = await client.NextOfAsync(CMDClient.CMD_JOIN_TABLE);
            // A failed join has -1 as its first byte and then the reason; the tuple reads them in
            // that order.
            Assert.Equal((-1, reason), (reply.ReadByte(), reply.ReadUTF()));
        }
    }
}
