/*
 * Builds a store panel that holds two columns, a question and a receipt, and shows one of them at
 * a time. Open creates the whole node tree, wires the three buttons, spawns the tree and returns
 * the component that keeps the references. Buying runs the caller's sale and swaps the columns,
 * cancelling removes the tree and then tells the caller, and closing the receipt only removes the
 * tree. The outcome reaches the caller through the two callbacks alone.
 */
using Tessaro.Engine.Drawing;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui;
using Tessaro.Engine.Ui.Controls;
using Tessaro.Engine.Ui.Shapes;
using Tessaro.Platform.Store;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Desktop.Sandbox;

/// <summary>The sandbox store's sheet over the game: the product and its price with buy and cancel, then the receipt.</summary>
public sealed class SandboxStoreSheet : Component
{
    /// <summary>Drawn over the game and its dialogs.</summary>
    public const int SheetSortingOrder = 1000;

    private const float Width = 520, Height = 380;

    /// <summary>
    /// Open fills these after construction, hence the null-forgiving defaults; the buy handler
    /// swaps which of the two columns is active.
    /// </summary>
    private Node _ask = null!;
    private Node _receipt = null!;
    /// <summary>
    /// Stays without text until a sale returns its order number.
    /// </summary>
    private Text _order = null!;

    /// <summary>The buy button of the question.</summary>
    public Button BuyButton { get; private set; } = null!;

    /// <summary>The cancel button of the question.</summary>
    public Button CancelButton { get; private set; } = null!;

    /// <summary>The button that closes the receipt.</summary>
    public Button DoneButton { get; private set; } = null!;

    /// <summary>Shows the sheet for a product; <paramref name="buy"/> makes the sale and gives its order number.</summary>
    public static SandboxStoreSheet Open(World world, StoreProduct product, Func<string> buy, Action cancel)
    {
        var root = Kit.Backdrop("SandboxStore");
        root.AddComponent(new SortingOrder { Value = SheetSortingOrder });
        var panel = Kit.Panel(Width, Height, goldEdge: true).At(0, 0);
        root.Add(panel);

        var badge = Kit.Node(out Shape pill, "Sandbox").Sized(Width - 64, 34).Pin(Placement.Edge.Top, 0, 24);
        pill.Kind = ShapeKind.Pill;
        pill.Fill = Fill.Vertical(Theme.Special.Top, Theme.Special.Bottom);
        // The badge is decoration, so it must not catch pointer hits.
        pill.RaycastTarget = false;
        badge.Add(Kit.Label("SandboxNoMoney", Theme.SmallSize + 1, Theme.Text, FontWeight.Bold).Stretch());
        panel.Add(badge);

        var sheet = root.AddComponent(new SandboxStoreSheet());
        // Read once, so that question and receipt quote the same price.
        string price = product.Metadata.LocalizedPriceString;
        sheet._ask = Kit.Column(16,
            Kit.Heading(out _, "SandboxConfirm"),
            ProductLine(product, price),
            Kit.Row(
                Kit.Button(out var cancelButton, "Cancel", Tone.Quiet, 200),
                Kit.Button(out var buyButton, "SandboxBuy", Tone.Go, 200))).At(0, -28);
        sheet._receipt = Kit.Column(12,
            Kit.Heading(out _, "SandboxReceipt"),
            ProductLine(product, price),
            Kit.Label(out sheet._order, null, Theme.SmallSize, Theme.Muted).Sized(Width - 64, 24),
            Kit.Label("SandboxNoCharge", Theme.SmallSize, Theme.Muted).Sized(Width - 64, 24),
            Kit.Button(out var doneButton, "SandboxDone", Tone.Go, 200)).At(0, -20);
        sheet._receipt.SetActive(false);
        panel.Add(sheet._ask, sheet._receipt);

        sheet.BuyButton = buyButton;
        sheet.CancelButton = cancelButton;
        sheet.DoneButton = doneButton;
        buyButton.Clicked.Add(() =>
        {
            // The order number names the sale; the receipt itself stays between the store and the game.
            sheet._order.Value = Kit.T("SandboxOrder", buy());
            // Reached only after the sale has returned: if it throws, the question stays up and no
            // receipt appears.
            sheet._ask.SetActive(false);
            sheet._receipt.SetActive(true);
        });
        cancelButton.Clicked.Add(() =>
        {
            // The tree goes first, so the callback runs with this sheet already dismissed.
            root.Destroy();
            cancel();
        });
        // Nothing is reported here, since the sale was already made on the buy click.
        doneButton.Clicked.Add(root.Destroy);

        world.Spawn(root);
        // A scene load while the sheet is up must not take it away unanswered.
        world.KeepAcrossLoads(root);
        return sheet;
    }

    private static Node ProductLine(StoreProduct product, string price)
    {
        var line = Kit.Well(Width - 64, 64);
        // The match is case-sensitive: "gold_5" gets the gold icon, "Gold_5" the chip.
        bool gold = product.Id.StartsWith("gold", StringComparison.Ordinal);
        line.Add(
            Kit.Icon(gold ? "gold" : "chip", 30, Theme.Amount).Pin(Placement.Edge.Left, 20),
            Kit.Label(out var title, null, Theme.ButtonSize, Theme.Text, FontWeight.Bold, TextAlign.Left).Sized(260, 34).Pin(Placement.Edge.Left, 64),
            Kit.Label(out var amount, null, Theme.ButtonSize, Theme.Amount, FontWeight.Bold, TextAlign.Right).Sized(140, 34).Pin(Placement.Edge.Right, 20));
        // Set as plain values because the store supplies this text, whereas the fixed labels are
        // given keys.
        title.Value = product.Metadata.LocalizedTitle;
        amount.Value = price;
        return line;
    }
}
