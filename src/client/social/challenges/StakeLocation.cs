using Tessaro.Core.Model;
using Tessaro.Core.Model.Social;
using Tessaro.Core.Model.Table;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui.Controls;
using Tessaro.Engine.Ui.Images;
using Tessaro.Engine.Ui.Shapes;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui.Widgets;

namespace Tessaro.Social.Challenges;

/// <summary>A marker on a stake slider at a challenge's smallest stake, greyed while the chosen stake is below it.</summary>
public sealed partial class StakeLocation : Component
{
    /// <summary>The marker's height above the slider's middle: just clear of the knob, so that it reads as a mark on the
    /// slider at its stake.</summary>
    public const float Lift = 40;

    // Markers of one stake overlap by half, as a stack of coins, which keeps a few of them clear of the stake's texts.
    private const float StackStep = 0.5f;

    // A Sit&Go's stakes come in pairs, the 5-seat table then the 9-seat one: one slider step per pair.
    private const int SitAndGoPair = 2;

    /// <summary>Coloured by the table type.</summary>
    public required Shape ImageBackground { get; init; }

    /// <summary>The challenge type's icon.</summary>
    public required Image ImageIcon { get; init; }

    /// <summary>Shown while the chosen stake is below the challenge's.</summary>
    public required Node ImageBlur { get; init; }

    /// <summary>Moves the slider to the challenge's stake.</summary>
    public required Button Button { get; init; }

    /// <summary>The marker's challenge.</summary>
    public ChallengeInfo? ChallengeInfo { get; private set; }

    private MySliderBar? _mySliderBar;

    /// <summary>The slider the marker was placed on.</summary>
    public MySliderBar? SliderBar => _mySliderBar;

    /// <summary>The mode whose slider shows a challenge: Sit&amp;Go for a tournament challenge, else Hold'em.</summary>
    public static ModeGameInfo.MODE_GAME ModeOf(ChallengeInfo info) =>
        info.TableType == ChallengeInfo.TABLE_TYPE.TOURNAMENT ? ModeGameInfo.MODE_GAME.SITNGO : ModeGameInfo.MODE_GAME.HOLDEM;

    /// <summary>The slider step of the smallest stake at which <paramref name="info"/> counts; null when its mode is not listed.</summary>
    /// <remarks>A stake counts from the challenge's smallest stake up, so the step is that of the first stake that reaches it;
    /// above every stake it is the last step.</remarks>
    public static int? StepOf(ChallengeInfo info)
    {
        var kind = ModeOf(info);
        if (!GameInfo.ModeGameInfos.TryGetValue(kind, out var mode) || mode.Stakes is not { Length: > 0 } stakes)
            return null;
        int index = Array.FindIndex(stakes, s => s.SB >= info.MinBet);
        if (index < 0)
            index = stakes.Length - 1;
        return kind == ModeGameInfo.MODE_GAME.SITNGO ? index / SitAndGoPair : index;
    }

    /// <summary>Places the marker over <paramref name="sliderBar"/> at the challenge's stake; false, and the marker unplaced,
    /// when the server has not listed the challenge's mode.</summary>
    /// <param name="info">The marker's challenge.</param>
    /// <param name="sliderBar">The slider of the challenge's mode.</param>
    /// <param name="stacked">How many markers already stand at the same stake: this one stands above them, half
    /// over the one below.</param>
    public bool Setinfo(ChallengeInfo info, MySliderBar sliderBar, int stacked = 0)
    {
        ChallengeInfo = info;
        _mySliderBar = sliderBar;
        ImageBackground.Fill = Engine.Ui.Shapes.Fill.Solid(info.TableType == ChallengeInfo.TABLE_TYPE.TOURNAMENT ? COLOR.TOURNAMENT : COLOR.HOLDEM);
        if (StepOf(info) is not { } k)
            return false;
        int type = (int)info.ChallengeType;
        if (type >= 0 && type < SpritePath.TypeChallengeName.Length)
            ImageIcon.Sprite = Game.Resources.Sprite(SpritePath.CHALLENGES + SpritePath.TypeChallengeName[type]);
        // The marker rides on the slider's own track, over the spot the knob takes at that step: the knob travels the
        // track less its own width, so the ends of that travel are where the first and the last stakes sit.
        var track = sliderBar.Slider.Node;
        if (Node.Parent != track)
            track.Add(Node);
        float travel = sliderBar.Slider.Handle?.Parent is { } area ? area.Width : track.Width;
        float start = (track.Width - travel) / 2;
        float max = sliderBar.maxValue;
        // A slider of one stake has no span: its only stake is at the start.
        float along = max > 0 ? travel * Math.Clamp(k / max, 0, 1) : 0;
        Node.Place(new(0, 0.5f), new(0, 0.5f), new(0.5f, 0.5f), new(start + along, Lift + stacked * Node.Size.Y * StackStep), Node.Size);
        return true;
    }

    /// <summary>Greys the marker while <paramref name="stake"/> is below the challenge's smallest stake.</summary>
    public void UpdateStatus(long stake) => ImageBlur.SetActive(ChallengeInfo is { } c && stake < c.MinBet);
}
