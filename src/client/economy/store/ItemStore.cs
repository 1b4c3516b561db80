using Tessaro.Core.Model.Economy;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui;
using Tessaro.Engine.Ui.Controls;
using Tessaro.Engine.Ui.Images;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Economy.Store;

/// <summary>One row of the store: a product's picture, amount and store price; the chosen row is highlighted.</summary>
public sealed partial class ItemStore : BaseController
{
    /// <summary>The highlight of the chosen row.</summary>
    public required Node Background { get; init; }

    /// <summary>The product's picture.</summary>
    public required Image ItemIcon { get; init; }

    /// <summary>The amount of chips or gold.</summary>
    public required Text ItemValueText { get; init; }

    /// <summary>The store's price.</summary>
    public required Text ItemPriceText { get; init; }

    /// <summary>The row's press area.</summary>
    public required Button Button { get; init; }

    /// <summary>The product shown.</summary>
    public ProductInfo? ProductInfo { get; private set; }

    /// <summary>Shows a product.</summary>
    public void SetInfo(ProductInfo productInfo)
    {
        ProductInfo = productInfo;
        ItemIcon.Sprite = Game.Resources.Sprite(ProductIcon.PathOf(productInfo));
        // The price is the store's; a product the store does not list has none to show.
        ItemPriceText.Value = productInfo.LocalizedPriceString ?? "";
        ItemValueText.Value = productInfo.Type == ProductIcon.TypeGold
            ? Kit.T("GoldAmount", FormatUtil.formatMoneyDetailNoUnit(productInfo.Value))
            : FormatUtil.formatMoney(productInfo.Value);
    }

    /// <summary>Shows the highlight.</summary>
    public void SetOnSelected() => Background.SetActive(true);

    /// <summary>Hides the highlight.</summary>
    public void SetUnSelect() => Background.SetActive(false);
}
