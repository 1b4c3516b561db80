using System.Numerics;
using Microsoft.Extensions.Logging;
using SkiaSharp;
using Tessaro.Core;
using Tessaro.Core.Model.Table;
using Tessaro.Engine.Assets;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui.Images;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;
using Tessaro.Table.Seats;

namespace Tessaro.Table.Cards;

/// <summary>A playing card: face or back from the card sheet, grey-out, glow, flip, rise and the deal flight.</summary>
public sealed partial class Card : BaseController
{
    /// <summary>Seconds of each half of a flip.</summary>
    public const float HalfTurnSeconds = 0.2f;

    /// <summary>Seconds of the rise of an own card into place.</summary>
    public const float RiseSeconds = 0.3f;

    /// <summary>Seconds a dealt card flies.</summary>
    public const float FlightSeconds = 0.7f;

    /// <summary>The size of a card in flight, as small as the backs it lands on.</summary>
    public static readonly Vector2 FlightSize = new(30, 40);

    private const float FlipPeak = 1.05f;
    private const float SettleSeconds = 0.1f;

    private static ILogger Log => GameLog.For(nameof(Card));

    private IReadOnlyList<Sprite>? _cardAllSprite;

    /// <summary>The card identifier shown, 0 to 51.</summary>
    public int CardId { get; private set; }

    /// <summary>The card's picture; it is what turns and rises.</summary>
    public required Image Image { get; init; }

    /// <summary>The glow around the card.</summary>
    public required Node CardEff { get; init; }

    private bool _isFocus;
    private bool _isBlur;
    private bool _isBack;
    private Tween? _flip;
    private Tween? _flipScale;
    private Tween? _move;

    /// <summary>True while the back is shown.</summary>
    public bool IsBack => _isBack;

    /// <summary>True while the card glows.</summary>
    public bool IsFocus => _isFocus;

    /// <summary>True while the card is greyed.</summary>
    public bool IsBlur => _isBlur;

    /// <summary>The picture's width and height.</summary>
    public Vector2 Size => Image.Node.Size;

    /// <inheritdoc />
    protected override void Awake() => LoadSheet();

    private IReadOnlyList<Sprite> LoadSheet() => _cardAllSprite ??= Game.Resources.Sheet(SpritePath.CARD_ALL);

    /// <summary>Shows the face of <paramref name="id"/>, glow and grey cleared; an identifier off the sheet is logged and ignored.</summary>
    public void SetId(int id)
    {
        if (!IsFace(id))
        {
            Log.LogWarning("Card identifier {Id} is not a card; the card keeps {Shown}", id, CardId);
            return;
        }
        SetFocus(false);
        SetBlur(false);
        CardId = id;
        _isBack = false;
        Image.Sprite = Face(id);
    }

    /// <summary>Whether <paramref name="id"/> names one of the 52 faces.</summary>
    public static bool IsFace(int id) => id >= 0 && id < PokerLogic.CardBack;

    /// <summary>Shows the back, or the face again with the remembered grey and glow.</summary>
    public void SetBack(bool isBack)
    {
        _isBack = isBack;
        var sheet = LoadSheet();
        if (isBack)
        {
            CardEff.SetActive(false);
            Image.Color = SKColors.White;
            Image.Sprite = sheet[PokerLogic.CardNumber[PokerLogic.CardBack]];
            return;
        }
        SetBlur(_isBlur);
        SetFocus(_isFocus);
        Image.Sprite = Face(CardId);
    }

    /// <summary>Greys the card, or gives it its colour back.</summary>
    public void SetBlur(bool isBlur)
    {
        _isBlur = isBlur;
        Image.Color = isBlur && !_isBack ? Theme.Greyed : SKColors.White;
    }

    /// <summary>Lights the glow around the card, or puts it out.</summary>
    public void SetFocus(bool focus)
    {
        _isFocus = focus;
        CardEff.SetActive(focus && !_isBack);
    }

    /// <summary>Turns the card face up after <paramref name="delay"/> seconds; <paramref name="callBack"/> runs as the turn starts.</summary>
    public void FlipCard(float delay, ScreenManager.CallBack? callBack = null)
    {
        SetBack(true);
        _flip?.Kill();
        _flipScale?.Kill();
        var picture = Image.Node;
        picture.RotationY = -180;
        _flip = Tween.Sequence()
            .Wait(delay)
            .Call(() => callBack?.Invoke())
            .Then(picture.TurnTo(-90, HalfTurnSeconds))
            .Call(ShowFace)
            .Then(picture.TurnTo(0, HalfTurnSeconds))
            .Then(picture.ScaleTo(1, SettleSeconds).SetEase(Ease.Linear))
            .BindTo(this);
    }

    private void ShowFace()
    {
        SetBack(false);
        _flipScale = Image.Node.ScaleTo(FlipPeak, HalfTurnSeconds).BindTo(this);
    }

    /// <summary>The own card rises from one card height below into its place.</summary>
    public void MoveUpEff()
    {
        _move?.Kill();
        var picture = Image.Node;
        picture.Position = new Vector2(0, -picture.Size.Y);
        _move = picture.MoveTo(Vector2.Zero, RiseSeconds).BindTo(this);
    }

    /// <summary>Flies this card, face down, from <paramref name="from"/> to <paramref name="to"/> after <paramref name="delay"/>;
    /// <paramref name="to"/> shows when the card lands unless <paramref name="player"/> has left the hand.</summary>
    public void StartMoveEff(Node from, Node to, float delay, ScreenManager.CallBack? callBack, Player? player)
    {
        Node.Scale = Vector2.One;
        to.SetActive(false);
        Node.Size = FlightSize;
        Image.Node.Size = FlightSize;
        SetBack(true);
        Node.SetParent(to.Parent);
        Node.WorldPosition = from.WorldPosition;
        Node.SetActive(false);
        _move?.Kill();
        _move = Tween.Sequence()
            .Wait(delay)
            .Call(() =>
            {
                Node.SetActive(true);
                callBack?.Invoke();
            })
            .Then(Node.RotateTo(to.Rotation, FlightSeconds))
            .With(Node.MoveTo(to.Position, FlightSeconds))
            .Call(() => Land(to, player))
            .BindTo(this);
    }

    private void Land(Node to, Player? player)
    {
        to.SetActive(player is null || player.IsPlaying);
        Node.Destroy();
    }

    private Sprite Face(int id) => LoadSheet()[PokerLogic.CardNumber[id]];
}
