using Tessaro.Core.Model;
using Tessaro.Core.Model.Social;
using Tessaro.Core.Model.Table;
using Tessaro.Engine.Tweens;
using Tessaro.Shell.App;
using Tessaro.Table;

namespace Tessaro.Desktop.Harness.Shots;

public static partial class GameShots
{
    /// <summary>The table: nine seats in a hand on the turn, the own turn, and a showdown with the result panel.</summary>
    private static IBenchScene[] Table =>
    [
        new GameShot("table", () => OpenTable(PlayTurn)),
        new GameShot("table-showdown", () => OpenTable(Showdown), ShowdownSeconds),
        new GameShot("table-sitngo", () => OpenTable(_ => { }, sitAndGo: true, seated: false)),
        new GameShot("table-event", () => OpenTable(PlayTurn, smallBlind: GameInfo.EventInfo!.MinBet)),
        new GameShot("table-raise", () => OpenTable(casino =>
        {
            PlayTurn(casino);
            OpenRaise(casino, steps: 2);
        })),
        new GameShot("table-call-only", () => OpenTable(casino =>
        {
            // The own bet met by a short all-in: the betting is not reopened, and only fold and call are offered.
            string[] ids = [.. Guests.Take(4).Select(g => g.Id)];
            foreach (var id in ids.Skip(1))
                casino.Seated(id).SetCardUp(true);
            foreach (var id in ids)
                casino.Seated(id).SetPlaying(true);
            casino.Joined.IsPlaying = true;
            casino.SetMyHand([11, 7]);
            casino.SetDealer(ids[3]);
            // The flop as shown on joining, then as the street's start, so that the bets of the street are followed.
            casino.SetTableCardNonEff([10, 35, 5]);
            casino.SetTableCard([10, 35, 5]);
            casino.OnUserRaise(ids[0], 1_200);
            casino.UpdateMoneyPlayer(ids[1], 0, 0);
            casino.OnUserRaise(ids[1], 1_500);
            casino.OnUserCall(ids[2], 1_500);
            casino.SetTurn(ids[0], 300, 9);
        })),
        new GameShot("table-challenge", () => OpenTable(casino =>
        {
            PlayTurn(casino);
            var challenge = new ChallengeInfo
            {
                Id = 7,
                ChallengeType = ChallengeInfo.CHALLENGE_TYPE.WIN,
                TableType = ChallengeInfo.TABLE_TYPE.HOLDEM,
                Description = "Win 10 hands",
                Value = "6/10",
                Percent = 60,
            };
            GameInfo.ChallengesInfo[challenge.Id] = challenge;
            var bar = casino.CasinoUIButton;
            bar.UpChallengeUpdate(challenge, 40);
            // The pop-up as it rests, its bar run to the new progress.
            bar.KillTweens();
            bar.ImageMark.Size = bar.ImageMark.Size with { X = 290 };
            bar.SliderChallenge.SetWithoutNotify(challenge.Percent);
            bar.ImageBlur.SetActive(false);
        })),
        new GameShot("table-preactions", () => OpenTable(casino =>
        {
            // Ines acts before the own seat: she has Yusuf's 600 to call, and the own player has chosen to call any.
            PlayTurn(casino);
            casino.Seated("20018").Chip.ClearChip();
            casino.SetTurn("20018", 600, 9);
            casino.PokerButtons.ToggleCallAny.SetCheck(true);
        })),
        new GameShot("table-buyin", () => OpenTable(casino => GameController.DialogManager.DialogBuyin.OnShow(casino.Joined, 4),
            seated: false)),
        new GameShot("table-menu", () => OpenTable(casino =>
        {
            PlayTurn(casino);
            GameController.DialogManager.DialogOptions.OnShow();
        })),
        new GameShot("table-toast", () => OpenTable(casino =>
        {
            PlayTurn(casino);
            GameController.DialogManager.Toast.ShowToast(Shell.Ui.Toolkit.Kit.T("CaptureSuccess",
                "/home/marisol/Pictures/TessaroPoker/dirodarodora_1842.png"));
        })),
        new GameShot("table-chat", () => OpenTable(casino =>
        {
            PlayTurn(casino);
            casino.OnChatMessage("20011", "gl all <i>really</i>");
            GameController.DialogManager.DialogChat.OnShow();
        })),
        new GameShot("table-rank", () => OpenTable(_ => GameController.DialogManager.DialogRank.OnShow(2, 18_000, 3, 6_000),
            sitAndGo: true, seated: false)),
        new GameShot("table-gift", () => OpenTable(casino =>
        {
            PlayTurn(casino);
            GameInfo.GiftInfos.Clear();
            (int Id, string Name, long Price, int Type)[] gifts =
            [
                (2, "Coffee", 500, 1), (3, "Beer", 1_000, 1), (4, "Cocktail", 2_000, 1), (8, "Champagne", 10_000, 1),
                (5, "Cupcake", 1_500, 2), (6, "Heart", 3_000, 2), (1, "Rose", 5_000, 2), (7, "Present", 8_000, 2),
                (9, "Money bag", 25_000, 3), (10, "Gem", 50_000, 3), (11, "Ring", 100_000, 3), (12, "Crown", 500_000, 3),
            ];
            foreach (var (id, name, price, type) in gifts)
                GameInfo.GiftInfos.Add(new GiftInfo { Id = id, Name = name, Price = price, Type = type });
            GameController.DialogManager.DialogSendGift.OnShow("20014");
        })),
    ];

    private static readonly (string Id, string Name, long Stack, int League, int Gift)[] Guests =
    [
        ("10482", "Marisol", 18_400, 3, 7),
        ("20011", "Bruno", 9_150, 5, -1),
        ("20012", "Aiko", 21_000, 7, -1),
        ("20013", "Dev", 7_725, 9, 2),
        ("20014", "Lena", 32_900, 11, -1),
        ("20015", "Omar", 12_050, 13, 9),
        ("20016", "Zoe", 5_600, 15, -1),
        ("20017", "Yusuf", 44_300, 17, 4),
        ("20018", "Ines", 14_300, 19, -1),
    ];

    private static void OpenTable(Action<CasinoController> play, bool sitAndGo = false, bool seated = true,
        (string Id, string Name, long Stack, int League, int Gift)[]? guests = null, long smallBlind = 300)
    {
        guests ??= Guests;
        var table = new TableInfo
        {
            ModeGameID = sitAndGo ? (int)ModeGameInfo.MODE_GAME.SITNGO : (int)ModeGameInfo.MODE_GAME.HOLDEM,
            MaxPlayer = 9,
            TurnTime = 15,
            Id = 12,
            IsPlaying = false,
        };
        table.Stake.SB = smallBlind;
        table.Stake.MinBuyin = 20 * smallBlind;
        table.Stake.MaxBuyin = 200 * smallBlind;
        int count = seated ? guests.Length : 4;
        for (int i = 0; i < count; i++)
        {
            var (id, name, stack, league, gift) = guests[seated ? i : i + 1];
            table.InfoPlayers[id] = new PlayerInfo
            {
                ID = id,
                Name = name,
                ServerPosition = (i + 3) % 9,
                FollowMoney = stack,
                Money = stack * 4,
                Leagues = league,
                IdGift = gift,
                UrlAvatar = (i * 2 + 3).ToString(System.Globalization.CultureInfo.InvariantCulture),
            };
        }
        GameController.ScreenManager.OpenStage(ScreenManager.StateGame.CASINO, () =>
        {
            var casino = GameController.ScreenManager.casino!;
            casino.JoinTableSuccess(table);
            play(casino);
        });
    }

    // A hand on the turn, dealt by Omar: Aiko folded on the flop; Zoe checked, Yusuf bet 600 and Ines called, and the
    // own player has 600 to call.
    private static void PlayTurn(CasinoController casino)
    {
        DealTurn(casino, [.. Guests.Select(g => g.Id)], matchId: 10482, pot: 4_200, bet: 600);
        casino.Seated("20018").SetChip(ChipType.CALL, 600);
        casino.OnChatMessage("20014", "nice hand earlier!");
        casino.SetTurn("10482", 600, 9);
    }

    // The turn as far as both turn pictures go alike: the guests seated and dealt in, Aiko folded on the flop, the board
    // of four under Omar's button, the pot, Zoe's check and Yusuf's bet.
    private static void DealTurn(CasinoController casino, string[] ids, long matchId, long pot, long bet)
    {
        casino.SetMatchID(matchId);
        foreach (var id in ids.Skip(1))
            casino.Seated(id).SetCardUp(true);
        foreach (var id in ids)
            casino.Seated(id).SetPlaying(true);
        casino.Joined.IsPlaying = true;
        casino.SetMyHand([11, 7]);
        casino.Seated("20012").SetPlaying(false);
        casino.Seated("20012").SetCardUp(false);
        casino.SetDealer("20015");
        casino.SetTableCardNonEff([10, 35, 5, 22]);
        casino.ChipPot.SetChip(ChipType.POT, pot);
        casino.Seated("20016").SetChip(ChipType.CHECK, 0);
        casino.Seated("20017").SetChip(ChipType.RAISE, bet);
    }

    // The own player presses Raise and moves the slider up by some steps.
    private static void OpenRaise(CasinoController casino, int steps)
    {
        casino.PokerButtons.ActionRaise.Clicked.Invoke(casino.World.Logger);
        for (int i = 0; i < steps; i++)
            casino.PokerButtons.Add();
    }

    /// <summary>Seconds a showdown picture is taken after the winners: their chips have landed and the result shows.</summary>
    private const float ShowdownSeconds = 1.2f;

    // The turn is called round; Omar and Zoe fold, and on the river Yusuf and Ines. Bruno, Dev and Lena show, and the
    // own straight, ace high, takes the pot.
    private static void Showdown(CasinoController casino)
    {
        PlayTurn(casino);
        foreach (var id in new[] { "20015", "20016" })
            casino.OnUserFold(id);
        casino.SetTableCard([10, 35, 5, 22, 47]);
        casino.ChipPot.SetChip(ChipType.POT, 7_800);
        foreach (var id in new[] { "20017", "20018" })
            casino.OnUserFold(id);
        casino.ThrowAllChipToDealer();
        foreach (var (id, cards) in new[] { ("20011", new[] { 2, 27 }), ("20013", [9, 38]), ("20014", [16, 49]) })
            casino.SetCardFinish(id, cards);
        casino.OnInfoWin([new InfoWin { Id = "10482", MoneyWin = 7_800, TypeCard = 4, cardHand = [11, 7, 10, 35, 47] }], 1);
    }
}
