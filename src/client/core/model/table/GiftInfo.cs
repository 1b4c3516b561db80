namespace Tessaro.Core.Model.Table;

/// <summary>A gift of the catalogue.</summary>
public sealed class GiftInfo
{
    public int Id;
    public string? Name;
    public int Type;
    public long Price;
}
