using System.Globalization;
using Tessaro.Core.Model;
using Tessaro.Core.Model.Leagues;
using Tessaro.Core.Model.Social;
using Tessaro.Engine.Routines;
using Tessaro.Engine.Ui.Controls;
using Tessaro.Shell.App;
using Tessaro.Social.Leagues;

namespace Tessaro.Desktop.Harness.Shots;

public static partial class GameShots
{
    // Long enough for the chest to open and every reward to grow.
    private const int ChestFrames = 150;

    /// <summary>The league dialog's tabs, the table's panel, the week's end, the promotion and the chests.</summary>
    private static IBenchScene[] Leagues =>
    [
        new GameShot("leagues-info", () => ShowLeagues(DialogLeagues.TabInfo)),
        new GameShot("leagues-leaderboard", () => ShowLeagues(DialogLeagues.TabLeaderboard)),
        new GameShot("leagues-leaderboard-bottom", () =>
        {
            ShowLeagues(DialogLeagues.TabLeaderboard, myRank: 96);
            Settle(10);
        }),
        new GameShot("leagues-leaderboard-scroll", () =>
        {
            ShowLeagues(DialogLeagues.TabLeaderboard);
            GameController.Instance.StartRoutine(ScrollUpAndDown(GameController.DialogManager.DialogLeagues.Leaderboard.ScrollRectLeaderboard));
        }),
        new GameShot("leagues-rewards", () => ShowLeagues(DialogLeagues.TabRewards)),
        new GameShot("leagues-career", () => ShowLeagues(DialogLeagues.TabCareer)),
        new GameShot("leagues-highest", () =>
        {
            FillLeague(myRank: 0);
            GameInfo.MyProfile.CurrentLeagues = LeagueLook.HighestTier;
            GameController.DialogManager.DialogLeagues.OnShow(DialogLeagues.TabLeaderboard);
        }),
        // The compact league opens from the table's trophy, over the hand going on.
        new GameShot("league-table", () => OpenTable(casino =>
        {
            PlayTurn(casino);
            FillLeague(myRank: 57);
            GameController.DialogManager.DialogLeagueL.OnShow();
        })),
        new GameShot("leagues-result", () =>
        {
            FillLeague(myRank: 12);
            GameController.DialogManager.DialogLeaguesResult.OnShow(new FinishLeaguesInfo
            {
                LastLeague = 7, CurrentLeague = 8, ChipWonLastWeek = 2_485_300, Ticket = 12, LastRank = 9,
            });
            // Past the entry and the badge swap, so that the new tier's badge stands in the middle.
            Settle(SwapEndFrames);
        }),
        new GameShot("leagues-promotion", () =>
        {
            FillLeague(myRank: 3);
            var panel = GameController.DialogManager.AdvanceLeaguesEffect;
            panel.SetInfo(7, 8, 1_400_000);
            panel.SetTicket(20);
            panel.OnShow();
            Settle(SwapEndFrames);
        }),
        new GameShot("leagues-toast", () =>
        {
            FillLeague(myRank: 3);
            GameController.DialogManager.ToastAdvanceLeagues.ShowToast(8);
        }),
        new GameShot("leagues-toast-tickets", () =>
        {
            FillLeague(myRank: 3);
            GameController.DialogManager.ToastTickets.ShowToast("Not enough tickets!");
        }),
        new GameShot("leagues-open-chest", () =>
        {
            FillLeague(myRank: 12);
            GameController.DialogManager.OpenChest.OnShow(2, 318_400, 6, 120);
            Settle(ChestFrames);
        }),
        new GameShot("leagues-history", () =>
        {
            FillLeague(myRank: 12);
            GameController.DialogManager.LeagueHistory.OnShow(GameInfo.MyProfile);
        }),
    ];

    private static void ShowLeagues(int tab, int myRank = 23)
    {
        FillLeague(myRank);
        // The first opening registers the tabs; the second is how a player sees a tab.
        var dialog = GameController.DialogManager.DialogLeagues;
        dialog.OnShow(tab);
        Settle(2);
        dialog.OnShow(tab);
    }

    // The entry effect and the ceremony's badge swap (1.6 s) both end within 2.5 s.
    private const int SwapEndFrames = 150;

    // The list runs from the top to the bottom and back without rest, about a row a frame, as a player looking for a name would.
    private static IEnumerator<Wait?> ScrollUpAndDown(ScrollView list)
    {
        const float Step = 1f / 150;
        float position = 1, direction = -1;
        while (true)
        {
            position += direction * Step;
            if (position is <= 0 or >= 1)
            {
                position = Math.Clamp(position, 0, 1);
                direction = -direction;
            }
            list.VerticalNormalizedPosition = position;
            yield return null;
        }
    }

    /// <summary>Runs one whole frame in place of a bare step while a picture settles; the opening bench draws and times them.</summary>
    public static Action? SettleFrame { get; set; }

    private static void Settle(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            if (SettleFrame is { } frame)
                frame();
            else
                Game.World.Step(SceneShots.FrameSeconds);
        }
    }

    // What the player at a rank has won this week: falling off down the board, in whole hundreds.
    private static long WonAt(int rank) => (long)(4_200_000 * Math.Pow(0.95, rank - 1)) / 100 * 100;

    // A full group of 100, with names as long as the server allows, and the player ranked at myRank.
    private static void FillLeague(int myRank)
    {
        string[] names =
        [
            "RiverRat_Royale_2024", "Lucky Lou", "Queen of Spades", "AceHunter", "Bluff Master Flex", "Nutz4Dayz", "TiltProofTina",
            "Gutshot Gus", "Chip Leader Charlie", "Pocket Rockets 77", "Flop Wizard", "MonaLisa", "The Grinder", "Kicker_Kim",
        ];
        var info = GameInfo.LeaguesInfo;
        var me = GameInfo.MyProfile;
        info.LeaderBoard.Clear();
        for (int rank = 1; rank <= 100; rank++)
        {
            bool own = rank == myRank;
            info.LeaderBoard.Add(new MiniProfile
            {
                Id = own ? me.ID : "p" + rank.ToString(CultureInfo.InvariantCulture),
                Rank = rank,
                Name = own ? me.Name : names[rank % names.Length] + (rank > names.Length ? rank.ToString(CultureInfo.InvariantCulture) : ""),
                // The player's own row wears the player's own avatar, whatever the rank, as the server sends it.
                Avatar = own ? me.UrlAvatar ?? "1" : ((rank % 21) + 1).ToString(CultureInfo.InvariantCulture),
                Money = WonAt(rank),
            });
        }
        info.FriendInLeagues = [info.LeaderBoard[4], info.LeaderBoard[17], info.LeaderBoard[33]];
        info.MyRank = myRank;
        info.TimeRemain = 3 * 86_400 + 7 * 3_600 + 1_200;
        // The week's winnings are the player's own row on the board.
        info.ChipWonThisWeek = WonAt(myRank);
        info.ChipToAdv = 1_600_000;
        info.TicketTop40 = 12;
        info.TicketTop70 = 6;
        info.TicketTop100 = 2;
        info.TicketAdv = 20;
        info.TicketOpenChestBronze = 5;
        info.TicketOpenChestSilver = 15;
        info.TicketOpenChestGold = 40;
        info.IsChange = true;
        info.IsChangeL = true;
        info.PastPerformances =
        [
            new() { TimeAgo = 4, Leagues = 4, ChipWon = 310_000 },
            new() { TimeAgo = 3, Leagues = 5, ChipWon = 890_000 },
            new() { TimeAgo = 2, Leagues = 6, ChipWon = 1_720_000 },
            new() { TimeAgo = 1, Leagues = 7, ChipWon = 2_485_300 },
        ];
        me.LeaguesRanks =
        [
            new() { Id = 1, Num = 2 }, new() { Id = 2, Num = 1 }, new() { Id = 3, Num = 3 }, new() { Id = 4, Num = 1 },
            new() { Id = 5, Num = 2 }, new() { Id = 6, Num = 1 }, new() { Id = 7, Num = 4 },
        ];
    }
}
