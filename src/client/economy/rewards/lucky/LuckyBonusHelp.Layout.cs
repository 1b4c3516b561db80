/*
 * Builds the node tree of the payout table: two header strips, two halves of rows side by side,
 * the stake line and a note. Build takes symbols and counts from PayoutRows and leaves the amounts
 * blank; Awake later collects the texts under ContentObject, and OnShow fills them by position.
 * The order of the rows, and of the three texts within a row, is therefore what ties an amount to
 * its place.
 */
using System.Numerics;
using Tessaro.Engine.Drawing;
using Tessaro.Engine.Scene;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Economy.Rewards.Lucky;

public sealed partial class LuckyBonusHelp
{
    private const float RowHeight = 34, SymbolIcon = 30, ValueWidth = 110, SymbolsWidth = 104, HalfWidth = 470;
    /// <summary>
    /// Two halves of 13 hold the 26 rows of PayoutRows (2 + 8 × 3); a 27th would get half 2 and
    /// land on top of the right half's first row.
    /// </summary>
    private const int RowsPerHalf = 13;
    private const float VideoX = -48, FreeX = 64, GoldX = 174;

    [Template(DATA_RESOURCES.PREFAB.LUCKY_BONUS_HELP)]
    internal static Node Build()
    {
        var root = Kit.Dialog(new Vector2(1040, 668), "PayoutTable", out var panel, close: true,
            Header(-HalfWidth / 2 - 10), Header(HalfWidth / 2 + 10));
        var body = panel.Child("Content");
        var table = Kit.Space(2 * HalfWidth + 20, RowsPerHalf * RowHeight, "ContentObject").Pin(Placement.Edge.Top, 0, 40);
        var rows = PayoutRows.All;
        for (int j = 0; j < rows.Count; j++)
        {
            int half = j / RowsPerHalf, line = j % RowsPerHalf;
            float x = half == 0 ? -HalfWidth / 2 - 10 : HalfWidth / 2 + 10;
            table.Add(Row(rows[j].Symbol, rows[j].Count, j).At(x, (RowsPerHalf - 1) / 2f * RowHeight - line * RowHeight));
        }
        body.Add(table);
        // Stays outside the table, or Awake would collect this text among the payouts.
        body.Add(Kit.Label(out var goldValue, null, Theme.BodySize, Theme.Amount, FontWeight.Bold).Sized(900, 26)
            .Pin(Placement.Edge.Bottom, 0, 22));
        body.Add(Kit.Label("PayoutNote", Theme.SmallSize, Theme.Muted).Sized(900, 22).Pin(Placement.Edge.Bottom, 0, -4));
        return root.With(new LuckyBonusHelp
        {
            ContentDialog = panel,
            GoldValueText = goldValue,
            ContentObject = table,
        });
    }

    private static Node Header(float x)
    {
        var header = Kit.Space(HalfWidth, 32, "Header").Pin(Placement.Edge.Top, 0, 0);
        header.Position = new Vector2(x, 0);
        header.Add(Kit.Label("PayoutSymbols", Theme.SmallSize, Theme.Muted).Sized(SymbolsWidth + 20, 28).At(-HalfWidth / 2 + 60, 0));
        header.Add(Kit.Label("PayoutVideo", Theme.SmallSize, Theme.Muted).Sized(ValueWidth, 28).At(VideoX, 0));
        header.Add(Kit.Label("PayoutFree", Theme.SmallSize, Theme.Muted).Sized(ValueWidth, 28).At(FreeX, 0));
        header.Add(Kit.Label("PayoutGold", Theme.SmallSize, Theme.Amount).Sized(ValueWidth + 10, 28).At(GoldX, 0));
        return header;
    }

    private static Node Row(int symbol, int count, int index)
    {
        var row = Kit.Space(HalfWidth, RowHeight - 4, "Row" + (index + 1));
        var stripe = Kit.Well(HalfWidth, RowHeight - 4, 8).At(0, 0);
        row.Add(stripe);
        for (int k = 0; k < 3; k++)
        {
            float x = -HalfWidth / 2 + 28 + k * (SymbolIcon + 4);
            // A place that any other symbol may take shows as an empty socket; the payouts are the row's only texts.
            row.Add(k < count
                ? Kit.Picture(SpritePath.LUCKY_BONUS + "item" + symbol, SymbolIcon, SymbolIcon).At(x, 0)
                : Kit.Well(SymbolIcon - 6, SymbolIcon - 6, (SymbolIcon - 6) / 2).At(x, 0));
        }
        // OnShow writes row j to texts 3j, 3j + 1 and 3j + 2, so these labels must stay in the
        // order video, free, gold; a further text here would shift the amounts of later rows.
        row.Add(Kit.Label(out _, null, Theme.BodySize - 2, Theme.Text, FontWeight.Medium).Sized(ValueWidth, RowHeight - 6).At(VideoX, 0));
        row.Add(Kit.Label(out _, null, Theme.BodySize - 2, Theme.Text, FontWeight.Medium).Sized(ValueWidth, RowHeight - 6).At(FreeX, 0));
        row.Add(Kit.Label(out _, null, Theme.BodySize - 2, Theme.Amount, FontWeight.Bold).Sized(ValueWidth + 10, RowHeight - 6).At(GoldX, 0));
        return row;
    }
}
