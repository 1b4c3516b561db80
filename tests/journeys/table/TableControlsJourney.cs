using System.Numerics;
using Tessaro.Core.Model;
using Tessaro.Core.Model.Table;
using Tessaro.Core.Settings;
using Tessaro.Engine.Drawing;
using Tessaro.Journeys.Harness;
using Tessaro.Shell.Res;
using Tessaro.Table;
using Tessaro.Table.Bar;
using Tessaro.Wire;
using Seat = Tessaro.Journeys.Table.TablePeer.Seat;

namespace Tessaro.Journeys.Table;

/// <summary>The player's controls at a table, pressed as a player would, against a scripted server.</summary>
public sealed class TableControlsJourney
{
    private const string Me = "me", Ana = "ana", Bo = "bo";

    private static (GameHarness Game, ScriptedPeer Peer, TablePeer Table) Connect()
    {
        var peer = new ScriptedPeer();
        var game = GameHarness.StartWithPeer(peer);
        game.RunUntil(() => peer.Saw(CMDClient.CMD_INFOGAME), "the game's first request");
        GameInfo.MyProfile.ID = Me;
        GameInfo.MyProfile.Name = "Me";
        GameInfo.MyProfile.Money = 100_000;
        return (game, peer, new TablePeer(peer));
    }

    private static CasinoController Join(GameHarness game, TablePeer table, params Seat[] seats)
    {
        table.Join(9, 50, false, seats);
        // A table left a moment ago stays on screen until the new one arrives: wait for the new one's players.
        game.RunUntil(() => game.Table?.TableInfo is { } info && info.InfoPlayers.Count == seats.Length
            && seats.All(seat => info.InfoPlayers.ContainsKey(seat.Id)), "the table");
        game.Run(0.5);
        return game.Table!;
    }

    private static int Count(ScriptedPeer peer, sbyte command) => peer.Received.Count(c => c == command);

    [Fact]
    public async Task A_pressed_action_is_on_the_wire_before_the_next_frame()
    {
        var (game, peer, table) = Connect();
        await using var _ = game;
        await using var __ = peer;
        var casino = Join(game, table, new Seat(Me, 3, 5_000, "Me"), new Seat(Ana, 5, 8_000, "Ana"));
        var bar = casino.PokerButtons;
        table.Start([11, 7], [Me, Ana], Ana, 50, Me, 100, Ana, 1);
        table.Turn(Me, 50);
        game.RunUntil(() => bar.ActionFold.Node.ActiveInHierarchy, "the own turn");

        // The press is handled in its frame; no later frame is stepped while the peer waits for the request.
        Assert.True(game.World.Input.Click(bar.ActionFold.Node));
        Assert.True(SpinWait.SpinUntil(() => peer.Saw(CMDClient.CMD_FOLD), GameHarness.Patience), "the fold waited for a later frame");
    }

    [Fact]
    public async Task The_latency_readout_shows_the_first_echo_at_once_and_then_changes_at_most_every_few_seconds()
    {
        var (game, peer, table) = Connect();
        await using var _ = game;
        await using var __ = peer;
        long echo = 34;
        string? pinged = null;
        game.Platform.Echo = address =>
        {
            pinged = address;
            return Task.FromResult<long?>(echo);
        };
        table.Join(9, 50, false, new Seat(Me, 3, 5_000, "Me"));
        game.RunUntil(() => game.Table is not null, "the table");
        var ping = game.Table!.CasinoUIButton.TextPing;
        double asked = game.World.Time.Now;
        // The probe runs on the thread pool: wait for it in real time, so that a busy machine doesn't add frames.
        Assert.True(SpinWait.SpinUntil(() => pinged is not null, GameHarness.Patience), "the first probe");
        game.RunUntil(() => ping.Value.Length > 0, "the first readout");
        Assert.InRange(game.World.Time.Now - asked, 0, 0.5);
        Assert.Equal(("34ms", Latency.ColorOf(34)), (ping.Value, ping.Color));
        Assert.Equal(Res.IP, pinged);
        echo = 400;
        game.Run(CasinoUIButton.PingSeconds / 2);
        Assert.Equal("34ms", ping.Value);
        // The next probe is due by now; its echo comes back from the thread pool, so wait for it.
        game.Run(CasinoUIButton.PingSeconds);
        game.RunUntil(() => ping.Value == "400ms", "the next readout");
        Assert.Equal(Latency.ColorOf(400), ping.Color);
    }

    [Fact]
    public async Task A_bet_above_the_own_stack_leaves_fold_and_all_in_side_by_side()
    {
        var (game, peer, table) = Connect();
        await using var _ = game;
        await using var __ = peer;
        var casino = Join(game, table, new Seat(Me, 3, 1_000, "Me"), new Seat(Ana, 5, 8_000, "Ana"));
        var bar = casino.PokerButtons;
        var callSlot = bar.ActionCall.Node.Position;
        table.Start([11, 7], [Me, Ana], Ana, 50, Me, 100, Ana, 1);
        table.Raise(Ana, 3_000);
        table.Turn(Me, 2_900);
        game.RunUntil(() => bar.ActionFold.Node.ActiveInHierarchy, "the own turn");

        // Calling would take everything: no Call, and Fold closes up to All-in instead of leaving a hole between them.
        Assert.False(bar.ActionCall.Node.ActiveSelf);
        Assert.Equal("All-in 1K", bar.AllInValue.Value);
        Assert.Equal(callSlot, bar.ActionFold.Node.Position);

        // A later turn with a call puts the three back in their places.
        table.Fold(Ana);
        table.Start([11, 7], [Me, Ana], Ana, 50, Me, 100, Ana, 2);
        table.Turn(Me, 50);
        game.RunUntil(() => bar.ActionCall.Node.ActiveInHierarchy, "the next own turn");
        Assert.True(bar.ActionFold.Node.Position.X < callSlot.X);
        Assert.Equal(callSlot, bar.ActionCall.Node.Position);
    }

    [Fact]
    public async Task Pre_actions_the_raise_slider_and_the_menu_send_what_the_player_chose()
    {
        var (game, peer, table) = Connect();
        await using var _ = game;
        await using var __ = peer;
        // A player who has rated the game: the prompt that may follow leaving the table stays away.
        Preference.Instance.DataGame.Rate5 = true;
        var casino = Join(game, table, new Seat(Me, 3, 5_000, "Me"), new Seat(Ana, 5, 8_000, "Ana"), new Seat(Bo, 1, 3_000, "Bo"));
        var bar = casino.PokerButtons;

        // Seated, an empty seat offers an invitation: the compact buddy list.
        var free = casino.Players.First(p => p.CommonPlayer.ButtonInvite.Node.ActiveInHierarchy);
        game.Run(0.5);
        game.Press(free.CommonPlayer.ButtonInvite.Node);
        var buddies = game.Dialogs.DialogBuddyL;
        game.RunUntil(() => buddies.isShowing, "the buddy list");
        buddies.OnHide();
        game.RunUntil(() => !buddies.isShowing, "the buddy list to close");

        table.Start([11, 7], [Me, Ana, Bo], Ana, 50, Bo, 100, Me, 1);
        table.Turn(Ana, 100);
        game.RunUntil(() => bar.ToggleCallAny.Node.ActiveInHierarchy, "the pre-actions");
        Assert.False(bar.ToggleCheck.Node.ActiveSelf);
        game.Press(bar.ToggleCallAny.Node);
        game.Press(bar.ToggleFold.Node);
        Assert.Equal([true, false], [bar.ToggleFold.Checked, bar.ToggleCallAny.Checked]);
        game.Press(bar.ToggleFold.Node);
        Assert.DoesNotContain(new[] { bar.ToggleFold, bar.ToggleCheckFold, bar.ToggleCheck, bar.ToggleCall, bar.ToggleCallAny }, t => t.Checked);
        game.Press(bar.ToggleCallAny.Node);

        // The chosen call goes out by itself when the turn comes, and no button shows.
        table.Turn(Me, 100);
        game.RunUntil(() => peer.Saw(CMDClient.CMD_CALL), "the chosen call");
        Assert.False(bar.ActionCall.Node.ActiveInHierarchy);
        Assert.False(bar.ToggleCallAny.Checked);

        table.Call(Me, 100);
        table.Call(Ana, 100);
        table.Board(10, 35, 5);
        table.Turn(Me, 0);
        game.RunUntil(() => bar.ActionRaise.Node.ActiveInHierarchy, "the own turn on the flop");
        game.Run(1);
        Assert.Equal(["Check", "Bet"], [bar.TextCall.Value, bar.TextRaise.Value]);
        game.Press(bar.ActionRaise.Node);
        Assert.True(bar.GO_Slider.ActiveSelf);
        Assert.Equal("Confirm", bar.TextRaise.Value);
        Assert.Equal(casino.MinMoneyRaise, bar.MoneySlider);
        // The knob at the groove's start is whole to grab, its outer half too, and a drag moves the amount up.
        var knob = bar.Slider.Handle!;
        var (knobMin, knobSize) = knob.LocalRect;
        var outerHalf = Vector2.Transform(knobMin + new Vector2(3, knobSize.Y / 2), knob.WorldMatrix);
        Assert.Same(bar.Slider.Node, game.World.Input.Raycast(outerHalf)?.Node);
        game.World.Input.Drag(knob, new Vector2(60, 0));
        Assert.InRange(bar.MoneySlider, casino.MinMoneyRaise + 1, casino.MaxMoney - 1);
        game.Press(bar.ButtonAdd.Node);
        game.Press(bar.ButtonAllin.Node);
        Assert.Equal(casino.MaxMoney, bar.MoneySlider);
        game.Press(bar.ActionRaise.Node);
        game.RunUntil(() => peer.Saw(CMDClient.CMD_RAISE), "the raise");
        Assert.False(bar.GO_Slider.ActiveSelf);

        // A reply lost with the connection leaves the exit unusable only until the next table is joined.
        game.Press(casino.CasinoUIButton.ButtonBack.Node);
        var menu = game.Dialogs.DialogOptions;
        game.RunUntil(() => menu.isShowing, "the menu");
        game.Run(0.5);
        Assert.Equal("$50/$100", menu.TextStake.Value);
        Assert.True(menu.ButtonStandUp.Node.ActiveSelf);
        game.Press(menu.ButtonExitTable.Node);
        game.RunUntil(() => peer.Saw(CMDClient.CMD_EXIT_TABLE), "the exit");
        Assert.False(menu.ButtonExitTable.Interactable);
        casino = Join(game, table, new Seat(Me, 3, 5_000, "Me"), new Seat(Ana, 5, 8_000, "Ana"));
        Assert.True(menu.ButtonExitTable.Interactable);

        // Standing up in mid-hand, then sitting down again through the buy-in.
        game.Press(casino.CasinoUIButton.ButtonBack.Node);
        game.Run(0.5);
        game.Press(menu.ButtonStandUp.Node);
        game.RunUntil(() => peer.Saw(CMDClient.CMD_STAND_UP), "the stand-up");
        table.StandUp(Me);
        game.RunUntil(() => casino.MyPlayer is null, "standing");
        Assert.True(menu.ButtonStandUp.Interactable);
        game.Run(0.5);
        var empty = casino.Players.First(p => p.CommonPlayer.ButtonSit.Node.ActiveInHierarchy);
        game.Press(empty.CommonPlayer.ButtonSit.Node);
        var buyIn = game.Dialogs.DialogBuyin;
        game.RunUntil(() => buyIn.isShowing, "the buy-in");
        game.Run(0.5);
        Assert.Equal(50 * 200, buyIn.MoneyBuyin);
        game.Press(buyIn.MySliderBar.ButtonSub.Node);
        // From the table's most of $10K, − takes off one round step.
        Assert.Equal(9_500, buyIn.MoneyBuyin);
        game.Press(buyIn.ButtonPlay.Node);
        game.RunUntil(() => peer.Saw(CMDClient.CMD_USER_SIT), "the seat request");
        Assert.False(buyIn.isShowing);
    }

    private static long RaiseSent(ScriptedPeer peer) =>
        System.Buffers.Binary.BinaryPrimitives.ReadInt64BigEndian(peer.Payloads(CMDClient.CMD_RAISE)[^1]);

    [Fact]
    public async Task After_a_short_all_in_the_bar_offers_the_raise_the_server_takes_and_no_raise_where_it_takes_none()
    {
        var (game, peer, table) = Connect();
        await using var _ = game;
        await using var __ = peer;
        const string Cy = "cy";
        var casino = Join(game, table, new Seat(Me, 3, 5_000, "Me"), new Seat(Ana, 5, 500, "Ana"), new Seat(Bo, 1, 5_000, "Bo"),
            new Seat(Cy, 7, 5_000, "Cy"));
        var bar = casino.PokerButtons;

        // Bo bets 300 on the flop and Ana goes all in for 400, 100 more: not a full raise, so the next one is 400 + 300.
        table.Start([11, 7], [Me, Ana, Bo, Cy], Bo, 50, Cy, 100, Ana, 1);
        table.Board(10, 35, 5);
        table.Raise(Bo, 300);
        table.Raise(Ana, 400);
        table.Money((Ana, 100_000, 0));
        table.Turn(Me, 400);
        game.RunUntil(() => bar.ActionRaise.Node.ActiveInHierarchy, "the own turn");
        game.Run(0.5);
        game.Press(bar.ActionRaise.Node);
        Assert.Equal(700, bar.MoneySlider);
        game.Press(bar.ActionRaise.Node);
        game.RunUntil(() => peer.Saw(CMDClient.CMD_RAISE), "the raise");
        Assert.Equal(700, RaiseSent(peer));
        table.GameOver();

        // The own bet of 300 met only by a short all-in: the betting is not reopened, and a call or a fold is all there is.
        table.Start([11, 7], [Me, Ana, Bo, Cy], Bo, 50, Cy, 100, Ana, 2);
        table.Money((Ana, 100_000, 500));
        table.Board(10, 35, 5);
        table.Raise(Me, 300);
        table.Raise(Ana, 400);
        table.Money((Ana, 100_000, 0));
        table.Call(Bo, 400);
        table.Turn(Me, 100);
        game.RunUntil(() => casino.TableInfo!.TurnName == Me && casino.GetPlayer(Bo)!.Chip.Type == ChipType.CALL,
            "the own turn after the short all-in");
        game.Run(0.5);
        Assert.False(bar.ActionRaise.Node.ActiveInHierarchy);
        Assert.Equal("Call 100", bar.CallValue.Value);
        game.Press(bar.ActionCall.Node);
        game.RunUntil(() => peer.Saw(CMDClient.CMD_CALL), "the call");
    }

    [Fact]
    public async Task A_chosen_check_fold_folds_to_a_bet_that_another_player_called_before_the_turn()
    {
        var (game, peer, table) = Connect();
        await using var _ = game;
        await using var __ = peer;
        var casino = Join(game, table, new Seat(Me, 3, 5_000, "Me"), new Seat(Ana, 5, 8_000, "Ana"), new Seat(Bo, 1, 3_000, "Bo"));
        var bar = casino.PokerButtons;
        table.Start([11, 7], [Me, Ana, Bo], Ana, 50, Bo, 100, Me, 1);
        table.Board(10, 35, 5);
        table.Turn(Bo, 0);
        game.RunUntil(() => bar.ToggleCheckFold.Node.ActiveInHierarchy, "the pre-actions");
        game.Run(0.5);
        game.Press(bar.ToggleCheckFold.Node);

        // Bo bets and Ana calls before the own turn: the choice holds, in sight, and folds.
        table.Raise(Bo, 200);
        table.Turn(Ana, 200);
        table.Call(Ana, 200);
        game.RunUntil(() => casino.GetPlayer(Ana)!.Chip.Type == ChipType.CALL, "Ana's call");
        Assert.True(bar.ToggleCheckFold.Checked);
        Assert.True(bar.ToggleCheckFold.Node.ActiveInHierarchy);
        table.Turn(Me, 200);
        game.RunUntil(() => peer.Saw(CMDClient.CMD_FOLD), "the chosen fold");
        Assert.False(peer.Saw(CMDClient.CMD_CALL));
        Assert.False(bar.ActionFold.Node.ActiveInHierarchy);
    }

    [Fact]
    public async Task Panels_opened_over_the_table_give_way_to_the_own_turn()
    {
        var (game, peer, table) = Connect();
        await using var _ = game;
        await using var __ = peer;
        var casino = Join(game, table, new Seat(Me, 3, 5_000, "Me"), new Seat(Ana, 5, 8_000, "Ana"), new Seat(Bo, 1, 3_000, "Bo"));
        var bar = casino.PokerButtons;
        var dialogs = game.Dialogs;

        // The gift picker, opened from Ana's gift spot while Bo thinks.
        table.Start([11, 7], [Me, Ana, Bo], Ana, 50, Bo, 100, Me, 1);
        table.Turn(Bo, 100);
        game.RunUntil(() => bar.ToggleFold.Node.ActiveInHierarchy, "the pre-actions");
        game.Run(0.5);
        game.Press(casino.GetPlayer(Ana)!.CommonPlayer.Gift.Node);
        game.RunUntil(() => dialogs.DialogSendGift.isShowing, "the gift picker");
        game.Run(0.5);
        table.Turn(Me, 100);
        game.RunUntil(() => !dialogs.DialogSendGift.isShowing, "the gift picker to give way");
        game.Run(0.5);
        game.Press(bar.ActionCall.Node);
        game.RunUntil(() => peer.Saw(CMDClient.CMD_CALL), "the call");

        // The buddy list from the bar, then the own profile from the own seat.
        table.Call(Me, 100);
        table.Board(10, 35, 5);
        game.Press(casino.CasinoUIButton.ButtonBuddy.Node);
        game.RunUntil(() => dialogs.DialogBuddyL.isShowing, "the buddy list");
        game.Run(0.5);
        table.Turn(Me, 0);
        game.RunUntil(() => !dialogs.DialogBuddyL.isShowing, "the buddy list to give way");
        game.Run(0.5);
        game.Press(bar.ActionCall.Node);
        game.RunUntil(() => peer.Payloads(CMDClient.CMD_CALL).Count == 2, "the check");
        table.Call(Me, 0);
        table.Board(10, 35, 5, 22);
        game.Press(casino.MyPlayer!.CommonPlayer.ButtonAvatar.Node);
        game.RunUntil(() => dialogs.DialogProfile.isShowing, "the own profile");
        game.Run(0.5);
        table.Turn(Me, 0);
        game.RunUntil(() => !dialogs.DialogProfile.isShowing, "the profile to give way");
        game.Run(0.5);
        game.Press(bar.ActionRaise.Node);
        Assert.True(bar.GO_Slider.ActiveSelf);
        game.Press(bar.HideBarButton.Node);

        // A panel opened during the own turn stays while there is time, and gives way when the turn's last third begins.
        game.Press(casino.CasinoUIButton.ButtonBuddy.Node);
        game.RunUntil(() => dialogs.DialogBuddyL.isShowing, "the buddy list during the turn");
        var clock = casino.MyPlayer!.CommonPlayer.TurnTime;
        game.RunUntil(() => clock.CurrentTime < casino.TableInfo!.TurnTime * 0.4f, "most of the turn");
        Assert.True(dialogs.DialogBuddyL.isShowing);
        game.RunUntil(() => !dialogs.DialogBuddyL.isShowing, "the buddy list to give way");
        Assert.True(clock.CurrentTime > 3, "time is left to act");
        game.Run(0.5);
        game.Press(bar.ActionCall.Node);
        game.RunUntil(() => peer.Payloads(CMDClient.CMD_CALL).Count == 3, "the check in time");

        // The table's menu, whose backdrop would take the first press, stays for a player about to leave, and gives way
        // as the turn runs out.
        table.Call(Me, 0);
        table.Board(10, 35, 5, 22, 47);
        game.Press(casino.CasinoUIButton.ButtonBack.Node);
        game.RunUntil(() => dialogs.DialogOptions.isShowing, "the menu");
        game.Run(0.5);
        table.Turn(Me, 0);
        game.RunUntil(() => bar.ActionFold.Node.ActiveSelf, "the river's turn");
        game.Run(1);
        Assert.True(dialogs.DialogOptions.isShowing);
        game.RunUntil(() => !dialogs.DialogOptions.isShowing, "the menu to give way");
        Assert.True(clock.CurrentTime > 3, "time is left to act");
        game.Run(0.5);
        game.Press(bar.ActionCall.Node);
        game.RunUntil(() => peer.Payloads(CMDClient.CMD_CALL).Count == 4, "the check on the river");
    }

    // The pixels of a node's rectangle, less a margin, as the window shows them now.
    private static uint[] Pixels(GameHarness game, Engine.Scene.Node node, int margin)
    {
        using var bitmap = new SkiaSharp.SKBitmap(1280, 720);
        using (var canvas = new SkiaSharp.SKCanvas(bitmap))
            game.World.Render(canvas, bitmap.Width, bitmap.Height);
        var r = game.World.Input.PixelRect(node);
        var pixels = new List<uint>();
        for (int y = (int)r.Top + margin; y < (int)r.Bottom - margin; y++)
            for (int x = (int)r.Left + margin; x < (int)r.Right - margin; x++)
                pixels.Add((uint)bitmap.GetPixel(x, y));
        return [.. pixels];
    }

    [Fact]
    public async Task A_chosen_gift_keeps_its_picture_inside_the_ring()
    {
        var (game, peer, table) = Connect();
        await using var _ = game;
        await using var __ = peer;
        var casino = Join(game, table, new Seat(Me, 3, 5_000, "Me"), new Seat(Ana, 5, 8_000, "Ana"));
        GameInfo.GiftInfos.Clear();
        GameInfo.GiftInfos.AddRange([new GiftInfo { Id = 1, Name = "Coffee", Price = 500, Type = 1 },
            new GiftInfo { Id = 5, Name = "Cake", Price = 1_500, Type = 1 }]);
        game.Press(casino.GetPlayer(Ana)!.CommonPlayer.Gift.Node);
        var gifts = game.Dialogs.DialogSendGift;
        game.RunUntil(() => gifts.GiftItems.Count == 2 && !gifts.Load.ActiveSelf, "the gift cells");
        game.Run(1);
        var cell = gifts.GiftItems[1];
        var before = Pixels(game, cell.Node, 8);

        game.Press(cell.Node);
        game.Run(0.5);
        Assert.True(cell.ImageFocus.ActiveInHierarchy, "the chosen gift is marked");
        // The pointer rests on the cell, whose face darkens a shade under it; its picture shows as before.
        var after = Pixels(game, cell.Node, 8);
        int change = before.Zip(after).Max(p => Enumerable.Range(0, 3).Max(c => Math.Abs((int)(p.First >> (8 * c) & 0xFF) - (int)(p.Second >> (8 * c) & 0xFF))));
        Assert.InRange(change, 0, 24);
    }

    [Fact]
    public async Task Going_broke_chat_tips_gifts_and_screenshots_work_from_the_table()
    {
        var (game, peer, table) = Connect();
        await using var _ = game;
        await using var __ = peer;
        try
        {
            var casino = Join(game, table, new Seat(Me, 3, 5_000, "Me"), new Seat(Ana, 5, 8_000, "Ana <b>"));
            var ui = casino.CasinoUIButton;

            // Experience earned at the table shows on the table's own level bar.
            peer.Send(CMDClient.CMD_UPDATE_INFOP, w =>
            {
                foreach (long value in new long[] { 100_000, 0, 0, GameInfo.MyProfile.CurrentEXP + 250, 0, 1_000 })
                    w.WriteLong(value);
                w.WriteByte(4);
                w.WriteUTF("");
                w.WriteByte(0);
                w.WriteInt(0);
            });
            game.RunUntil(() => ui.LevelBar.TextExpUp.Node.ActiveSelf, "the experience gained");
            Assert.Equal(["4", "+250"], [ui.LevelBar.Text.Value, ui.LevelBar.TextExpUp.Value]);

            // All in and lost: with automatic re-buy off the buy-in asks, and its play button re-buys.
            Preference.Instance.DataGame.AutoReBuy = false;
            table.Start([11, 7], [Me, Ana], Ana, 50, Me, 100, Ana, 2);
            table.Turn(Me, 0);
            game.RunUntil(() => casino.PokerButtons.ActionRaise.Node.ActiveInHierarchy, "the own turn");
            table.Raise(Me, 5_000);
            table.Money((Me, 95_000, 0), (Ana, 95_000, 3_000));
            table.GameOver();
            var buyIn = game.Dialogs.DialogBuyin;
            game.RunUntil(() => buyIn.isShowing, "the re-buy");
            game.Run(0.5);
            game.Press(buyIn.ButtonPlay.Node);
            game.RunUntil(() => peer.Saw(CMDClient.CMD_GET_MONEY), "the re-buy request");

            // Chat: a ready-made line goes out; what players write shows as written.
            game.Press(ui.ButtonChat.Node);
            var chat = game.Dialogs.DialogChat;
            game.RunUntil(() => chat.isShowing, "the chat panel");
            game.Run(0.5);
            game.Press(chat.QuickChats[0].Node);
            game.RunUntil(() => peer.Saw(CMDClient.CMD_CHAT_MSG), "the quick chat");
            table.Chat(Ana, "<color=red>hi</color>");
            game.RunUntil(() => chat.Chats.Count > 0, "the chat line");
            // Name and words are each an isolate, so that neither's script turns the other round.
            Assert.Equal("<color=yellow>\u2068Ana &lt;b>\u2069</color> \u2068&lt;color=red>hi&lt;/color>\u2069\n", chat.Chats[^1]);
            Assert.Contains(Bidi.Isolate("Ana <b>") + " " + Bidi.Isolate("<color=red>hi</color>"), chat.TextChat.PlainText);

            // One tip a press, and the button rests in between.
            game.Run(0.5);
            game.Press(ui.TipDealer.Node);
            Assert.False(ui.TipDealer.Interactable);
            game.Run(CasinoUIButton.TipRestSeconds + 0.1);
            Assert.True(ui.TipDealer.Interactable);
            game.RunUntil(() => peer.Saw(CMDClient.CMD_TIPDL), "the tip");
            Assert.Equal(1, Count(peer, CMDClient.CMD_TIPDL));

            // A gift: nothing can be sent before one is chosen, the send button names its player, and the choice
            // then holds for another player.
            GameInfo.GiftInfos.Clear();
            GameInfo.GiftInfos.AddRange([
                new GiftInfo { Id = 1, Name = "Coffee", Price = 500, Type = 1 },
                new GiftInfo { Id = 5, Name = "Cake", Price = 1_500, Type = 2 },
                new GiftInfo { Id = 8, Name = "Rose", Price = 5_000, Type = 3 }]);
            casino.RequestGift(Ana);
            var gifts = game.Dialogs.DialogSendGift;
            game.RunUntil(() => gifts.GiftItems.Count == 3 && !gifts.Load.ActiveSelf, "the gift cells");
            game.Run(0.5);
            Assert.Equal([true, false, false], gifts.GiftItems.Select(g => g.Node.ActiveSelf));
            Assert.False(gifts.ButtonBuyGift.Interactable);
            Assert.False(gifts.ButtonSendAll.Interactable);
            Assert.Equal("Send to Ana <b>", gifts.TextBuyGift.PlainText);
            Assert.Equal(0, Count(peer, CMDClient.CMD_USE_ITEM));
            casino.RequestGift(Me);
            game.Run(0.5);
            game.Press(gifts.Tab.Buttons[1].Node);
            game.Press(gifts.GiftItems[1].Node);
            game.Press(gifts.ButtonSendAll.Node);
            game.RunUntil(() => Count(peer, CMDClient.CMD_USE_ITEM) == 1, "the gift");
            Assert.Equal(5, gifts.CurrentId);

            // Two screenshots in the same second both go to the gallery under the clock's name, and the toast says
            // where each went; a gallery that can't be written is an error, and the button works again.
            game.Run(0.5);
            game.ClockHeld = true;
            string first = Screenshots.FileName(game.Clock.GetLocalNow().DateTime);
            game.Press(ui.ButtonCapture.Node);
            game.RunUntil(() => ui.ButtonCapture.Interactable, "the first screenshot");
            game.Press(ui.ButtonCapture.Node);
            game.RunUntil(() => ui.ButtonCapture.Interactable, "the second screenshot");
            game.ClockHeld = false;
            Assert.Equal([first, first], game.Gallery.Saved);
            Assert.Equal("Screenshot saved to " + Path.Combine(game.Gallery.Folder, "2-" + first), game.Dialogs.Toast.TextContent.Value);
            Assert.Equal(Path.Combine(game.Gallery.Folder, "2-" + first), ui.LastScreenshot);
            game.Gallery.Refuses = true;
            game.ExpectError("A screenshot could not be saved");
            game.Press(ui.ButtonCapture.Node);
            game.RunUntil(() => ui.ButtonCapture.Interactable, "the failed screenshot");
            Assert.Equal("The screenshot could not be saved.", game.Dialogs.Toast.TextContent.Value);

            // A ping that got no echo leaves the readout as it was.
            game.Run(CasinoUIButton.PingSeconds * 2);
            Assert.Equal("", ui.TextPing.Value);
        }
        finally
        {
            Preference.Instance.DataGame.AutoReBuy = true;
        }
    }

    [Fact]
    public async Task A_sit_and_go_ends_on_its_rank_and_plays_again()
    {
        var (game, peer, table) = Connect();
        await using var _ = game;
        await using var __ = peer;
        GameInfo.ModeGameInfos[ModeGameInfo.MODE_GAME.SITNGO] = new ModeGameInfo { Id = (int)ModeGameInfo.MODE_GAME.SITNGO };
        Join(game, table, new Seat(Me, 0, 1_000, "Me"), new Seat(Ana, 1, 1_000, "Ana"));

        peer.Send(CMDClient.CMD_SAG_RANK, w =>
        {
            w.WriteByte(2);
            w.WriteLong(0);
        });
        var rank = game.Dialogs.DialogRank;
        game.RunUntil(() => rank.isShowing, "the rank");
        game.Run(0.5);
        Assert.Equal(["You finished in place 2", ""], [rank.TextRank.Value, rank.TextMoney.Value]);
        int joins = Count(peer, CMDClient.CMD_JOIN_TABLE);
        game.Press(rank.ButtonPlayAgain.Node);
        game.RunUntil(() => Count(peer, CMDClient.CMD_JOIN_TABLE) > joins, "the next Sit&Go");
        Assert.True(game.Dialogs.DialogLoad.isShowing);
        Assert.False(rank.isShowing);
    }

    [Fact]
    public async Task A_refused_join_takes_the_spinner_down_and_the_own_exit_closes_the_table()
    {
        var (game, peer, table) = Connect();
        await using var _ = game;
        await using var __ = peer;
        var load = game.Dialogs.DialogLoad;
        load.OnShow();
        peer.Send(CMDClient.CMD_JOIN_TABLE, w =>
        {
            w.WriteByte(-1);
            w.WriteUTF("The table is full");
        });
        game.RunUntil(() => game.Dialogs.DialogAlert.isShowing, "the refusal");
        Assert.False(load.isShowing);
        Assert.Equal("The table is full", game.Dialogs.DialogAlert.TextContent.Value);
        Assert.Null(game.Table);
        game.Dialogs.DialogAlert.OnHide();

        // Answered once, the rating is never asked again, however well the table went.
        Preference.Instance.DataGame.Rate5 = true;
        Join(game, table, new Seat(Me, 3, 5_000, "Me"), new Seat(Ana, 5, 8_000, "Ana"));
        GameInfo.MyProfile.Money = GameInfo.MyProfile.OldMoney + 10 * GameInfo.MyProfile.BetTable;
        peer.Send(CMDClient.CMD_EXIT_TABLE, w => w.WriteUTF(Me));
        game.RunUntil(() => game.Table is null, "the table to close");
        game.Run(0.5);
        Assert.False(game.Dialogs._dialogRateAdvance?.isShowing ?? false);
    }
}
