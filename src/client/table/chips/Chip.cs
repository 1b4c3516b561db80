using System.Numerics;
using SkiaSharp;
using Tessaro.Core.Model.Table;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;
using Tessaro.Engine.Ui.Images;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui.Toolkit;
using Tessaro.Table.Seats;

namespace Tessaro.Table.Chips;

/// <summary>A chip with its amount: a seat's bet marker, the pot, and the win and tip chips that fly.</summary>
public sealed partial class Chip : BaseController
{
    /// <summary>Seconds the plate takes to grow to its amount.</summary>
    public const float GrowSeconds = 0.3f;

    /// <summary>Seconds of a marker's flight into the pot.</summary>
    public const float ThrowSeconds = 0.6f;

    /// <summary>The longest random wait before a marker leaves for the pot, so that a street's markers arrive one by one.</summary>
    public const float ThrowSpread = 0.5f;

    /// <summary>Seconds a win chip flies to the winner.</summary>
    public const float WinFlightSeconds = 1f;

    /// <summary>Seconds a win chip rests where it landed, its amount in sight, before it fades.</summary>
    public const float WinRestSeconds = 1.5f;

    /// <summary>Seconds a tip chip flies to the dealer.</summary>
    public const float TipFlightSeconds = 1.3f;

    /// <summary>Seconds a chip that arrived fades out.</summary>
    public const float ArriveFadeSeconds = 0.2f;

    private const float PlatePadding = 40;
    private const float ShrinkSeconds = 0.1f;
    private const int WinTrail = 4;
    private const float TrailStep = 0.1f;
    private const float TipScale = 0.9f;

    /// <summary>Text colour of calls, checks and the small blind.</summary>
    public readonly SKColor CALL = new(0, 255, 255, 255);

    /// <summary>Text colour of raises and the big blind.</summary>
    public readonly SKColor RAISE = new(255, 235, 4, 255);

    /// <summary>Text colour of a fold.</summary>
    public readonly SKColor FOLD = new(255, 0, 0, 255);

    /// <summary>The marker's kind.</summary>
    public ChipType Type { get; private set; } = ChipType.EMPTY;

    /// <summary>The kind's icon.</summary>
    public required Image Icon { get; init; }

    /// <summary>The plate behind the amount; its width follows the text.</summary>
    public required Node background { get; init; }

    /// <summary>The amount.</summary>
    public required Text Text { get; init; }

    /// <summary>The amount of chips.</summary>
    public long Money { get; private set; }

    private Tween? _width;
    private Tween? _icon;
    private Tween? _throw;

    /// <summary>Sets the kind: its icon and text colour; the amount is applied again.</summary>
    public void SetChip(ChipType chipType)
    {
        Type = chipType;
        if (IconName(chipType) is { } icon)
            Icon.Sprite = Game.Resources.Sprite(SpritePath.GAMEPLAY + icon);
        Text.Color = TextColor(chipType);
        SetChip(Money);
    }

    /// <summary>Sets the kind and then the amount.</summary>
    public void SetChip(ChipType chipType, long money)
    {
        Money = money;
        SetChip(chipType);
    }

    /// <summary>Sets the amount: the plate grows to the text, or the icon pops in for nothing; the pot takes its width at once.</summary>
    /// <remarks>A check, or a fold that bet nothing, names itself on the plate instead of an amount.</remarks>
    public void SetChip(long money)
    {
        Node.SetActive(true);
        ClearTween();
        background.Size = background.Size with { X = 0 };
        Money = money;
        Text.Value = money != 0 ? FormatUtil.formatMoney(money) : Type switch
        {
            ChipType.CHECK => Kit.T("Check"),
            ChipType.FOLD => Kit.T("Fold"),
            _ => "",
        };
        if (Text.Value.Length != 0)
        {
            float width = PlateWidth;
            if (Type == ChipType.POT)
                background.Size = background.Size with { X = width };
            else
                _width = background.WidthTo(width, GrowSeconds).SetEase(Ease.Linear).BindTo(this);
        }
        if (money != 0)
            return;
        if (Type == ChipType.POT)
        {
            Node.SetActive(false);
            return;
        }
        Icon.Node.Scale = Vector2.Zero;
        _icon = Icon.Node.ScaleTo(1, GrowSeconds).BindTo(this);
    }

    /// <summary>Stops the chip's animations and puts the icon and the plate back in place.</summary>
    public void ClearTween()
    {
        _width?.Kill();
        _icon?.Kill();
        _throw?.Kill();
        Icon.Node.Position = Vector2.Zero;
        Icon.Node.Scale = Vector2.One;
        background.Size = background.Size with { X = PlateWidth };
    }

    /// <summary>Empties and hides the chip.</summary>
    public void ClearChip()
    {
        Money = 0;
        ClearTween();
        Node.SetActive(false);
        Type = ChipType.EMPTY;
    }

    /// <summary>The marker flies into the pot at the world position <paramref name="pos"/> and empties; a hidden one stays.</summary>
    public void ThrowTo(Vector2 pos)
    {
        if (!Node.ActiveSelf)
            return;
        ClearTween();
        long amount = Money;
        Type = ChipType.EMPTY;
        Money = 0;
        if (amount <= 0)
        {
            background.Size = background.Size with { X = 0 };
            _throw = Icon.Node.ScaleTo(0, GrowSeconds).OnComplete(ClearChip).BindTo(this);
            return;
        }
        float start = (float)World.Random.NextDouble() * ThrowSpread;
        // The amount goes with the plate: only the chip itself flies, and no figure is left on the felt.
        _throw = Tween.Sequence()
            .Wait(start)
            .Call(() => Text.Value = "")
            .Then(background.WidthTo(0, GrowSeconds).SetEase(Ease.Linear))
            .Then(Icon.Node.MoveWorldTo(pos, ThrowSeconds))
            .Then(Icon.Node.ScaleTo(0, ShrinkSeconds))
            .Call(ClearChip)
            .BindTo(this);
    }

    /// <summary>On the pot: a win chip of <paramref name="money"/> flies to <paramref name="player"/>'s place on the
    /// felt, where its bets stand, trailed by four icons, and shows the amount there a while; the pot, handed out, hides.</summary>
    /// <remarks>The seat's bet spot is free once the bets are in the pot, and a chip there covers neither the
    /// winner's face and stack nor the cards of the showdown.</remarks>
    public void DealChip(long money, Player player)
    {
        var parent = Node.Parent!;
        var win = BaseController.InstantiatePrefab<Chip>(DATA_RESOURCES.PREFAB.CHIP_POT);
        win.Node.SetParent(parent);
        win.Node.WorldPosition = Node.WorldPosition;
        win.SetChip(ChipType.POT, money);
        var target = player.Chip.Node.WorldPosition;
        // Where the amount would run over the cards the seat shows, the chip stands so that it runs the other way.
        float width = win.PlateWidth * win.Node.WorldMatrix.M11;
        var shown = player.CommonPlayer.CardHand.Where(c => c.Node.ActiveInHierarchy).Select(c => CanvasBox(c.Node));
        var plate = new SKRect(target.X, target.Y - PotPlateHeight / 2, target.X + width, target.Y + PotPlateHeight / 2);
        if (shown.Any(card => card.IntersectsWith(plate)))
            target.X -= width;
        for (int k = 1; k <= WinTrail; k++)
        {
            var copyNode = new Node("WinTrail").Sized(Icon.Node.Size.X, Icon.Node.Size.Y);
            var copy = copyNode.AddComponent<Image>();
            copy.Sprite = Icon.Sprite;
            copy.RaycastTarget = false;
            parent.Add(copyNode);
            copy.Node.WorldPosition = Icon.Node.WorldPosition;
            Tween.Sequence()
                .Wait(k * TrailStep)
                .Then(copy.FadeTo(0, WinFlightSeconds).SetEase(Ease.Linear))
                .With(copy.Node.MoveWorldTo(target, WinFlightSeconds))
                .Call(copy.Node.Destroy)
                .BindTo(copy);
        }
        win.Node.SetAsLastSibling();
        win.FlyAndFade(target, WinFlightSeconds, WinRestSeconds);
        Node.SetActive(false);
    }

    /// <summary>A tip chip of <paramref name="money"/> flies from <paramref name="from"/> to <paramref name="to"/> and fades.</summary>
    public static void CreateAndDealChip(long money, Node from, Node to)
    {
        var tip = BaseController.InstantiatePrefab<Chip>(DATA_RESOURCES.PREFAB.CHIP_POT);
        tip.SetChip(ChipType.POT, money);
        tip.Node.Scale = new Vector2(TipScale);
        tip.Node.WorldPosition = from.WorldPosition;
        tip.Node.SetParent(to, keepWorldPosition: true);
        tip.FlyAndFade(to.WorldPosition, TipFlightSeconds);
    }

    private void FlyAndFade(Vector2 target, float seconds, float rest = 0)
    {
        var group = Require<CanvasGroup>();
        Tween.Sequence()
            .Then(Node.MoveWorldTo(target, seconds))
            .Wait(rest)
            .Then(group.FadeTo(0, ArriveFadeSeconds).SetEase(Ease.Linear))
            .Call(Node.Destroy)
            .BindTo(this);
    }

    private static SKRect CanvasBox(Node node)
    {
        var size = node.RectSize;
        var low = -size * node.Pivot;
        Vector2[] corners = [low, low + size, low with { X = low.X + size.X }, low with { Y = low.Y + size.Y }];
        var world = corners.Select(c => Vector2.Transform(c, node.WorldMatrix)).ToArray();
        return new SKRect(world.Min(c => c.X), world.Min(c => c.Y), world.Max(c => c.X), world.Max(c => c.Y));
    }

    private float PlateWidth => Text.Value.Length == 0 ? 0 : Text.PreferredWidth + PlatePadding;

    private static string? IconName(ChipType type) => type switch
    {
        ChipType.SB => "sb",
        ChipType.BB => "bb",
        ChipType.RAISE => "r",
        ChipType.CALL => "c",
        ChipType.CHECK => "v",
        ChipType.FOLD => "x",
        _ => null,
    };

    private SKColor TextColor(ChipType type) => type switch
    {
        ChipType.SB or ChipType.CALL or ChipType.CHECK => CALL,
        ChipType.BB or ChipType.RAISE => RAISE,
        ChipType.FOLD => FOLD,
        _ => SKColors.White,
    };
}
