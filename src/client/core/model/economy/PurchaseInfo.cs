namespace Tessaro.Core.Model.Economy;

/// <summary>A purchase reported to the server and not yet confirmed.</summary>
public sealed class PurchaseInfo
{
    public string? ProfileID;
    public string TransID = Guid.NewGuid().ToString("D");
    public string? ProductID;
    public string? SignedData;
    public string? DataSignature;
    public int os;
    public bool isVerify;
}
