using System.Globalization;
using Tessaro.Core.Model;
using Tessaro.Engine.Tweens;
using Tessaro.Shell.App;

namespace Tessaro.Table.Bar;

public sealed partial class CasinoUIButton
{
    private const float RankPause = 1, RankMove = 0.2f, RankJump = 0.01f, RankTravel = 70;

    private Tween? _tween;
    private float _origilPostTextLeagues;

    private void ClickLeagues()
    {
        if (ImageLeagues.Node.ActiveSelf)
            GameController.DialogManager.AdvanceLeaguesEffect.OnShow();
        else
            GameController.DialogManager.DialogLeagueL.OnShow();
    }

    /// <summary>Puts the promotion badge of tier <paramref name="idLeague"/> on the leagues button.</summary>
    public void SetLeaguesIcon(int idLeague)
    {
        // A tier without a badge leaves the button as it is.
        if (Social.Leagues.LeagueLook.Badge(idLeague) is not { } badge)
            return;
        _tween?.Kill();
        ImageLeagues.Sprite = badge;
        ImageLeagues.Node.SetActive(true);
        IconLeagues.Node.SetActive(false);
        RotateLeagues.SetActive(true);
    }

    /// <summary>Takes the promotion badge off: the plain icon opens the league panel again.</summary>
    public void ClearLeaguesIcon()
    {
        ImageLeagues.Node.SetActive(false);
        RotateLeagues.SetActive(false);
        IconLeagues.Node.SetActive(true);
    }

    // No rank yet reads as the lobby writes it.
    private static string RankText(int rank) => rank > 0 ? rank.ToString(CultureInfo.InvariantCulture) : Profile.NoValue;

    /// <summary>The own rank went from <paramref name="oldRank"/> to <paramref name="newRank"/>: the number rolls over
    /// with an arrow, up for a better rank; nothing while a promotion is pending.</summary>
    public void StartEffectChangeRank(int oldRank, int newRank)
    {
        if (oldRank == newRank || ImageLeagues.Node.ActiveSelf)
            return;
        _tween?.Kill();
        bool better = newRank < oldRank;
        float d = better ? RankTravel : -RankTravel;
        var text = TextLeagues.Node;
        text.Position = text.Position with { Y = _origilPostTextLeagues };
        text.SetActive(true);
        TextLeagues.Value = RankText(oldRank);
        ArrowLeagues.SetActive(true);
        ArrowLeagues.Rotation = better ? 0 : 180;
        IconLeagues.Node.SetActive(false);
        _tween = Tween.Sequence()
            .Wait(0.1f + RankPause)
            .Then(text.MoveYTo(_origilPostTextLeagues + d, RankMove))
            .Wait(RankJump)
            .Call(() =>
            {
                text.Position = text.Position with { Y = _origilPostTextLeagues - d };
                TextLeagues.Value = RankText(newRank);
            })
            .Wait(RankJump)
            .Then(text.MoveYTo(_origilPostTextLeagues, RankMove))
            .Wait(RankPause)
            .Call(() =>
            {
                text.SetActive(false);
                ArrowLeagues.SetActive(false);
                IconLeagues.Node.SetActive(true);
                IconLeagues.Node.Position = IconLeagues.Node.Position with { Y = -RankTravel };
            })
            .Wait(RankMove)
            .Then(IconLeagues.Node.MoveYTo(0, RankMove))
            .BindTo(this);
    }
}
