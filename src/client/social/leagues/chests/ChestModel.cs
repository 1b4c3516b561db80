using Tessaro.Engine.Scene;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;

namespace Tessaro.Social.Leagues.Chests;

/// <summary>A chest to open: closed until its animation state "animation" plays, which bursts it open.</summary>
public sealed class ChestModel : BaseController
{
    /// <summary>The name of the opening state.</summary>
    public const string OpeningState = "animation";

    private const float ShakeSeconds = 0.08f, BurstSeconds = 0.5f, BurstScale = 1.6f;

    public required Image Closed { get; init; }
    public required Image Open { get; init; }
    public required Image Burst { get; init; }

    /// <summary>Plays a state; the chest knows one, the opening.</summary>
    public void Play(string state)
    {
        if (state != OpeningState)
            return;
        var node = Closed.Node;
        Tween.Sequence()
            .Then(node.RotateTo(6, ShakeSeconds))
            .Then(node.RotateTo(-6, ShakeSeconds))
            .Then(node.RotateTo(0, ShakeSeconds))
            .Call(() =>
            {
                Closed.Node.SetActive(false);
                Open.Node.SetActive(true);
                Burst.Node.SetActive(true);
                Burst.Node.Scale = new(0.4f);
                Burst.Node.ScaleTo(BurstScale, BurstSeconds).SetEase(Ease.OutCubic).BindTo(Burst.Node);
                Burst.FadeTo(0, BurstSeconds).BindTo(Burst.Node);
            })
            .BindTo(this);
    }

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
        burst.SetActive(false);
        var open = Kit.Picture(out var openImage, Chest.PicturePath + Chest.Kinds[kind] + "_open", 240, 216).At(0, 0);
        open.SetActive(false);
        var closed = Kit.Picture(out var closedImage, Chest.PicturePath + Chest.Kinds[kind] + "_closed", 240, 216).At(0, 0);
        root.Add(burst, open, closed);
        return root.With(new ChestModel { Closed = closedImage, Open = openImage, Burst = burstImage });
    }

    /// <summary>Where the opening's pictures are.</summary>
    private static class Chests
    {
        public const string BurstPath = "ImagesNew/Popup/leagues/burst";
    }
}
