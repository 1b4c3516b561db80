using Tessaro.Core.Model;
using Tessaro.Core.Model.Social;
using Tessaro.Core.Protocol;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui.Shapes;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;

namespace Tessaro.Table.Bar;

public sealed partial class CasinoUIButton
{
    private const float FlipSeconds = 0.2f;

    private Tween? _tweenChallenge;
    private Tween? _tweenUpdateChallenge;
    private System.Numerics.Vector2 _origilMaskSize;

    private void ClickChallenges()
    {
        if (IconChallenges.Node.ActiveSelf)
        {
            GameController.DialogManager.DialogChallenges.OnShow(false);
            return;
        }
        GameController.EffectController.StartTicketEff(IconTicket, true);
        SendData.ClaimChallenges(-1);
        SetCompeteChallenges(false);
    }

    /// <summary>Resets the challenges button, and turns it to the ticket when a challenge is finished.</summary>
    public void CheckCompleteChallenges()
    {
        RotateChallenges.SetActive(false);
        IconChallenges.Node.SetActive(true);
        IconChallenges.Node.Scale = new(1);
        IconTicket.Node.SetActive(false);
        if (GameInfo.ChallengesInfo.Values.Any(c => c.Status == ChallengeInfo.STATUS.DONE))
            SetCompeteChallenges(true);
    }

    /// <summary>Flips the challenges button like a card: to the ticket when a challenge is finished, else back to the icon.</summary>
    public void SetCompeteChallenges(bool isComplete)
    {
        _tweenChallenge?.Kill();
        RotateChallenges.SetActive(isComplete);
        var from = isComplete ? IconChallenges.Node : IconTicket.Node;
        var to = isComplete ? IconTicket.Node : IconChallenges.Node;
        to.Scale = new(0, 1);
        from.Scale = new(1);
        _tweenChallenge = Tween.Sequence()
            .Then(from.ScaleXTo(0, FlipSeconds))
            .Call(() =>
            {
                from.SetActive(false);
                to.SetActive(true);
            })
            .Then(to.ScaleXTo(1, FlipSeconds))
            .BindTo(this);
    }

    /// <summary>Seconds of the challenge pop-up: opening and closing, the bar's run, and the rest between.</summary>
    public const float MaskSeconds = 0.3f, ProgressSeconds = 1, ProgressRest = 2;

    /// <summary>A challenge moved on: a pop-up under the challenges button runs its bar from <paramref name="oldValue"/>
    /// percent to the present one, rests, and closes.</summary>
    public void UpChallengeUpdate(ChallengeInfo challengeInfo, int oldValue)
    {
        CheckCompleteChallenges();
        SliderChallenge.SetWithoutNotify(oldValue);
        SliderChallenge.Node.SetActive(true);
        TextChallengeValue.Value = challengeInfo.Value ?? "";
        TextChallengeName.Value = challengeInfo.Description ?? "";
        ImageMark.Size = _origilMaskSize with { X = 0 };
        ImageBlur.SetActive(true);
        int type = (int)challengeInfo.ChallengeType;
        if (type >= 0 && type < SpritePath.TypeChallengeName.Length)
            TypeIcon.Sprite = Game.Resources.Sprite(SpritePath.CHALLENGES + SpritePath.TypeChallengeName[type]);
        TypeBackground.Fill = Engine.Ui.Shapes.Fill.Solid(challengeInfo.TableType switch
        {
            ChallengeInfo.TABLE_TYPE.HOLDEM => COLOR.HOLDEM,
            ChallengeInfo.TABLE_TYPE.TOURNAMENT => COLOR.TOURNAMENT,
            _ => COLOR.ANY_TABLE,
        });
        _tweenUpdateChallenge?.Kill();
        _tweenUpdateChallenge = Tween.Sequence()
            .Then(ImageMark.WidthTo(_origilMaskSize.X, MaskSeconds).SetEase(Ease.Linear))
            .Then(Tween.To(() => SliderChallenge.Value, SliderChallenge.SetWithoutNotify, challengeInfo.Percent, ProgressSeconds)
                .SetEase(Ease.Linear))
            .Call(() => ImageBlur.SetActive(false))
            .Wait(ProgressRest)
            .Call(() => ImageBlur.SetActive(true))
            .Then(ImageMark.WidthTo(0, MaskSeconds).SetEase(Ease.Linear))
            .Call(() => ImageBlur.SetActive(false))
            .BindTo(this);
    }
}
