/*
 * Plays the opening of a chest once the server has told what it held. OnShow resets rewards, chest
 * position and Collect button, and the base dialog then leads through ShowEffect to
 * OnShowComplete, which starts the opening sequence. That sequence drops in a fresh ChestModel,
 * has it burst, grows the rewards and finally offers Collect, which hides the dialog. The same
 * dialog serves repeated openings, so state left by the previous one is reset along the way.
 */
using System.Numerics;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;
using Tessaro.Engine.Ui.Controls;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Social.Leagues.Chests;

/// <summary>The chest's opening: the chest drops in and bursts open, the rewards grow one after another, then Collect.</summary>
public sealed partial class OpenChest : BaseDialog
{
    private const float RaySeconds = 6, FadeSeconds = 0.1f;

    public required Node ChestParent { get; init; }
    public required Button ButtonCollect { get; init; }
    public required Node Chips { get; init; }
    public required Node Gold { get; init; }
    public required Node XP { get; init; }
    public required Node RotateChip { get; init; }
    public required Node RotateGold { get; init; }
    public required Node RotateXP { get; init; }
    public required Text TextChips { get; init; }
    public required Text TextGold { get; init; }
    public required Text TextXP { get; init; }

    /// <summary>
    /// Start of the drop, taken from the layout in Awake before any sequence has moved the chest.
    /// </summary>
    private Vector2 _beginPost;
    private Sequence? _sequence;
    private int _chestType;
    /// <summary>The chest being opened: 0 bronze, 1 silver, 2 gold.</summary>
    public int ChestType => _chestType;

    /// <inheritdoc />
    protected override void Awake()
    {
        base.Awake();
        _beginPost = ChestParent.Position;
    }

    /// <inheritdoc />
    protected override void Start()
    {
        foreach (var ray in new[] { RotateChip, RotateGold, RotateXP })
            ray.Spin(SpinningExtensions.Clockwise, RaySeconds);
        ButtonCollect.Clicked.Add(OnHide);
    }

    /// <summary>Shows the opening of a chest with what it holds; a reward of 0 is not shown.</summary>
    public void OnShow(int chestType, long chips, long gold, long xp)
    {
        // A hidden reward still gets its amount and its growth below; being inactive keeps it out
        // of view.
        Chips.SetActive(chips != 0);
        Gold.SetActive(gold != 0);
        XP.SetActive(xp != 0);
        // Back to nothing, as an earlier opening left the rewards at full size.
        foreach (var reward in new[] { Chips, Gold, XP })
            reward.Scale = Vector2.Zero;
        TextChips.Value = FormatUtil.formatMoneyDetail(chips);
        // Gold and experience are no chips: they show without the chip unit.
        TextGold.Value = FormatUtil.formatMoneyDetailNoUnit(gold);
        TextXP.Value = FormatUtil.formatMoneyDetailNoUnit(xp);
        // The last drop ended at 0, so without this the next chest would not fall.
        ChestParent.Position = _beginPost;
        ButtonCollect.Node.SetActive(false);
        base.OnShow();
        _chestType = chestType;
    }

    /// <inheritdoc />
    protected override void ShowEffect()
    {
        // Without a backdrop there is no fade whose end could start the opening, so it is started
        // directly.
        if (BackgroundBlur is null)
        {
            OnShowComplete();
            return;
        }
        BackgroundBlur.Color = BlurColor.WithAlpha(0);
        ContentDialog.Scale = Vector2.One;
        // The chest waits for the end of this fade: OnShowComplete is its completion callback.
        backgroundBlurTweener = BackgroundBlur.ColorTo(BlurColor, FadeSeconds).OnComplete(OnShowComplete);
    }

    /// <inheritdoc />
    protected override void OnShowComplete()
    {
        base.OnShowComplete();
        StartOpenChest(_chestType);
    }

    /// <inheritdoc />
    protected override void StopAllTweens()
    {
        backgroundBlurTweener?.Kill();
        if (BackgroundBlur is not null)
            BackgroundBlur.Color = SkiaSharp.SKColors.Transparent;
    }

    /// <summary>The opening: a new chest model drops into place, swells, opens, and the rewards grow in turn.</summary>
    public void StartOpenChest(int chestType)
    {
        // Removes the model of the previous opening. ToList copies the children first, because
        // destroying them while walking the live collection could disturb the loop.
        foreach (var child in ChestParent.Children.ToList())
            child.Destroy();
        // Any number other than 1 or 2 falls back to bronze.
        string model = chestType switch { 2 => "ChestGold", 1 => "ChestSilver", _ => "ChestBronze" };
        var chest = Game.World.Templates.Instantiate(DATA_RESOURCES.PREFAB.DIALOG_COMPONENT + model);
        ChestParent.Add(chest.At(0, 0));
        chest.Scale = Vector2.One;
        var animation = chest.GetComponent<ChestModel>();
        // Two sequences must not move ChestParent at once.
        _sequence?.Kill();
        // The model is played after 0.4 + 0.1 + 0.1 = 0.6 seconds. Its shake takes 3 * 0.08 = 0.24
        // of the 0.55 waited, so the chest is already open when the rewards start.
        _sequence = Tween.Sequence()
            .Then(ChestParent.MoveYTo(0, 0.4f).SetEase(Ease.OutBounce))
            .Then(ChestParent.ScaleTo(1.3f, 0.1f))
            .Then(ChestParent.ScaleTo(1.15f, 0.1f))
            .Call(() => animation?.Play(ChestModel.OpeningState))
            .Wait(0.55f)
            .Call(() =>
            {
                Chips.ScaleTo(1, 0.2f).BindTo(Chips);
                XP.ScaleTo(1, 0.2f).SetDelay(0.15f).BindTo(XP);
                // Gold grows from 0.45 to 0.65 seconds after the chips start, so Collect, due
                // after 0.5, appears while it is still growing.
                Gold.ScaleTo(1, 0.2f).SetDelay(0.45f).BindTo(Gold);
            })
            .Wait(0.5f)
            .Call(() => ButtonCollect.Node.SetActive(true));
        _sequence.BindTo(this);
    }
}
