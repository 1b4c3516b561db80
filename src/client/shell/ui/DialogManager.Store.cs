using Tessaro.Economy.Store;
using Tessaro.Shell.Res;

namespace Tessaro.Shell.Ui;

public sealed partial class DialogManager
{
    /// <summary>The store, once made.</summary>
    public DialogStore? _dialogStore;

    /// <summary>The sale offer, once made.</summary>
    public DialogBestDeal? _dialogBestDeal;

    /// <summary>The thanks after a purchase or a reward, once made.</summary>
    public DialogPurchaseResult? _dialogPurchaseResult;

    /// <summary>The VIP tiers, once made.</summary>
    public DialogVip? _dialogVip;

    /// <summary>The store of chips and gold.</summary>
    public DialogStore DialogStore => Get(ref _dialogStore, DATA_RESOURCES.PREFAB.DIALOG_STORE);

    /// <summary>The sale offer.</summary>
    public DialogBestDeal DialogBestDeal => Get(ref _dialogBestDeal, DATA_RESOURCES.PREFAB.DIALOG_BESTDEAL);

    /// <summary>The thanks after a purchase or a reward.</summary>
    public DialogPurchaseResult DialogPurchaseResult => Get(ref _dialogPurchaseResult, DATA_RESOURCES.PREFAB.DIALOG_PURCHASE_RESULT);

    /// <summary>The VIP tiers.</summary>
    public DialogVip DialogVip => Get(ref _dialogVip, DATA_RESOURCES.PREFAB.DIALOG_VIP);
}
