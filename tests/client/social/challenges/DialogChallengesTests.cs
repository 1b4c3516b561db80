/*
 * Drives the challenges dialog through a ShellWorld: row order, the pickers and their markers, the
 * streak bar, the texts of a row and the compact form. The constructor writes the stakes and
 * clears the challenges in the static GameInfo, List fills in the challenges of a test, and Show
 * opens the dialog, which builds its rows and markers from that data. Data must therefore be in
 * place before Show, or be followed by InitChalenges. Press and Rows then act on the open dialog
 * and read it back.
 */
using Tessaro.Client.Tests.Support;
using Tessaro.Core.Model;
using Tessaro.Core.Model.Social;
using Tessaro.Core.Model.Table;
using Tessaro.Shell.App;
using Tessaro.Social.Challenges;
using Tessaro.Social.Leagues;
using static Tessaro.Core.Model.Social.ChallengeInfo;

namespace Tessaro.Client.Tests.Social.Challenges;

[Collection(SharedStateCollection.Name)]
public sealed class DialogChallengesTests : IDisposable
{
    private readonly ShellWorld _game = new();

    /// <summary>
    /// xUnit creates a new instance for every test case, so this resets the static data each time
    /// and no test sees the challenges of the one before.
    /// </summary>
    public DialogChallengesTests()
    {
        GameInfo.ModeGameInfos.Clear();
        GameInfo.ModeGameInfos[ModeGameInfo.MODE_GAME.HOLDEM] = new ModeGameInfo
        {
            Id = (int)ModeGameInfo.MODE_GAME.HOLDEM,
            Stakes = [.. new long[] { 50, 100, 500, 1_000 }.Select(sb => new Stake { SB = sb, MinBuyin = sb * 20, MaxBuyin = sb * 200 })],
        };
        // Pairs of 5 and 9 seats per buy-in; the stake of a Sit&Go is counted in thousands of its buy-in.
        GameInfo.ModeGameInfos[ModeGameInfo.MODE_GAME.SITNGO] = new ModeGameInfo
        {
            Id = (int)ModeGameInfo.MODE_GAME.SITNGO,
            Stakes = [.. new long[] { 2_000, 2_000, 10_000, 10_000, 50_000, 50_000 }.Select(b => new Stake { BuyIn = b, MinBuyin = b, MaxBuyin = b, SB = b / 1000 })],
        };
        GameInfo.MyProfile.Money = 1_000_000;
        GameInfo.NumberOfSwapChallenge = 2;
        GameInfo.ChallengesInfo.Clear();
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Replaces the whole static list, keyed by id, so a repeated id would overwrite the earlier
    /// challenge. An open dialog does not show the change until InitChalenges runs.
    /// </summary>
    private static void List(params ChallengeInfo[] challenges)
    {
        GameInfo.ChallengesInfo.Clear();
        foreach (var c in challenges)
            GameInfo.ChallengesInfo[c.Id] = c;
    }

    private static ChallengeInfo Daily(int id, TABLE_TYPE table = TABLE_TYPE.HOLDEM, long minBet = 50, STATUS status = STATUS.IN_PROGRESS,
        int hot = 0) => new()
        {
            Id = id,
            TimeType = TIME_TYPE.DAILY,
            TableType = table,
            MinBet = minBet,
            Status = status,
            HotTreak = hot,
            TimeRemain = 3_600,
            Description = "d" + id,
            Value = "0/1",
        };

    private DialogChallenges Show(bool full = true)
    {
        var dialog = GameController.DialogManager.DialogChallenges;
        dialog.OnShow(full);
        _game.Run(0.5);
        return dialog;
    }

    /// <summary>
    /// Steps the world before the click so that earlier changes reach the scene, and after it so
    /// that the handlers' effects can be read. A node that cannot be clicked fails the test with
    /// its path.
    /// </summary>
    private void Press(Engine.Scene.Node node)
    {
        _game.Step();
        Assert.True(_game.World.Input.Click(node), $"{node.Path} could not be pressed");
        _game.Step();
    }

    /// <summary>
    /// Takes the order from the child nodes on screen, since ChallengeItems is looked up by id and
    /// says nothing about position.
    /// </summary>
    private static List<int> Rows(DialogChallenges dialog) =>
        [.. dialog.ChallengesContent.Children.Select(n => n.GetComponent<ChallengeItem>()!.ChallengeInfo!.Id)];

    [Fact]
    public void Rows_put_weekly_then_streak_then_the_rest_and_collected_last_and_the_first_row_is_chosen_with_its_picker()
    {
        var weekly = Daily(2, TABLE_TYPE.ALL, 100);
        weekly.TimeType = TIME_TYPE.WEEKLY;
        // The ids are listed out of display order on purpose: 2 is weekly, 3 has a streak, 1 and 5
        // are plain and 4 is collected, which must give 2, 3, 1, 5, 4.
        List(Daily(1), weekly, Daily(3, hot: 6), Daily(4, status: STATUS.DONE_N_RECEIVE), Daily(5, TABLE_TYPE.TOURNAMENT, 10));
        var dialog = Show();

        Assert.Equal([2, 3, 1, 5, 4], Rows(dialog));
        Assert.False(dialog.EmptyNote.ActiveSelf);
        Assert.True(dialog.ChallengeItems[2].Focus.ActiveSelf);
        Assert.Single(dialog.ChallengeItems.Values, r => r.Focus.ActiveSelf);
        Assert.False(dialog.Help.ActiveSelf);
        Assert.True(dialog.HoldemMode.Node.ActiveSelf);
        // The chosen weekly challenge asks for 100, the second cash stake, hence index 1; its
        // table type ALL uses the cash picker.
        Assert.Equal(1, dialog.HoldemMode.MySliderBar.value);
        // The collected challenge keeps its marker too, so five challenges give five markers.
        Assert.Equal(5, dialog.StakeLocations.Count);
        // The hot streak at step 6 of its countdown: 3 of 8.
        Assert.Equal("3/8", dialog.TextStreakProgress.PlainText);
        Assert.Equal(0.375f, dialog.StreakFill);
        Assert.Equal(0.375f * DialogChallenges.StreakWidth, dialog.ImageProgress.Width, 2);

        // Choosing the Sit&Go challenge swaps the pickers, moves to its level and lifts its marker above the others.
        var sitAndGo = dialog.ChallengeItems[5];
        Press(sitAndGo.Button.Node);
        Assert.True(dialog.TournamntMode.Node.ActiveSelf);
        Assert.False(dialog.HoldemMode.Node.ActiveSelf);
        // The bet of 10 matches a buy-in of 10,000, first found at index 2 of the paired stakes; 2
        // / 2 gives level 1.
        Assert.Equal(1, dialog.TournamntMode.MySliderBar.value);
        var marker = dialog.StakeLocations.Single(m => m.ChallengeInfo!.Id == 5);
        Assert.Same(marker.Node, marker.Node.Parent!.Children.Last());
    }

    [Fact]
    public void Moving_the_cash_slider_greys_the_cash_markers_above_it_and_leaves_the_sit_and_go_markers()
    {
        List(Daily(1, minBet: 50), Daily(2, minBet: 500), Daily(3, TABLE_TYPE.ALL, 1_000), Daily(4, TABLE_TYPE.TOURNAMENT, 50));
        var dialog = Show();
        var markers = dialog.StakeLocations.ToDictionary(m => m.ChallengeInfo!.Id);
        // Level 0 stands for a stake of 2, below the 50 this challenge asks for, so its marker is
        // blurred before the cash slider moves.
        dialog.TournamntMode.SetSlideValue(0);
        Assert.True(markers[4].ImageBlur.ActiveSelf);

        // Index 2 is a stake of 500: it reaches the challenges at 50 and 500 but not the one at
        // 1,000. Index 0 below is 50 and reaches just the first.
        dialog.HoldemMode.SetSlideValue(2);
        Assert.Equal([false, false, true], [markers[1].ImageBlur.ActiveSelf, markers[2].ImageBlur.ActiveSelf, markers[3].ImageBlur.ActiveSelf]);
        dialog.HoldemMode.SetSlideValue(0);
        Assert.Equal([false, true, true], [markers[1].ImageBlur.ActiveSelf, markers[2].ImageBlur.ActiveSelf, markers[3].ImageBlur.ActiveSelf]);
        Assert.True(markers[4].ImageBlur.ActiveSelf);

        // A marker's button moves its own picker's slider to the challenge's stake.
        Press(markers[3].Button.Node);
        Assert.Equal(3, dialog.HoldemMode.MySliderBar.value);
        Assert.False(markers[3].ImageBlur.ActiveSelf);
    }

    [Fact]
    public void An_empty_list_shows_its_note_until_a_challenge_arrives()
    {
        var dialog = Show();
        Assert.True(dialog.EmptyNote.ActiveSelf);
        List(Daily(1));
        dialog.InitChalenges();
        Assert.False(dialog.EmptyNote.ActiveSelf);
    }

    [Fact]
    public void Without_a_sit_and_go_mode_only_its_marker_is_skipped_and_choosing_its_row_shows_the_help()
    {
        // The mode must be gone before Show. The first challenge then has no stake to be placed
        // at, but it keeps its row, and being first it is the chosen one.
        GameInfo.ModeGameInfos.Remove(ModeGameInfo.MODE_GAME.SITNGO);
        List(Daily(1, TABLE_TYPE.TOURNAMENT, 10), Daily(2), Daily(3, minBet: 100));
        var dialog = Show();

        Assert.Equal([1, 2, 3], Rows(dialog));
        Assert.Equal([2, 3], dialog.StakeLocations.Select(m => m.ChallengeInfo!.Id));
        Assert.True(dialog.Help.ActiveSelf);
        Assert.False(dialog.TournamntMode.Node.ActiveSelf || dialog.HoldemMode.Node.ActiveSelf);
        Press(dialog.ChallengeItems[3].Button.Node);
        Assert.False(dialog.Help.ActiveSelf);
        Assert.Equal(1, dialog.HoldemMode.MySliderBar.value);
    }

    [Fact]
    public void The_server_s_words_show_as_written_a_finished_row_offers_its_collect_and_a_collected_row_says_so()
    {
        // Braces and tags in the data would be altered or throw if the text went through string
        // formatting or rich text parsing, so both kinds are tried in both fields.
        var markup = Daily(1);
        markup.Description = "Win <b>{0}</b> pots";
        markup.Value = "{1}/<i>3</i>";
        var done = Daily(2, status: STATUS.DONE);
        List(markup, done, Daily(3, status: STATUS.DONE_N_RECEIVE));
        var dialog = Show();

        var row = dialog.ChallengeItems[1];
        Assert.Equal("Win <b>{0}</b> pots", row.Description.PlainText);
        Assert.Equal("{1}/<i>3</i>", row.TextValue.PlainText);
        var finished = dialog.ChallengeItems[2];
        Assert.True(finished.ButtonCollect.Node.ActiveSelf);
        Assert.False(finished.ButtonSkip.Node.ActiveSelf);
        Assert.Equal(Tessaro.Shell.Ui.Toolkit.Kit.T("ChallengeComplete"), finished.TextTime.PlainText);
        Assert.Equal(Tessaro.Shell.Ui.Toolkit.Kit.T("ChallengeReward"), finished.TextReward.GetComponent<Engine.Ui.Text>()!.PlainText);

        // A collected row keeps what was done above its reward line, which no longer reads as waiting.
        var collected = dialog.ChallengeItems[3];
        Assert.True(collected.Description.Node.ActiveSelf && collected.Blur.ActiveSelf);
        Assert.False(collected.ButtonCollect.Node.ActiveSelf || collected.ProgressBar.Node.ActiveSelf);
        var reward = collected.TextReward.GetComponent<Engine.Ui.Text>()!;
        Assert.Equal(Tessaro.Shell.Ui.Toolkit.Kit.T("ChallengeCollected"), reward.PlainText);
        var (line, title) = (collected.TextReward, collected.Description.Node);
        // Two boxes placed by their middles do not overlap vertically when the middles are at
        // least half the sum of their heights apart.
        Assert.True(Math.Abs(line.WorldPosition.Y - title.WorldPosition.Y) >= (line.Height + title.Height) / 2,
            "the reward line lies clear of the description");
    }

    [Fact]
    public void The_compact_form_ignores_row_taps_and_its_background_slides_it_out_and_redeem_opens_the_league_rewards()
    {
        List(Daily(1), Daily(2));
        var dialog = Show(full: false);
        Assert.False(dialog.Detail.ActiveSelf);
        Assert.All(dialog.ChallengeItems.Values, r => Assert.False(r.Focus.ActiveSelf));
        Press(dialog.ChallengeItems[2].Button.Node);
        Assert.All(dialog.ChallengeItems.Values, r => Assert.False(r.Focus.ActiveSelf));
        // Invokes the handler directly, so this covers the slide-out and not whether the
        // background can be hit by a click.
        dialog.ButtonBackground.Clicked.Invoke(_game.World.Logger);
        _game.Run(0.5);
        Assert.False(dialog.Node.ActiveSelf);

        dialog = Show();
        Press(dialog.ButtonRedeem.Node);
        _game.Run(0.5);
        Assert.False(dialog.Node.ActiveSelf);
        var leagues = GameController.DialogManager.DialogLeagues;
        Assert.True(leagues.isShowing);
        Assert.Equal(DialogLeagues.TabRewards, leagues.Tab.Value);
    }
}
