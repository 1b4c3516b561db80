using Tessaro.Core.Model.Social;

namespace Tessaro.Social.Leagues;

/// <summary>What the league tells an open table: the own seat's tier, the leagues button's badge and rank changes.</summary>
public interface ILeaguesTable
{
    /// <summary>Shows the tier at the own seat, when the player sits.</summary>
    void SetLeagues(int tier);

    /// <summary>Puts the promotion badge of <paramref name="tier"/> on the leagues button.</summary>
    void SetLeaguesIcon(int tier);

    /// <summary>Takes the promotion badge off the leagues button, which opens the league panel again.</summary>
    void ClearLeaguesIcon();

    /// <summary>Animates a change of the own rank.</summary>
    void StartEffectChangeRank(int oldRank, int newRank);

    /// <summary>Shows a challenge's progress from <paramref name="oldValue"/> percent to its present one.</summary>
    void UpChallengeUpdate(Tessaro.Core.Model.Social.ChallengeInfo challengeInfo, int oldValue);
}
