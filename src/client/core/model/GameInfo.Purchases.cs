using Microsoft.Extensions.Logging;
using Tessaro.Core.Model.Economy;

namespace Tessaro.Core.Model;

public static partial class GameInfo
{
    /// <summary>The suffix of the store key of a profile's pending purchases.</summary>
    public const string PurchaseKeySuffix = "IAP";

    /// <summary>The suffix of the key under which a stored text that could not be read is kept aside.</summary>
    public const string UnreadableSuffix = "~unreadable";

    // The profile whose purchases PurchaseInfos holds; null until the list is first loaded or saved.
    private static string? purchaseOwner;

    /// <summary>The store key of a profile's pending purchases.</summary>
    public static string PurchaseKey(string? profileId) => (profileId ?? "") + PurchaseKeySuffix;

    /// <summary>Writes the pending purchases to the entry of the current profile, replacing what was there.</summary>
    /// <returns>False when the entry could not be written and keeps its earlier value.</returns>
    public static bool SavePurchaseInfoToClient()
    {
        BindPurchasesToCurrentProfile();
        return Write(PurchaseKey(MyProfile.ID), PurchaseInfos);
    }

    /// <summary>Loads the pending purchases of the current profile; an absent, empty or unreadable entry keeps the list.</summary>
    public static void IntitPurchaseInfoFromClient()
    {
        BindPurchasesToCurrentProfile();
        var key = PurchaseKey(MyProfile.ID);
        string? text;
        try
        {
            text = store.Get(key);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.LogError(e, "Pending purchases could not be read");
            return;
        }

        if (string.IsNullOrEmpty(text))
        {
            return;
        }

        var result = JsonHelper.FromJson(text);
        if (result.Problem is not null)
        {
            // Keep the text that could not be read, since the next save replaces the entry.
            log.LogWarning("Stored pending purchases are not fully readable ({Problem}); the text is kept under its own key", result.Problem);
            TrySet(key + UnreadableSuffix, text);
        }

        if (result.Items is not null)
        {
            PurchaseInfos = result.Items;
        }
    }

    // After a change of profile the list in memory still belongs to the one before: it goes back under that
    // profile's key, and only purchases already made by the new profile stay in memory.
    private static void BindPurchasesToCurrentProfile()
    {
        var current = MyProfile.ID ?? "";
        if (purchaseOwner is null)
        {
            purchaseOwner = current;
            return;
        }

        if (purchaseOwner == current)
        {
            return;
        }

        var mine = PurchaseInfos.Where(p => p.ProfileID == current).ToList();
        var theirs = PurchaseInfos.Where(p => p.ProfileID != current).ToList();
        if (theirs.Count > 0)
        {
            Write(PurchaseKey(purchaseOwner), theirs);
        }

        log.LogInformation("Pending purchases follow the change of profile");
        PurchaseInfos = mine;
        purchaseOwner = current;
    }

    private static bool Write(string key, List<PurchaseInfo> items) => TrySet(key, JsonHelper.ToJson(items));

    private static bool TrySet(string key, string text)
    {
        try
        {
            store.Set(key, text);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The entry keeps its earlier value; the list in memory is saved again on the next change.
            log.LogError(e, "Pending purchases could not be stored");
            return false;
        }
    }
}
