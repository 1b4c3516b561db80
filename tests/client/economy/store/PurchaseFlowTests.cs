/*
 * Checks three parts of the store: that a sale is kept before the store is told it is complete,
 * which picture belongs to a price, and how the best deal words its two prices. ProcessPurchase
 * works through the static GameInfo, which holds the open purchases and writes them to the
 * key-value store given to UseServices. The constructor and Dispose therefore reset that state
 * around each test.
 */
using Microsoft.Extensions.Logging.Abstractions;
using Tessaro.Client.Tests.Support;
using Tessaro.Core.Model;
using Tessaro.Core.Model.Economy;
using Tessaro.Core.Net;
using Tessaro.Economy.Store;
using Tessaro.Platform.Storage;
using Tessaro.Platform.Store;

namespace Tessaro.Client.Tests.Economy.Store;

[Collection(SharedStateCollection.Name)]
public sealed class PurchaseFlowTests : IDisposable
{
    /// <summary>
    /// Reads find nothing and every write throws, as on a full disk.
    /// </summary>
    private sealed class FailingStore : IKeyValueStore
    {
        public string? Get(string key) => null;
        public void Set(string key, string value) => throw new IOException("disk full");
        public bool Has(string key) => false;
        public void Delete(string key) { }
        public void Save() { }
    }

    /// <summary>
    /// The store-specific id differs from the product id, so the test can tell which of them is
    /// recorded.
    /// </summary>
    private static StoreProduct Sold(string id) => new()
    {
        Id = id,
        StoreSpecificId = "test." + id,
        Metadata = new StoreProductMetadata(id, id, "$0.99", 0.99m, "USD"),
        Receipt = "receipt-of-" + id,
    };

    public PurchaseFlowTests()
    {
        GameInfo.Reset();
        // The profile id must be set before a sale: it is recorded with the purchase and begins
        // the key "p7IAP" it is stored under.
        GameInfo.MyProfile.ID = "p7";
        // The sale's verification goes to a transport that never connects, as it would while the server is away.
        NetworkUtil.SetInstance(new NetworkUtil(() => ["x"], () => 1));
    }

    public void Dispose()
    {
        NetworkUtil.SetInstance(null);
        GameInfo.Reset();
        // Replaces the store a test installed, so that the failing one is not left behind for the
        // next test.
        GameInfo.UseServices(new InMemoryKeyValueStore(), NullLogger.Instance);
    }

    [Fact]
    public void A_sale_is_on_disk_before_the_store_may_finish_it_and_stays_open_when_it_cannot_be_kept()
    {
        var store = new InMemoryKeyValueStore();
        GameInfo.UseServices(store, NullLogger.Instance);
        var flow = new PurchaseController();

        Assert.Equal(PurchaseProcessingResult.Complete, flow.ProcessPurchase(Sold("chips_1")));
        var kept = Assert.Single(GameInfo.PurchaseInfos);
        Assert.Equal(("chips_1", "chips_1", "receipt-of-chips_1", "p7", 0, false),
            (kept.ProductID, kept.DataSignature, kept.SignedData, kept.ProfileID, kept.os, kept.isVerify));
        // The record is already in the store when Complete is returned. It is still unverified,
        // since the transport never connects.
        Assert.Contains(kept.TransID, store.Get("p7IAP"));

        GameInfo.UseServices(new FailingStore(), NullLogger.Instance);
        Assert.Equal(PurchaseProcessingResult.Pending, flow.ProcessPurchase(Sold("gold_1")));
        // A sale that could not be written is also not left in memory, so the list matches the
        // disk, and Pending leaves the store's transaction open.
        Assert.Equal(["chips_1"], GameInfo.PurchaseInfos.Select(p => p.ProductID));
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(5, 3)]
    [InlineData(50, 7)]
    [InlineData(200, 9)]
    [InlineData(7, 0)]
    [InlineData(0, 0)]
    public void A_price_picks_its_picture_and_an_unlisted_one_the_first(int price, int index) =>
        Assert.Equal(index, ProductIcon.IndexOf(price));

    [Theory]
    [InlineData(null, 0, 10, 5, "", "10 USD", "5 USD")]
    [InlineData("$4.99", 4.99, 10, 5, "USD", "USD10", "$4.99")]
    [InlineData("€2.50", 2.50, 1, 1, "EUR", "EUR2", "€2.50")]
    [InlineData("€3.50", 3.50, 1, 1, "EUR", "EUR4", "€3.50")]
    [InlineData("$1.99", 1.99, 10, 0, "USD", "", "$1.99")]
    public void The_best_deal_scales_the_usual_price_from_the_store_price_rounding_halves_to_even(
        string? shown, double localized, int price, int salePrice, string currency, string oldPrice, string newPrice)
    {
        // The usual price is the store price x Price / SalePrice, rounded: 4.99 x 10 / 5 = 9.98
        // gives USD10, while 2.50 gives 2 and 3.50 gives 4. Both halves are exact as doubles, so
        // the cast to decimal keeps them halfway. A SalePrice of 0 leaves the old price empty, and
        // without a store price the plain numbers are shown with the unit.
        var product = new ProductInfo
        {
            LocalizedPriceString = shown,
            LocalizedPrice = (decimal)localized,
            Price = price,
            SalePrice = salePrice,
            IsoCurrencyCode = currency,
        };
        // The unit after a price is one of the game's texts.
        using var shell = new ShellWorld();
        Assert.Equal((oldPrice, newPrice), DialogBestDeal.Prices(product));
    }
}
