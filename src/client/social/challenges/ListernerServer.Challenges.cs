/*
 * Receives the challenge messages: one replaces the whole list, the other changes a single entry
 * in place. Both write to GameInfo.ChallengesInfo first and only then refresh the dialog, the
 * table and the lobby, because the dialog rebuilds itself from that store. Fields are read
 * strictly in the order they arrive, so the order of the reads is part of the protocol.
 */
using Tessaro.Core.Model;
using Tessaro.Core.Model.Social;
using Tessaro.Wire;

namespace Tessaro.Core.Protocol;

public partial interface IChatListener
{
    /// <summary>The day's challenges.</summary>
    [Routed(CMDClient.CMD_QUEST_INFO)]
    void OnInfoChallenges(Message message);

    /// <summary>One challenge's progress.</summary>
    [Routed(CMDClient.CMD_QUEST_UPDATE)]
    void OnUpdateChallenge(Message message);
}

// The challenges: the list of the day and the progress of one.
public sealed partial class ListernerServer
{
    /// <inheritdoc />
    public void OnInfoChallenges(Message message)
    {
        var r = message.reader();
        GameInfo.NumberOfSwapChallenge = SocialByte(r.ReadByte());
        int count = SocialByte(r.ReadByte());
        GameInfo.ChallengesInfo.Clear();
        // A count of 0 leaves the list empty, and an open dialog then shows its empty note.
        for (int i = 0; i < count; i++)
        {
            var challenge = ReadChallenge(r);
            // A repeated id ends the list: the first entry stays.
            GameInfo.ChallengesInfo.Add(challenge.Id, challenge);
        }
        // A hidden dialog needs no refresh, since OnShow rebuilds the rows from the list.
        if (SocialDialogs._dialogChallenges is { isShowing: true } dialog)
            dialog.InitChalenges();
        TableScreen?.CasinoUIButton.CheckCompleteChallenges();
        if (SocialLobby is { } lobby)
        {
            lobby.InitChallengeInfo();
            lobby.SetNotifyQuestComplete();
        }
    }

    /// <inheritdoc />
    public void OnUpdateChallenge(Message message)
    {
        var r = message.reader();
        int id = r.ReadInt();
        // An id outside the current list is dropped before anything changes.
        if (!GameInfo.ChallengesInfo.TryGetValue(id, out var challenge))
            return;
        // Taken before the entry is overwritten: on a move from 40 to 55 the table gets 40 here
        // and reads 55 from the challenge.
        int oldPercent = challenge.Percent;
        // Here the remaining time comes before the status, while ReadChallenge reads the status
        // first; the two orders are not interchangeable.
        challenge.Value = r.ReadUTF();
        challenge.Percent = SocialByte(r.ReadByte());
        challenge.TimeRemain = r.ReadLong();
        challenge.Status = (ChallengeInfo.STATUS)SocialByte(r.ReadByte());
        if (SocialDialogs._dialogChallenges is { isShowing: true } dialog)
            dialog.UpdateChallenge(id);
        Tessaro.Social.Leagues.LeagueScreens.Table?.UpChallengeUpdate(challenge, oldPercent);
        if (SocialLobby is { } lobby)
        {
            lobby.InitChallengeInfo();
            lobby.SetNotifyQuestComplete();
        }
    }

    /// <summary>
    /// Initializer members are assigned from top to bottom, so these lines spell out the wire
    /// order. Moving one would shift the values of the fields after it.
    /// </summary>
    private static ChallengeInfo ReadChallenge(DataInputStream r) => new()
    {
        Id = r.ReadInt(),
        TimeType = (ChallengeInfo.TIME_TYPE)SocialByte(r.ReadByte()),
        ChallengeType = (ChallengeInfo.CHALLENGE_TYPE)SocialByte(r.ReadByte()),
        TableType = (ChallengeInfo.TABLE_TYPE)SocialByte(r.ReadByte()),
        HotTreak = SocialByte(r.ReadByte()),
        MinBet = r.ReadLong(),
        Ticket = r.ReadLong(),
        Description = r.ReadUTF(),
        Value = r.ReadUTF(),
        Percent = SocialByte(r.ReadByte()),
        Status = (ChallengeInfo.STATUS)SocialByte(r.ReadByte()),
        TimeRemain = r.ReadLong(),
    };
}
