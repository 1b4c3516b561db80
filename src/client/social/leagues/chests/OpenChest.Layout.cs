/*
 * Builds the tree of the chest opening dialog: a backdrop, a holder for the chest, a row of three
 * rewards and the Collect button. The chest model itself is not part of it; StartOpenChest puts
 * one under ChestParent at each opening. Amounts, visibility and scales are also left to
 * OpenChest, which sets them whenever it is shown.
 */
using Tessaro.Engine.Drawing;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Social.Leagues.Chests;

public sealed partial class OpenChest
{
    /// <summary>The rays behind each reward.</summary>
    public const string RaysPath = "ImagesNew/Popup/leagues/rays";

    // The chest waits above the screen until it drops onto its holder.
    private const float DropFrom = 460;

    [Template(DATA_RESOURCES.PREFAB.DIALOG_OPEN_CHEST)]
    internal static Node Build()
    {
        var root = Kit.Backdrop("OpenChest");
        var content = new Node("Content").Stretch();
        root.Add(content);
        var holder = new Node("Holder").Sized(240, 216).At(0, 120);
        // The position is relative to the holder: Awake remembers this 460 as the start, and the
        // drop ends at 0, exactly on the holder.
        var chestParent = new Node("ChestParent").Sized(240, 216).At(0, DropFrom);
        holder.Add(chestParent);
        content.Add(holder);

        var chips = Reward(out var rotateChip, out var textChips, "ImagesNew/Popup/Store/chip3", "RewardChips");
        var xp = Reward(out var rotateXp, out var textXp, "images/Effect/type2", "RewardXP");
        var gold = Reward(out var rotateGold, out var textGold, "ImagesNew/Popup/Store/coin2", "RewardGold");
        // Shown as chips, xp, gold, which is also the order in which the rewards grow.
        content.Add(Kit.Row(40, chips, xp, gold).At(0, -110));
        content.Add(Kit.Button(out var collect, "Collect", Tone.Gold, 260, 60).At(0, -280));

        return root.With(new OpenChest
        {
            ContentDialog = content,
            ChestParent = chestParent,
            ButtonCollect = collect,
            Chips = chips,
            Gold = gold,
            XP = xp,
            RotateChip = rotateChip,
            RotateGold = rotateGold,
            RotateXP = rotateXp,
            TextChips = textChips,
            TextGold = textGold,
            TextXP = textXp,
        });
    }

    /// <summary>
    /// Makes one reward column and hands back the two parts that change later, the rays to spin and
    /// the amount to fill.
    /// </summary>
    private static Node Reward(out Node rays, out Text amount, string picture, string labelKey)
    {
        var reward = new Node("Reward" + labelKey).Sized(170, 200);
        // Added before the picture to lie behind it; at 200 wide they reach 15 past the 170 column
        // on either side.
        rays = Kit.Picture(RaysPath, 200, 200).At(0, 30);
        reward.Add(rays);
        reward.Add(Kit.Picture(picture, 96, 96).At(0, 30));
        reward.Add(Kit.Label(labelKey, Theme.SmallSize, Theme.Muted).Sized(170, 22).Pin(Placement.Edge.Bottom, 0, 34));
        // Has no text key because OnShow writes the amount. With a height of 32 it ends just under
        // the label, which starts at 34.
        reward.Add(Kit.Label(out amount, null, Theme.ButtonSize, Theme.Amount, FontWeight.Bold).Sized(170, 32).Pin(Placement.Edge.Bottom, 0, 0));
        return reward;
    }
}
