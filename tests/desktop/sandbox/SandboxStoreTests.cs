/*
 * Drives SandboxStore through a listener that records what the store reports. Initialize answers
 * through that listener, either with the store itself as controller or with a failure when no
 * product is left to sell. Open sales lie in a text file, one per line as transaction id and
 * product id, and a new store on the same path plays the next start of the game. Initialize
 * delivers such a sale again, and the listener's answer decides whether it stays open.
 */
using Tessaro.Desktop.Sandbox;
using Tessaro.Platform.Store;

namespace Tessaro.Desktop.Tests.Sandbox;

public sealed class SandboxStoreTests
{
    private sealed class Listener : IStoreListener
    {
        public IStoreController? Controller { get; private set; }
        public IExtensionProvider? Extensions { get; private set; }
        public StoreInitFailure? Failure { get; private set; }
        public PurchaseProcessingResult Answer { get; init; } = PurchaseProcessingResult.Complete;
        public List<string> Delivered { get; } = [];

        public void OnInitializeFailed(StoreInitFailure error) => Failure = error;

        public PurchaseProcessingResult ProcessPurchase(StoreProduct product)
        {
            // One string holds transaction, product and receipt, so a single comparison checks all
            // three and a repeated delivery shows up as a second entry.
            Delivered.Add(product.TransactionId + " " + product.Id + " " + product.Receipt);
            return Answer;
        }

        public void OnPurchaseFailed(StoreProduct product, PurchaseFailureReason failureReason) { }

        public void OnInitialized(IStoreController controller, IExtensionProvider extensions) =>
            (Controller, Extensions) = (controller, extensions);
    }

    [Fact]
    public void The_sandbox_lists_the_consumables_it_knows_in_dollars_and_fails_to_open_with_none()
    {
        var store = new SandboxStore();
        var listener = new Listener();
        store.Initialize(
        [
            new("gold_3", ProductDefinition.Consumable),
            new("chips_1", "subscription"),
            new("chips_unknown", ProductDefinition.Consumable),
            new("chips_1", ProductDefinition.Consumable),
            new("gold_3", ProductDefinition.Consumable),
        ], listener);

        Assert.Same(store, listener.Controller);
        Assert.NotNull(listener.Extensions);
        // Five requests leave two products: the subscription and the unknown id drop out, the
        // second gold_3 is a duplicate, and the rest keep the order of the request.
        Assert.Equal(["gold_3", "chips_1"], store.Products.Select(p => p.Id));
        var gold = store.WithID("gold_3")!;
        Assert.Equal(("Purse of Gold", "$2.99", 2.99m, "USD"), (gold.Metadata.LocalizedTitle, gold.Metadata.LocalizedPriceString,
            gold.Metadata.LocalizedPrice, gold.Metadata.IsoCurrencyCode));
        Assert.Null(store.WithID("chips_unknown"));

        var empty = new Listener();
        // The sandbox knows chips_1, but only consumables count, so nothing is left to sell.
        new SandboxStore().Initialize([new("chips_1", "subscription")], empty);
        Assert.Equal(StoreInitFailure.NoProductsAvailable, empty.Failure);
        Assert.Null(empty.Controller);
    }

    [Fact]
    public void A_sale_the_game_left_pending_is_delivered_again_at_the_next_start_until_it_is_completed()
    {
        using var folder = new TemporaryFolder();
        string file = folder.Sub("sandbox-store");
        // Only the first line can be delivered: not_listed is missing from the products passed to
        // Initialize, and the last line has no product id.
        File.WriteAllLines(file, ["SBX-1 chips_5", "SBX-2 not_listed", "garbage"]);
        ProductDefinition[] listed = [new("chips_5", ProductDefinition.Consumable)];

        // The game can't keep the sale this run: it stays open, on disk too.
        var pending = new Listener { Answer = PurchaseProcessingResult.Pending };
        new SandboxStore(file).Initialize(listed, pending);
        Assert.Equal(["SBX-1 chips_5 " + SandboxReceipt.Write("SBX-1", "chips_5")], pending.Delivered);
        Assert.Contains("SBX-1 chips_5", File.ReadAllLines(file));

        var next = new Listener();
        var store = new SandboxStore(file);
        store.Initialize(listed, next);
        Assert.Single(next.Delivered);
        Assert.Empty(store.Open);
        // The file is wholly empty, so the unlisted and the malformed line are gone along with the
        // completed sale.
        Assert.Empty(File.ReadAllLines(file));

        var after = new Listener();
        new SandboxStore(file).Initialize(listed, after);
        Assert.Empty(after.Delivered);
    }
}
