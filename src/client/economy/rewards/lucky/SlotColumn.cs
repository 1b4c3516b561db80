using System.Numerics;
using Tessaro.Engine.Routines;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui.Images;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;

namespace Tessaro.Economy.Rewards.Lucky;

/// <summary>One reel of the lucky-bonus slot: four symbol pictures that step down one symbol at a time and stop on a target.</summary>
public sealed class SlotColumn : BaseController
{
    /// <summary>The lowest and highest symbol; every reel carries them in the cyclic order 1, 2, …, 11, 1.</summary>
    public const int FirstSymbol = 1, LastSymbol = 11;

    /// <summary>Canvas units between two symbols on a reel.</summary>
    public const float SymbolSpacing = 105;

    /// <summary>Whole turns added to every spin, so that each reel runs three times round.</summary>
    public const int TurnSteps = 3 * LastSymbol;

    /// <summary>Seconds that a reel turns, whatever the number of steps.</summary>
    public const float TurnSeconds = 2.5f;

    /// <summary>Seconds between the starts of two neighbouring reels.</summary>
    public const float ReelDelay = 0.2f;

    private const float BounceDepth = 40, BounceSeconds = 0.2f;
    private const int ShownSymbols = 4;

    private Image[] _images = [];
    private Vector2 _beginPos;
    private float _yEnd;
    private readonly int[] _values = [1, 1, 1, 1];
    private Sequence? _run;
    private int _id;
    private bool _ready;

    /// <summary>The symbol on the line.</summary>
    public int Id => _id;

    /// <summary>The symbols shown: the one before the line, the line, and the next two.</summary>
    public IReadOnlyList<int> Values => _values;

    /// <inheritdoc />
    protected override void Start() => Prepare();

    private void Prepare()
    {
        if (_ready)
            return;
        _ready = true;
        _images = [.. Node.GetComponentsInChildren<Image>(includeInactive: true).Take(ShownSymbols)];
        Array.Fill(_values, FirstSymbol);
        _beginPos = Node.Position;
        _yEnd = _beginPos.Y - SymbolSpacing;
        SetId(FirstSymbol);
    }

    /// <summary>The symbol after <paramref name="id"/> on the reel.</summary>
    public static int NextID(int id) => id >= LastSymbol ? FirstSymbol : id + 1;

    /// <summary>The symbol before <paramref name="id"/> on the reel.</summary>
    public static int BackID(int id) => id <= FirstSymbol ? LastSymbol : id - 1;

    /// <summary>The number of one-symbol steps from <paramref name="current"/> to <paramref name="target"/>, three turns included.</summary>
    public static int Steps(int current, int target) => target - current + TurnSteps;

    /// <summary>Shows <paramref name="id"/> on the line and its neighbours around it.</summary>
    public void SetId(int id)
    {
        _id = id;
        SetImage(0, BackID(id), false);
        SetImage(1, id, false);
        SetImage(2, NextID(id), false);
        SetImage(3, NextID(NextID(id)), false);
    }

    /// <summary>Puts symbol <paramref name="value"/> into slot <paramref name="index"/>; slot k is drawn by image 3 - k.</summary>
    public void SetImage(int index, int value, bool isBlur)
    {
        _values[index] = value;
        int image = ShownSymbols - 1 - index;
        if (image < _images.Length)
            _images[image].Sprite = Game.Resources.Sprite(SpritePath.LUCKY_BONUS + "item" + value);
    }

    /// <summary>Starts this reel, the <paramref name="index"/>th, towards <paramref name="result"/>; another symbol leaves it at rest.</summary>
    public void StartSpin(int index, int result)
    {
        Prepare();
        if (result is < FirstSymbol or > LastSymbol)
            return;
        StartRoutine(Spin(index, result));
    }

    private IEnumerator<Wait?> Spin(int index, int result)
    {
        if (index > 0)
            yield return Wait.Seconds(ReelDelay * index);
        _run?.Kill();
        Node.Position = _beginPos;
        int steps = Steps(_id, result);
        float stepSeconds = TurnSeconds / steps;
        var run = Tween.Sequence();
        for (int i = 0; i < steps; i++)
        {
            run.Then(Node.MoveYTo(_yEnd, stepSeconds).SetEase(Ease.Linear)).Call(() =>
            {
                Node.Position = _beginPos;
                SetId(NextID(_id));
            });
        }
        run.Then(Node.MoveYTo(_beginPos.Y - BounceDepth, BounceSeconds).SetEase(Ease.OutQuad))
            .Then(Node.MoveYTo(_beginPos.Y, BounceSeconds).SetEase(Ease.OutBounce));
        _run = run;
    }
}
