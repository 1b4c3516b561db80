using System.Reflection;
using Tessaro.Core.Model;
using Tessaro.Core.Net;
using Tessaro.Core.Protocol;
using Tessaro.Journeys.Harness;
using Tessaro.Journeys.Table;
using Tessaro.Shell.App;
using Tessaro.Shell.Lobby;
using Tessaro.Shell.Res;
using Tessaro.Wire;
using static Tessaro.Core.Model.Table.ModeGameInfo;
using Seat = Tessaro.Journeys.Table.TablePeer.Seat;

namespace Tessaro.Journeys.Survives;

/// <summary>
/// Every command the game knows, sent cut short, with bytes flipped, with extreme values and out of turn, in each
/// stage of the game: each bad message is logged and skipped, the frame loop never fails, and a hand still plays.
/// </summary>
public sealed class MessageFuzzJourney
{
    private const string Ana = "fuzz-ana", Bo = "fuzz-bo";

    // Valid payloads of the built-in server, recorded once: a guest's login and lobby, a quick join and a hand.
    private static readonly Lazy<Task<Recording>> recorded = new(RecordAsync);

    private sealed record Recording(List<(sbyte Command, byte[] Payload)> Login, Dictionary<sbyte, List<byte[]>> Samples);

    private static readonly sbyte[] commands = [.. typeof(CMDClient)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(f => f.IsLiteral && f.FieldType == typeof(sbyte) && f.Name.StartsWith("CMD_", StringComparison.Ordinal))
        .Select(f => (sbyte)f.GetRawConstantValue()!)
        .Distinct()];

    public enum Stage
    {
        Loading,
        Login,
        Lobby,
        LobbyWithDialogs,
        Table,
        TableWithDialogs,
    }

    [Theory]
    [InlineData(Stage.Loading, 11)]
    [InlineData(Stage.Login, 16)]
    [InlineData(Stage.Lobby, 12)]
    [InlineData(Stage.LobbyWithDialogs, 13)]
    [InlineData(Stage.Table, 14)]
    [InlineData(Stage.TableWithDialogs, 15)]
    public async Task Bad_messages_are_skipped_and_a_hand_still_plays(Stage stage, int seed)
    {
        var recording = await recorded.Value;
        await using var peer = new ScriptedPeer();
        var game = GameHarness.StartWithPeer(peer);
        var problems = new List<string>();
        try
        {
            game.RunUntil(() => peer.Saw(CMDClient.CMD_INFOGAME), "the game's first request");
            if (stage == Stage.Login)
            {
                Replay(game, peer, recording.Login.TakeWhile(m => m.Command != CMDClient.CMD_LOGIN));
                game.RunUntilLogin();
            }
            else if (stage != Stage.Loading)
            {
                Replay(game, peer, recording.Login);
                game.RunUntilLobby();
                game.Run(0.5);
            }
            var table = new TablePeer(peer);
            if (stage is Stage.Table or Stage.TableWithDialogs)
            {
                JoinTable(game, table);
                game.Run(0.5);
            }
            if (stage is Stage.LobbyWithDialogs or Stage.TableWithDialogs)
                OpenDialogs(game);

            var random = new Random(seed);
            string me = GameInfo.MyProfile.ID ?? "";
            Replay(game, peer, Mutations(random, recording.Samples, me).Concat(Known(me)));
            game.Run(1);

            // The way back: whatever the messages opened, the login brings the lobby and a join the table again.
            Replay(game, peer, recording.Login);
            game.RunUntilLobby();
            CloseAll(game);
            PlayHand(game, peer, table);
        }
        catch (Exception e)
        {
            problems.Add(e.ToString());
        }

        // A payload that ends early or is not text is logged and skipped: that is the game surviving it. Any other
        // error is a fault, told by its first line and where it was thrown.
        var errors = game.Log.Errors.ToList();
        foreach (var line in errors)
            game.ExpectError(line);
        problems.AddRange(errors.Where(e => !IsMalformedPayload(e)).Select(Summary).Distinct());
        try
        {
            await game.DisposeAsync();
        }
        catch (Exception e)
        {
            problems.Add(e.Message);
        }
        Assert.True(problems.Count == 0, $"Stage {stage}, seed {seed}:\n" + string.Join("\n", problems));
    }

    [Fact]
    public async Task A_table_joined_after_a_log_out_closes_back_into_the_login()
    {
        var recording = await recorded.Value;
        await using var peer = new ScriptedPeer();
        await using var game = GameHarness.StartWithPeer(peer);
        game.RunUntil(() => peer.Saw(CMDClient.CMD_INFOGAME), "the game's first request");
        Replay(game, peer, recording.Login.TakeWhile(m => m.Command != CMDClient.CMD_LOGIN));
        game.RunUntilLogin();

        // The join that the player asked for before logging out arrives at the login.
        GameInfo.MyProfile.ID = "late";
        new TablePeer(peer).Join(9, 50, false, new Seat("late", 3, 5_000, "Me"), new Seat(Ana, 5, 8_000, "Ana"));
        game.RunUntil(() => game.Table?.MyPlayer is not null && !ScreenManager.isLoadScreen, "the table over the login");
        peer.Send(CMDClient.CMD_EXIT_TABLE, w => w.WriteUTF("late"));
        game.RunUntil(() => game.Table is null && !ScreenManager.isLoadScreen, "the table to close");
        game.Press(game.RunUntilLogin().ButtonPlayAsGuest.Node);
        Assert.Equal(["Login"], game.World.Scenes.Select(s => s.Name));
    }

    private static string Summary(string error)
    {
        var lines = error.Split('\n');
        string at = lines.FirstOrDefault(l => l.Contains("/src/", StringComparison.Ordinal)) ?? "";
        return lines[0].Trim() + " " + at.Trim();
    }

    // Every message the router took, its count in the log.
    private static int Routed(GameHarness game) =>
        game.Log.Lines.Count(l => l.Line.StartsWith("READ Message: ", StringComparison.Ordinal));

    private static bool IsMalformedPayload(string line) =>
        line.StartsWith("ProcessHandler:", StringComparison.Ordinal) &&
        (line.Contains("System.IO.EndOfStreamException", StringComparison.Ordinal) ||
         line.Contains("System.IO.IOException", StringComparison.Ordinal) ||
         line.Contains("Tessaro.Wire.UTFDataFormatException", StringComparison.Ordinal));

    // For each command: an empty payload, cuts, flipped bytes, runs of extreme values, random bytes, well-formed
    // fields in a random order, and a valid payload out of its turn; the whole set shuffled.
    private static List<(sbyte, byte[])> Mutations(Random random, Dictionary<sbyte, List<byte[]>> samples, string me)
    {
        var all = new List<(sbyte, byte[])>();
        foreach (var command in commands)
        {
            byte[] Sample() => samples.TryGetValue(command, out var list) ? list[random.Next(list.Count)] : RandomBytes(random, 24);
            all.Add((command, []));
            for (int i = 0; i < 3; i++)
            {
                var whole = Sample();
                all.Add((command, whole.Length == 0 ? whole : whole[..random.Next(whole.Length)]));
            }
            for (int i = 0; i < 4; i++)
            {
                var flipped = (byte[])Sample().Clone();
                for (int f = 0, n = random.Next(1, 4); f < n && flipped.Length > 0; f++)
                    flipped[random.Next(flipped.Length)] ^= (byte)random.Next(1, 256);
                all.Add((command, flipped));
            }
            for (int i = 0; i < 4; i++)
                all.Add((command, Extreme(random, Sample())));
            all.Add((command, RandomBytes(random, 48)));
            for (int i = 0; i < 4; i++)
                all.Add((command, Fields(random, me)));
            all.Add((command, Sample()));
        }
        random.Shuffle(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(all));
        return all;
    }

    // Messages that once got past the handlers: negative and impossible counts, a hand class and league tiers that
    // have no text or badge.
    private static IEnumerable<(sbyte, byte[])> Known(string me)
    {
        yield return Build(CMDClient.CMD_SPIN, w =>
        {
            w.WriteLong(1_000);
            w.WriteLong(5_000);
            w.WriteByte(-1);
        });
        yield return Build(CMDClient.CMD_INFO_SPIN, w =>
        {
            w.WriteByte(ListernerServer.SpinInfoConfiguration);
            w.WriteByte(-1);
        });
        yield return Build(CMDClient.CMD_LIST_MODE, w =>
        {
            w.WriteByte(1);
            w.WriteUTF("Hold'em");
            w.WriteInt((int)MODE_GAME.HOLDEM);
            w.WriteBoolean(true);
            w.WriteInt(int.MaxValue);
        });
        yield return Build(CMDClient.CMD_INFOWIN, w =>
        {
            w.WriteByte(1);
            w.WriteByte(1);
            w.WriteUTF(me);
            w.WriteLong(300);
            w.WriteByte(99);
            w.WriteByte(5);
            foreach (var card in new[] { 11, 7, 10, 35, 47 })
                w.WriteByte(card);
        });
        yield return Build(CMDClient.CMD_UPDATE_TBL_LEAGUES, w =>
        {
            w.WriteByte(1);
            w.WriteUTF(me);
            w.WriteByte(127);
        });
        yield return Build(CMDClient.CMD_UPDATE_INFO_LEAGUE, w =>
        {
            w.WriteLong(60_000);
            w.WriteByte(100);
            w.WriteByte(0);
        });
    }

    private static (sbyte, byte[]) Build(sbyte command, Action<DataOutputStream> write)
    {
        var message = new Message(command);
        write(message.writer());
        return (command, message.toByteArray()![Message.HEADER_SIZE..]);
    }

    // Overwrites a stretch of the payload with one extreme value: counts of -1 or 127, lengths of 65535, the
    // smallest and largest numbers.
    private static byte[] Extreme(Random random, byte[] sample)
    {
        var bytes = sample.Length == 0 ? new byte[8] : (byte[])sample.Clone();
        byte[] fill = random.Next(4) switch
        {
            0 => [0xFF],
            1 => [0x7F],
            2 => [0x80, 0x00],
            _ => [0x7F, 0xFF, 0xFF, 0xFF],
        };
        int at = random.Next(bytes.Length);
        for (int i = 0, n = random.Next(1, 9); i < n && at + i < bytes.Length; i++)
            bytes[at + i] = fill[i % fill.Length];
        return bytes;
    }

    // A run of well-formed fields as the messages are made of, so that a handler of a command that the recording
    // lacks reads on past its first field: small and extreme numbers, flags, the own and other players' IDs, texts.
    private static byte[] Fields(Random random, string me)
    {
        var message = new Message(0);
        var w = message.writer();
        for (int i = 0, n = random.Next(1, 14); i < n; i++)
        {
            switch (random.Next(8))
            {
                case 0:
                    w.WriteByte(random.Next(-1, 6));
                    break;
                case 1:
                    w.WriteByte(random.Next(2) == 0 ? 127 : -128);
                    break;
                case 2:
                    w.WriteBoolean(random.Next(2) == 0);
                    break;
                case 3:
                    w.WriteInt(random.Next(4) == 0 ? int.MinValue : random.Next(-1, 100));
                    break;
                case 4:
                    w.WriteLong(random.Next(3) switch { 0 => long.MaxValue, 1 => -1, _ => random.Next(0, 1_000_000) });
                    break;
                case 5:
                    w.WriteUTF(random.Next(2) == 0 ? me : Ana);
                    break;
                default:
                    w.WriteUTF(random.Next(3) switch { 0 => "", 1 => "<b>x</b>", _ => new string('w', random.Next(1, 200)) });
                    break;
            }
        }
        return message.toByteArray()![Message.HEADER_SIZE..];
    }

    private static byte[] RandomBytes(Random random, int most)
    {
        var bytes = new byte[random.Next(1, most)];
        random.NextBytes(bytes);
        return bytes;
    }

    // Sends the messages, a few to a frame, and steps until the game has handled every one.
    private static void Replay(GameHarness game, ScriptedPeer peer, IEnumerable<(sbyte Command, byte[] Payload)> messages)
    {
        int routed = Routed(game), sent = 0;
        foreach (var (command, payload) in messages)
        {
            peer.Send(command, w => w.Write(payload));
            if (CMDClientReverse.GetMessageStr(command) is not null)
                routed++;
            if (++sent % 8 == 0)
                game.Step();
        }
        game.RunUntil(() => Routed(game) >= routed, "every message to be routed");
        game.RunUntil(() => NetworkUtil.GI().PendingCount == 0 && !ScreenManager.isLoadScreen, "every message to be handled");
    }

    private static void OpenDialogs(GameHarness game)
    {
        var dialogs = game.Dialogs;
        if (game.Table is not null)
        {
            dialogs.DialogOptions.OnShow();
            dialogs.DialogChat.OnShow();
            dialogs.DialogSendGift.OnShow(Ana);
        }
        dialogs.LuckyBonus.OnShow();
        dialogs.DialogStore.OnShowWithType(0);
        dialogs.DialogChallenges.OnShow(true);
        dialogs.DialogLeagues.OnShow(0);
        game.Run(0.5);
    }

    // What a player does with what the messages left open: each alert is answered, and the dialogs are closed.
    private static void CloseAll(GameHarness game)
    {
        game.Run(0.5);
        game.Dialogs.HideAllDialog();
        while (game.Alert is { } alert)
        {
            game.Press(alert.ButtonOK.Node);
            game.Run(0.5);
        }
    }

    private static void JoinTable(GameHarness game, TablePeer table)
    {
        string me = GameInfo.MyProfile.ID!;
        table.Join(9, 50, false, new Seat(me, 3, 5_000, "Me"), new Seat(Ana, 5, 8_000, "Ana"), new Seat(Bo, 1, 3_000, "Bo"));
        game.RunUntil(() => game.Table?.TableInfo is not null && game.Table.MyPlayer is not null && !ScreenManager.isLoadScreen,
            "the table");
    }

    // A whole hand through the game's own buttons: the deal, the own call, the board, the showdown and the end.
    private static void PlayHand(GameHarness game, ScriptedPeer peer, TablePeer table)
    {
        string me = GameInfo.MyProfile.ID!;
        JoinTable(game, table);
        CloseAll(game);
        var casino = game.Table!;
        int calls = peer.Received.Count(c => c == CMDClient.CMD_CALL);
        table.Start([11, 7], [me, Ana, Bo], Ana, 50, Bo, 100, me, 9_001);
        table.Turn(me, 100);
        game.RunUntil(() => casino.PokerButtons.ActionCall.Node.ActiveInHierarchy, "the own turn");
        game.Press(casino.PokerButtons.ActionCall.Node);
        game.RunUntil(() => peer.Received.Count(c => c == CMDClient.CMD_CALL) > calls, "the own call");
        table.Call(me, 100);
        table.Call(Ana, 100);
        table.Board(10, 35, 5, 22, 47);
        table.Pot(300);
        table.Showdown((Bo, [0, 1]), (me, [11, 7]));
        table.Winners((me, 300, 4, [11, 7, 10, 35, 47]));
        game.RunUntil(() => casino.Result.Node.ActiveSelf, "the result");
        Assert.Equal([10, 35, 5, 22, 47], casino.TableCardsValue);
        table.GameOver();
        game.RunUntil(() => casino.TableInfo is { IsPlaying: false }, "the end of the hand");

        // And the way out of the table.
        game.Press(casino.CasinoUIButton.ButtonBack.Node);
        game.RunUntil(() => game.Dialogs.DialogOptions.isShowing, "the table's options");
        game.Run(0.5);
        game.Press(game.Dialogs.DialogOptions.ButtonExitTable.Node);
        game.RunUntil(() => peer.Saw(CMDClient.CMD_EXIT_TABLE), "the exit request");
        peer.Send(CMDClient.CMD_EXIT_TABLE, w => w.WriteUTF(me));
        game.RunUntilLobby();
    }

    // A guest's login on the built-in server, a quick join and one hand with a call, every server message kept.
    private static async Task<Recording> RecordAsync()
    {
        await using var game = await GameHarness.StartAsync(seed: 5);
        await using var recorder = new RecordingRelay(Res.PORT);
        Res.PORT = recorder.Port;
        game.RunUntil(() => game.Log.Saw("CMD_INFOGAME"), "the game-info request");
        SendData.DoPlayAsGuest("fuzz-recording-device");
        game.RunUntil(() => game.Lobby is not null && GameInfo.IsGameLoadDone, "the lobby");
        game.Run(0.5);
        var welcome = game.Dialogs.DialogFirstLogin;
        game.Press(welcome.ButtonClaim.Node);
        game.RunUntil(() => !welcome.isShowing, "the welcome to close");
        int login = recorder.Messages.Count;
        Assert.True(login > 0, "nothing recorded");

        game.Press(game.Lobby!.GameIcons.Single(icon => icon.ModeGameInfo?.ModeType == MODE_GAME.HOLDEM).ButtonGame.Node);
        game.RunUntil(() => game.Table?.MyPlayer is not null, "the own seat");
        var bar = game.Table!.PokerButtons;
        bool Over() => recorder.Messages.Any(m => m.Command == CMDClient.CMD_GAMEOVER);
        while (!Over())
        {
            game.RunUntil(() => Over() || bar.ActionCall.Node.ActiveInHierarchy, "the own turn or the end of a hand");
            if (!Over())
            {
                game.Press(bar.ActionCall.Node);
                game.RunUntil(() => Over() || !bar.ActionCall.Node.ActiveInHierarchy, "the own call to go out");
            }
        }

        var messages = recorder.Messages.ToList();
        var samples = messages.GroupBy(m => m.Command).ToDictionary(g => g.Key, g => g.Select(m => m.Payload).ToList());
        return new Recording(messages.Take(login).ToList(), samples);
    }
}
