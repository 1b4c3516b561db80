/*
 * Checks how the static GameInfo keeps a player's purchases in a key-value store, and what its
 * Reset clears. The tests set a profile ID, change GameInfo.PurchaseInfos, and call
 * SavePurchaseInfoToClient and IntitPurchaseInfoFromClient, which write and read the entry named
 * by that ID plus "IAP". The store and log are new for each test because xUnit builds a new
 * instance per test, but GameInfo is shared by the process. The class therefore resets it before
 * and after, and runs in the shared-state collection.
 */
using Microsoft.Extensions.Logging;
using Tessaro.Client.Tests.Support;
using Tessaro.Core.Model;
using Tessaro.Core.Model.Economy;
using Tessaro.Core.Model.Social;
using Tessaro.Core.Model.Table;
using Tessaro.Platform.Storage;
using Tessaro.Tests.Support;

namespace Tessaro.Client.Tests.Core.Model;

[Collection(SharedStateCollection.Name)]
public sealed class GameInfoTests : IDisposable
{
    private readonly InMemoryKeyValueStore store = new();
    private readonly RecordingLogger log = new();

    public GameInfoTests()
    {
        GameInfo.Reset();
        GameInfo.UseServices(store, log);
    }

    public void Dispose()
    {
        GameInfo.Reset();
        // Detaches GameInfo from this test's store and log, so that later tests do not write to
        // them.
        GameInfo.UseServices(new InMemoryKeyValueStore(), Microsoft.Extensions.Logging.Abstractions.NullLogger.Instance);
    }

    [Fact]
    public void An_empty_list_is_stored_under_the_profile_key()
    {
        GameInfo.MyProfile.ID = "p1";
        GameInfo.SavePurchaseInfoToClient();
        Assert.Equal("""{"Items":[]}""", store.Get("p1IAP"));

        // This purchase is never saved. The load replaces the list in memory with the stored empty
        // one, unlike an absent entry, which leaves the list alone.
        GameInfo.PurchaseInfos.Add(new PurchaseInfo());
        GameInfo.IntitPurchaseInfoFromClient();
        Assert.Empty(GameInfo.PurchaseInfos);
    }

    [Fact]
    public void A_purchase_survives_a_restart_with_every_field()
    {
        GameInfo.MyProfile.ID = "p1";
        // The receipt mixes quotes, a non-ASCII letter and markup characters: the stored text must
        // escape the quotes and leave the rest as it is.
        var bought = Purchase("p1", """{"orderId":"GPA.1","token":"ü<&>"}""");
        bought.os = 1;
        GameInfo.PurchaseInfos.Add(bought);
        GameInfo.SavePurchaseInfoToClient();
        // TransID is new on each run, so it is replaced by T before the texts are compared.
        Assert.Equal(
            """{"Items":[{"ProfileID":"p1","TransID":"T","ProductID":"chips_1","SignedData":"{\"orderId\":\"GPA.1\",\"token\":\"ü<&>\"}","DataSignature":"chips_1","os":1,"isVerify":false}]}""",
            store.Get("p1IAP")!.Replace(bought.TransID, "T", StringComparison.Ordinal));

        GameInfo.Reset();
        // Reset also clears the profile ID, and the load needs it to form the key.
        GameInfo.MyProfile.ID = "p1";
        GameInfo.IntitPurchaseInfoFromClient();

        var loaded = Assert.Single(GameInfo.PurchaseInfos);
        Assert.Equal(
            (bought.ProfileID, bought.TransID, bought.ProductID, bought.SignedData, bought.DataSignature, bought.os, bought.isVerify),
            (loaded.ProfileID, loaded.TransID, loaded.ProductID, loaded.SignedData, loaded.DataSignature, loaded.os, loaded.isVerify));
    }

    [Fact]
    public void Stored_members_are_matched_by_name()
    {
        GameInfo.MyProfile.ID = "p1";
        store.Set("p1IAP", """{"Items":[{"isVerify":true,"SignedData":"r","Extra":5}],"Other":1}""");
        GameInfo.IntitPurchaseInfoFromClient();

        var loaded = Assert.Single(GameInfo.PurchaseInfos);
        Assert.True(loaded.isVerify);
        Assert.Equal("r", loaded.SignedData);
        // The stored item has no TransID, so the loaded one keeps a generated GUID: 32 digits and
        // 4 hyphens. The unknown members Extra and Other are skipped without a warning.
        Assert.Equal(36, loaded.TransID.Length);
        Assert.False(log.Any(LogLevel.Warning));
    }

    /// <summary>
    /// No entry, an empty text and an object without Items all count as absent. The list is then
    /// left as it was, down to the same instance.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("""{"Other":[]}""")]
    public void An_absent_entry_keeps_the_purchases_in_memory(string? stored)
    {
        GameInfo.MyProfile.ID = "p1";
        if (stored is not null)
        {
            store.Set("p1IAP", stored);
        }

        var pending = Purchase("p1", "receipt");
        GameInfo.PurchaseInfos.Add(pending);
        GameInfo.IntitPurchaseInfoFromClient();
        Assert.Same(pending, Assert.Single(GameInfo.PurchaseInfos));
    }

    /// <summary>
    /// In the last case the number 7 is dropped, while the item whose os has the wrong type still
    /// loads, which makes two.
    /// </summary>
    [Theory]
    [InlineData("not json", 0)]
    [InlineData("""{"Items":{"a":1}}""", 0)]
    [InlineData("""[1,2]""", 0)]
    [InlineData("""{"Items":[{"SignedData":"r"},7,{"os":"zero","SignedData":"s"}]}""", 2)]
    public void An_unreadable_entry_is_logged_and_kept_aside(string stored, int readable)
    {
        GameInfo.MyProfile.ID = "p1";
        store.Set("p1IAP", stored);
        var pending = Purchase("p1", "receipt");
        GameInfo.PurchaseInfos.Add(pending);

        GameInfo.IntitPurchaseInfoFromClient();
        // Saving straight after the load shows that the raw text set aside survives a write of the
        // main entry.
        GameInfo.SavePurchaseInfoToClient();

        // With nothing readable the pending purchase stays, giving 1; otherwise the readable items
        // replace it, giving 2.
        Assert.Equal(readable == 0 ? 1 : readable, GameInfo.PurchaseInfos.Count);
        Assert.True(log.Any(LogLevel.Warning));
        Assert.Equal(stored, store.Get("p1IAP" + GameInfo.UnreadableSuffix));
        Assert.DoesNotContain("receipt", log.AllText, StringComparison.Ordinal);
    }

    [Fact]
    public void A_change_of_profile_keeps_each_profiles_purchases_under_its_own_key()
    {
        GameInfo.MyProfile.ID = "alice";
        GameInfo.IntitPurchaseInfoFromClient();
        GameInfo.PurchaseInfos.Add(Purchase("alice", "alice's receipt"));
        GameInfo.SavePurchaseInfoToClient();

        // Another account logs in within the same run, without a logout.
        GameInfo.MyProfile = new Profile { ID = "bob" };
        // Nothing is stored for bob, yet the list is emptied: purchases are kept over an absent
        // entry only while the profile is the same.
        GameInfo.IntitPurchaseInfoFromClient();
        Assert.Empty(GameInfo.PurchaseInfos);

        GameInfo.PurchaseInfos.Add(Purchase("bob", "bob's receipt"));
        GameInfo.SavePurchaseInfoToClient();
        Assert.DoesNotContain("alice", store.Get("bobIAP"), StringComparison.Ordinal);
        Assert.Contains("alice's receipt", store.Get("aliceIAP"), StringComparison.Ordinal);

        GameInfo.MyProfile = new Profile { ID = "alice" };
        GameInfo.IntitPurchaseInfoFromClient();
        Assert.Equal(["alice's receipt"], GameInfo.PurchaseInfos.Select(p => p.SignedData));
        Assert.Contains("bob's receipt", store.Get("bobIAP"), StringComparison.Ordinal);
    }

    [Fact]
    public void A_purchase_of_the_new_profile_made_before_its_first_save_stays_with_it()
    {
        GameInfo.MyProfile.ID = "alice";
        GameInfo.PurchaseInfos.Add(Purchase("alice", "a"));
        GameInfo.SavePurchaseInfoToClient();

        // Here the ID changes on the same Profile object and no load follows, so alice's purchase
        // has to leave the list without one.
        GameInfo.MyProfile.ID = "bob";
        GameInfo.PurchaseInfos.Add(Purchase("bob", "b"));
        GameInfo.SavePurchaseInfoToClient();

        Assert.Equal(["b"], GameInfo.PurchaseInfos.Select(p => p.SignedData));
        // The quotes in the search keep the a from matching a letter in alice or in a member name.
        Assert.Contains("\"a\"", store.Get("aliceIAP"), StringComparison.Ordinal);
        Assert.DoesNotContain("\"b\"", store.Get("aliceIAP"), StringComparison.Ordinal);
    }

    [Fact]
    public void Reset_puts_the_state_back_and_keeps_what_is_stored()
    {
        Assert.Equal((15000L, 3, true, false), (GameInfo.EarnChipsVideoAds, GameInfo.NumVideoAdsRemain, GameInfo.IsCompleteTutorial, GameInfo.IsLogined));

        GameInfo.MyProfile.ID = "p1";
        GameInfo.PurchaseInfos.Add(Purchase("p1", "r"));
        GameInfo.SavePurchaseInfoToClient();
        GameInfo.EarnChipsVideoAds = 1;
        GameInfo.NumVideoAdsRemain = 0;
        GameInfo.IsCompleteTutorial = false;
        GameInfo.IsLogined = true;
        GameInfo.EventInfo = new EventInfo();
        GameInfo.SProductID = "x";
        GameInfo.ModeGameInfos[ModeGameInfo.MODE_GAME.HOLDEM] = new ModeGameInfo();

        GameInfo.Reset();

        Assert.Equal((15000L, 3, true, false), (GameInfo.EarnChipsVideoAds, GameInfo.NumVideoAdsRemain, GameInfo.IsCompleteTutorial, GameInfo.IsLogined));
        Assert.Null(GameInfo.EventInfo);
        Assert.Null(GameInfo.MyProfile.ID);
        Assert.Equal("", GameInfo.SProductID);
        Assert.Empty(GameInfo.ModeGameInfos);
        Assert.Empty(GameInfo.PurchaseInfos);
        Assert.Contains("\"r\"", store.Get("p1IAP"), StringComparison.Ordinal);
    }

    private static PurchaseInfo Purchase(string profile, string receipt) =>
        new() { ProfileID = profile, ProductID = "chips_1", DataSignature = "chips_1", SignedData = receipt };
}
