/*
 * Follows a player's identity through the game and its server: profile card, avatar, name,
 * registration and invite code. Most tests sign in as a guest through SignedInAsync with a device
 * name of their own, then open a dialog, press its buttons and compare the screen with GameInfo.
 * Where the server must keep a change, the profile is requested again, so that the check reads the
 * server's copy and not the local one. GameInfo and GameController are static, so their values
 * belong to whichever account is signed in at the time.
 */
using Tessaro.Core.Model;
using Tessaro.Core.Protocol;
using Tessaro.Journeys.Harness;
using Tessaro.Shell.App;
using Tessaro.Shell.Lobby;

namespace Tessaro.Journeys;

public sealed class IdentityJourney
{
    /// <summary>
    /// Signs in by sending the guest login directly, without the login screen, once the game-info
    /// request has been logged. The lobby can open before the profile and invite code have arrived,
    /// so both are awaited; tests read them straight away. The caller owns the returned harness and
    /// must dispose of it.
    /// </summary>
    private static async Task<GameHarness> SignedInAsync(string device)
    {
        var game = await GameHarness.StartAsync();
        game.RunUntil(() => game.Log.Saw("CMD_INFOGAME"), "the game-info request");
        SendData.DoPlayAsGuest(device);
        game.RunUntilLobby();
        game.RunUntil(() => !string.IsNullOrEmpty(GameInfo.MyProfile.ID) && !string.IsNullOrEmpty(GameInfo.BuddyInfo.MyCode),
            "the profile and the invite code");
        return game;
    }

    [Fact]
    public async Task A_player_from_the_leaderboard_is_viewed_liked_and_asked_and_the_server_keeps_both()
    {
        // Another player: an account made on this server from another device.
        await using var game = await SignedInAsync("identity-view-other");
        // Saved before the restart, because MyProfile will then describe the second account.
        string other = GameInfo.MyProfile.ID!;
        game.Restart();
        game.RunUntil(() => game.Log.Saw("CMD_INFOGAME"), "the game-info request");
        SendData.DoPlayAsGuest("identity-view");
        game.RunUntilLobby();
        // Reaching the lobby is not enough: MyProfile must hold an ID that differs from the first
        // account's, or the test would go on to view its own profile.
        game.RunUntil(() => GameInfo.MyProfile.ID is { } me && me != other, "the second account");

        var card = GameController.DialogManager.DialogProfile;
        // The profile is requested by ID, and the card opens when the answer arrives.
        SendData.GetPlayerProfile(other);
        game.RunUntil(() => card.isShowing && card.Shown?.ID == other, "the other player's card");
        game.Run(0.5);
        var shown = card.Shown!;
        Assert.True(card.GoOther.ActiveSelf && !card.GoMe.ActiveSelf);
        // The ID line is filled on the own card and stays empty on another player's.
        Assert.Equal("", card.TextTessaroID.Value);
        Assert.True(shown.HighestLeagues >= 1);
        int likes = shown.NumLike;

        game.Press(card.ButtonLike.Node);
        // The like is counted in the profile object the card already holds, with no wait for a new
        // profile from the server.
        Assert.Equal(likes + 1, shown.NumLike);
        Assert.True(shown.Liked && card.GoLike.ActiveSelf && !card.ButtonLike.Node.ActiveSelf);
        game.Press(card.ButtonBuddy.Node);
        Assert.True(card.GoWaiting.ActiveSelf && !card.ButtonBuddy.Node.ActiveSelf);

        // Reopening the same profile keeps the like; a fresh one from the server says the same.
        card.OnShow(shown);
        Assert.True(card.GoLike.ActiveSelf);
        SendData.GetPlayerProfile(other);
        // The old profile has the same ID, so the wait also asks for a different object; without
        // that it would end at once and check the local copy.
        game.RunUntil(() => card.Shown != shown && card.Shown?.ID == other, "the profile again");
        Assert.True(card.Shown!.Liked);
        // After the buddy request the server's copy carries FriendType 2, and the card shows
        // GoWaiting for it.
        Assert.Equal(2, card.Shown.FriendType);
        Assert.True(card.GoLike.ActiveSelf && card.GoWaiting.ActiveSelf);

        game.Press(card.ButtonStatistics.Node);
        var stats = GameController.DialogManager.DialogStats;
        Assert.True(stats.isShowing && stats.OtherProfile.ActiveSelf);
        Assert.Equal(new Profile().Types.Length, stats.StatsItems.Count);
    }

    [Fact]
    public async Task The_own_card_opens_the_avatar_picker_and_a_choice_is_worn_at_once_and_kept_by_the_server()
    {
        await using var game = await SignedInAsync("identity-avatar");
        var card = GameController.DialogManager.DialogProfile;
        card.OnShow(GameInfo.MyProfile);
        game.Run(0.5);
        Assert.True(card.GoMe.ActiveSelf && !card.GoOther.ActiveSelf);
        Assert.Equal("Tessaro ID: #" + GameInfo.MyProfile.ID, card.TextTessaroID.Value);

        game.Press(card.ButtonChangeAvatar.Node);
        var picker = GameController.DialogManager.DialogChangeAvatar;
        game.RunUntil(() => picker.isShowing && picker.Items.Count == Avatars.Count, "the picker");
        game.Run(0.5);
        Assert.False(picker.AvatarItemFB.Node.ActiveSelf);
        // Picks an avatar the player is not wearing, so that the change can be seen: 7, or 8 if 7
        // is already worn.
        string chosen = GameInfo.MyProfile.UrlAvatar == "7" ? "8" : "7";
        // Avatars are numbered from 1 and the list from 0, so avatar "7" is Items[6].
        game.Press(picker.Items[int.Parse(chosen, System.Globalization.CultureInfo.InvariantCulture) - 1].Button.Node);
        Assert.Equal(chosen, GameInfo.MyProfile.UrlAvatar);
        Assert.False(picker.isShowing);
        // The choice leads back to the own card, wearing it.
        Assert.True(card.isShowing);
        Assert.Same(GameInfo.MyProfile, card.Shown);

        SendData.GetPlayerProfile(GameInfo.MyProfile.ID!);
        // The server's answer is a separate object from MyProfile, whose avatar was already
        // changed locally; only the separate one shows what was stored.
        game.RunUntil(() => card.isShowing && card.Shown != GameInfo.MyProfile, "the own profile from the server");
        Assert.Equal(chosen, card.Shown!.UrlAvatar);
    }

    [Fact]
    public async Task A_name_outside_five_to_twenty_characters_is_refused_and_a_good_one_is_set_by_the_server()
    {
        await using var game = await SignedInAsync("identity-name");
        var dialog = GameController.DialogManager.DialogChangeName;
        dialog.OnShow();
        game.Run(0.5);
        // Lengths 0, 4 and 21: empty, one below the shortest name allowed and one above the
        // longest. Each alert is hidden before the next try, so that NotNull cannot be met by an
        // earlier one.
        foreach (var refused in new[] { "", "Abcd", new string('x', 21) })
        {
            dialog.IFNewName.Value = refused;
            game.Press(dialog.ButtonUpdate.Node);
            Assert.NotNull(game.Alert);
            game.Alert!.OnHide();
        }
        // The refusals are made in the game itself: no name change was sent to the server.
        Assert.False(game.Log.Saw("CMD_CHANGE_NAME"));

        // Exactly 20 characters with the space, the longest name that is accepted.
        const string name = "Wilhelmina Castellan";
        dialog.IFNewName.Value = name;
        game.Press(dialog.ButtonUpdate.Node);
        game.RunUntil(() => GameInfo.MyProfile.Name == name, "the new name");
        game.Run(0.5);
        Assert.False(dialog.isShowing);
        Assert.True(GameController.DialogManager.Toast.isShowing);
        // The lobby under the dialogs shows the new name at once.
        Assert.Equal(name, game.RunUntilLobby().TextName.PlainText);
    }

    [Fact]
    public async Task A_guest_who_registers_from_the_lobby_keeps_the_account_and_its_chips()
    {
        await using var game = await GameHarness.StartGuestInLobbyAsync("identity-register");
        var lobby = game.RunUntilLobby();
        // Both are noted while still a guest, to be compared once MyProfile describes the
        // registered account.
        string id = GameInfo.MyProfile.ID!;
        long chips = GameInfo.MyProfile.Money;
        Assert.True(lobby.ButtonAccount.Node.ActiveSelf);

        game.Press(lobby.ButtonAccount.Node);
        var create = GameController.DialogManager.DialogCreateAccount;
        game.RunUntil(() => create.isShowing, "the account form");
        game.Run(0.5);
        create.IFEmail.Value = "keeper@example.com";
        create.IFPassword.Value = "Kept 1";
        create.IFConfirmPassword.Value = "Kept 1";
        game.Press(create.ButtonCreate.Node);
        // The lobby opens again for the account, and that takes the waiting alert down.
        game.RunUntil(() => game.Log.Saw("registered account") && GameInfo.MyProfile.TypeLogin == 0 && game.Alert is null,
            "the login of the account");
        // Fetched again, since the lobby was reopened and the earlier reference may belong to the
        // closed one.
        lobby = game.RunUntilLobby();
        // Registering keeps the guest's account: the same ID and chips, not a fresh profile.
        Assert.Equal((id, chips), (GameInfo.MyProfile.ID, GameInfo.MyProfile.Money));
        Assert.Equal(LobbyController.Balance(chips), lobby.MyMoney.PlainText);
        game.RunUntil(() => !create.isShowing, "the account form to close");
    }

    [Fact]
    public async Task The_invite_code_is_copied_submitted_once_and_shared_through_the_share_sheet()
    {
        await using var game = await SignedInAsync("identity-refer");
        var dialog = GameController.DialogManager.DialogReferrals;
        dialog.OnShow();
        game.Run(0.5);
        Assert.Equal(GameInfo.BuddyInfo.MyCode, dialog.InviteCode.Value);

        game.Press(dialog.ButtonCopy.Node);
        Assert.True(GameController.DialogManager.Toast.isShowing);

        dialog.InputCode.Value = "FRIEND42";
        game.Press(dialog.ButtonSubmit.Node);
        game.RunUntil(() => game.Log.Saw("CMD_SUBMIT_CODE"), "the submitted code");
        // The button is disabled after the code is sent, which keeps it from being submitted
        // twice.
        Assert.False(dialog.ButtonSubmit.Interactable);

        game.Press(dialog.ButtonOther.Node);
        Assert.True(game.ShareSheet.IsOpen);
        // Pressed while the sheet is still open, this must offer nothing more: Offered still holds
        // the one text.
        game.Press(dialog.ButtonOther.Node);
        Assert.Equal([GameInfo.BuddyInfo.ContentShare!], game.ShareSheet.Offered);
        game.ShareSheet.Answer(post: true);
        Assert.False(dialog.isProcessing);
        // With the sheet answered, isProcessing is false again and a new press makes the second
        // offer.
        game.Press(dialog.ButtonOther.Node);
        Assert.Equal(2, game.ShareSheet.Offered.Count);
        game.ShareSheet.Answer(post: false);
    }
}
