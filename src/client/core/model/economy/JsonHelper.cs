/*
 * Converts the pending purchases to and from the text that GameInfo keeps in its store. ToJson
 * writes the records in one pass; FromJson parses the text, checks its outer shape and passes each
 * object in the array to Read, which matches members by name and fills the fields through the Try
 * helpers. Malformed text does not throw: whatever is readable is kept and Problem is set.
 * GameInfo acts on the two results separately, so a Problem makes it put the text aside, while a
 * non-null list replaces the one in memory even if a Problem came with it.
 */
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Tessaro.Core.Model.Economy;

/// <summary>The stored form of the pending purchases: a JSON object whose one member <c>Items</c> holds the records.</summary>
internal static class JsonHelper
{
    private const string ItemsName = "Items";

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        // Receipts are JSON themselves; minimal escaping keeps them readable in the stored text.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Indented = false,
    };

    /// <summary>The text of the records in list order, with no whitespace.</summary>
    public static string ToJson(IReadOnlyList<PurchaseInfo> items)
    {
        using var buffer = new MemoryStream();
        // The writer holds output back until it is flushed, which disposing does, so this block
        // must end before the buffer is turned into text.
        using (var w = new Utf8JsonWriter(buffer, WriterOptions))
        {
            w.WriteStartObject();
            w.WriteStartArray(ItemsName);
            foreach (var p in items)
            {
                w.WriteStartObject();
                // Member names follow the field names, so renaming a field changes the stored
                // form, and Read would skip the old member as unknown. A null text is written as
                // "" because Read reports a JSON null as a problem.
                w.WriteString(nameof(PurchaseInfo.ProfileID), p.ProfileID ?? "");
                w.WriteString(nameof(PurchaseInfo.TransID), p.TransID ?? "");
                w.WriteString(nameof(PurchaseInfo.ProductID), p.ProductID ?? "");
                w.WriteString(nameof(PurchaseInfo.SignedData), p.SignedData ?? "");
                w.WriteString(nameof(PurchaseInfo.DataSignature), p.DataSignature ?? "");
                w.WriteNumber(nameof(PurchaseInfo.os), p.os);
                w.WriteBoolean(nameof(PurchaseInfo.isVerify), p.isVerify);
                w.WriteEndObject();
            }

            w.WriteEndArray();
            w.WriteEndObject();
        }

        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>The records of a stored text, or no list when the text holds none; <c>Problem</c> names what could not be read.</summary>
    public static (List<PurchaseInfo>? Items, string? Problem) FromJson(string text)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text);
        }
        catch (JsonException)
        {
            return (null, "not JSON");
        }

        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                return (null, "not an object");
            }

            // Absent or null Items gives neither list nor problem, so the caller keeps its list;
            // an empty array gives an empty list, which replaces it.
            if (!root.TryGetProperty(ItemsName, out var array) || array.ValueKind == JsonValueKind.Null)
            {
                return (null, null);
            }

            if (array.ValueKind != JsonValueKind.Array)
            {
                return (null, "Items is not an array");
            }

            string? problem = null;
            var items = new List<PurchaseInfo>();
            foreach (var element in array.EnumerateArray())
            {
                if (element.ValueKind != JsonValueKind.Object)
                {
                    // Only this entry is dropped. A later problem overwrites this text, so the
                    // caller learns of the last one found.
                    problem = "an entry is not an object";
                    continue;
                }

                items.Add(Read(element, ref problem));
            }

            return (items, problem);
        }
    }

    private static PurchaseInfo Read(JsonElement element, ref string? problem)
    {
        var p = new PurchaseInfo();
        foreach (var member in element.EnumerateObject())
        {
            var v = member.Value;
            // An unknown name counts as fitting and is skipped. For os, a fraction such as 1.5 or
            // a number outside the int range does not fit and leaves 0.
            var fits = member.Name switch
            {
                nameof(PurchaseInfo.ProfileID) => TryString(v, ref p.ProfileID),
                nameof(PurchaseInfo.TransID) => TryTransId(v, p),
                nameof(PurchaseInfo.ProductID) => TryString(v, ref p.ProductID),
                nameof(PurchaseInfo.SignedData) => TryString(v, ref p.SignedData),
                nameof(PurchaseInfo.DataSignature) => TryString(v, ref p.DataSignature),
                nameof(PurchaseInfo.os) => v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out p.os),
                nameof(PurchaseInfo.isVerify) => TryBool(v, ref p.isVerify),
                _ => true,
            };
            if (!fits)
            {
                problem = "a member has the wrong kind of value";
            }
        }

        return p;
    }

    private static bool TryString(JsonElement v, ref string? field)
    {
        if (v.ValueKind != JsonValueKind.String)
        {
            return false;
        }

        field = v.GetString();
        return true;
    }

    private static bool TryTransId(JsonElement v, PurchaseInfo p)
    {
        // Reading into a local first means that a value of the wrong kind leaves the GUID from the
        // initializer in place, so TransID is never null here.
        string? id = null;
        if (!TryString(v, ref id) || id is null)
        {
            return false;
        }

        p.TransID = id;
        return true;
    }

    private static bool TryBool(JsonElement v, ref bool field)
    {
        if (v.ValueKind is not (JsonValueKind.True or JsonValueKind.False))
        {
            return false;
        }

        field = v.GetBoolean();
        return true;
    }
}
