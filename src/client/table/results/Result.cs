using Tessaro.Core.Model;
using Tessaro.Core.Model.Table;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;
using Tessaro.Engine.Ui.Shapes;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Table.Results;

/// <summary>The hand-result panel: the winning hand's class and its five cards, the groups that make the class first
/// and the kickers after them.</summary>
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

    /// <summary>The groups shown, the kickers last.</summary>
    public IReadOnlyList<CardResultGroup> CardResultGroups => _cardResultGroups;

    /// <inheritdoc />
    protected override void Awake() => _canvasGroup = Require<CanvasGroup>();

    /// <summary>Shows the hand class <paramref name="type"/> and the cards of <paramref name="cards"/>, fading in after
    /// <paramref name="delay"/> seconds.</summary>
    public void ShowResult(int[] cards, int type, float delay = 0)
    {
        _fade?.Kill();
        Node.SetActive(true);
        Text.Value = Kit.T(Profile.TypeCardKey + (type + 1));
        _canvasGroup.Alpha = 0;
        _fade = Tween.Sequence().Wait(delay).Then(_canvasGroup.FadeTo(1, FadeSeconds)).BindTo(this);
        var groups = (PokerLogic.GetCardsResult(cards) ?? []).Where(g => g is { Length: > 0 }).ToList();
        var kickers = Enumerable.Reverse(PokerLogic.SortValue(cards)).Where(c => !groups.Any(g => g.Contains(c))).ToArray();
        if (groups.Count > 0 && kickers.Length > 0)
            groups.Add(kickers);
        _cardResultGroups.Rebuild(DATA_RESOURCES.PREFAB.CARD_RESULT_GROUP, Groups, groups, (group, cards) => group.SetInfo(cards));
    }

    /// <summary>Fades the panel out over <paramref name="seconds"/> and hides it; 0 hides it at once.</summary>
    public void HideResult(float seconds = FadeSeconds)
    {
        _fade?.Kill();
        if (!Node.ActiveSelf)
            return;
        if (seconds <= 0)
        {
            Node.SetActive(false);
            return;
        }
        _fade = _canvasGroup.FadeTo(0, seconds).OnComplete(() => Node.SetActive(false)).BindTo(this);
    }
}
