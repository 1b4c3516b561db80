using Tessaro.Core.Model;
using Tessaro.Core.Protocol;
using Tessaro.Journeys.Harness;
using Tessaro.Shell.App;

namespace Tessaro.Journeys;

public sealed class SocialJourney
{
    [Fact]
    public async Task After_a_login_the_challenges_and_the_invite_code_arrive_and_a_swap_replaces_a_daily_challenge()
    {
        await using var game = await GameHarness.StartAsync();
        game.RunUntil(() => game.Log.Saw("CMD_INFOGAME"), "the game-info request");
        SendData.DoPlayAsGuest("social-journey-device");
        game.RunUntil(() => GameInfo.ChallengesInfo.Count > 0 && !string.IsNullOrEmpty(GameInfo.BuddyInfo.MyCode), "the challenges and buddies");
        Assert.Equal(2, GameInfo.NumberOfSwapChallenge);
        Assert.Contains(GameInfo.ChallengesInfo.Values, c => c.TimeType == ChallengeInfo.TIME_TYPE.WEEKLY);

        var dialog = GameController.DialogManager.DialogChallenges;
        dialog.OnShow(true);
        game.Run(0.5);
        Assert.Equal(GameInfo.ChallengesInfo.Count, dialog.ChallengeItems.Count);
        var daily = GameInfo.ChallengesInfo.Values.First(c => c.TimeType == ChallengeInfo.TIME_TYPE.DAILY);
        var row = dialog.ChallengeItems[daily.Id];
        game.Press(row.ButtonSkip.Node);
        game.Run(0.2);
        game.Press(row.ButtonSkip2.Node);
        game.RunUntil(() => GameInfo.NumberOfSwapChallenge == 1 && !GameInfo.ChallengesInfo.ContainsKey(daily.Id), "the swapped list");
        Assert.Equal(GameInfo.ChallengesInfo.Count, dialog.ChallengeItems.Count);
    }
}
