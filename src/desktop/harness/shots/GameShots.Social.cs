/*
 * Supplies bench scenes for challenges, buddies, referrals, profiles, statistics, avatar and name
 * changes, the tutorial and the share sheet. A typical scene fills shared state in GameInfo
 * through FillChallenges, FillBuddies or FillMe, shows a dialog, and ends with Settle. The compact
 * scenes do their work in the callback of OpenTable instead, so their dialogs appear over a table.
 * Other players' profiles are passed to the dialog as fresh objects and never stored in GameInfo
 * here.
 */
using Tessaro.Core.Model;
using Tessaro.Core.Model.Leagues;
using Tessaro.Core.Model.Social;
using Tessaro.Core.Model.Table;
using Tessaro.Desktop.Sandbox;
using Tessaro.Shell.App;

namespace Tessaro.Desktop.Harness.Shots;

public static partial class GameShots
{
    // Names as long as the server allows.
    private const string LongName = "Bartholomew Fitzgera";
    /// <summary>
    /// Goes with ID 10483 and avatar 14 in the invitation, in Other and in FillBuddies, so these
    /// scenes show one and the same player; change them together. Like LongName it has 20
    /// characters, counting the space.
    /// </summary>
    private const string OtherName = "Wilhelmina Castellan";

    /// <summary>Challenges, buddies, referrals, the profile card, statistics, avatar, name, the tutorial and the share sheet.</summary>
    private static IBenchScene[] Social =>
    [
        new GameShot("challenges", () =>
        {
            FillChallenges();
            GameController.DialogManager.DialogChallenges.OnShow(true);
            Settle(30);
        }),
        new GameShot("challenges-complete", () =>
        {
            FillChallenges();
            var dialog = GameController.DialogManager.DialogChallenges;
            // The dialog is shown before its ChallengeItems are read. ChallengesInfo is keyed by
            // Id, so ChallengesInfo[3] below is the challenge with Id 3, which FillChallenges
            // marks as done at 10/10, and not the fourth one in its list.
            dialog.OnShow(true);
            // The finished Sit&Go challenge, chosen: its picker and markers, and its collect button.
            dialog.HanldeChallengeItemSelected(dialog.ChallengeItems[3], GameInfo.ChallengesInfo[3], 2);
            Settle(30);
        }),
        new GameShot("challenges-compact", () => OpenTable(_ =>
        {
            FillChallenges();
            GameController.DialogManager.DialogChallenges.OnShow(false);
        })),
        new GameShot("challenges-empty", () =>
        {
            // Clearing is needed even for an empty picture, as the collection is shared and may
            // hold challenges from earlier use.
            GameInfo.ChallengesInfo.Clear();
            GameController.DialogManager.DialogChallenges.OnShow(true);
            Settle(30);
        }),
        new GameShot("buddies", () =>
        {
            FillBuddies();
            GameController.DialogManager.DialogBuddy.OnShow(0);
            Settle(30);
        }),
        new GameShot("buddies-empty", () =>
        {
            GameInfo.BuddyInfo.FriendInfos.Clear();
            GameInfo.BuddyInfo.RequestFriends.Clear();
            GameController.DialogManager.DialogBuddy.OnShow(0);
            Settle(30);
        }),
        new GameShot("buddies-compact", () => OpenTable(_ =>
        {
            FillBuddies();
            // FillBuddies leaves RequestFriends as it was, so the list is emptied here to show
            // exactly one request.
            GameInfo.BuddyInfo.RequestFriends.Clear();
            GameInfo.BuddyInfo.RequestFriends.Add(new FriendInfo { Id = "10490", Name = "Noor", Avatar = "6" });
            var compact = GameController.DialogManager.DialogBuddyL;
            compact.OnShow();
            // Both flags are raised by hand before InitFriends, so that it runs with them already
            // true.
            compact.IsBuddyInfo = compact.IsFbFriendInfo = true;
            compact.InitFriends();
        })),
        new GameShot("buddies-compact-empty", () => OpenTable(_ =>
        {
            GameInfo.BuddyInfo.FriendInfos.Clear();
            GameInfo.BuddyInfo.RequestFriends.Clear();
            var compact = GameController.DialogManager.DialogBuddyL;
            compact.OnShow();
            compact.IsBuddyInfo = compact.IsFbFriendInfo = true;
            compact.InitFriends();
        })),
        new GameShot("buddies-invitation", () =>
        {
            FillBuddies();
            // The name, ID and avatar are those of the first buddy that FillBuddies adds, and 500
            // equals that buddy's Stake.
            GameController.DialogManager.ToastFriend.ShowToast(OtherName, "10483", "14", 1,
                (int)ModeGameInfo.MODE_GAME.HOLDEM, 500, 12);
            Settle(30);
        }),
        new GameShot("referrals", () =>
        {
            // The code appears again inside ContentShare and in the text of the share-sheet scene,
            // so a new code has to be changed in all three.
            GameInfo.BuddyInfo.MyCode = "TSR-4829";
            GameInfo.BuddyInfo.ContentShare = "Play Tessaro Poker with me: enter TSR-4829 for free chips.";
            GameController.DialogManager.DialogReferrals.OnShow();
            Settle(30);
        }),
        new GameShot("profile-own", () =>
        {
            FillMe();
            GameController.DialogManager.DialogProfile.OnShow(GameInfo.MyProfile);
            Settle(30);
        }),
        new GameShot("profile-other", () =>
        {
            GameController.DialogManager.DialogProfile.OnShow(Other(friendType: 0));
            Settle(200);
        }),
        new GameShot("profile-new-player", () =>
        {
            // A profile with an empty best hand, not a null one. Statistics that are not set here
            // keep the defaults of Profile, so the card is drawn for a player with next to no
            // history.
            GameController.DialogManager.DialogProfile.OnShow(new Profile
            {
                ID = "20001", Name = "Player 20001", UrlAvatar = "5", Level = 1, LevelType = "Beginner",
                NextLevelRequireEXP = 500, Besthand = [], FriendType = 2, Liked = true,
            });
            Settle(200);
        }),
        new GameShot("stats-own", () =>
        {
            FillMe();
            GameController.DialogManager.DialogStats.OnShow(GameInfo.MyProfile);
            Settle(30);
        }),
        new GameShot("stats-other", () =>
        {
            FillMe();
            // Must follow FillMe, which puts five cards in Besthand. Here the own best hand has
            // two cards against the five of the other player.
            GameInfo.MyProfile.Besthand = [0, 13];
            GameController.DialogManager.DialogStats.OnShow(Other(friendType: 1));
            Settle(30);
        }),
        new GameShot("avatar", () =>
        {
            GameInfo.MyProfile.UrlAvatar = "7";
            GameController.DialogManager.DialogChangeAvatar.OnShow();
            Settle(30);
        }),
        new GameShot("name", () =>
        {
            var dialog = GameController.DialogManager.DialogChangeName;
            dialog.OnShow();
            // Typed in after OnShow, so that opening the dialog cannot replace the text.
            dialog.IFNewName.Value = LongName;
            Settle(30);
        }),
        new GameShot("tutorial-welcome", () => Tutorial(0)),
        new GameShot("tutorial-spin", () => Tutorial(1)),
        new GameShot("tutorial-table", () => Tutorial(3)),
        new GameShot("tutorial-leagues", () => Tutorial(5)),
        new GameShot("share-sheet", () =>
        {
            new SandboxShareSheet().ShareText("Play Tessaro Poker with me: enter TSR-4829 for free chips.", _ => { });
            Settle(10);
        }),
    ];

    /// <summary>
    /// Brings up the lobby with fixed league data, then starts the tutorial and jumps straight to
    /// the given step. The scenes use steps 0, 1, 3 and 5.
    /// </summary>
    private static void Tutorial(int step)
    {
        // The league rank and time are set before the lobby opens, so they are in place for
        // whatever reads them from then on.
        GameInfo.LeaguesInfo.MyRank = 23;
        GameInfo.LeaguesInfo.TimeRemain = 190_000;
        OpenLobby();
        // The lobby gets time to settle before the tutorial starts on top of it; the shorter
        // Settle at the end is for the step itself.
        Settle(60);
        var tutorial = GameController.TutorialController;
        tutorial.InitTutorial();
        tutorial.GotoStep(step);
        Settle(10);
    }

    /// <summary>
    /// Changes the shared own profile in place. It leaves the ID, level, chips and avatar
    /// untouched, so a scene that depends on those has to set them itself.
    /// </summary>
    private static void FillMe()
    {
        var me = GameInfo.MyProfile;
        me.Name = LongName;
        me.LevelType = "Card Shark";
        me.NumLike = 128;
        me.NumBuddies = 14;
        me.HandPlayed = 4_812;
        me.BiggestPotWon = 2_450_000;
        me.Besthand = [12, 25, 38, 51, 11];
        me.WinRate = 38;
        me.SNGWinRate = 21;
        me.ShootoutWinRate = 9;
        me.FavoriteStakes = 5_000;
        me.TournamentsWon = 7;
        me.LeaguesRanks = [new LeaguesRank { Id = 5, Num = 2 }, new LeaguesRank { Id = 9, Num = 1 }];
    }

    /// <summary>
    /// Builds a new Profile on each call, so changes a dialog makes to it cannot reach another
    /// scene. Only the friend type varies: the profile scene passes 0 and the statistics scene 1.
    /// </summary>
    private static Profile Other(int friendType) => new()
    {
        ID = "10483",
        Name = OtherName,
        UrlAvatar = "14",
        Level = 27,
        LevelType = "High Roller",
        Money = 48_200_000,
        CurrentEXP = 41_000,
        NextLevelRequireEXP = 45_000,
        CurrentLeagues = 12,
        HighestLeagues = 15,
        NumLike = 2_041,
        NumBuddies = 87,
        HandPlayed = 31_406,
        BiggestPotWon = 18_750_000,
        Besthand = [8, 9, 10, 11, 12],
        WinRate = 44,
        SNGWinRate = 31,
        ShootoutWinRate = 12,
        FavoriteStakes = 50_000,
        TournamentsWon = 52,
        FriendType = friendType,
    };

    /// <summary>
    /// Rebuilds the shared challenges from nothing. Percent is written by hand beside Value and has
    /// to agree with it: 10,855 of 20,000 is 54.3 percent, given as 54.
    /// </summary>
    private static void FillChallenges()
    {
        // Without this, a challenge under another Id would stay in the pictures, such as the one
        // with Id 7 that the table-challenge scene adds.
        GameInfo.ChallengesInfo.Clear();
        GameInfo.NumberOfSwapChallenge = 2;
        // As the built-in server deals them: its kinds, goals, smallest stakes and progress texts.
        ChallengeInfo[] list =
        [
            new() { Id = 1, TimeType = ChallengeInfo.TIME_TYPE.WEEKLY, ChallengeType = ChallengeInfo.CHALLENGE_TYPE.WEEKLY,
                TableType = ChallengeInfo.TABLE_TYPE.ALL, Ticket = 15, Description = "Play 100 hands this week", Value = "62/100",
                Percent = 62, TimeRemain = 400_000, MinBet = 50 },
            new() { Id = 2, TimeType = ChallengeInfo.TIME_TYPE.DAILY, ChallengeType = ChallengeInfo.CHALLENGE_TYPE.MONEYBAGS,
                TableType = ChallengeInfo.TABLE_TYPE.HOLDEM, Ticket = 4, Description = "Win 20,000 chips in total at tables of 100 or more",
                Value = "10,855/20,000", Percent = 54, TimeRemain = 40_000, MinBet = 100 },
            new() { Id = 3, TimeType = ChallengeInfo.TIME_TYPE.DAILY, ChallengeType = ChallengeInfo.CHALLENGE_TYPE.KNOCKOUT,
                TableType = ChallengeInfo.TABLE_TYPE.TOURNAMENT, Ticket = 3, Description = "Play 10 hands in Sit&Go tournaments",
                Value = "10/10", Percent = 100, Status = ChallengeInfo.STATUS.DONE, MinBet = 10 },
            new() { Id = 5, TimeType = ChallengeInfo.TIME_TYPE.DAILY, ChallengeType = ChallengeInfo.CHALLENGE_TYPE.WIN,
                TableType = ChallengeInfo.TABLE_TYPE.ALL, Ticket = 2, HotTreak = 6, Description = "Hot streak: win 2 hands",
                Value = "1/2", Percent = 50, TimeRemain = 30_000, MinBet = 50 },
            new() { Id = 4, TimeType = ChallengeInfo.TIME_TYPE.DAILY, ChallengeType = ChallengeInfo.CHALLENGE_TYPE.BET_N_PLAY,
                TableType = ChallengeInfo.TABLE_TYPE.HOLDEM, Ticket = 2, Description = "Play 10 hands at Hold'em tables of 50 or more",
                Value = "10/10", Percent = 100, Status = ChallengeInfo.STATUS.DONE_N_RECEIVE, MinBet = 50 },
        ];
        // Stored by Id, so two entries with the same Id would leave only the later one.
        foreach (var c in list)
            GameInfo.ChallengesInfo[c.Id] = c;
    }

    /// <summary>
    /// Lists three friends: the first is active, with a game mode and a stake, and the other two
    /// only carry the time since they were last there. Requests are not touched, so scenes that
    /// care about them clear RequestFriends themselves.
    /// </summary>
    private static void FillBuddies()
    {
        var buddies = GameInfo.BuddyInfo;
        // Add appends, so without clearing first a second call would list the same friends twice.
        buddies.FriendInfos.Clear();
        buddies.FriendInfos.Add(new FriendInfo { Id = "10483", Name = OtherName, Avatar = "14", IsActive = true, ModeGame = 1, Stake = 500 });
        buddies.FriendInfos.Add(new FriendInfo { Id = "10484", Name = "Kai", Avatar = "3", TimeAgo = 3_600 });
        // The product is 259,200, which is three days in seconds, as 3,600 above is one hour.
        buddies.FriendInfos.Add(new FriendInfo { Id = "10485", Name = LongName, Avatar = "9", TimeAgo = 86_400 * 3 });
    }
}
