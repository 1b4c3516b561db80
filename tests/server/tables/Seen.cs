/*
 * Decodes one table message into a flat record that tests can query without knowing the wire
 * layout. Read switches on the command and fills only the properties that command uses; the others
 * keep their empty defaults, so a property's meaning depends on Command. Fields must be read in
 * exactly the order they were sent, since nothing in the stream labels them. An unknown command,
 * or bytes left after the last field, fails the test, so a change in a message's layout shows up
 * here.
 */
using Tessaro.Wire;

namespace Tessaro.Server.Tests.Tables;

/// <summary>A table message as the client reads it, field by field to its last byte.</summary>
internal sealed class Seen
{
    public required sbyte Command { get; init; }
    public string Id { get; set; } = "";
    public string Text { get; set; } = "";
    public long Amount { get; set; }
    /// <summary>
    /// A sub-type whose meaning depends on the command: the game mode in a join reply, 1 for a
    /// showdown in INFOWIN, and a negative value for a refused join or item.
    /// </summary>
    public int Kind { get; set; }
    public List<int> Cards { get; } = [];
    public List<string> Ids { get; } = [];
    public List<(string Id, long Balance, long Stack)> Money { get; } = [];
    public List<SeatSeen> Seated { get; } = [];
    public List<(string Id, long Won, int Class, List<int> Cards)> Winners { get; } = [];
    public List<(string Id, List<int> Cards)> Hands { get; } = [];
    public List<(string Id, int Action, long Stack, long Bet)> Entries { get; } = [];
    /// <summary>
    /// Holds the plain numeric fields by position. Tests index into it, so reordering an array
    /// built in Read changes what they check.
    /// </summary>
    public long[] Numbers { get; set; } = [];
    public List<(string Id, int Tier)> Tiers { get; } = [];

    public static Seen Read(Message message)
    {
        var r = message.reader();
        var seen = new Seen { Command = message.command };
        switch (message.command)
        {
            case CMDClient.CMD_JOIN_TABLE:
                seen.Kind = r.ReadByte();
                // A refused join carries only its reason, so none of the table fields may be read
                // after it.
                if (seen.Kind == -1)
                {
                    seen.Text = r.ReadUTF();
                    break;
                }
                var seats = r.ReadByte();
                var turnTime = r.ReadInt();
                var sb = r.ReadLong();
                var id = r.ReadShort();
                var slow = r.ReadBoolean() ? 1 : 0;
                var count = r.ReadByte();
                var playing = r.ReadBoolean() ? 1 : 0;
                // The seat count is left out, as it only drives the loop below. Elements are
                // evaluated from left to right, so the last two reads take the minimum and then
                // the maximum buy-in.
                seen.Numbers = [seats, turnTime, sb, id, slow, playing, r.ReadLong(), r.ReadLong()];
                for (var i = 0; i < count; i++)
                {
                    seen.Seated.Add(SeatSeen.Read(r));
                }
                break;
            case CMDClient.CMD_USER_SIT:
                seen.Seated.Add(SeatSeen.Read(r));
                break;
            case CMDClient.CMD_STAND_UP or CMDClient.CMD_EXIT_TABLE or CMDClient.CMD_FOLD:
                seen.Id = r.ReadUTF();
                break;
            case CMDClient.CMD_UPDATEMONEY_PLAYER_INTBL:
                // The count is read once, in the loop's initializer, and counted down; a count of
                // zero reads no entries. The other lists in Read work the same way.
                for (var n = r.ReadByte(); n > 0; n--)
                {
                    seen.Money.Add((r.ReadUTF(), r.ReadLong(), r.ReadLong()));
                }
                break;
            case CMDClient.CMD_UPDATE_MONEY or CMDClient.CMD_UPDATE_POT or CMDClient.CMD_UPDATE_BLIND:
                seen.Amount = r.ReadLong();
                break;
            case CMDClient.CMD_START_GAME:
                // The flag tells whether own cards follow. A player watching the hand gets another
                // value, and Cards stays empty.
                if (r.ReadByte() == 1)
                {
                    ReadCards(r, seen.Cards);
                }
                for (var n = r.ReadByte(); n > 0; n--)
                {
                    seen.Ids.Add(r.ReadUTF());
                }
                // The two blinds become entries in the order they are sent, and Sitter takes the
                // opening bets from positions 0 and 1. Only the id and the bet are on the wire;
                // the actions 4 and 5 and the zero stack are filled in here.
                seen.Entries.Add((r.ReadUTF(), 4, 0, r.ReadLong()));
                seen.Entries.Add((r.ReadUTF(), 5, 0, r.ReadLong()));
                seen.Id = r.ReadUTF();
                seen.Amount = r.ReadLong();
                break;
            case CMDClient.CMD_SET_TURN or CMDClient.CMD_CALL:
                seen.Id = r.ReadUTF();
                seen.Amount = r.ReadLong();
                break;
            case CMDClient.CMD_RAISE:
                seen.Id = r.ReadUTF();
                // An empty id marks a refused raise, followed by a text; with a player's id, the
                // amount of that player's raise follows instead.
                if (seen.Id.Length == 0)
                {
                    seen.Text = r.ReadUTF();
                }
                else
                {
                    seen.Amount = r.ReadLong();
                }
                break;
            case CMDClient.CMD_ADDCARD_TABLE:
                ReadCards(r, seen.Cards);
                break;
            case CMDClient.CMD_GAMEOVER:
                break;
            case CMDClient.CMD_ALLCARD_FINISH:
                for (var n = r.ReadByte(); n > 0; n--)
                {
                    var who = r.ReadUTF();
                    var cards = new List<int>();
                    ReadCards(r, cards);
                    seen.Hands.Add((who, cards));
                }
                break;
            case CMDClient.CMD_INFOWIN:
                seen.Kind = r.ReadByte();
                for (var n = r.ReadByte(); n > 0; n--)
                {
                    var who = r.ReadUTF();
                    var won = r.ReadLong();
                    var cards = new List<int>();
                    var handClass = 0;
                    // Without a showdown the class stays 0 and the cards stay empty. As 0 is also
                    // a valid class, check Kind before relying on it.
                    if (seen.Kind == 1)
                    {
                        handClass = r.ReadByte();
                        ReadCards(r, cards);
                    }
                    seen.Winners.Add((who, won, handClass, cards));
                }
                break;
            case CMDClient.CMD_INFOTABLE:
                ReadCards(r, seen.Cards);
                var pot = r.ReadLong();
                var toCall = r.ReadLong();
                for (var n = r.ReadByte(); n > 0; n--)
                {
                    seen.Entries.Add((r.ReadUTF(), r.ReadByte(), r.ReadLong(), r.ReadLong()));
                }
                seen.Id = r.ReadUTF();
                // The seconds and the text come before the last number on the wire, so they are
                // read first and the array picks up that final long.
                var secondsLeft = r.ReadInt();
                seen.Text = r.ReadUTF();
                seen.Numbers = [pot, toCall, secondsLeft, r.ReadLong()];
                break;
            case CMDClient.CMD_SAG_RANK:
                seen.Kind = r.ReadByte();
                seen.Amount = r.ReadLong();
                break;
            case CMDClient.CMD_CHAT_MSG:
                seen.Id = r.ReadUTF();
                seen.Text = r.ReadUTF();
                break;
            case CMDClient.CMD_TIPDL:
                seen.Id = r.ReadUTF();
                seen.Text = r.ReadUTF();
                seen.Amount = r.ReadLong();
                break;
            case CMDClient.CMD_ITEMTBL_INFO:
                for (var n = r.ReadByte(); n > 0; n--)
                {
                    // Only the item's id is kept, as text because Ids holds strings. The name,
                    // price and last byte still have to be read to reach the next item.
                    seen.Ids.Add(r.ReadInt().ToString(System.Globalization.CultureInfo.InvariantCulture));
                    r.ReadUTF();
                    Assert.True(r.ReadLong() > 0);
                    r.ReadByte();
                }
                break;
            case CMDClient.CMD_USE_ITEM:
                seen.Kind = r.ReadInt();
                // A negative value is a refusal with its reason; otherwise it is followed by the
                // sender and the list of receivers.
                if (seen.Kind < 0)
                {
                    seen.Text = r.ReadUTF();
                    break;
                }
                seen.Id = r.ReadUTF();
                for (var n = r.ReadByte(); n > 0; n--)
                {
                    seen.Ids.Add(r.ReadUTF());
                }
                break;
            case CMDClient.CMD_UPDATE_INFOP:
                seen.Amount = r.ReadLong();
                seen.Numbers = [r.ReadLong(), r.ReadLong(), r.ReadLong(), r.ReadLong(), r.ReadLong()];
                // These four values are not kept, but skipping the reads would leave bytes over
                // and fail the check at the end.
                r.ReadByte();
                r.ReadUTF();
                r.ReadByte();
                r.ReadInt();
                break;
            case CMDClient.CMD_SERVER_MESS:
                seen.Text = r.ReadUTFAfterKind();
                break;
            case CMDClient.CMD_UPDATE_TBL_LEAGUES:
                for (var n = r.ReadByte(); n > 0; n--)
                {
                    seen.Tiers.Add((r.ReadUTF(), r.ReadByte()));
                }
                break;
            default:
                Assert.Fail("A table sent the unexpected command " + message.command + ".");
                break;
        }
        // Reading too few fields would otherwise go unnoticed, because the values already decoded
        // can look right.
        Assert.True(r.Remaining == 0, "Command " + message.command + " has bytes left over.");
        return seen;
    }

    private static void ReadCards(DataInputStream r, List<int> into)
    {
        for (var n = r.ReadByte(); n > 0; n--)
        {
            var card = r.ReadByte();
            // Card identifiers run from 0 to 51, so a value outside that range also hints that an
            // earlier field was misread.
            Assert.InRange(card, 0, 51);
            into.Add(card);
        }
    }
}
