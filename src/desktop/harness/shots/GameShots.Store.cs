/*
 * Supplies bench scenes for the store, the best deal, the purchase result, the VIP tiers and the
 * sandbox purchase sheet. Scenes that need products or tiers call StoreData first, which rebuilds
 * both collections in GameInfo and sets the own VIP tier and points. The purchase-result and
 * sandbox-sheet scenes are handed their values as arguments and skip it. Anything a scene wants to
 * differ must be written after StoreData, or it is overwritten.
 */
using Tessaro.Core.Model;
using Tessaro.Core.Model.Economy;
using Tessaro.Platform.Store;
using Tessaro.Shell.App;

namespace Tessaro.Desktop.Harness.Shots;

public static partial class GameShots
{
    /// <summary>The store, the sale, the thanks after a purchase and the VIP tiers.</summary>
    private static IBenchScene[] Store =>
    [
        new GameShot("store-chips", () => { StoreData(); GameController.DialogManager.DialogStore.OnShowWithType(1); }),
        new GameShot("store-gold", () => { StoreData(); GameController.DialogManager.DialogStore.OnShowWithType(2); }),
        new GameShot("store-bonus", () =>
        {
            StoreData();
            var store = GameController.DialogManager.DialogStore;
            store.OnShowWithType(1);
            // Rows are searched only after OnShowWithType(1), since chips_50 is a product of type
            // 1. First throws if no row carries that ID, so renaming the product in StoreData
            // breaks this scene.
            var row = store.Rows.First(r => r.ProductInfo!.ProductId == "chips_50");
            store.OpenDetailItem(row.ProductInfo!, row);
        }),
        new GameShot("store-best-deal", () => { StoreData(); GameController.DialogManager.DialogBestDeal.OnShow(); }),
        new GameShot("store-purchase-result", () => GameController.DialogManager.DialogPurchaseResult.OnShow(true, 1, 900_000, 50)),
        new GameShot("store-vip", () => { StoreData(); GameController.DialogManager.DialogVip.OnShow(); }),
        new GameShot("store-sandbox-sheet", () => Sandbox.SandboxStoreSheet.Open(Game.World, new Tessaro.Platform.Store.StoreProduct
        {
            Id = "chips_5",
            StoreSpecificId = "sandbox.chips_5",
            Metadata = new Tessaro.Platform.Store.StoreProductMetadata("Stack of Chips", "Sandbox product", "$4.99", 4.99m, "USD"),
        }, () => "SBX-0", () => { })),
        new GameShot("store-vip-top", () =>
        {
            StoreData();
            // Overrides the tier 2 and 320 points that StoreData has just set. The 61,250 points
            // lie above the 50,000 that tier 6, the last one, requires.
            GameInfo.MyProfile.VipTier = 6;
            GameInfo.MyProfile.VipPoint = 61_250;
            GameController.DialogManager.DialogVip.OnShow();
        }),
    ];

    // The built-in server's products and tiers, priced as the sandbox store lists them.
    private static void StoreData()
    {
        (string Id, int Type, int Price, int Sale, long Value, int Bonus, int Points, string Shown)[] products =
        [
            ("chips_1", 1, 1, 1, 150_000, 0, 10, "$0.99"),
            ("chips_2", 1, 2, 2, 320_000, 7, 20, "$1.99"),
            ("chips_5", 1, 5, 5, 900_000, 20, 50, "$4.99"),
            ("chips_10", 1, 10, 10, 2_000_000, 33, 100, "$9.99"),
            ("chips_20", 1, 20, 20, 4_500_000, 50, 200, "$19.99"),
            ("chips_50", 1, 50, 50, 12_500_000, 67, 500, "$49.99"),
            ("gold_1", 2, 1, 1, 10, 0, 10, "$0.99"),
            ("gold_3", 2, 3, 3, 33, 10, 30, "$2.99"),
            ("gold_5", 2, 5, 5, 60, 20, 50, "$4.99"),
            ("gold_10", 2, 10, 10, 130, 30, 100, "$9.99"),
            ("sale_chips_10", 1, 10, 5, 3_000_000, 100, 100, "$4.99"),
        ];
        // Products are appended below, so the list is emptied first to keep repeated calls from
        // doubling it.
        GameInfo.ProductInfos.Clear();
        // The numeric price is parsed from the shown text without its first character, so "$19.99"
        // gives 19.99. The prefix must therefore be exactly one character, and the invariant
        // culture keeps the point a decimal separator on any machine.
        foreach (var p in products)
            GameInfo.ProductInfos.Add(new Tessaro.Core.Model.Economy.ProductInfo
            {
                ProductId = p.Id,
                Type = p.Type,
                Price = p.Price,
                SalePrice = p.Sale,
                Value = p.Value,
                PercentBonus = p.Bonus,
                Vippoints = p.Points,
                LocalizedPriceString = p.Shown,
                LocalizedPrice = decimal.Parse(p.Shown[1..], System.Globalization.CultureInfo.InvariantCulture),
                IsoCurrencyCode = "USD",
            });
        // Has to match an ID in the products above. This is the one product whose sale price, 5,
        // is below its price, 10.
        GameInfo.SProductID = "sale_chips_10";
        (string Name, int Points, int Chip, int Gold, int Friend, int Spin)[] tiers =
        [
            ("Bronze", 0, 0, 0, 0, 0), ("Silver", 100, 5, 8, 5, 5), ("Gold", 500, 10, 10, 10, 10),
            ("Platinum", 2_000, 15, 15, 15, 20), ("Diamond", 10_000, 20, 20, 20, 30), ("Black", 50_000, 30, 30, 25, 50),
        ];
        GameInfo.VipTierInfos.Clear();
        // Keys and Ids count from 1 while the array counts from 0: Bronze is stored under 1 and
        // Black under 6.
        for (int i = 0; i < tiers.Length; i++)
            GameInfo.VipTierInfos[i + 1] = new VipTierInfo
            {
                Id = i + 1,
                Name = tiers[i].Name,
                RequirePoint = tiers[i].Points,
                PercentChipPurchaseBonus = tiers[i].Chip,
                PercentGoldPurchaseBonus = tiers[i].Gold,
                PercentFriendBonus = tiers[i].Friend,
                PercentSpinBonus = tiers[i].Spin,
            };
        // Consistent with the table above: 320 points lie between the 100 for Silver, tier 2, and
        // the 500 for Gold.
        GameInfo.MyProfile.VipTier = 2;
        GameInfo.MyProfile.VipPoint = 320;
    }
}
