/*
 * Exercises the store over the wire: what is offered around login, and how a reported purchase is
 * judged, credited and remembered. Receipt builds the JSON of a sale, Report wraps it in a
 * purchase message, and VerdictAsync reads the answer, after which the tests compare balances on
 * the server's loop. Two identifiers matter throughout: the sale id inside the receipt and the
 * transaction id sent beside it. Repeating both returns the first verdict again, while an old sale
 * under a new transaction is refused.
 */
using System.Text.Json;
using Microsoft.Extensions.Time.Testing;
using Tessaro.Server.Features;
using Tessaro.Wire;

namespace Tessaro.Server.Tests.Features.Store;

public sealed class StoreTests
{
    /// <summary>
    /// Gives 32 hex digits after the prefix, new on each call, so no two reports share a sale
    /// unless a test reuses the receipt. The short SBX-123 below is refused.
    /// </summary>
    private static string Sale() => "SBX-" + Guid.NewGuid().ToString("N").ToUpperInvariant();

    private static string Receipt(string sale, string product, string store = "Sandbox") =>
        JsonSerializer.Serialize(new Dictionary<string, string> { ["Store"] = store, ["TransactionID"] = sale, ["ProductId"] = product });

    /// <summary>
    /// The fields must be written in this order, as the message has no names to tell them apart.
    /// Despite its name, signature carries the product id being reported, which has to agree with
    /// the one in the receipt.
    /// </summary>
    private static Message Report(string receipt, string signature, string transId)
    {
        var m = new Message(CMDClient.CMD_ADR_PURCHASE);
        var w = m.writer();
        w.WriteUTF(receipt);
        w.WriteUTF(signature);
        w.WriteInt(1);
        w.WriteUTF(transId);
        return m;
    }

    /// <summary>
    /// Tuple elements are evaluated left to right, so the reads follow the order on the wire. In
    /// these tests the result is 1 for chips, 2 for gold and -1 for a refusal.
    /// </summary>
    private static async Task<(int Result, long Amount, int Points, string Trans)> VerdictAsync(TestClient client)
    {
        var r = await client.ExpectAsync(CMDClient.CMD_ADR_PURCHASE);
        return (r.ReadByte(), r.ReadLong(), r.ReadInt(), r.ReadUTF());
    }

    private static async Task<LoginSequence> LoginAsync(TestClient client, string device, List<Message>? between = null)
    {
        await client.SendAsync(Requests.Guest(device));
        return await LoginSequence.ReadAsync(client, between);
    }

    /// <summary>
    /// A player who is not live gives -1, which matches no expected balance, so the assertion fails
    /// with a value instead of a null reference.
    /// </summary>
    private static Task<long> MoneyAsync(TestServer server, long id) =>
        server.OnLoopAsync(s => s.Peers.Live(id)?.Money ?? -1);

    [Fact]
    public async Task Before_the_lobby_come_the_tiers_and_products_and_after_it_the_sale_of_a_listed_product()
    {
        await using var server = await TestServer.StartAsync();
        await using var client = await server.ConnectAsync();
        var between = new List<Message>();
        await LoginAsync(client, "device-store", between);
        var sale = await client.ExpectAsync(CMDClient.CMD_SPUCHASE_INFO);

        var tiers = between.Single(m => m.command == CMDClient.CMD_VIP_CENTER).reader();
        Assert.Equal(Catalog.VipTiers.Count, tiers.ReadByte());
        var products = between.Single(m => m.command == CMDClient.CMD_PUCHASE_INFO).reader();
        var ids = new List<string>();
        // The count is read once, and each pass must then consume a whole row, including the
        // fields that are not checked; otherwise the next id would be read from the wrong place.
        for (var n = products.ReadByte(); n > 0; n--)
        {
            ids.Add(products.ReadUTF());
            Assert.InRange(products.ReadByte(), 1, 2);
            // The left operand is read first, so the usual price comes before the sale price on
            // the wire.
            Assert.True(products.ReadInt() >= products.ReadInt(), "a sale price is never above the usual one");
            Assert.True(products.ReadLong() > 0);
            products.ReadInt();
            products.ReadInt();
        }
        // Nothing may be left over, which catches a field added to the rows or missing from the
        // reads above.
        Assert.Equal(0, products.Remaining);
        Assert.Equal(1, sale.ReadByte());
        Assert.Contains(sale.ReadUTF(), ids);
    }

    [Fact]
    public async Task A_purchase_is_credited_once_however_often_and_over_however_many_connections_it_is_reported()
    {
        await using var server = await TestServer.StartAsync();
        await using var client = await server.ConnectAsync();
        var login = await LoginAsync(client, "device-once");
        // One message is sent three times, so the receipt and the transaction id stay identical in
        // each report.
        var report = Report(Receipt(Sale(), "chips_5"), "chips_5", Guid.NewGuid().ToString("D"));

        await client.SendAsync(report);
        var first = await VerdictAsync(client);
        Assert.Equal(login.Money + 900_000, (await client.ExpectAsync(CMDClient.CMD_UPDATE_MONEY)).ReadLong());
        await client.ExpectAsync(CMDClient.CMD_PROFILE);
        await client.SendAsync(report);
        var again = await VerdictAsync(client);

        // The second connection logs in with the same device and thus the same account, which
        // shows that the verdict is remembered beyond the connection that first earned it.
        await using var later = await server.ConnectAsync();
        await LoginAsync(later, "device-once");
        await later.SendAsync(report);
        var afterReconnect = await VerdictAsync(later);

        Assert.Equal((1, 900_000L, 50), (first.Result, first.Amount, first.Points));
        Assert.Equal(first, again);
        Assert.Equal(first, afterReconnect);
        Assert.Equal(login.Money + 900_000, await MoneyAsync(server, login.NumericId));
    }

    /// <summary>
    /// Each row breaks one rule: text that is not JSON, another store, a malformed sale id, an
    /// unknown product, and a receipt for chips_1 reported as chips_100.
    /// </summary>
    public static TheoryData<string, string> Refused => new()
    {
        { "not json at all", "chips_1" },
        { Receipt(Sale(), "chips_1", store: "Elsewhere"), "chips_1" },
        { Receipt("SBX-123", "chips_1"), "chips_1" },
        { Receipt(Sale(), "chips_999"), "chips_999" },
        { Receipt(Sale(), "chips_1"), "chips_100" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public async Task A_receipt_that_names_no_sandbox_sale_of_the_reported_product_is_refused_and_credits_nothing(string receipt, string signature)
    {
        await using var server = await TestServer.StartAsync();
        await using var client = await server.ConnectAsync();
        var login = await LoginAsync(client, "device-forged");
        var trans = Guid.NewGuid().ToString("D");

        await client.SendAsync(Report(receipt, signature, trans));

        // A refusal still returns the transaction id, so the client can tell which report it
        // answers.
        Assert.Equal((-1, 0L, 0, trans), await VerdictAsync(client));
        Assert.Equal(login.Money, await MoneyAsync(server, login.NumericId));
    }

    [Fact]
    public async Task One_sale_reported_under_a_second_transaction_is_refused_also_after_a_restart_of_the_server()
    {
        var folder = Path.Combine(Path.GetTempPath(), "tessaro-store-" + Guid.NewGuid().ToString("N"));
        // Both starts use these options, so the second server opens the data that the first one
        // stored.
        var options = new ServerOptions
        {
            DataFolder = folder,
            Seed = 7,
            Pace = 0,
            Time = new FakeTimeProvider(new DateTimeOffset(2026, 3, 2, 12, 0, 0, TimeSpan.Zero)),
        };
        var receipt = Receipt(Sale(), "gold_5");
        var trans = Guid.NewGuid().ToString("D");
        try
        {
            // The inner block disposes the client and then the server, so the first server is down
            // before the second opens the same folder.
            await using (var server = await LocalServer.StartAsync(options, null, default))
            {
                await using var client = await TestClient.ConnectAsync(server.Port);
                await LoginAsync(client, "device-replay");
                await client.SendAsync(Report(receipt, "gold_5", trans));
                Assert.Equal(2, (await VerdictAsync(client)).Result);
            }

            await using var restarted = await LocalServer.StartAsync(options, null, default);
            await using var again = await TestClient.ConnectAsync(restarted.Port);
            var login = await LoginAsync(again, "device-replay");
            await again.SendAsync(Report(receipt, "gold_5", trans));
            var repeated = await VerdictAsync(again);
            // Same receipt, new transaction id: only the sale id can show that this purchase was
            // already credited.
            await again.SendAsync(Report(receipt, "gold_5", Guid.NewGuid().ToString("D")));
            var replayed = await VerdictAsync(again);
            var gold = await restarted.Loop.InvokeAsync(() => restarted.Peers.Live(login.NumericId)!.Gold);

            Assert.Equal((2, 60L), (repeated.Result, repeated.Amount));
            Assert.Equal(-1, replayed.Result);
            Assert.Equal(Catalog.StartingGold + 60, gold);
        }
        finally
        {
            // Pooled SQLite connections can hold the database file open after the servers are
            // disposed, and on Windows that would make the delete fail.
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public async Task Points_that_reach_a_tier_move_it_in_the_profile_and_the_next_purchase_earns_its_bonus()
    {
        await using var server = await TestServer.StartAsync();
        await using var client = await server.ConnectAsync();
        await LoginAsync(client, "device-vip");

        // 100 points reach Silver, whose chip bonus is 5%.
        await client.SendAsync(Report(Receipt(Sale(), "chips_10"), "chips_10", Guid.NewGuid().ToString("D")));
        Assert.Equal(2_000_000, (await VerdictAsync(client)).Amount);
        await client.ExpectAsync(CMDClient.CMD_UPDATE_MONEY);
        var profile = ProfileSeen.Read(await client.ExpectAsync(CMDClient.CMD_PROFILE));
        // The tier is already raised in the profile sent after this purchase, but its bonus first
        // shows in the next one.
        Assert.Equal(2, profile.VipTier);
        Assert.Equal(100, profile.VipPoints);

        await client.SendAsync(Report(Receipt(Sale(), "chips_1"), "chips_1", Guid.NewGuid().ToString("D")));
        // The base is 150,000 chips, and 5% of it adds 7,500.
        Assert.Equal(150_000 + 7_500, (await VerdictAsync(client)).Amount);
    }
}
