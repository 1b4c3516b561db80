/*
 * Checks the shell's common dialogs: the alert in its several forms, the toast, the spinners and
 * the reconnect dialog. They all come from the static DialogManager and are kept between showings,
 * so many tests show one instance repeatedly to see that earlier text, buttons, callbacks or
 * timers do not leak into the next showing. Time moves only through Step, Run and RunUntil, and
 * RunUntil returns the seconds it took.
 */
using Tessaro.Client.Tests.Support;
using Tessaro.Engine.Ui.Controls;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;

namespace Tessaro.Client.Tests.Shell.Ui.Common;

[Collection(SharedStateCollection.Name)]
public sealed class CommonDialogsTests : IDisposable
{
    private readonly ShellWorld _game = new();

    private static DialogManager Dialogs => GameController.DialogManager;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Reads the state through the parents, so a button inside a hidden group counts as not shown.
    /// </summary>
    private static bool Shown(Engine.Ui.Controls.Button button) => button.Node.ActiveInHierarchy;

    [Fact]
    public void Each_alert_form_shows_its_own_buttons_and_labels()
    {
        var alert = Dialogs.DialogAlert;
        int yes = 0;
        alert.OnShowConfirm("Leave table", "Your chips go back to your balance.", () => yes++);
        _game.Step();
        Assert.True(Shown(alert.ButtonOK) && Shown(alert.ButtonCancel));
        Assert.Equal(("Yes", "No"), (alert.TextOK.Value, alert.TextCancel.Value));
        Assert.False(Shown(alert.CommonDialog!.ButtonClose!));

        int ok = 0;
        // An alert given a callback offers OK alone, with no close button, so it cannot be
        // dismissed past the callback.
        alert.OnShow("Error", "Try again.", () => ok++);
        _game.Step();
        Assert.False(Shown(alert.ButtonCancel));
        Assert.Equal("OK", alert.TextOK.Value);
        Assert.False(Shown(alert.CommonDialog!.ButtonClose!));

        alert.ButtonOK.Clicked.Invoke(_game.World.Logger);
        // The second showing replaced the first one's callback: OK raises only the new counter,
        // and the confirmation's stays at 0.
        Assert.Equal((0, 1), (yes, ok));
        Assert.False(alert.isShowing);

        // Without a callback there is nothing to miss, so the close button appears beside OK.
        alert.OnShow("Error", "Plain");
        _game.Step();
        Assert.True(Shown(alert.ButtonOK) && Shown(alert.CommonDialog!.ButtonClose!));
        Assert.False(Shown(alert.ButtonCancel));

        alert.OnShowLoad("Connecting");
        _game.Step();
        Assert.False(Shown(alert.ButtonOK) || Shown(alert.ButtonCancel) || Shown(alert.CommonDialog!.ButtonClose!));
        Assert.False(alert.TextContent.Node.ActiveInHierarchy);
    }

    [Fact]
    public void Alerts_with_a_button_warn_and_a_player_message_shows_as_written()
    {
        var alert = Dialogs.DialogAlert;
        alert.OnShow("LoginFailed", "[b]name[/b] <taken>");
        _game.Run(0.1);
        Assert.Equal([DATA_RESOURCES.AUDIO.EFFECT_WARNING], _game.Sound.Played);
        // Text in brackets or angle brackets may come from a player's name, so it must appear
        // literally and not be read as markup.
        Assert.Equal("[b]name[/b] <taken>", alert.TextContent.DisplayedText);

        alert.OnShowLoad("Connecting", "Please wait");
        _game.Run(0.1);
        // The loading form has no button and gives no warning; the one sound is still that of the
        // first alert.
        Assert.Single(_game.Sound.Played);
    }

    [Fact]
    public void A_toast_slides_in_stays_three_seconds_and_a_second_one_only_replaces_the_text()
    {
        var toast = Dialogs.Toast;
        toast.ShowToast("First");
        _game.Step();
        float rest = toast.OrigilPosition.Y;
        // Y grows upwards here: the toast starts above its resting place and ends one content
        // height over it.
        float above = rest + toast.ContentDialog.RectSize.Y;
        Assert.True(toast.Node.Position.Y > rest);

        _game.Run(0.35);
        Assert.Equal(rest, toast.Node.Position.Y, 0.01);
        _game.Run(1);
        toast.ShowToast("Second");
        Assert.Equal("Second", toast.TextContent.DisplayedText);

        double gone = _game.RunUntil(() => !toast.isShowing);
        // About 1.35 seconds had passed before the second text, so the sum counts from the first
        // toast. A total near 3.6 shows that the second text did not restart the stay.
        Assert.InRange(1.35 + gone, 3.6 - 0.05, 3.6 + 0.1);
        Assert.Equal(above, toast.Node.Position.Y, 0.01);
    }

    [Fact]
    public void A_long_notice_shows_whole_on_more_lines_below_the_top_bar_and_slides_fully_away()
    {
        var toast = Dialogs.Toast;
        var pill = toast.Node.Find("Pill")!;
        toast.ShowToast("Maya accepted your buddy request.");
        _game.Run(0.4);
        float oneLine = pill.RectSize.Y;
        toast.ShowToast("Your account was opened on another device. Log in with your password to play here again; "
            + "chips and gold stay with the account.");
        _game.Run(0.4);
        Assert.False(toast.TextContent.Truncated);
        Assert.True(pill.RectSize.Y > oneLine);
        // The lobby's top bar, with the balances, and a side panel's title take the top 96 units.
        Assert.True(_game.World.Input.PixelRect(pill).Top >= 96);

        _game.RunUntil(() => !toast.isShowing);
        // The hidden toast is switched on again to measure the pill where the slide left it.
        toast.Node.SetActive(true);
        // Pixel rows count downwards from the top of the screen, so a bottom at or below zero lies
        // wholly outside.
        Assert.True(_game.World.Input.PixelRect(pill).Bottom <= 0, "the pill left the screen");
    }

    [Fact]
    public void A_toast_asked_for_while_the_last_one_slides_up_is_taken_away_by_that_slide()
    {
        var toast = Dialogs.Toast;
        toast.ShowToast("First");
        _game.Run(0.5);
        toast.OnHide();
        _game.Run(0.1);
        toast.ShowToast("Second");
        double gone = _game.RunUntil(() => !toast.isShowing);
        // A fresh stay would last over three seconds. Ending in under 0.3 shows that the slide
        // already under way finished and took the new text with it.
        Assert.True(gone < 0.3);
    }

    [Fact]
    public void The_spinners_give_up_ten_seconds_after_their_latest_showing()
    {
        var load = Dialogs.DialogLoad;
        load.OnShow();
        _game.Run(5);
        load.OnShow();
        // Five seconds of the first wait were used up, yet a full ten follow the second showing.
        Assert.InRange(_game.RunUntil(() => !load.isShowing), 10 - 0.05, 10 + 0.05);

        // The reply comes first: the old wait must not hide a later showing.
        load.OnShow();
        _game.Run(2);
        load.OnHide();
        load.OnShow();
        // This moment is 2 + 9 = 11 seconds after the earlier showing but only 9 after the latest,
        // so a surviving old timer would have hidden the dialog by now.
        _game.Run(9);
        Assert.True(load.isShowing);

        var waiting = Dialogs.DialogWaiting;
        waiting.OnShow();
        Assert.InRange(_game.RunUntil(() => !waiting.isShowing), 10 - 0.05, 10 + 0.05);
    }

    [Fact]
    public void Hiding_every_dialog_leaves_the_alert_and_the_reconnect_dialog()
    {
        Dialogs.DialogAlert.OnShow("Error", "Lost");
        Dialogs.DialogReconnect.OnShow();
        Dialogs.DialogWaiting.OnShow();
        // The alert and the reconnect dialog carry messages that must outlast a general clearing;
        // the waiting spinner goes.
        Dialogs.HideAllDialog();
        Assert.True(Dialogs.DialogAlert.isShowing && Dialogs.DialogReconnect.isShowing);
        Assert.False(Dialogs.DialogWaiting.isShowing);

        // The reconnect dialog can be closed by hand, to log in without waiting.
        Dialogs.DialogReconnect.CommonDialog!.ButtonClose!.Clicked.Invoke(_game.World.Logger);
        Assert.False(Dialogs.DialogReconnect.isShowing);
    }
}
