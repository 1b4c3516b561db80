using Tessaro.Engine.Scene;
using Tessaro.Shell.App;

namespace Tessaro.Shell.Ui.Toolkit;

/// <summary>The list rebuild: rows made from one template under one parent, thrown away and made anew from the items
/// they show.</summary>
public static class RowLists
{
    /// <summary>Destroys every row of the list and empties it.</summary>
    public static void DestroyAll<TRow>(this ICollection<TRow> rows) where TRow : Component
    {
        foreach (var row in rows)
            row.Node.Destroy();
        rows.Clear();
    }

    /// <summary>Destroys every row of the map and empties it.</summary>
    public static void DestroyAll<TKey, TRow>(this Dictionary<TKey, TRow> rows) where TKey : notnull where TRow : Component
    {
        foreach (var row in rows.Values)
            row.Node.Destroy();
        rows.Clear();
    }

    /// <summary>A new row of <paramref name="template"/>, last under <paramref name="parent"/> and last in the list.</summary>
    public static TRow AddRow<TRow>(this ICollection<TRow> rows, string template, Node parent) where TRow : Component
    {
        var row = BaseController.InstantiatePrefab<TRow>(template, parent);
        rows.Add(row);
        return row;
    }

    /// <summary>Destroys the rows, then makes one for each of <paramref name="items"/> in order and fills it.</summary>
    public static void Rebuild<TRow, TItem>(this ICollection<TRow> rows, string template, Node parent,
        IEnumerable<TItem> items, Action<TRow, TItem> fill) where TRow : Component
    {
        rows.DestroyAll();
        foreach (var item in items)
            fill(rows.AddRow(template, parent), item);
    }
}
