using Tessaro.Core.Model;
using Tessaro.Core.Model.Economy;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui;
using Tessaro.Engine.Ui.Controls;
using Tessaro.Engine.Ui.Images;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Toolkit;
using Tessaro.Shell.Ui.Widgets;

namespace Tessaro.Economy.Store;

/// <summary>The store: a tab of chips and one of gold, the products of the tab, and the chosen product's detail with
/// its buy button.</summary>
public sealed partial class DialogStore : BaseDialog
{
    /// <summary>The tab of chips, the default.</summary>
    public const int TypeChips = 1;

    /// <summary>The tab of gold.</summary>
    public const int TypeGold = 2;

    /// <summary>The policy page, which only sets the title.</summary>
    public const int TypePolicy = 4;

    /// <summary>The tab shown.</summary>
    public int TypeStore { get; private set; } = TypeChips;

    /// <summary>The product on the detail panel; the buy button buys it.</summary>
    public string? ProductId { get; private set; }

    private readonly List<ItemStore> _listProducts = [];

    /// <summary>The rows now shown.</summary>
    public IReadOnlyList<ItemStore> Rows => _listProducts;

    /// <summary>The chips and gold tabs.</summary>
    public required Tab Tab { get; init; }

    /// <summary>The parent of the rows.</summary>
    public required Node ListItem { get; init; }

    /// <summary>The title.</summary>
    public required Text TextTitle { get; init; }

    /// <summary>The sentence of the player's VIP bonus on this tab.</summary>
    public required Text TextVipBonus { get; init; }

    /// <summary>The percent of the player's VIP bonus on this tab.</summary>
    public required Text PercentVipBonus { get; init; }

    /// <summary>The chosen product's picture.</summary>
    public required Image ItemIcon { get; init; }

    /// <summary>The chosen product's amount.</summary>
    public required Text ItemInfoName { get; init; }

    /// <summary>The VIP points that the chosen product earns.</summary>
    public required Text ItemInfoVipPtsBonus { get; init; }

    /// <summary>The chosen product's bonus.</summary>
    public required Text ItemInfoOverFree { get; init; }

    /// <summary>Buys the chosen product; its label is the price.</summary>
    public required Button BuyItem { get; init; }

    /// <summary>The label of <see cref="BuyItem"/>.</summary>
    public required Text BuyItemText { get; init; }

    /// <summary>The banner of the chosen product's bonus.</summary>
    public required Node BannerOverFree { get; init; }

    private VipTierInfo? _shownTier;

    /// <inheritdoc />
    protected override void Awake()
    {
        base.Awake();
        Tab.SetFocus(0);
        Tab.SetFocusCallBack(() =>
        {
            TypeStore = Tab.Value + 1;
            SetType(TypeStore);
            InitInfo();
        });
    }

    /// <inheritdoc />
    protected override void Start()
    {
        BuyItem.Clicked.Add(() =>
        {
            var analytics = GameController.AnalyticController;
            analytics.LogEvent("dialog_store_buy_item");
            analytics.LogEvent("dialog_store_buy_item_" + ProductId);
            GameController.PurchaseController.BuyProductID(ProductId);
        });
    }

    /// <inheritdoc />
    protected override void Update()
    {
        // A purchase can lift the tier, and the tiers arrive late, while the store is open: the bonus follows at once.
        if (GameInfo.VipTierInfos.GetValueOrDefault(GameInfo.MyProfile.VipTier) != _shownTier)
            SetType(TypeStore);
    }

    /// <summary>Shows the store on the tab of <paramref name="type"/>.</summary>
    public void OnShowWithType(int type)
    {
        TypeStore = type;
        OnShow();
    }

    /// <summary>Shows the store on the tab of <see cref="TypeStore"/>; every opening rebuilds the list.</summary>
    public override void OnShow()
    {
        base.OnShow();
        // A type without a tab of its own (the policy page) focuses the nearest tab.
        Tab.SetFocus(Math.Clamp(TypeStore - 1, 0, Tab.Buttons.Length - 1));
    }

    /// <summary>Writes the title and the VIP bonus of a tab.</summary>
    public void SetType(int type)
    {
        _shownTier = GameInfo.VipTierInfos.GetValueOrDefault(GameInfo.MyProfile.VipTier);
        if (type == TypePolicy)
        {
            TextTitle.Value = Kit.T("Policy");
            return;
        }
        if (type is not (TypeChips or TypeGold))
            return;

        TextTitle.Value = Kit.T(type == TypeChips ? "ChipStore" : "GoldStore");
        // Before the VIP tiers arrive the labels keep what they show.
        if (!GameInfo.VipTierInfos.TryGetValue(GameInfo.MyProfile.VipTier, out var tier))
            return;
        int percent = type == TypeChips ? tier.PercentChipPurchaseBonus : tier.PercentGoldPurchaseBonus;
        TextVipBonus.Value = Kit.T(type == TypeChips ? "ChipBonus" : "GoldBonus", percent + "%");
        // The percent beside the sentence is the same bonus as the sentence's.
        PercentVipBonus.Value = percent + "%";
    }

    /// <summary>Rebuilds the rows of the tab, cheapest first, and opens the cheapest.</summary>
    public void InitInfo()
    {
        if (TypeStore > TypeGold)
            return;
        // OrderBy is stable: products of one price keep the server's order.
        _listProducts.Rebuild(DATA_RESOURCES.PREFAB.PRODUCT_ITEM, ListItem,
            GameInfo.ProductInfos.OrderBy(p => p.Price).Where(p => p.Type == TypeStore), (row, product) =>
            {
                row.SetInfo(product);
                row.Button.Clicked.Clear();
                row.Button.Clicked.Add(() => OpenDetailItem(product, row));
            });

        if (_listProducts.Count > 0)
            OpenDetailItem(_listProducts[0].ProductInfo!, _listProducts[0]);
    }

    /// <summary>Shows a product on the detail panel and highlights its row.</summary>
    public void OpenDetailItem(ProductInfo product, ItemStore item)
    {
        foreach (var row in _listProducts)
            row.SetUnSelect();
        item.SetOnSelected();
        ItemIcon.Sprite = Game.Resources.Sprite(ProductIcon.PathOf(product));
        ItemInfoName.Value = product.Type == TypeGold
            ? Kit.T("GoldAmount", FormatUtil.formatMoneyDetailNoUnit(product.Value))
            : FormatUtil.formatMoneyDetail(product.Value);
        BannerOverFree.SetActive(product.PercentBonus > 0);
        if (product.PercentBonus > 0)
            ItemInfoOverFree.Value = Kit.T("OverBonusFree", product.PercentBonus);
        ItemInfoVipPtsBonus.Value = Kit.T("VipPointsBonus", FormatUtil.formatMoneyNoUnit(product.Vippoints));
        BuyItemText.Value = string.IsNullOrEmpty(product.LocalizedPriceString)
            ? Kit.T("PriceUsd", FormatUtil.formatMoneyDetailNoUnit(product.Price))
            : product.LocalizedPriceString;
        ProductId = product.ProductId;
    }
}
