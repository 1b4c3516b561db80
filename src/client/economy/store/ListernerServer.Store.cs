using Tessaro.Core.Model;
using Tessaro.Core.Model.Economy;
using Tessaro.Engine.Scene;
using Tessaro.Shell.App;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Toolkit;
using Tessaro.Wire;

namespace Tessaro.Core.Protocol;

public partial interface IChatListener
{
    /// <summary>The VIP tiers.</summary>
    [Routed(CMDClient.CMD_VIP_CENTER)]
    void OnVipcenterInfo(Message message);

    /// <summary>The store's products.</summary>
    [Routed(CMDClient.CMD_PUCHASE_INFO)]
    void OnPurchaseInfo(Message message);

    /// <summary>The product on sale.</summary>
    [Routed(CMDClient.CMD_SPUCHASE_INFO)]
    void OnSPurchaseInfo(Message message);

    /// <summary>The server's verdict on a purchase.</summary>
    [Routed(CMDClient.CMD_IOS_PURCHASE)]
    [Routed(CMDClient.CMD_ADR_PURCHASE)]
    void OnPurchase(Message message);
}

// The store: VIP tiers, products, the sale product and the server's verdict on each purchase.
public sealed partial class ListernerServer
{
    // The smallest wire size of one tier (an empty name, five ints, two flags) and of one product.
    private const int MinTierBytes = 2 + 5 * 4 + 2;
    private const int MinProductBytes = 2 + 1 + 4 + 4 + 8 + 4 + 4;

    /// <summary>The verdicts that refuse a purchase.</summary>
    public const int PurchaseRefused = -1, PurchaseTooFast = -2;

    /// <summary>The verdicts that credit a purchase, by the kind of goods.</summary>
    public const int PurchaseCreditedFirst = 1, PurchaseCreditedLast = 3;

    /// <inheritdoc />
    public void OnVipcenterInfo(Message message)
    {
        var r = message.reader();
        GameInfo.VipTierInfos.Clear();
        var count = r.ReadByteCount(MinTierBytes);
        for (var id = 1; id <= count; id++)
        {
            GameInfo.VipTierInfos[id] = new VipTierInfo
            {
                Id = id,
                Name = r.ReadUTF(),
                RequirePoint = r.ReadInt(),
                PercentChipPurchaseBonus = r.ReadInt(),
                PercentGoldPurchaseBonus = r.ReadInt(),
                PercentFriendBonus = r.ReadInt(),
                PercentSpinBonus = r.ReadInt(),
                VipAccountManagement = r.ReadBoolean(),
                VipOnlyFeature = r.ReadBoolean(),
            };
        }
    }

    /// <inheritdoc />
    public void OnPurchaseInfo(Message message)
    {
        var r = message.reader();
        GameInfo.ProductInfos.Clear();
        var count = r.ReadByteCount(MinProductBytes);
        for (var i = 0; i < count; i++)
        {
            GameInfo.ProductInfos.Add(new ProductInfo
            {
                ProductId = r.ReadUTF(),
                Type = r.ReadByte(),
                Price = r.ReadInt(),
                SalePrice = r.ReadInt(),
                Value = r.ReadLong(),
                PercentBonus = r.ReadInt(),
                Vippoints = r.ReadInt(),
            });
        }
        // Only a list read whole starts the purchase service: a cut one would offer a store without some products.
        GameController.PurchaseController.InitializePurchasing(GameInfo.ProductInfos);
    }

    /// <inheritdoc />
    public void OnSPurchaseInfo(Message message)
    {
        var r = message.reader();
        GameInfo.SProductID = r.ReadByte() >= 1 ? r.ReadUTF() : "";
        if (GameController.ScreenManager.lobby is not { } lobby || !lobby.Exists())
            return;
        if (GameInfo.SProductID.Length == 0)
            lobby.DisableSale();
        else
        {
            lobby.ActiveSale();
            Owner.StartRoutine(lobby.ShowBestDealFirstTime());
        }
    }

    /// <inheritdoc />
    /// <remarks>A verdict that cannot be read leaves its purchase pending: it goes again after the next login.</remarks>
    public void OnPurchase(Message message)
    {
        var r = message.reader();
        int result = r.ReadByte();
        long value = r.ReadLong();
        int vippoint = r.ReadInt();
        string transId = r.ReadUTF();

        foreach (var entry in GameInfo.PurchaseInfos.Where(p => p.TransID == transId))
            entry.isVerify = true;
        GameInfo.PurchaseInfos.RemoveAll(p => p.TransID == transId);

        var dialogs = GameController.DialogManager;
        if (result is >= PurchaseCreditedFirst and <= PurchaseCreditedLast)
            dialogs.DialogPurchaseResult.OnShow(true, result, value, vippoint);
        else if (result == PurchaseTooFast)
            dialogs.DialogAlert.OnShow(Kit.T("IAPFailTooFast"));
        else if (result == PurchaseRefused)
            dialogs.DialogAlert.OnShow(Kit.T("IAPFail"));

        GameInfo.SavePurchaseInfoToClient();
        if (dialogs._dialogBestDeal.Exists())
            dialogs._dialogBestDeal.OnHide();
        if (dialogs._dialogWaiting.Exists())
            dialogs._dialogWaiting.OnHide();
    }
}
