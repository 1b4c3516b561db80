/*
 * Runs the referral bonus end to end against a server started for each test. Players log in as
 * guests by device name through LogInAsync, which also returns the id and invite code that later
 * steps need. Codes then go out as text messages and are judged by the balance and notice that
 * come back. One test keeps both players connected; the other disconnects the code's owner first,
 * so that the bonus has to wait for the owner's next login.
 */
using Tessaro.Server.Features.Social;
using Tessaro.Wire;

namespace Tessaro.Server.Tests.Features.Social;

public sealed class ReferralTests
{
    /// <summary>
    /// Expected balances are built from this constant, not from the login reply, so both tests fail
    /// if a new guest starts with another sum.
    /// </summary>
    private const long StartingChips = 50_000;

    [Fact]
    public async Task A_code_pays_both_players_once_and_the_rules_refuse_every_other_use_with_a_reason()
    {
        await using var server = await TestServer.StartAsync();
        await using var ann = await server.ConnectAsync();
        await using var bo = await server.ConnectAsync();
        var (annId, annCode) = await LogInAsync(ann, "dev-code-ann");
        var (boId, boCode) = await LogInAsync(bo, "dev-code-bo");
        Assert.Matches("^[A-Z2-9]{6}$", annCode);
        Assert.NotEqual(annCode, boCode);

        // Typed in lower case with spaces around, the code still names its owner; both get the chips at once.
        await bo.SendAsync(Requests.Text(CMDClient.CMD_SUBMIT_CODE, " " + annCode.ToLowerInvariant() + " "));
        // The message carries the whole new balance, not the sum added.
        Assert.Equal(StartingChips + SocialFeature.ReferralChips, (await bo.NextOfAsync(CMDClient.CMD_UPDATE_MONEY)).ReadLong());
        Assert.Equal(SocialTexts.CodeAccepted(SocialFeature.ReferralChips), await NoticeAsync(bo));
        Assert.Equal(StartingChips + SocialFeature.ReferralChips, (await ann.NextOfAsync(CMDClient.CMD_UPDATE_MONEY)).ReadLong());
        Assert.Equal(SocialTexts.FriendJoined(await NameAsync(server, boId), SocialFeature.ReferralChips), await NoticeAsync(ann));

        // These cases rely on Bo having used Ann's code above. Ann has used none herself, so Bo's
        // code is refused because he is her referral, not as a second use. ZZZZZZ has the shape of
        // a valid code, and empty text gets the same answer as an unknown one.
        foreach (var (who, code, reason) in new[]
        {
            (ann, boCode, SocialTexts.CodeOfYourReferral),
            (bo, annCode, SocialTexts.CodeUsed),
            (ann, annCode, SocialTexts.OwnCode),
            (ann, "ZZZZZZ", SocialTexts.UnknownCode),
            (ann, "", SocialTexts.UnknownCode),
        })
        {
            await who.SendAsync(Requests.Text(CMDClient.CMD_SUBMIT_CODE, code));
            Assert.Equal(reason, await NoticeAsync(who));
        }
        Assert.Equal((StartingChips + SocialFeature.ReferralChips, StartingChips + SocialFeature.ReferralChips),
            await server.OnLoopAsync(s => (s.Peers.Live(annId)!.Money, s.Peers.Live(boId)!.Money)));
    }

    [Fact]
    public async Task A_code_used_while_its_owner_is_away_pays_the_owner_at_the_next_login_and_says_what_for()
    {
        await using var server = await TestServer.StartAsync();
        string annCode;
        await using (var ann = await server.ConnectAsync())
        {
            annCode = (await LogInAsync(ann, "dev-away-ann")).Code;
        }
        await using var bo = await server.ConnectAsync();
        await LogInAsync(bo, "dev-away-bo");
        await bo.SendAsync(Requests.Text(CMDClient.CMD_SUBMIT_CODE, annCode));
        Assert.Equal(SocialTexts.CodeAccepted(SocialFeature.ReferralChips), await NoticeAsync(bo));

        // The same device name leads back to the same account, which is how the waiting bonus
        // reaches its owner.
        await using var back = await server.ConnectAsync();
        await back.SendAsync(Requests.Guest("dev-away-ann"));
        await LoginSequence.ReadAsync(back);
        Assert.Equal(StartingChips + SocialFeature.ReferralChips, (await back.NextOfAsync(CMDClient.CMD_UPDATE_MONEY)).ReadLong());
        Assert.Equal(SocialTexts.FriendsJoinedAway(SocialFeature.ReferralChips), await NoticeAsync(back));
    }

    // Logs in and reads the own invite code from the buddies message that follows the lobby.
    private static async Task<(long Id, string Code)> LogInAsync(TestClient client, string device)
    {
        await client.SendAsync(Requests.Guest(device));
        var id = (await LoginSequence.ReadAsync(client)).NumericId;
        client.SeesSocial = true;
        var r = await client.NextOfAsync(CMDClient.CMD_BUDDIES_INFO);
        // These four numbers must be read to reach the bonus and code behind them. Each must be
        // zero, so the helper suits only accounts with nothing to report there.
        for (var lists = 0; lists < 4; lists++)
        {
            Assert.Equal(0, r.ReadInt());
        }
        Assert.Equal(SocialFeature.ReferralChips, r.ReadLong());
        var code = r.ReadUTF();
        Assert.Contains(code, r.ReadUTF());
        return (id, code);
    }

    private static async Task<string> NoticeAsync(TestClient client) =>
        (await client.NextOfAsync(CMDClient.CMD_SERVER_MESS)).ReadUTFAfterKind();

    private static Task<string> NameAsync(TestServer server, long id) => server.OnLoopAsync(s => s.Peers.Live(id)!.Name);
}
