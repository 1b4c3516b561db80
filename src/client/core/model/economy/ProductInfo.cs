namespace Tessaro.Core.Model.Economy;

/// <summary>A store product: the server's terms and the store's localized price.</summary>
public sealed class ProductInfo
{
    public string? ProductId;
    public int Type;
    public int Price;
    public int SalePrice;
    public long Value;
    public int PercentBonus;
    public int Vippoints;
    public string? LocalizedTitle;
    public string? LocalizedDescription;
    public string? LocalizedPriceString;
    public decimal LocalizedPrice;
    public string? IsoCurrencyCode;
}
