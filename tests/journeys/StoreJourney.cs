/*
 * Plays purchases from end to end: a press in a dialog opens a request at the scripted store, the
 * test approves or fails it, and the server's verdict brings the thanks and the new balance. Each
 * test boots its own harness and goes through LogIn before it touches a dialog. A purchase waits
 * in GameInfo.PurchaseInfos and in the key-value store, under a key for the player, until a
 * verdict settles it; the tests of lost connections and restarts build on that. Dialogs and
 * pending purchases are read from the game's statics, balances from the server's account.
 */
using Tessaro.Core.Model;
using Tessaro.Core.Model.Economy;
using Tessaro.Core.Net;
using Tessaro.Core.Protocol;
using Tessaro.Economy.Store;
using Tessaro.Journeys.Harness;
using Tessaro.Platform.Store;
using Tessaro.Server.Accounts;
using Tessaro.Server.Features;
using Tessaro.Shell.App;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Effects;
using Tessaro.Shell.Ui.Toolkit;
using Tessaro.Wire;

namespace Tessaro.Journeys;

public sealed class StoreJourney
{
    private const string Device = "journey-device";

    private static DialogManager Dialogs => GameController.DialogManager;

    // The game logs in as a guest and waits for the store's products with their store prices. After a lost
    // connection the login opens a new one, with itself as the first message.
    private static void LogIn(GameHarness game, bool reconnect = false)
    {
        // After a lost connection, waiting here would only run into the harness's timeout, as
        // nothing connects before the login is sent.
        if (!reconnect)
            game.RunUntil(() => NetworkUtil.GI().connected, "the connection");
        // Cleared first, since a flag left true by an earlier login would let the wait below end
        // before this login's prices arrive.
        GameInfo.IsLocalizedIAP = false;
        SendData.DoPlayAsGuest(Device);
        game.RunUntil(() => GameInfo.IsLocalizedIAP && GameInfo.SProductID.Length > 0, "the store's products and the sale");
    }

    /// <summary>
    /// Runs on the server's own loop rather than the test's thread. Single throws unless exactly
    /// one peer has an account, so a second logged-in player would break this helper.
    /// </summary>
    private static Task<Account> AccountAsync(GameHarness game) =>
        game.Server!.Loop.InvokeAsync(() => game.Server.Peers.All.Select(p => p.Account).Single(a => a is not null)!);

    /// <summary>
    /// Steps 30 frames (0.5 s at 60 a second) so that the dialog can open; Press fails on a node
    /// that is hidden or covered.
    /// </summary>
    private static void OpenStore(GameHarness game, int type)
    {
        Dialogs.DialogStore.OnShowWithType(type);
        game.Run(0.5);
    }

    /// <summary>
    /// Throws when no row or more than one row sells the product, so a test cannot press a wrong
    /// one unnoticed.
    /// </summary>
    private static ItemStore Row(string productId) =>
        Dialogs.DialogStore.Rows.Single(r => r.ProductInfo!.ProductId == productId);

    private static void AwaitThanks(GameHarness game, string value, string points)
    {
        var result = Dialogs.DialogPurchaseResult;
        game.RunUntil(() => result.isShowing, "the thanks");
        Assert.Equal(value, result.ValueText.Value);
        Assert.Equal(points, result.VippointText.Value);
        game.Run(0.5);
        game.Press(result.ButtonOK.Node);
        Assert.False(result.isShowing);
    }

    [Fact]
    public async Task Chips_and_gold_bought_in_the_store_reach_the_balance_and_lift_the_VIP_tier()
    {
        await using var game = await GameHarness.StartAsync();
        LogIn(game);
        var before = await AccountAsync(game);
        (long money, long gold, int tier) = (before.Money, before.Gold, Catalog.VipTierOf(before.VipPoints).Tier);
        var store = game.Platform.Purchases;

        OpenStore(game, DialogStore.TypeChips);
        // The store opens with a product already chosen, so Buy works without a row press;
        // pressing a row moves the choice and the price with it.
        Assert.Equal("$0.99", Dialogs.DialogStore.BuyItemText.Value);
        game.Press(Row("chips_5").Node);
        Assert.Equal("$4.99", Dialogs.DialogStore.BuyItemText.Value);
        game.Press(Dialogs.DialogStore.BuyItem.Node);
        Assert.Equal("chips_5", store.Requested?.Id);
        Assert.Equal(PurchaseProcessingResult.Complete, store.Approve());
        // The store has its Complete, but no frame has been stepped since, so the purchase is
        // still waiting for the server's verdict.
        Assert.Single(GameInfo.PurchaseInfos);
        var thanks = Dialogs.DialogPurchaseResult;
        game.RunUntil(() => thanks.isShowing, "the thanks");
        // Counted before AwaitThanks closes the dialog; both ends of the range are allowed.
        Assert.InRange(thanks.Node.GetComponentsInChildren<StarInWinEff>().Count, 40, 59);
        AwaitThanks(game, "$900K CHIPS!", "+50 VIP PTS");

        game.Press(Dialogs.DialogStore.Tab.Buttons[1].Node);
        Assert.Equal("Gold Store", Dialogs.DialogStore.TextTitle.Value);
        game.Press(Row("gold_10").Node);
        game.Press(Dialogs.DialogStore.BuyItem.Node);
        store.Approve();
        // These 100 points join the 50 from the chips, and the 150 together lift the account from
        // tier 1 to tier 2.
        AwaitThanks(game, "$130 GOLDS!", "+100 VIP PTS");
        // The store stays open on the new tier's bonus.
        game.RunUntil(() => GameInfo.MyProfile.VipTier == 2, "the new tier");
        // The wait ends as soon as the profile changes; one more frame lets the open store redraw
        // its bonus text.
        game.Step();
        Assert.Equal(Kit.T("GoldBonus", GameInfo.VipTierInfos[2].PercentGoldPurchaseBonus + "%"), Dialogs.DialogStore.TextVipBonus.Value);

        var after = await AccountAsync(game);
        Assert.Equal(money + 900_000, after.Money);
        Assert.Equal(gold + 130, after.Gold);
        Assert.Equal((1, 2), (tier, Catalog.VipTierOf(after.VipPoints).Tier));
        // The lobby behind the store shows the new tier without being opened again.
        var lobby = game.RunUntilLobby();
        game.RunUntil(() => lobby.TextVip.Value == Kit.T("VipTier", 2), "the lobby's VIP tier");
        Assert.Empty(GameInfo.PurchaseInfos);
        Assert.Empty(store.Open);
        Assert.Contains("dialog_store_buy_item_gold_10", game.Platform.AppEvents);
    }

    [Fact]
    public async Task A_cancelled_purchase_leaves_nothing_pending_and_the_best_deal_buys_the_sale_product()
    {
        await using var game = await GameHarness.StartAsync();
        LogIn(game);
        var money = (await AccountAsync(game)).Money;
        var store = game.Platform.Purchases;

        OpenStore(game, DialogStore.TypeChips);
        game.Press(Dialogs.DialogStore.BuyItem.Node);
        store.Fail(PurchaseFailureReason.UserCancelled);
        Assert.True(game.Log.Saw("PurchaseFailureReason: UserCancelled"));
        Assert.Empty(GameInfo.PurchaseInfos);
        Dialogs.DialogStore.OnHide();

        var deal = Dialogs.DialogBestDeal;
        deal.OnShow();
        game.Run(0.5);
        Assert.Equal("SPECIAL PACKAGE", deal.TitleDialog.Value);
        Assert.Equal(("USD10", "$4.99"), (deal.TextOldPrice.Value, deal.TextPrice.Value));
        game.Press(deal.ButtonPurchase.Node);
        // The deal requests the sale product, not a store row: $4.99 brings 3,000,000 chips and
        // 100 points here, against 900,000 and 50 for chips_5.
        Assert.Equal(Catalog.SaleProductId, store.Requested?.Id);
        store.Approve();
        AwaitThanks(game, "$3M CHIPS!", "+100 VIP PTS");

        Assert.False(deal.isShowing);
        Assert.Equal(money + 3_000_000, (await AccountAsync(game)).Money);
    }

    [Fact]
    public async Task A_purchase_whose_report_is_lost_with_the_connection_is_credited_once_after_the_next_login()
    {
        await using var game = await GameHarness.StartAsync();
        LogIn(game);
        var money = (await AccountAsync(game)).Money;
        var store = game.Platform.Purchases;
        OpenStore(game, DialogStore.TypeChips);
        game.Press(Dialogs.DialogStore.BuyItem.Node);

        // The connection drops between the store's receipt and the report to the server.
        NetworkUtil.GI().close();
        // Complete is answered even without a connection, so the saved entry is what keeps the
        // purchase for a later report.
        Assert.Equal(PurchaseProcessingResult.Complete, store.Approve());
        Assert.Contains("chips_1", game.Store.Get(GameInfo.PurchaseKey(GameInfo.MyProfile.ID)) ?? "");

        LogIn(game, reconnect: true);
        // The unchanged balance shows that the first report never reached the server, so the
        // credit below comes from the resend.
        Assert.Equal(money, (await AccountAsync(game)).Money);
        PurchaseController.ResendPendingPurchases();
        AwaitThanks(game, "$150K CHIPS!", "+10 VIP PTS");
        // The verdict has emptied the pending list, so this call only logs that there is nothing
        // to send; the balance rises by 150,000 once.
        PurchaseController.ResendPendingPurchases();
        game.Run(0.5);

        Assert.Equal(money + 150_000, (await AccountAsync(game)).Money);
        Assert.True(game.Log.Saw("IAP IS NULL OR EMPTY"));
        Assert.False(Dialogs.DialogPurchaseResult.isShowing);
    }

    [Fact]
    public async Task A_purchase_credited_while_the_game_dies_before_the_verdict_is_not_credited_again_after_a_restart()
    {
        await using var game = await GameHarness.StartAsync();
        LogIn(game);
        var money = (await AccountAsync(game)).Money;
        OpenStore(game, DialogStore.TypeChips);
        game.Press(Row("chips_2").Node);
        game.Press(Dialogs.DialogStore.BuyItem.Node);
        game.Platform.Purchases.Approve();

        // The server credits the purchase; the game never handles its verdict.
        var deadline = DateTime.UtcNow + GameHarness.Patience;
        // Polls the server without stepping the game. RunUntil would let the game handle the
        // verdict and settle the purchase, leaving nothing to report after the restart.
        while ((await AccountAsync(game)).Money == money)
        {
            Assert.True(DateTime.UtcNow < deadline, "the server did not credit the purchase");
            await Task.Yield();
        }
        // Taken while the player is logged in, because the key depends on the profile's ID.
        var key = GameInfo.PurchaseKey(GameInfo.MyProfile.ID);
        game.Restart();

        // The purchase outlives the game on disk, and the lobby's opening reports it again.
        Assert.Contains("chips_2", game.Store.Get(key) ?? "");
        LogIn(game);
        AwaitThanks(game, "$320K CHIPS!", "+20 VIP PTS");

        // Two reports and a thanks for the second, yet only one credit of 320,000.
        Assert.Equal(money + 320_000, (await AccountAsync(game)).Money);
        Assert.Empty(GameInfo.PurchaseInfos);
        Assert.Equal("{\"Items\":[]}", game.Store.Get(key));
    }

    /// <summary>
    /// Results -2 and -1 raise an alert and 0 shows nothing, but all three settle the purchase they
    /// name. Result 2 shows the thanks for another sale, so the kept one stays pending.
    /// </summary>
    [Theory]
    [InlineData(-2, "kept-sale", "IAPFailTooFast", false)]
    [InlineData(-1, "kept-sale", "IAPFail", false)]
    [InlineData(0, "kept-sale", null, false)]
    [InlineData(2, "another-sale", "thanks", true)]
    public async Task A_verdict_settles_only_the_purchase_it_names_and_shows_what_its_result_says(
        int result, string transaction, string? shown, bool stillPending)
    {
        await using var game = await GameHarness.StartAsync();
        LogIn(game);
        game.Run(0.5);
        GameInfo.PurchaseInfos.Add(new PurchaseInfo { TransID = "kept-sale", ProductID = "gold_5" });
        GameInfo.SavePurchaseInfoToClient();
        var key = GameInfo.PurchaseKey(GameInfo.MyProfile.ID);

        var payload = new MemoryStream();
        var w = new DataOutputStream(payload);
        // The fields carry no names, so their order and widths must match what OnPurchase reads: a
        // byte, a long, an int, then the transaction.
        w.WriteByte(result);
        w.WriteLong(60);
        w.WriteInt(50);
        w.WriteUTF(transaction);
        // Hands the verdict straight to the handler, so the result code is the test's choice and
        // not the server's.
        ListernerServer.Instance!.OnPurchase(new Message(CMDClient.CMD_ADR_PURCHASE, payload.ToArray()));
        game.Run(0.5);

        Assert.Equal(stillPending, GameInfo.PurchaseInfos.Any(p => p.TransID == "kept-sale"));
        Assert.Equal(stillPending, (game.Store.Get(key) ?? "").Contains("kept-sale", StringComparison.Ordinal));
        Assert.Equal(shown == "thanks", Dialogs.DialogPurchaseResult.isShowing);
        // A null matches neither pattern, so result 0 must leave no alert, just as the thanks must
        // not.
        Assert.Equal(shown is "IAPFail" or "IAPFailTooFast", game.Alert is not null);
        if (game.Alert is { } alert)
            Assert.Equal(Kit.T(shown!), alert.CommonDialog!.Title.Value);
    }
}
