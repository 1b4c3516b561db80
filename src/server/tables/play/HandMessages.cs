using Tessaro.Server.Holdem;
using Tessaro.Server.Holdem.Cards;
using Tessaro.Server.Holdem.Evaluation;
using Tessaro.Wire;

namespace Tessaro.Server.Tables.Play;

/// <summary>Builds the messages of a hand, from the deal to the game over, and the Sit&amp;Go's blinds and places.</summary>
internal static class HandMessages
{
    private const int CardsFollow = 1;
    private const int NoCards = 0;
    private const int ShownKind = 1;
    private const int UnshownKind = 0;

    /// <summary>The start of a hand; <paramref name="ownCards"/> only for a recipient who is dealt in.</summary>
    public static Message Start(IReadOnlyList<Card>? ownCards, IReadOnlyList<string> dealtIn, string smallBlind,
        long smallPosted, string bigBlind, long bigPosted, string dealer, long handNumber)
    {
        var message = new Message(CMDClient.CMD_START_GAME);
        var w = message.writer();
        if (ownCards is { Count: > 0 })
        {
            w.WriteByte(CardsFollow);
            WriteCards(w, ownCards);
        }
        else
        {
            w.WriteByte(NoCards);
        }
        w.WriteByte(dealtIn.Count);
        foreach (var id in dealtIn)
        {
            w.WriteUTF(id);
        }
        w.WriteUTF(smallBlind);
        w.WriteLong(smallPosted);
        w.WriteUTF(bigBlind);
        w.WriteLong(bigPosted);
        w.WriteUTF(dealer);
        w.WriteLong(handNumber);
        return message;
    }

    /// <summary>A player's turn with the additional amount that player needs to call.</summary>
    public static Message Turn(string id, long toCall)
    {
        var message = new Message(CMDClient.CMD_SET_TURN);
        message.writer().WriteUTF(id);
        message.writer().WriteLong(toCall);
        return message;
    }

    public static Message Fold(string id)
    {
        var message = new Message(CMDClient.CMD_FOLD);
        message.writer().WriteUTF(id);
        return message;
    }

    /// <summary>A check or call; <paramref name="bet"/> is the street total after it.</summary>
    public static Message Call(string id, long bet)
    {
        var message = new Message(CMDClient.CMD_CALL);
        message.writer().WriteUTF(id);
        message.writer().WriteLong(bet);
        return message;
    }

    /// <summary>A bet or raise; <paramref name="bet"/> is the street total after it.</summary>
    public static Message Raise(string id, long bet)
    {
        var message = new Message(CMDClient.CMD_RAISE);
        message.writer().WriteUTF(id);
        message.writer().WriteLong(bet);
        return message;
    }

    /// <summary>A refused request at the table, which the client shows as an error.</summary>
    public static Message Refused(string reason)
    {
        var message = new Message(CMDClient.CMD_RAISE);
        message.writer().WriteUTF("");
        message.writer().WriteUTF(reason);
        return message;
    }

    /// <summary>Every board card dealt so far.</summary>
    public static Message Board(IReadOnlyList<Card> board)
    {
        var message = new Message(CMDClient.CMD_ADDCARD_TABLE);
        WriteCards(message.writer(), board);
        return message;
    }

    public static Message Pot(long pot)
    {
        var message = new Message(CMDClient.CMD_UPDATE_POT);
        message.writer().WriteLong(pot);
        return message;
    }

    /// <summary>The hands shown when the betting is over.</summary>
    public static Message Showdown(IReadOnlyList<(string Id, IReadOnlyList<Card> Cards)> hands)
    {
        var message = new Message(CMDClient.CMD_ALLCARD_FINISH);
        var w = message.writer();
        w.WriteByte(hands.Count);
        foreach (var (id, cards) in hands)
        {
            w.WriteUTF(id);
            WriteCards(w, cards);
        }
        return message;
    }

    /// <summary>The winners; at a showdown each with the class and the five cards of the winning hand.</summary>
    public static Message Winners(bool showdown, IReadOnlyList<(string Id, long Won, BestHand? Hand)> winners)
    {
        var message = new Message(CMDClient.CMD_INFOWIN);
        var w = message.writer();
        w.WriteByte(showdown ? ShownKind : UnshownKind);
        w.WriteByte(winners.Count);
        foreach (var (id, won, hand) in winners)
        {
            w.WriteUTF(id);
            w.WriteLong(won);
            if (showdown)
            {
                w.WriteByte((int)(hand?.Class ?? HandClass.HighCard));
                WriteCards(w, hand?.Cards ?? []);
            }
        }
        return message;
    }

    public static Message GameOver() => new(CMDClient.CMD_GAMEOVER);

    /// <summary>The new small blind of a Sit&amp;Go.</summary>
    public static Message Blinds(long smallBlind)
    {
        var message = new Message(CMDClient.CMD_UPDATE_BLIND);
        message.writer().WriteLong(smallBlind);
        return message;
    }

    /// <summary>A player's finishing place in a Sit&amp;Go and the prize won.</summary>
    public static Message Rank(int place, long prize)
    {
        var message = new Message(CMDClient.CMD_SAG_RANK);
        message.writer().WriteByte(place);
        message.writer().WriteLong(prize);
        return message;
    }

    public static void WriteCards(DataOutputStream w, IReadOnlyList<Card> cards)
    {
        w.WriteByte(cards.Count);
        foreach (var card in cards)
        {
            w.WriteByte(card.Id);
        }
    }
}
