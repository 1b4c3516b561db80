/*
 * Runs three xUnit journeys at the poker table, in which the test writes the server's messages and
 * then reads the resulting scene. ConnectAsync starts the game and sets the own profile, a Join
 * message brings up the table, and Open waits until the game has taken it in. From there messages
 * go out through TablePeer, RunUntil advances the game until their effect shows, and only then do
 * the assertions look at seats, cards and chips. Sending alone changes nothing on screen, so a
 * wait has to stand between a message and its check. WinChips and Box serve the layout checks on
 * what may cover what.
 */
using SkiaSharp;
using Tessaro.Core.Model;
using Tessaro.Core.Model.Table;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui;
using Tessaro.Journeys.Harness;
using Tessaro.Shell.Res;
using Tessaro.Table;
using Tessaro.Table.Chips;
using Tessaro.Table.Results;
using Tessaro.Wire;
using Seat = Tessaro.Journeys.Table.TablePeer.Seat;

namespace Tessaro.Journeys.Table;

/// <summary>The table played against a scripted server through the game's real connection and message routing.</summary>
public sealed class TableJourney
{
    /// <summary>
    /// Player ids, as opposed to the display names passed to Seat. The profile, the seats and the
    /// messages must agree on them, since GetPlayer looks players up by id.
    /// </summary>
    private const string Me = "me", Ana = "ana", Bo = "bo";

    /// <summary>
    /// Hands the game and the peer over to the caller, which has to dispose both. The profile is
    /// filled in before a table is joined, because its ID decides which seat counts as the own one.
    /// </summary>
    private static async Task<(GameHarness Game, ScriptedPeer Peer, TablePeer Table)> ConnectAsync()
    {
        var peer = new ScriptedPeer();
        var game = GameHarness.StartWithPeer(peer);
        game.RunUntil(() => peer.Saw(CMDClient.CMD_INFOGAME), "the game's first request");
        // The login's reply is another screen's: the journey stands in for it with the profile it would bring.
        GameInfo.MyProfile.ID = Me;
        GameInfo.MyProfile.Name = "Me";
        GameInfo.MyProfile.Money = 100_000;
        // Already complete, so nothing is waited for; it only gives the async method something to
        // await.
        await Task.CompletedTask;
        return (game, peer, new TablePeer(peer));
    }

    /// <summary>
    /// Join must have been sent before this is called, or the wait has nothing to end it. The
    /// null-conditional covers the frames in which no table exists yet.
    /// </summary>
    private static CasinoController Open(GameHarness game)
    {
        game.RunUntil(() => game.Table?.TableInfo is not null, "the table");
        return game.Table!;
    }

    /// <summary>
    /// Plays one hand from the own seat: blinds, call, flop, raise and fold, showdown, payout and
    /// clearing. The amounts add up: the pot of 300 plus 400 each from Me and Bo makes the 1,100
    /// won, and Me ends on 4,900 - 400 + 1,100 = 5,600.
    /// </summary>
    [Fact]
    public async Task A_hand_plays_from_the_deal_to_the_showdown()
    {
        var (game, peer, table) = await ConnectAsync();
        // These declare real locals named _ and __, not discards, hence the two different names.
        // They are disposed in reverse order, the peer before the game.
        await using var _ = game;
        await using var __ = peer;

        table.Join(9, 50, false, new Seat(Me, 3, 5_000, "Me"), new Seat(Ana, 5, 8_000, "Ana"), new Seat(Bo, 1, 3_000, "Bo <b>"));
        var casino = Open(game);
        // Positions count from the own seat, wrapping at nine: with Me on seat 3, seat 5 becomes 5
        // - 3 = 2 and seat 1 becomes 1 - 3 + 9 = 7.
        Assert.Equal(0, casino.GetPlayer(Me)!.Postion);
        Assert.Equal(2, casino.GetPlayer(Ana)!.Postion);
        Assert.Equal(7, casino.GetPlayer(Bo)!.Postion);

        table.Start([11, 7], [Me, Ana, Bo], Ana, 50, Bo, 100, Me, 4_242);
        table.Turn(Me, 100);
        game.RunUntil(() => casino.PokerButtons.ActionCall.Node.ActiveInHierarchy, "the own turn");
        Assert.Equal("#4242", casino.MatchID.Value);
        Assert.Equal(ChipType.SB, casino.GetPlayer(Ana)!.Chip.Type);
        Assert.Equal(100, casino.GetPlayer(Bo)!.Chip.Money);
        Assert.Equal(200, casino.MinMoneyRaise);
        Assert.Equal(["Call 100"], [casino.PokerButtons.CallValue.Value]);

        game.Press(casino.PokerButtons.ActionCall.Node);
        game.RunUntil(() => peer.Saw(CMDClient.CMD_CALL), "the own call");
        // The peer has not confirmed the call yet, so the buttons must go away on the press
        // itself. Otherwise a second press could send another action.
        Assert.False(casino.PokerButtons.ActionCall.Node.ActiveInHierarchy);

        table.Call(Me, 100);
        table.Money((Me, 95_000, 4_900), (Ana, 92_000, 7_900), (Bo, 97_000, 2_900));
        table.Call(Ana, 100);
        table.Board(10, 35, 5);
        table.Pot(300);
        // The card values are there before the cards have finished moving, so three more seconds
        // run before faces, pot and chips are read.
        game.RunUntil(() => casino.TableCardsValue.Count == 3, "the flop");
        game.Run(3);
        Assert.Equal([10, 35, 5], casino.TableCards.Take(3).Select(c => c.CardId));
        Assert.All(casino.TableCards.Take(3), c => Assert.False(c.IsBack));
        Assert.False(casino.TableCards[3].Node.ActiveSelf);
        Assert.Equal(300, casino.ChipPot.Money);
        // The bets now lie in the pot, so the seats' chips must be back to zero.
        Assert.All(casino.Players, p => Assert.Equal(0, p.Chip.Money));
        Assert.Equal("$4,900", casino.GetPlayer(Me)!.CommonPlayer.Money.Value);
        Assert.Equal("$2,900", casino.GetPlayer(Bo)!.CommonPlayer.Money.Value);

        // A check and a fold that bet nothing say so on their markers.
        table.Call(Me, 0);
        table.Raise(Bo, 400);
        table.Fold(Ana);
        // The fold is the last of the three actions sent, so waiting for it lets the earlier check
        // be read at the same moment.
        game.RunUntil(() => casino.GetPlayer(Ana)!.Chip.Type == ChipType.FOLD, "the fold");
        Assert.Equal(["Check", "Fold"], [casino.GetPlayer(Me)!.Chip.Text.Value, casino.GetPlayer(Ana)!.Chip.Text.Value]);
        // The message carries the whole board, not just the new cards, so the three already lying
        // there must not be dealt twice.
        table.Board(10, 35, 5, 22, 47);
        table.Showdown((Bo, [0, 1]), (Me, [11, 7]));
        table.Winners((Me, 1_100, 4, [11, 7, 10, 35, 47]));
        table.Money((Me, 96_100, 5_600), (Bo, 96_600, 2_500));
        game.RunUntil(() => casino.Result.Node.ActiveSelf, "the result");

        // The pot leaves for the own place on the felt; the result fades in above the board once the chip has landed,
        // and neither covers the other, the winner's face and stack or a shown card.
        var result = casino.Result.Node.GetComponent<CanvasGroup>()!;
        var win = Assert.Single(WinChips(casino));
        Assert.False(casino.ChipPot.Node.ActiveSelf);
        // The result node is active from the start of the payout but still transparent, which is
        // why the wait above can end before anything of it is visible.
        Assert.Equal(0, result.Alpha);
        // The fade begins only after the flight, so the two durations add up; the extra 0.1 is
        // slack for frame steps.
        game.Run(Chip.WinFlightSeconds + Result.FadeSeconds + 0.1);
        Assert.Equal(1, result.Alpha);
        var me = casino.GetPlayer(Me)!;
        Assert.Equal(me.Chip.Node.WorldPosition, win.Node.WorldPosition);
        var winBox = System.Drawing.RectangleF.Union(Box(win.Icon.Node), Box(win.background));
        foreach (var other in new[] { casino.Result.Node, me.CommonPlayer.Avatar.Node, me.CommonPlayer.Money.Node, me.MyHand[0].Node })
            Assert.False(winBox.IntersectsWith(Box(other)), $"the win chip covers {other.Name}");
        foreach (var card in casino.TableCards.Concat(casino.GetPlayer(Bo)!.CommonPlayer.CardHand))
            Assert.False(Box(casino.Result.Node).IntersectsWith(Box(card.Node)), $"the result covers {card.Node.Name}");
        // Its five cards, the run of the straight, each a face that shows rank and suit.
        Assert.Equal([7, 47, 35, 10, 11], casino.Result.CardResultGroups.SelectMany(g => g.Values).Select(v => v.Face.CardId));
        Assert.Equal([10, 35, 5, 22, 47], casino.TableCards.Select(c => c.CardId));
        Assert.Equal("Straight", casino.Result.Text.Value);
        Assert.Equal([0, 1], casino.GetPlayer(Bo)!.CommonPlayer.CardHand.Select(c => c.CardId));
        Assert.All(casino.GetPlayer(Bo)!.CardUp, b => Assert.False(b.Node.ActiveSelf));
        Assert.False(casino.GetPlayer(Ana)!.CardUp[0].Node.ActiveSelf);
        // Card 47, at index 4, belongs to the winning five and is highlighted; card 22, at index
        // 3, does not and is dimmed.
        Assert.True(casino.TableCards[4].IsFocus);
        Assert.True(casino.TableCards[3].IsBlur);
        Assert.True(casino.GetPlayer(Me)!.CommonPlayer.IsWinEffect);
        Assert.Equal("$5,600", casino.GetPlayer(Me)!.CommonPlayer.Money.Value);
        Assert.Contains(casino.TableLog.Actions, a => a == ("Me", "wins $1.1K with Straight"));
        // The angle brackets in the name must reach the log unchanged.
        Assert.Contains(casino.TableLog.Actions, a => a == ("Bo <b>", "raises to $400"));

        table.GameOver();
        game.RunUntil(() => casino.TableInfo is { IsPlaying: false }, "the end of the hand");
        // The end of the hand is known at once, but the cards stay for ClearDelay; the 0.8 on top
        // leaves time for them to go. The players keep their seats.
        game.Run(CasinoController.ClearDelay + 0.8);
        Assert.All(casino.TableCards, c => Assert.False(c.Node.ActiveSelf));
        Assert.False(casino.Result.Node.ActiveSelf);
        Assert.Equal(3, casino.TableInfo!.InfoPlayers.Count);
    }

    /// <summary>
    /// Starts as an onlooker: Me has no seat in the Join, so positions equal seat numbers and the
    /// deal brings no own cards. Sitting down after the showdown then shifts the seats while cards,
    /// win effect and tint have to follow their players.
    /// </summary>
    [Fact]
    public async Task A_winner_on_the_right_keeps_its_cards_in_sight_and_sitting_down_keeps_the_showdown_on_its_seats()
    {
        var (game, peer, table) = await ConnectAsync();
        await using var _ = game;
        await using var __ = peer;

        table.Join(9, 50, false, new Seat(Ana, 5, 8_000, "Ana"), new Seat(Bo, 7, 3_000, "Bo"));
        var casino = Open(game);
        table.Start(null, [Ana, Bo], Ana, 50, Bo, 100, Ana, 7);
        table.Board(10, 35, 5, 22, 47);
        table.Showdown((Ana, [11, 7]), (Bo, [48, 44]));
        table.Winners((Bo, 200, 6, [48, 35, 22, 5, 44]));
        game.RunUntil(() => casino.Result.Node.ActiveSelf, "the result");
        game.Run(Chip.WinFlightSeconds + 0.2);

        // Seat 7's cards lie towards the middle, where amounts run: its chip's amount runs the other way.
        var bo = casino.GetPlayer(Bo)!;
        Assert.Equal(7, bo.Postion);
        var win = Assert.Single(WinChips(casino));
        var winBox = System.Drawing.RectangleF.Union(Box(win.Icon.Node), Box(win.background));
        foreach (var card in bo.CommonPlayer.CardHand)
            Assert.False(winBox.IntersectsWith(Box(card.Node)), $"the win chip covers {card.Node.Name}");

        // The new seat turns the table: Ana moves from seat 5 to 2 and Bo from 7 to 4.
        table.Sit(new Seat(Me, 3, 5_000, "Me"));
        game.RunUntil(() => casino.MyPlayer is not null, "the own seat");
        var ana = casino.GetPlayer(Ana)!;
        bo = casino.GetPlayer(Bo)!;
        Assert.Equal((2, 4), (ana.Postion, bo.Postion));
        foreach (var (seat, cards) in new[] { (ana, new[] { 11, 7 }), (bo, [48, 44]) })
        {
            Assert.All(seat.CardUp, b => Assert.False(b.Node.ActiveSelf));
            // A hidden card counts as -1, so a right id on an inactive node still fails.
            Assert.Equal(cards, seat.CommonPlayer.CardHand.Select(c => c.Node.ActiveSelf ? c.CardId : -1));
        }
        Assert.True(bo.CommonPlayer.IsWinEffect);
        // The loser's avatar is tinted and the winner's stays white, also after the move.
        Assert.True(ana.CommonPlayer.Avatar.Color != SKColors.White && bo.CommonPlayer.Avatar.Color == SKColors.White);
        // Stars are thrown only where the winner now sits.
        foreach (var seat in casino.Players.Where(p => p != bo))
            Assert.Empty(seat.CommonPlayer.BehindOfAvatar.Children.Concat(seat.CommonPlayer.FrontOfAvatar.Children));

        // The next deal comes without the last hand's result.
        table.Start(null, [Ana, Bo], Bo, 50, Ana, 100, Bo, 8);
        game.RunUntil(() => casino.MatchID.Value == "#8", "the next hand");
        Assert.False(casino.Result.Node.ActiveSelf);
    }

    /// <summary>
    /// Looks only at direct children of the table's node and leaves out the pot's own chip. The
    /// query is lazy, so each enumeration reads the scene anew.
    /// </summary>
    private static IEnumerable<Chip> WinChips(CasinoController casino) =>
        casino.Node.Children.Select(c => c.GetComponent<Chip>()).OfType<Chip>().Where(c => c != casino.ChipPot);

    // A node's bounding box on the canvas.
    private static System.Drawing.RectangleF Box(Node node)
    {
        // The corners are laid out around the pivot: a size of 10 by 4 with a pivot of 0.5, 0.5
        // runs from -5, -2 to 5, 2. All four are transformed, because after a rotation any of them
        // may be the outermost.
        var size = node.RectSize;
        var low = -size * node.Pivot;
        System.Numerics.Vector2[] corners = [low, low + size, low with { X = low.X + size.X }, low with { Y = low.Y + size.Y }];
        var world = corners.Select(c => System.Numerics.Vector2.Transform(c, node.WorldMatrix)).ToArray();
        float left = world.Min(c => c.X), bottom = world.Min(c => c.Y);
        // Y holds the lowest edge rather than the top. That is fine for overlap tests as long as
        // both boxes come from here; boxes that merely touch do not intersect.
        return new System.Drawing.RectangleF(left, bottom, world.Max(c => c.X) - left, world.Max(c => c.Y) - bottom);
    }

    /// <summary>
    /// Joins a running hand through a snapshot, then leaves the seat and takes it again. Both moves
    /// renumber the positions, and bets, card backs, dealer mark and turn ring must survive them.
    /// </summary>
    [Fact]
    public async Task Joining_mid_hand_shows_the_hand_and_standing_up_and_sitting_down_keep_it()
    {
        var (game, peer, table) = await ConnectAsync();
        await using var _ = game;
        await using var __ = peer;

        table.Join(9, 50, true, new Seat(Me, 3, 5_000, "Me"), new Seat(Ana, 5, 8_000, "Ana"), new Seat(Bo, 1, 3_000, "Bo"));
        var casino = Open(game);
        // An entry gives id, state, stack, bet and cards; state 3 shows as a raise and 0 as a
        // fold. The id "ghost" has no seat at this table, so the snapshot must cope with a player
        // it cannot place.
        table.Snapshot([10, 35, 5], 600, 200,
            [(Me, 1, 4_800, 0, [11, 7]), (Ana, 3, 7_600, 200, null), (Bo, 0, 2_900, 0, null), ("ghost", 2, 1, 1, null)],
            Ana, 6, Bo, 77);
        game.RunUntil(() => casino.TableCardsValue.Count == 3, "the snapshot");
        game.Run(1);

        var ana = casino.GetPlayer(Ana)!;
        Assert.Equal([10, 35, 5], casino.TableCards.Take(3).Select(c => c.CardId));
        Assert.Equal(600, casino.ChipPot.Money);
        Assert.Equal((ChipType.RAISE, 200L), (ana.Chip.Type, ana.Chip.Money));
        Assert.Equal(ChipType.FOLD, casino.GetPlayer(Bo)!.Chip.Type);
        Assert.True(ana.CardUp[0].Node.ActiveSelf);
        Assert.False(casino.GetPlayer(Bo)!.CardUp[0].Node.ActiveSelf);
        Assert.Equal([11, 7], casino.GetPlayer(Me)!.MyHand.Select(c => c.CardId));
        // Ana's turn came with 6 seconds left and one second has run, so about 5 remain.
        Assert.InRange(ana.CommonPlayer.TurnTime.CurrentTime, 4.5f, 5.1f);
        Assert.True(casino.TableInfo!.IsPlaying);
        var dealerAt = casino.DealerIcon.WorldPosition;
        Assert.Equal(casino.GetPlayer(Bo)!.DealerSpot.WorldPosition, dealerAt);

        // The ring runs on game time: the clock stands still until the peer's message is there, so that a slow
        // machine doesn't run the ring out, and the frames that handle it are counted.
        float ringBefore = ana.CommonPlayer.TurnTime.CurrentTime;
        double clockBefore = game.World.Time.Now;
        table.StandUp(Me);
        game.AwaitMessage("the own stand-up");
        game.RunUntil(() => casino.MyPlayer is null, "the own stand-up");
        game.Run(0.6);
        ana = casino.GetPlayer(Ana)!;
        Assert.Equal(5, ana.Postion);
        Assert.Equal((ChipType.RAISE, 200L), (ana.Chip.Type, ana.Chip.Money));
        Assert.True(ana.CardUp[0].Node.ActiveSelf);
        // With 5.0 on the ring and 0.7 seconds passed, 4.3 is expected. A ring restarted by the
        // move would fall outside the 0.2 tolerance.
        float ringExpected = ringBefore - (float)(game.World.Time.Now - clockBefore);
        Assert.InRange(ana.CommonPlayer.TurnTime.CurrentTime, ringExpected - 0.2f, ringExpected + 0.2f);
        Assert.Equal(casino.GetPlayer(Bo)!.DealerSpot.WorldPosition, casino.DealerIcon.WorldPosition);
        // Without an own seat, index 3 is seat 3 again, the one just left, and it offers to sit
        // down.
        Assert.True(casino.Players[3].CommonPlayer.ButtonSit.Node.ActiveSelf);

        table.Sit(new Seat(Me, 3, 5_000, "Me"));
        game.AwaitMessage("the own seat");
        game.RunUntil(() => casino.MyPlayer is not null, "the own seat");
        game.Run(0.6);
        ana = casino.GetPlayer(Ana)!;
        Assert.Equal(2, ana.Postion);
        Assert.Equal((ChipType.RAISE, 200L), (ana.Chip.Type, ana.Chip.Money));
        Assert.True(ana.CardUp[1].Node.ActiveSelf);
        Assert.True(ana.CommonPlayer.TurnTime.IsRunning);
        // Back on the seat, Me is not part of the hand in progress.
        Assert.False(casino.GetPlayer(Me)!.IsPlaying);
        // Position 4 is now the empty seat 7; once seated, the player sees an invitation there.
        Assert.True(casino.Players[4].CommonPlayer.ButtonInvite.Node.ActiveSelf);
        Assert.Equal([10, 35, 5], casino.TableCards.Take(3).Select(c => c.CardId));

        table.Chat(Bo, "<color=red>hi</color>");
        game.RunUntil(() => casino.TableLog.Chats.Count == 1, "the chat line");
        // Chat text is shown literally: the tags stay in the string and markup is off for the
        // bubble.
        Assert.Equal("<color=red>hi</color>", casino.GetPlayer(Bo)!.CommonPlayer.Chat.Text.Value);
        Assert.False(casino.GetPlayer(Bo)!.CommonPlayer.Chat.Text.Markup);
    }
}
