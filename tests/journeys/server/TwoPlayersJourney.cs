using System.Diagnostics;
using Tessaro.Core.Model;
using Tessaro.Core.Model.Social;
using Tessaro.Core.Model.Table;
using Tessaro.Core.Protocol;
using Tessaro.Journeys.Harness;
using Tessaro.Shell.App;
using static Tessaro.Core.Model.Table.ModeGameInfo;

namespace Tessaro.Journeys.Server;

/// <summary>Two games, each with its own data, on one built-in server: they become buddies, one invites the other to its
/// table, and a gift goes across it.</summary>
public sealed class TwoPlayersJourney
{
    [Fact]
    public async Task Two_players_become_buddies_meet_at_a_table_by_an_invitation_and_one_sends_the_other_a_gift()
    {
        await using var ann = await GameHarness.StartGuestInLobbyAsync("two-players-ann");
        string annId = GameInfo.MyProfile.ID!;

        using var second = SecondGame.Start(ann.Server!.Port, "two-players-bo");
        var bo = second.Player;
        string boId = bo.Id;
        Assert.NotEqual(annId, boId);

        // Both games run side by side: each frame of the one is a frame of the other.
        void Both(Func<bool> condition, string what)
        {
            var watch = Stopwatch.StartNew();
            while (!condition())
            {
                if (watch.Elapsed > GameHarness.Patience)
                    throw new TimeoutException($"Waited in vain for {what}; errors: {string.Join(" | ", ann.Log.Errors)}");
                ann.Step();
                second.Step();
                Thread.Yield();
            }
        }

        // Ann views Bo's card, likes it and asks to be buddies; Bo accepts from the requests page.
        var card = ann.Dialogs.DialogProfile;
        SendData.GetPlayerProfile(boId);
        Both(() => card.isShowing && card.Shown?.ID == boId, "Bo's card");
        ann.Run(0.5);
        ann.Press(card.ButtonLike.Node);
        ann.Press(card.ButtonBuddy.Node);
        Assert.True(card.GoWaiting.ActiveSelf);
        ann.Press(card.CommonDialog!.ButtonClose!.Node);

        Both(() => (bool)bo.HasRequestFrom(annId) && (bool)bo.HasRequestBadge, "Ann's request and its badge at Bo");
        bo.OpenBuddies();
        Both(() => (bool)bo.ShowsRequestFrom(annId), "Ann's request on Bo's requests page");
        bo.Accept(annId);
        Both(() => (bool)bo.HasBuddy(annId), "Ann among Bo's buddies");
        Both(() => (int)bo.NumBuddies == 1 && GameInfo.MyProfile.NumBuddies == 1, "one buddy on each own card");
        // The buddies page, never built while the dialog showed the requests, now lists Ann.
        bo.ShowBuddies();
        Both(() => (bool)bo.ListsBuddy(annId), "Ann on Bo's buddies page");

        // Ann sits at a cash table and invites Bo from the table's buddy list.
        Both(() => !card.isShowing && !ann.Dialogs.ToastFriend.isShowing, "Ann's lobby to clear");
        var tile = ann.Lobby!.GameIcons.Single(icon => icon.ModeGameInfo?.ModeType == MODE_GAME.HOLDEM);
        ann.Press(tile.ButtonGame.Node);
        Both(() => ann.Table?.MyPlayer is not null, "Ann's seat");
        var casino = ann.Table!;
        int tableId = casino.TableInfo!.Id;
        ann.Run(0.5);

        // The table's challenges panel marks the challenges that this table counts for.
        var challenges = ann.Dialogs.DialogChallenges;
        challenges.OnShow(false);
        var rows = challenges.ChallengeItems.Values.ToList();
        Assert.Contains(rows, r => Counts(r.ChallengeInfo!, casino.TableInfo));
        Assert.All(rows, r => Assert.Equal(Counts(r.ChallengeInfo!, casino.TableInfo), r.ImageDoing.ActiveSelf));
        challenges.OnHide();
        ann.Run(0.5);

        ann.Press(casino.CasinoUIButton.ButtonBuddy.Node);
        var buddies = ann.Dialogs.DialogBuddyL;
        Both(() => buddies.FriendItems.Any(row => row.FriendInfo?.Id == boId), "Bo in the table's buddy list");
        ann.Run(0.5);
        var row = buddies.FriendItems.Single(r => r.FriendInfo?.Id == boId);
        ann.Press(row.ButtonInvite.Node);
        ann.RunUntil(() => ann.Log.Saw("Send: CMD_INVITE_FRIEND"), "the invitation");

        // Bo takes the invitation from the notice and sits at Ann's table.
        Both(() => (bool)bo.IsInvited, "the invitation at Bo");
        Assert.Equal(tableId, (int)bo.InvitedTo);
        bo.JoinInvitation();
        Assert.True((bool)bo.IsJoining);
        Both(() => (int)bo.TableId == tableId && (bool)bo.Sees(boId) && (bool)bo.Sees(annId), "Bo seated at Ann's table");
        Both(() => casino.GetPlayer(boId) is not null, "Bo's seat at Ann's table");
        Assert.False((bool)bo.IsJoining);

        // Ann sends Bo a gift from Bo's seat; both tables show it on Bo.
        casino.RequestGift(boId);
        var gifts = ann.Dialogs.DialogSendGift;
        Both(() => gifts.isShowing && gifts.GiftItems.Count > 0 && !gifts.Load.ActiveSelf, "the gift cells");
        ann.Run(0.5);
        var gift = gifts.GiftItems.First(g => g.Node.ActiveInHierarchy);
        ann.Press(gift.Node);
        ann.Press(gifts.ButtonBuyGift.Node);
        int id = gift.GiftInfo!.Id;
        Both(() => (int)bo.GiftOn(boId) == id, "the gift on Bo's seat at Bo");
        Both(() => casino.GetPlayer(boId)?.PlayerInfo?.IdGift == id, "the gift on Bo's seat at Ann");
    }

    private static bool Counts(ChallengeInfo c, TableInfo table) =>
        c.Status == ChallengeInfo.STATUS.IN_PROGRESS && table.Stake.SB >= c.MinBet && c.TableType switch
        {
            ChallengeInfo.TABLE_TYPE.ALL => true,
            ChallengeInfo.TABLE_TYPE.HOLDEM => table.ModeType == MODE_GAME.HOLDEM,
            ChallengeInfo.TABLE_TYPE.TOURNAMENT => table.ModeType == MODE_GAME.SITNGO,
            _ => false,
        };
}
