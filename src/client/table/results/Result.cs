using Tessaro.Core.Model;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;

namespace Tessaro.Table.Results;

/// <summary>The hand-result panel: the winning hand's class and its card values in their groups.</summary>
public sealed partial class Result : BaseController
{
    /// <summary>Seconds of the fade in and out.</summary>
    public const float FadeSeconds = 0.5f;

    /// <summary>The panel's plate.</summary>
    public required Shape Background { get; init; }

    /// <summary>The hand class name.</summary>
    public required Text Text { get; init; }

    /// <summary>The row the groups are put in.</summary>
    public required Node Groups { get; init; }

    private readonly List<CardResultGroup> _cardResultGroups = [];
    private CanvasGroup _canvasGroup = null!;
    private Tween? _fade;

    /// <inheritdoc />
    protected override void Awake() => _canvasGroup = GetComponent<CanvasGroup>()!;

    /// <summary>Shows the hand class <paramref name="type"/> and the groups of <paramref name="cards"/>, fading in.</summary>
    public void ShowResult(int[] cards, int type)
    {
        _fade?.Kill();
        Node.SetActive(true);
        Text.Value = Kit.T(Profile.TypeCardKey + (type + 1));
        _canvasGroup.Alpha = 0;
        _fade = _canvasGroup.FadeTo(1, FadeSeconds).BindTo(this);
        foreach (var group in _cardResultGroups)
            group.Node.Destroy();
        _cardResultGroups.Clear();
        foreach (var cardsOfGroup in PokerLogic.GetCardsResult(cards) ?? [])
        {
            if (cardsOfGroup is null)
                continue;
            var group = InstantiatePrefab<CardResultGroup>(DATA_RESOURCES.PREFAB.CARD_RESULT_GROUP)!;
            group.Node.SetParent(Groups);
            group.SetInfo(cardsOfGroup);
            _cardResultGroups.Add(group);
        }
    }

    /// <summary>Fades the panel out and hides it.</summary>
    public void HideResult()
    {
        _fade?.Kill();
        if (!Node.ActiveSelf)
            return;
        _fade = _canvasGroup.FadeTo(0, FadeSeconds).OnComplete(() => Node.SetActive(false)).BindTo(this);
    }
}
