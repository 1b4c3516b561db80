using Tessaro.Core.Model;
using Tessaro.Core.Model.Table;
using Tessaro.Shell.App;
using Tessaro.Table;
using static Tessaro.Core.Model.Table.ModeGameInfo;

namespace Tessaro.Desktop.Harness.Shots;

public static partial class GameShots
{
    /// <summary>The main screens under the hardest data a player can bring: names of twenty characters in every
    /// script, chat in Cyrillic, Greek, Chinese, Japanese, Korean, Thai, Devanagari, Arabic, Hebrew and emoji, and
    /// amounts in the trillions.</summary>
    private static IBenchScene[] Extremes =>
    [
        new GameShot("table-extremes", () => OpenTable(ExtremeTurn, guests: ExtremeGuests)),
        // Omar and Zoe fold; Ines is all-in; five hands show, and the own straight loses to the queens full of eights
        // of the player with the longest name.
        new GameShot("table-extremes-showdown", () => OpenTable(casino =>
        {
            ExtremeTurn(casino);
            foreach (var id in new[] { "20015", "20016" })
                casino.OnUserFold(id);
            casino.SetTableCard([10, 35, 5, 22, 47]);
            casino.ChipPot.SetChip(ChipType.POT, 9_876_543_210_987);
            foreach (var (id, cards) in new[] { ("20011", new[] { 2, 27 }), ("20013", [9, 38]), ("20014", [48, 44]), ("20017", [39, 14]), ("20018", [23, 8]) })
                casino.SetCardFinish(id, cards);
            casino.OnInfoWin([new InfoWin { Id = "20014", MoneyWin = 9_876_543_210_987, TypeCard = 6, cardHand = [48, 35, 22, 5, 44] }], 1);
        }, guests: ExtremeGuests), ShowdownSeconds),
        new GameShot("table-extremes-raise", () => OpenTable(casino =>
        {
            ExtremeTurn(casino);
            OpenRaise(casino, steps: 1);
        }, guests: ExtremeGuests)),
        new GameShot("table-chat-world", () => OpenTable(casino =>
        {
            ExtremeTurn(casino);
            foreach (var (id, line) in WorldChat)
                casino.OnChatMessage(id, line);
            GameController.DialogManager.DialogChat.OnShow();
        }, guests: ExtremeGuests)),
        new GameShot("lobby-empty", () =>
        {
            ShotData.FillEmpty();
            OpenLobby();
        }),
        new GameShot("table-chat-empty", () => OpenTable(casino => GameController.DialogManager.DialogChat.OnShow())),
        new GameShot("select-stakes-extremes", () =>
        {
            ShotData.FillExtremes();
            ShotData.FillTrillionStakes();
            OpenLobby();
            GameController.DialogManager.DialogSelectStakes.OnShow(GameInfo.ModeGameInfos[MODE_GAME.HOLDEM]);
        }),
        new GameShot("select-tournament-extremes", () =>
        {
            ShotData.FillExtremes();
            ShotData.FillTrillionStakes();
            OpenLobby();
            GameController.DialogManager.DialogSelectTournament.OnShow(GameInfo.ModeGameInfos[MODE_GAME.SITNGO]);
        }),
    ];

    // Twenty characters each: the widest Latin letters, accents, Cyrillic, Greek, Chinese, Arabic and emoji.
    private static readonly (string Id, string Name, long Stack, int League, int Gift)[] ExtremeGuests =
    [
        ("10482", ShotData.LongName, 7_345_678_901_234, 3, 7),
        ("20011", "WWWWWWWWWWWWWWWWWWWW", 999_999_999_999_999, 5, -1),
        ("20012", "Александра_Петрова_1", 2_100_000_000_000, 7, -1),
        ("20013", "Καλλιόπη_Νικολάου_22", 772_500_000_000, 9, 2),
        ("20014", "王小明的超级扑克之夜全胜冠军大师赢家好运", 32_900_000_000_000, 11, -1),
        ("20015", "عبدالرحمن_الهاشمي_77", 12_050_000_000_000, 13, 9),
        ("20016", "ÅÉÎÕÜ_Ñandú_Çağrı_99", 5_600_000_000_000, 15, -1),
        ("20017", "😀Smiley_Joker🃏_2026", 44_300_000_000_000, 17, 4),
        ("20018", "Ludwig_van_Beethoven", 999_999_999, 19, -1),
    ];

    private static readonly (string Id, string Line)[] WorldChat =
    [
        ("20012", "Удачи всем! 🍀"),
        ("20013", "Καλή τύχη σε όλους"),
        ("20014", "大家好，祝你们好运！再来一局吧"),
        ("20015", "حظاً سعيداً للجميع، لعبة رائعة"),
        ("20018", "שלום לכולם, בהצלחה ביד הבאה!"),
        ("20015", "ربحت 250 ألف في Sit&Go"),
        ("20016", "オールインだ！"),
        ("20012", "모두 행운을 빌어요 · โชคดีนะ"),
        ("20018", "सभी को शुभकामनाएँ"),
        ("20017", "😀😂❤️🃏♠♥♦♣ all in!!!"),
        ("20011", "WWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWW"),
    ];

    // A hand on the turn with every amount in the trillions, and a bubble in each script: Zoe checked, Yusuf bet 600
    // billion, Ines called with all she had, and the own player has 600 billion to call.
    private static void ExtremeTurn(CasinoController casino)
    {
        const long bet = 600_000_000_000;
        casino.Joined.Stake.SB = 300_000_000_000;
        DealTurn(casino, [.. ExtremeGuests.Select(g => g.Id)], matchId: 9_007_199_254_740_993, pot: 123_456_789_012_345, bet: bet);
        var ines = casino.Joined.InfoPlayers["20018"];
        long allIn = ines.FollowMoney;
        casino.UpdateMoneyPlayer("20018", ines.Money, 0);
        casino.OnUserCall("20018", allIn);
        casino.OnChatMessage("20012", "Удачи всем! 🍀");
        casino.OnChatMessage("20013", "Καλή τύχη!");
        casino.OnChatMessage("20014", "大家好，祝你们好运！");
        casino.OnChatMessage("20015", "حظاً سعيداً للجميع");
        casino.OnChatMessage("20017", "😀😂❤️🃏 all in!!!");
        casino.SetTurn("10482", bet, 9);
    }
}
