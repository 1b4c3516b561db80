using Microsoft.Extensions.Logging;
using Tessaro.Core;
using Tessaro.Core.Model;
using Tessaro.Core.Model.Economy;
using Tessaro.Core.Protocol;
using Tessaro.Platform.Store;
using Tessaro.Shell.App;

namespace Tessaro.Economy.Store;

/// <summary>The in-app purchase flow: starts the purchase service with the server's products, buys, and reports each
/// receipt to the game server, keeping it as a pending purchase until the server's verdict.</summary>
/// <remarks>Main thread only: the service's callbacks and the server's messages both arrive there.</remarks>
public sealed class PurchaseController : BaseController, IStoreListener
{
    /// <summary>The platform of a pending purchase made by this client.</summary>
    public const int OsThisClient = 0;

    private static ILogger Log => GameLog.For(nameof(PurchaseController));

    /// <summary>The open purchase service; null until it reports that it is ready.</summary>
    public static IStoreController? m_StoreController { get; private set; }

    /// <summary>The store-specific parts of the open service, set together with <see cref="m_StoreController"/>.</summary>
    public static IExtensionProvider? m_StoreExtensionProvider { get; private set; }

    /// <summary>Forgets the purchase service of the last run, which is gone with its root object.</summary>
    internal static void Reset()
    {
        m_StoreController = null;
        m_StoreExtensionProvider = null;
    }

    /// <summary>True when the purchase service is open.</summary>
    public static bool IsInitialized() => m_StoreController is not null && m_StoreExtensionProvider is not null;

    /// <summary>Starts the purchase service with every product the first time; later only refreshes the store's texts.</summary>
    public void InitializePurchasing(IReadOnlyList<ProductInfo> products)
    {
        if (m_StoreController is not null || IsInitialized())
        {
            InitLocalizedProductInfo();
            return;
        }

        var definitions = products.Select(p => p.ProductId).OfType<string>().Where(id => id.Length > 0)
            .Select(id => new ProductDefinition(id, ProductDefinition.Consumable)).ToList();
        GameBoot.Platform.Purchases.Initialize(definitions, this);
    }

    /// <summary>Starts the store's purchase of a product, when the service is open and lists it.</summary>
    public void BuyProductID(string? productId)
    {
        if (!IsInitialized() || m_StoreController is not { } controller)
        {
            Log.LogInformation("BuyProductID FAIL. Not initialized.");
            return;
        }

        Log.LogInformation("Buy Product ID: {ProductId}", productId);
        var product = string.IsNullOrEmpty(productId) ? null : controller.WithID(productId);
        Log.LogInformation("Product: {Product} - AvaiableToPurchase: {Available}", product, product?.AvailableToPurchase);
        if (product is { AvailableToPurchase: true })
        {
            Log.LogInformation("Purchasing product asychronously: '{0}'", product.Id);
            controller.InitiatePurchase(product);
        }
        else
        {
            Log.LogInformation("BuyProductID: FAIL. Not purchasing product, either is not found or is not available for purchase");
        }
    }

    /// <summary>Sends again every purchase of the current profile that the server has not confirmed; once per login.</summary>
    public static void ResendPendingPurchases()
    {
        GameInfo.IntitPurchaseInfoFromClient();
        if (GameInfo.PurchaseInfos.Count == 0)
        {
            Log.LogInformation("IAP IS NULL OR EMPTY");
            return;
        }

        Log.LogInformation("HAS IAP NEED VERIFY");
        foreach (var entry in GameInfo.PurchaseInfos.ToList())
        {
            if (entry.isVerify)
                GameInfo.PurchaseInfos.Remove(entry);
            else if (entry.os != OsThisClient)
                SendData.PurchaseIOS(entry.SignedData ?? "", entry.TransID);
            else
                SendData.PurchaseAndroid(entry.SignedData ?? "", entry.DataSignature ?? "", entry.TransID);
        }
        GameInfo.SavePurchaseInfoToClient();
    }

    /// <inheritdoc />
    public void OnInitializeFailed(StoreInitFailure error) =>
        Log.LogWarning("OnInitializeFailed InitializationFailureReason:{Reason}", error);

    /// <inheritdoc />
    public PurchaseProcessingResult ProcessPurchase(StoreProduct product)
    {
        var receipt = product.Receipt ?? "";
        var purchase = new PurchaseInfo
        {
            ProductID = product.Id,
            DataSignature = product.Id,
            SignedData = receipt,
            ProfileID = GameInfo.MyProfile.ID,
        };

        // The purchase is on disk before the store may finish the transaction: should the game end before the server's
        // verdict, the next login sends it again. When it cannot be kept, the store keeps the sale open instead.
        GameInfo.PurchaseInfos.Add(purchase);
        if (!GameInfo.SavePurchaseInfoToClient())
        {
            GameInfo.PurchaseInfos.Remove(purchase);
            Log.LogWarning("The purchase of {ProductId} could not be kept; the store keeps it open", product.Id);
            return PurchaseProcessingResult.Pending;
        }

        SendData.PurchaseAndroid(receipt, product.Id, purchase.TransID);
        return PurchaseProcessingResult.Complete;
    }

    /// <inheritdoc />
    public void OnPurchaseFailed(StoreProduct product, PurchaseFailureReason failureReason) =>
        Log.LogInformation("OnPurchaseFailed: FAIL. Product: '{0}', PurchaseFailureReason: {1}",
            product.StoreSpecificId, failureReason);

    /// <inheritdoc />
    public void OnInitialized(IStoreController controller, IExtensionProvider extensions)
    {
        Log.LogInformation("OnInitialized: PASS");
        m_StoreController = controller;
        m_StoreExtensionProvider = extensions;
        InitLocalizedProductInfo();
    }

    // A product that the store does not list keeps empty store texts; the dialogs then show the server's price.
    private static void InitLocalizedProductInfo()
    {
        if (m_StoreController is not { } controller)
            return;
        foreach (var info in GameInfo.ProductInfos)
        {
            if (string.IsNullOrEmpty(info.ProductId) || controller.WithID(info.ProductId) is not { } product)
                continue;
            var meta = product.Metadata;
            info.LocalizedTitle = meta.LocalizedTitle;
            info.LocalizedDescription = meta.LocalizedDescription;
            info.LocalizedPriceString = meta.LocalizedPriceString;
            info.LocalizedPrice = meta.LocalizedPrice;
            info.IsoCurrencyCode = meta.IsoCurrencyCode;
        }
        GameInfo.IsLocalizedIAP = true;
    }
}
