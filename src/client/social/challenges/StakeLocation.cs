using Tessaro.Core.Model;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;

namespace Tessaro.Social.Challenges;

/// <summary>A marker on a stake slider at a challenge's smallest stake, greyed while the chosen stake is below it.</summary>
public sealed partial class StakeLocation : Component
{
    /// <summary>How far right of the slider's start the first stake's marker sits.</summary>
    public const float StartOffset = 10;

    /// <summary>The marker's height above the slider.</summary>
    public const float Lift = 90;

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

    /// <summary>Places the marker over <paramref name="sliderBar"/> at the challenge's stake; false, and the marker unplaced,
    /// when the server has not listed the challenge's mode.</summary>
    public bool Setinfo(ChallengeInfo info, MySliderBar sliderBar)
    {
        ChallengeInfo = info;
        _mySliderBar = sliderBar;
        bool tournament = info.TableType == ChallengeInfo.TABLE_TYPE.TOURNAMENT;
        ImageBackground.Fill = Engine.Ui.Fill.Solid(tournament ? COLOR.TOURNAMENT : COLOR.HOLDEM);
        var kind = tournament ? ModeGameInfo.MODE_GAME.SITNGO : ModeGameInfo.MODE_GAME.HOLDEM;
        if (!GameInfo.ModeGameInfos.TryGetValue(kind, out var mode))
            return false;
        int k = mode.GetIndexStake(info.MinBet);
        int type = (int)info.ChallengeType;
        if (type >= 0 && type < SpritePath.TypeChallengeName.Length)
            ImageIcon.Sprite = Game.Resources.Sprite(SpritePath.CHALLENGES + SpritePath.TypeChallengeName[type]);
        var track = sliderBar.Slider.Node;
        float max = sliderBar.maxValue;
        // A slider of one stake has no span: its only stake is at the start.
        float along = max > 0 ? track.Width * k / max : 0;
        Node.Position = new(track.Position.X + StartOffset + along, Lift);
        return true;
    }

    /// <summary>Greys the marker while <paramref name="stake"/> is below the challenge's smallest stake.</summary>
    public void UpdateStatus(long stake) => ImageBlur.SetActive(ChallengeInfo is { } c && stake < c.MinBet);
}
