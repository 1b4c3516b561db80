/*
 * Follows the league with button presses from the leaderboard to profile cards, the career tab,
 * the league history and a poker table. Each test gets a signed-in game from SignedInAsync and has
 * to dispose it; where chips are needed they are credited on the server, and the effect is awaited
 * in GameInfo or on screen. The test that ends the week passes in its own clock so that it can
 * advance it; the others take the default one.
 */
using Microsoft.Extensions.Time.Testing;
using Tessaro.Core.Model;
using Tessaro.Engine.Ui;
using Tessaro.Journeys.Harness;
using Tessaro.Shell.App;
using Tessaro.Shell.Lobby;
using Tessaro.Shell.Res;
using Tessaro.Social.Leagues;
using static Tessaro.Core.Model.Table.ModeGameInfo;

namespace Tessaro.Journeys;

/// <summary>The league as the built-in server fills it, reached by the game's own buttons.</summary>
public sealed class LeaguesPlayJourney
{
    // A Wednesday noon: the league week ends four and a half days later, on Monday 00:00 UTC.
    private static readonly DateTimeOffset Wednesday = new(2026, 3, 4, 12, 0, 0, TimeSpan.Zero);

    [Fact]
    public async Task A_house_row_of_the_leaderboard_opens_its_profile_and_once_a_buddy_it_is_listed_under_friends()
    {
        await using var game = await SignedInAsync();
        var dialogs = GameController.DialogManager;
        var leagues = OpenLeaderboard(game);

        // Index 1 is the second place, held by a house player because the new guest has no rank
        // yet. The name is kept to recognise the card and, at the end, the friends' row, which
        // must carry rank 2.
        var row = leagues.Leaderboard.LeaderBoardItems[1];
        string name = row.TextName.PlainText;
        game.Press(row.Button!.Node);
        var card = dialogs.DialogProfile;
        // The wait asks for the name as well as the open card, so the checks below cannot read a
        // card that still shows another profile.
        game.RunUntil(() => card.isShowing && card.Shown?.Name == name, "the house player's card");
        game.Run(0.5);
        Assert.True(card.GoOther.ActiveSelf && card.ButtonBuddy.Node.ActiveSelf);
        Assert.Equal(1, card.Shown!.CurrentLeagues);

        // A house player takes the request at once: the card shows the friendship, not a request that waits.
        game.Press(card.ButtonBuddy.Node);
        game.RunUntil(() => card.GoIsFriend.ActiveSelf, "the card to show the buddy");
        Assert.False(card.GoWaiting.ActiveSelf || card.ButtonBuddy.Node.ActiveSelf);
        Assert.Equal(1, card.Shown!.NumBuddies);
        // The friends list is waited for on its own, so that it is filled before the friends tab
        // is read.
        game.RunUntil(() => GameInfo.LeaguesInfo.FriendInLeagues.Count == 1, "the league's friends");
        game.Press(card.CommonDialog!.ButtonClose!.Node);
        game.RunUntil(() => !card.isShowing, "the card to close");

        game.Press(leagues.Leaderboard.LeaderboardTab.Buttons[1].Node);
        game.Run(0.5);
        var friend = Assert.Single(leagues.Leaderboard.FriendItems);
        Assert.Equal((name, 2), (friend.TextName.PlainText, friend.Rank));
        Assert.True(friend.Node.ActiveInHierarchy);
        Assert.False(leagues.Leaderboard.NoFriends.ActiveSelf, "the note that no buddy plays hides behind a listed one");
    }

    [Fact]
    public async Task A_finished_week_shows_in_the_career_and_in_the_league_history_of_the_own_card()
    {
        var serverTime = new FakeTimeProvider(Wednesday);
        await using var game = await SignedInAsync(serverTime);
        var dialogs = GameController.DialogManager;
        long id = long.Parse(GameInfo.MyProfile.ID!, System.Globalization.CultureInfo.InvariantCulture);
        await game.Server!.CreditChipsWonAsync(id, 150_000);
        // The rank shows that the win has been counted in this week; moving the clock before that
        // could let it fall into the next one.
        game.RunUntil(() => GameInfo.LeaguesInfo.MyRank != 0, "a rank this week");

        serverTime.Advance(TimeSpan.FromDays(4.5));
        // Both are needed below: the result opens the ceremony, and the two ranks go with the
        // icons in the career and the history.
        game.RunUntil(() => GameInfo.LeaguesInfo.FinishLeaguesInfo is not null && GameInfo.MyProfile.LeaguesRanks?.Length == 2,
            "the week's result and the league history");
        var lobby = game.RunUntilLobby();
        // With a finished week pending, the leagues button shows the result instead of the
        // leagues; only the second press, after Continue, opens the leagues dialog.
        game.Press(lobby.ButtonLeagues.Node);
        var result = dialogs.DialogLeaguesResult;
        Assert.True(result.isShowing);
        game.Run(1.5);
        game.Press(result.Ceremony.ButtonContinue.Node);
        game.RunUntil(() => !result.isShowing, "the result to close");

        game.Press(lobby.ButtonLeagues.Node);
        var leagues = dialogs.DialogLeagues;
        game.RunUntil(() => leagues.isShowing, "the leagues");
        game.Run(0.5);
        game.Press(leagues.Tab.Buttons[DialogLeagues.TabCareer].Node);
        game.Run(0.5);
        Assert.Equal(FormatUtil.formatMoney(150_000), leagues.PastWon[0].Value);
        // Two leagues carry a mark, in line with the two entries in LeaguesRanks, and the third
        // has none; the history opened from the card must show the same pattern.
        Assert.Equal([true, true, false], leagues.LeagueIcon.Take(3).Select(icon => icon.TextImage.ActiveSelf));
        Assert.Equal(["1", "1"], leagues.LeagueIcon.Take(2).Select(icon => icon.Text.Value));
        game.Press(leagues.CommonDialog!.ButtonClose!.Node);

        game.Press(lobby.ButtonAvatar.Node);
        var card = dialogs.DialogProfile;
        game.RunUntil(() => card.isShowing, "the own card");
        game.Run(0.5);
        game.Press(card.ButtonHighestLeagues.Node);
        var history = dialogs.LeagueHistory;
        game.RunUntil(() => history.isShowing, "the league history");
        Assert.Equal([true, true, false], history.LeagueIcon.Take(3).Select(icon => icon.TextImage.ActiveSelf));
    }

    [Fact]
    public async Task A_promotion_at_a_table_plays_on_the_seats_badge()
    {
        await using var game = await SignedInAsync();
        var dialogs = GameController.DialogManager;
        var lobby = game.Lobby!;
        game.Press(lobby.GameIcons.Single(icon => icon.ModeGameInfo?.ModeType == MODE_GAME.HOLDEM).ButtonSelect.Node);
        game.Run(0.5);
        game.Press(dialogs.DialogSelectStakes.SelectStakes.ButtonPlay.Node);
        // A seat alone is not enough: the badge is read only when the loading dialog has gone too.
        game.RunUntil(() => game.Table?.MyPlayer is not null && !dialogs.DialogLoad.isShowing, "the own seat");
        var seat = game.Table!.MyPlayer!;
        Assert.Equal(1, seat.PlayerInfo!.Leagues);

        long id = long.Parse(GameInfo.MyProfile.ID!, System.Globalization.CultureInfo.InvariantCulture);
        await game.Server!.CreditChipsWonAsync(id, GameInfo.LeaguesInfo.ChipToAdv);
        game.RunUntil(() => seat.CommonPlayer.LeagueFlashEff.Node.ActiveSelf, "the promotion on the badge");
        Assert.Equal(2, seat.PlayerInfo!.Leagues);
        // The sprite path is the prefix with the league's number after it, so league 2 ends in 2,
        // and Same requires the very object that the game's resources hand out.
        Assert.Same(game.World.Resources.Sprite(SpritePath.SEAT_LEAGUES + 2), seat.CommonPlayer.League.Sprite);
    }

    [Fact]
    public async Task A_first_rank_at_a_table_rolls_in_from_no_rank_within_the_leagues_button()
    {
        await using var game = await SignedInAsync();
        var dialogs = GameController.DialogManager;
        game.Press(game.Lobby!.GameIcons.Single(icon => icon.ModeGameInfo?.ModeType == MODE_GAME.HOLDEM).ButtonSelect.Node);
        game.Run(0.5);
        game.Press(dialogs.DialogSelectStakes.SelectStakes.ButtonPlay.Node);
        game.RunUntil(() => game.Table?.MyPlayer is not null && !dialogs.DialogLoad.isShowing, "the own seat");
        var rank = game.Table!.CasinoUIButton.TextLeagues;

        long id = long.Parse(GameInfo.MyProfile.ID!, System.Globalization.CultureInfo.InvariantCulture);
        await game.Server!.CreditChipsWonAsync(id, 1_000);
        game.RunUntil(() => rank.Node.ActiveSelf, "the rank change");
        // The label still holds the no-rank value when it appears, so it is checked at once,
        // before more frames bring in the new number.
        Assert.Equal(Profile.NoValue, rank.Value);
        // The number moves out of the button's face and in again, clipped to it, never over the screen's edge.
        Assert.Equal(MaskShape.Ellipse, rank.Node.Parent!.GetComponent<Mask>()!.Shape);
        game.RunUntil(() => rank.Value != Profile.NoValue, "the new rank");
        Assert.Equal(GameInfo.LeaguesInfo.MyRank.ToString(System.Globalization.CultureInfo.InvariantCulture), rank.Value);
    }

    private static async Task<GameHarness> SignedInAsync(FakeTimeProvider? serverTime = null)
    {
        // Without a clock from the caller the server starts on the fixed Wednesday, so the week's
        // end is days away whatever the date of the run.
        var game = await GameHarness.StartAsync(serverTime: serverTime ?? new FakeTimeProvider(Wednesday));
        game.Press(game.RunUntilLogin().ButtonPlayAsGuest.Node);
        game.RunUntil(() => game.Lobby is not null && GameInfo.IsGameLoadDone && GameInfo.LeaguesInfo.LeaderBoard.Count == 100,
            "the lobby and the league");
        game.Run(0.5);
        game.ClaimWelcome();
        return game;
    }

    /// <summary>
    /// Expects no finished week to be pending, as the same button would then show the result and
    /// the wait for the leaderboard would not be met.
    /// </summary>
    private static DialogLeagues OpenLeaderboard(GameHarness game)
    {
        game.Press(game.Lobby!.ButtonLeagues.Node);
        var leagues = GameController.DialogManager.DialogLeagues;
        game.RunUntil(() => leagues.isShowing && leagues.Leaderboard.LeaderBoardItems.Count == 100, "the leaderboard");
        game.Run(0.5);
        return leagues;
    }
}
