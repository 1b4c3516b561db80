/*
 * Builds the three chest models that OpenChest instantiates by template name, all from one layout
 * that differs only in pictures and root name. The closed picture is showing at first, and
 * ChestModel.Play swaps it for the other two.
 */
using Tessaro.Engine.Scene;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Social.Leagues.Chests;

public sealed partial class ChestModel
{
    /// <summary>Where the opening's pictures are.</summary>
    private static class Chests
    {
        public const string BurstPath = "ImagesNew/Popup/leagues/burst";
    }

    /// <summary>
    /// The name after the folder must equal the one OpenChest.StartOpenChest puts together for this
    /// chest, or the template is not found; the same holds for silver and gold.
    /// </summary>
    [Template(DATA_RESOURCES.PREFAB.DIALOG_COMPONENT + "ChestBronze")]
    internal static Node BuildBronze() => Build(0);

    [Template(DATA_RESOURCES.PREFAB.DIALOG_COMPONENT + "ChestSilver")]
    internal static Node BuildSilver() => Build(1);

    [Template(DATA_RESOURCES.PREFAB.DIALOG_COMPONENT + "ChestGold")]
    internal static Node BuildGold() => Build(2);

    private static Node Build(int kind)
    {
        var root = new Node("Chest" + Chest.Kinds[kind]).Sized(240, 216);
        var burst = Kit.Picture(out var burstImage, Chests.BurstPath, 300, 300).At(0, 20);
        // Burst and open picture stay hidden until the shake in Play has ended.
        burst.SetActive(false);
        var open = Kit.Picture(out var openImage, Chest.PicturePath + Chest.Kinds[kind] + "_open", 240, 216).At(0, 0);
        open.SetActive(false);
        var closed = Kit.Picture(out var closedImage, Chest.PicturePath + Chest.Kinds[kind] + "_closed", 240, 216).At(0, 0);
        // The burst goes in first so that it lies behind the chest.
        root.Add(burst, open, closed);
        return root.With(new ChestModel { Closed = closedImage, Open = openImage, Burst = burstImage });
    }
}
