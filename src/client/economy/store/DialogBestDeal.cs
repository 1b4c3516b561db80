using Tessaro.Core.Model;
using Tessaro.Core.Model.Economy;
using Tessaro.Engine.Ui;
using Tessaro.Engine.Ui.Controls;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Economy.Store;

/// <summary>The sale offer: one product at its sale price, beside its usual price, with the player's chips.</summary>
public sealed partial class DialogBestDeal : BaseDialog
{
    /// <summary>The title; a sale cheaper than the usual price is a special package.</summary>
    public required Text TitleDialog { get; init; }

    /// <summary>The player's chips, kept current every frame.</summary>
    public required Text TextMyChips { get; init; }

    /// <summary>The product's bonus.</summary>
    public required Text TextBonus { get; init; }

    /// <summary>The chips the product gives.</summary>
    public required Text TextValue { get; init; }

    /// <summary>The usual price, struck through.</summary>
    public required Text TextOldPrice { get; init; }

    /// <summary>The sale price.</summary>
    public required Text TextPrice { get; init; }

    /// <summary>Buys the sale product.</summary>
    public required Button ButtonPurchase { get; init; }

    /// <summary>Hides the offer.</summary>
    public required Button ButtonClose { get; init; }

    /// <inheritdoc />
    protected override void Start()
    {
        ButtonClose.Clicked.Clear();
        ButtonClose.Clicked.Add(OnHide);
    }

    /// <inheritdoc />
    protected override void Update() => TextMyChips.ShowNumber(GameInfo.MyProfile.Money, FormatUtil.formatMoneyDetail);

    /// <summary>Shows the sale product, when the server named one.</summary>
    public override void OnShow()
    {
        if (string.IsNullOrEmpty(GameInfo.SProductID))
            return;
        base.OnShow();
        TextMyChips.ShowNumber(GameInfo.MyProfile.Money, FormatUtil.formatMoneyDetail);
        // With no product of that identifier the offer shows an empty one, which buys nothing.
        var product = GameInfo.ProductInfos.FirstOrDefault(p => p.ProductId == GameInfo.SProductID) ?? new ProductInfo();
        ButtonPurchase.Clicked.Clear();
        ButtonPurchase.Clicked.Add(() => GameController.PurchaseController.BuyProductID(product.ProductId));
        if (product.SalePrice > 1)
            TitleDialog.Value = Kit.T("SpecialPackage");
        TextValue.Value = FormatUtil.formatMoneyDetail(product.Value);
        TextBonus.Value = Kit.T("PercentBonus", product.PercentBonus);
        (string old, string price) = Prices(product);
        TextOldPrice.Value = old;
        TextPrice.Value = price;
    }

    /// <summary>The usual and the sale price of a product as the offer shows them.</summary>
    /// <remarks>The store's price is the sale price; the usual one is scaled from it by the server's two prices.</remarks>
    public static (string OldPrice, string Price) Prices(ProductInfo product)
    {
        if (string.IsNullOrEmpty(product.LocalizedPriceString))
            return (Kit.T("PriceUsd", FormatUtil.formatMoneyDetailNoUnit(product.Price)),
                Kit.T("PriceUsd", FormatUtil.formatMoneyDetailNoUnit(product.SalePrice)));
        if (product.SalePrice == 0)
            return ("", product.LocalizedPriceString);
        decimal old = Math.Round(product.LocalizedPrice / product.SalePrice * product.Price, MidpointRounding.ToEven);
        return (product.IsoCurrencyCode + FormatUtil.formatMoneyDetailNoUnit((long)old), product.LocalizedPriceString);
    }
}
