/*
 * Each method starts a new message on its command code, writes the fields and returns it unsent,
 * so calls share no state. The fields carry no tags: the order and width of the writes are the
 * format, and a reader must take them in the same order. A given gift and a refused one use the
 * same command and are told apart by the first int.
 */
using Tessaro.Wire;

namespace Tessaro.Server.Tables.Social;

/// <summary>Builds the table's chat, tip and gift messages.</summary>
internal static class SocialMessages
{
    /// <summary>
    /// Outside the catalogue's numbers, which start at 1, and distinct from Gifts.None, which is 0.
    /// </summary>
    private const int RefusedGift = -1;

    public static Message Chat(string id, string text)
    {
        var message = new Message(CMDClient.CMD_CHAT_MSG);
        message.writer().WriteUTF(id);
        message.writer().WriteUTF(text);
        return message;
    }

    public static Message Tip(string id, string text, long amount)
    {
        var message = new Message(CMDClient.CMD_TIPDL);
        message.writer().WriteUTF(id);
        message.writer().WriteUTF(text);
        message.writer().WriteLong(amount);
        return message;
    }

    public static Message Catalogue(IReadOnlyList<Gift> gifts)
    {
        var message = new Message(CMDClient.CMD_ITEMTBL_INFO);
        var w = message.writer();
        // One byte holds the count, and DataInputStream.ReadByteCount reads it as signed: 127
        // entries pass, while 128 would arrive as -128 and be rejected.
        w.WriteByte(gifts.Count);
        foreach (var gift in gifts)
        {
            w.WriteInt(gift.Id);
            w.WriteUTF(gift.Name);
            w.WriteLong(gift.Price);
            w.WriteByte(gift.Category);
        }
        return message;
    }

    public static Message GiftGiven(int giftId, string from, IReadOnlyList<string> to)
    {
        var message = new Message(CMDClient.CMD_USE_ITEM);
        var w = message.writer();
        w.WriteInt(giftId);
        w.WriteUTF(from);
        // The same one-byte limit applies to the recipients.
        w.WriteByte(to.Count);
        foreach (var id in to)
        {
            w.WriteUTF(id);
        }
        return message;
    }

    public static Message GiftRefused(string reason)
    {
        var message = new Message(CMDClient.CMD_USE_ITEM);
        // After this number comes only the reason, with no sender or recipient list.
        message.writer().WriteInt(RefusedGift);
        message.writer().WriteUTF(reason);
        return message;
    }
}
