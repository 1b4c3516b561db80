/*
 * Builds the node tree of a chest card and wires its parts into the Chest component. The card
 * holds two stretched sides on top of each other, the chest and its help, of which one is active
 * at a time. Chest.ShowInfo later swaps them, and SetPrice fills the price text left open here.
 * The card id selects name, picture and help text, and must be a valid index into Kinds.
 */
using Tessaro.Engine.Drawing;
using Tessaro.Engine.Scene;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Social.Leagues.Chests;

public sealed partial class Chest
{
    /// <summary>The chests' picture folder and names, by card id.</summary>
    public const string PicturePath = "ImagesNew/Popup/leagues/chest_";

    /// <summary>The chest names by card id, for pictures and texts.</summary>
    public static readonly string[] Kinds = ["bronze", "silver", "gold"];

    /// <summary>
    /// The title loses the corner button, its inset and 6 more on both sides: 250 - 2 * (40 + 10 +
    /// 6) = 138 wide.
    /// </summary>
    private const float CardWidth = 250, CardHeight = 372, CornerButton = 40, CornerInset = 10;

    // The chest's name, centred and kept clear of the corner button on either side.
    private static Node Title(int id) =>
        Kit.Label("Chest" + Kinds[id], Theme.ButtonSize, weight: FontWeight.Bold)
            .Sized(CardWidth - 2 * (CornerButton + CornerInset + 6), 34).Pin(Placement.Edge.Top, 0, 14);

    /// <summary>A chest card with its two sides.</summary>
    internal static Node Build(out Chest chest, int id)
    {
        var card = Kit.Panel(CardWidth, CardHeight);
        card.Name = "Chest" + Kinds[id];
        var chestSide = new Node("ChestSide").Stretch();
        chestSide.Add(Title(id));
        // Ends at 52 + 135 = 187 from the top, just above the price at 192.
        chestSide.Add(Kit.Picture(PicturePath + Kinds[id] + "_closed", 150, 135).Pin(Placement.Edge.Top, 0, 52));
        chestSide.Add(LeagueLook.TicketAmount(out var price, out _, 22).Pin(Placement.Edge.Top, 0, 192));
        chestSide.Add(Kit.Button(out var open, "OpenChest", Tone.Gold, 210, 52).Pin(Placement.Edge.Bottom, 0, 76));
        // Reaches 16 + 52 = 68 from the bottom, which leaves 8 below the other button at 76.
        chestSide.Add(Kit.Button(out var doubled, "OpenChestDouble", Tone.Special, 210, 52).Pin(Placement.Edge.Bottom, 0, 16));
        chestSide.Add(Kit.RoundButton(out var info, "info", CornerButton).Pin(Placement.Edge.TopRight, CornerInset, CornerInset));

        var helpSide = new Node("HelpSide").Stretch();
        helpSide.Add(Title(id));
        var help = Kit.Label(out var helpText, "ChestHelp" + Kinds[id], Theme.BodySize, Theme.Muted).Inset(20, 60, 20, 80);
        helpText.Wrap = true;
        helpSide.Add(help);
        // Takes the same corner as the info button, so the card flips back from where it was
        // flipped.
        helpSide.Add(Kit.RoundButton(out var close, "close", CornerButton).Pin(Placement.Edge.TopRight, CornerInset, CornerInset));
        // Matches the state ShowInfo(true) starts from: chest side showing, help side hidden.
        helpSide.SetActive(false);

        card.Add(chestSide, helpSide);
        chest = new Chest
        {
            ButtonOK = open,
            ButtonOK2 = doubled,
            ButtonInfo = info,
            ButtonClose = close,
            TextTicket = price,
            ChestSide = chestSide,
            HelpSide = helpSide,
            Id = id,
        };
        card.With(chest);
        return card;
    }
}
