/*
 * Checks the reusable widgets built by Kit: toggles, switches, sliders, tabs, level and progress
 * bars, list rows and counted labels. A test builds a widget, usually spawns it into the shell
 * world, changes it by a click or a setter and reads the resulting nodes, colours and callbacks.
 * Several widgets show a change only after a frame, hence the Step calls before reading. Some
 * tests set a state before spawning, to see that waking does not overwrite it.
 */
using System.Numerics;
using SkiaSharp;
using Tessaro.Client.Tests.Support;
using Tessaro.Core.Model;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui;
using Tessaro.Engine.Ui.Controls;
using Tessaro.Engine.Ui.Shapes;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Toolkit;
using Tessaro.Shell.Ui.Widgets;

namespace Tessaro.Client.Tests.Shell.Ui.Widgets;

[Collection(SharedStateCollection.Name)]
public sealed class WidgetsTests : IDisposable
{
    private readonly ShellWorld _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Raises the button's event directly, without pointer input, press effects or a frame.
    /// </summary>
    private void Click(Button button) => button.Clicked.Invoke(_game.World.Logger);

    [Fact]
    public void A_toggle_flips_on_click_and_its_callback_reads_the_state_from_before()
    {
        var node = _game.Spawn(Kit.Toggle(out var toggle, "ToggleSound", isChecked: true));
        var button = node.GetComponent<Button>()!;
        Click(button);
        Assert.False(toggle.Checked);
        Assert.True(toggle.GONonCheck.ActiveSelf && !toggle.GOChecked.ActiveSelf);

        var seen = new List<bool>();
        // The toggle starts unchecked here. The first click reports false and ends checked; the
        // second reports true and ends unchecked, although the callback has just set it to true.
        // The final state thus comes from the value before the callback, and what the callback
        // sets is overwritten.
        toggle.SetListerner(() =>
        {
            seen.Add(toggle.Checked);
            toggle.SetCheck(true);
        });
        Click(button);
        Click(button);
        Assert.Equal([false, true], seen);
        Assert.False(toggle.Checked);

        toggle.SetText("Music");
        // Inactive children are included because the label of the state not shown must change as
        // well, or the old text would return on the next flip.
        Assert.All(node.GetComponentsInChildren<Text>(includeInactive: true), t => Assert.Equal("Music", t.Value));
    }

    [Fact]
    public void A_button_that_cannot_be_pressed_turns_slate_whatever_its_tone_and_comes_back_when_it_can()
    {
        _game.Spawn(Kit.Button(out var go, out var goLabel, "Play", Tone.Go));
        _game.Spawn(Kit.Button(out var gold, out var goldLabel, "Play", Tone.Gold));
        _game.Step();
        var goFace = go.Node.GetComponent<Shape>()!;
        // Taken after a frame and before disabling, so that the last check can demand exactly the
        // old look.
        var before = (goFace.Fill, goLabel.Color, goldLabel.Color);

        // The two tones start with different faces and must both end on the same slate one.
        go.Interactable = gold.Interactable = false;
        _game.Step();
        var slate = Fill.Vertical(Theme.DisabledTop, Theme.DisabledBottom);
        Assert.Equal(slate, goFace.Fill);
        Assert.Equal(slate, gold.Node.GetComponent<Shape>()!.Fill);
        Assert.Equal(Theme.DisabledText, goLabel.Color);
        Assert.Equal(Theme.DisabledText, goldLabel.Color);

        go.Interactable = gold.Interactable = true;
        _game.Step();
        Assert.Equal(before, (goFace.Fill, goLabel.Color, goldLabel.Color));
    }

    [Fact]
    public void A_switch_lights_the_right_hand_choice_when_checked_and_keeps_both_labels_readable()
    {
        // The checked state stands for the right-hand choice, NinePlayers, and the unchecked one
        // for the left.
        var node = _game.Spawn(Kit.Switch(out var seats, "FivePlayers", "NinePlayers", isChecked: true));
        Assert.True(seats.GOChecked.ActiveSelf && !seats.GONonCheck.ActiveSelf);
        Assert.True(seats.GOChecked.WorldPosition.X > node.WorldPosition.X);
        Assert.True(seats.GONonCheck.WorldPosition.X < node.WorldPosition.X);

        // Each side chooses itself: the lit side keeps its choice, the other takes it, and only a change is told.
        var seen = new List<bool>();
        seats.Chosen += seen.Add;
        // The right side is already lit, so this click changes nothing and raises no event.
        Click(node.Find("NinePlayers")!.GetComponent<Button>()!);
        Assert.True(seats.Checked);
        Click(node.Find("FivePlayers")!.GetComponent<Button>()!);
        // A second click on the chosen side is silent, leaving a single false in the list.
        Click(node.Find("FivePlayers")!.GetComponent<Button>()!);
        Assert.Equal([false], seen);
        Assert.True(!seats.Checked && seats.GONonCheck.ActiveSelf && !seats.GOChecked.ActiveSelf);
        // The labels are not part of either light, so switching never hides a choice.
        Assert.Equal(2, node.GetComponentsInChildren<Text>().Count(t => t.Node.ActiveInHierarchy));
    }

    [Fact]
    public void A_toggle_wired_before_it_wakes_keeps_its_objects_until_a_state_is_set()
    {
        var node = Kit.Toggle(out var toggle, "ToggleSound", isChecked: false);
        // Lighting both objects makes a mix that neither state produces. If setting the listener
        // or waking applied the state, one of them would go dark.
        toggle.GOChecked.SetActive(true);
        toggle.SetListerner(() => { });
        _game.Spawn(node);
        Assert.True(toggle.GOChecked.ActiveSelf && toggle.GONonCheck.ActiveSelf);
    }

    [Fact]
    public void The_slider_steps_within_its_range_and_reports_only_real_changes()
    {
        // The bar is 480 wide and runs from 2 to 5.
        var node = _game.Spawn(Kit.SliderBar(out var bar, 480, 2, 5));
        _game.Step();
        var calls = new List<string>();
        bar.SetUpdateSliderCallBack(() => calls.Add("first"));
        bar.SetUpdateSliderCallBack2(() => calls.Add("second"));

        bar.value = 5;
        // Both callbacks run on one change, in this order.
        Assert.Equal(["first", "second"], calls);
        calls.Clear();
        bar.Add();
        bar.value = 2;
        // Drops the calls from the move back to 2, so that the next check sees only what Sub does
        // at the lower end.
        calls.Clear();
        bar.Sub();
        Assert.Equal(2, bar.value);
        Assert.Empty(calls);

        bar.Add();
        Assert.Equal(3, bar.value);
        Assert.Equal(["first", "second"], calls);
        bar.UpdateSlider(bar.value);
        // UpdateSlider runs both callbacks even when given the value already set, taking the two
        // earlier calls to four.
        Assert.Equal(4, calls.Count);
    }

    [Fact]
    public void The_slider_bars_reach_from_the_ends_to_the_knob()
    {
        _game.Spawn(Kit.SliderBar(out var bar, 480, 0, 10));
        bar.value = 3;
        _game.Step();
        var handle = bar.Slider.Handle!;
        // Half the knob's width, the distance from its centre to either side.
        float knob = bar.Arrow.RectSize.X / 2;
        Assert.Equal(handle.WorldPosition.X, bar.Arrow.WorldPosition.X, 0.01f);
        // The left bar is placed by its left end, so position plus width gives the end that must
        // meet the knob. The right bar is placed by its right end, so its width is subtracted.
        Assert.Equal(bar.Arrow.LocalPosition.X - knob, bar.ArrowLeft.LocalPosition.X + bar.ArrowLeft.RectSize.X, 0.01f);
        Assert.Equal(bar.Arrow.LocalPosition.X + knob, bar.ArrowRight.LocalPosition.X - bar.ArrowRight.RectSize.X, 0.01f);
    }

    [Fact]
    public void A_tab_lights_its_button_and_shows_its_page_even_with_pages_missing()
    {
        _game.Spawn(Kit.Tabs(out var tab, 420, 48, "TabChips", "TabGold"));
        var chipsPage = _game.Spawn(new Node("Chips"));
        // There are two buttons but only one page: choosing the second tab must still hide the
        // first page and not fail on the missing one.
        tab.Pages = [chipsPage];
        int focused = 0;
        tab.SetFocusCallBack(() => focused++);

        Click(tab.Buttons[1]);
        Assert.Equal(1, tab.Value);
        Assert.Equal(SKColors.White, tab.Buttons[1].TargetGraphic!.Color);
        // An unfocused button is made fully transparent, not merely dimmed.
        Assert.Equal(0, tab.Buttons[0].TargetGraphic!.Color.Alpha);
        Assert.False(chipsPage.ActiveSelf);
        Assert.Equal(1, focused);

        // Focusing from code runs the callback just as a click does.
        tab.SetFocus(0);
        Assert.True(chipsPage.ActiveSelf);
        Assert.Equal(2, focused);
    }

    [Fact]
    public void A_tab_with_backgrounds_shows_only_the_focused_buttons_Bg()
    {
        var buttons = Enumerable.Range(0, 3).Select(i =>
        {
            var node = Kit.HitArea(out var button, 100, 40);
            // The tab finds each background by this name among the button's children, so every
            // button needs one.
            node.Add(new Node(TabWithBG.BackgroundName));
            return button;
        }).ToArray();
        var strip = new Node("Strip");
        foreach (var button in buttons)
            strip.Add(button.Node);
        var tab = new TabWithBG { Buttons = buttons };
        _game.Spawn(strip.With(tab));

        Click(buttons[2]);
        Assert.Equal([false, false, true], buttons.Select(b => b.Node.Find(TabWithBG.BackgroundName)!.ActiveSelf));
        // This kind of tab marks focus by the background node alone; even the focused button's own
        // graphic stays transparent, unlike in the plain tab.
        Assert.All(buttons, b => Assert.Equal(SKColors.Transparent, b.TargetGraphic!.Color));
    }

    [Fact]
    public void The_level_bar_pops_up_the_gain_and_moves_the_bar()
    {
        _game.Spawn(Kit.LevelBar(out var level));
        // The fill is the share of the way between the two level requirements: (6,000 - 5,000) /
        // (7,000 - 5,000) = 0.5.
        var profile = new Profile { Level = 12, CurrentEXP = 6_000, CurentLevelRequireEXP = 5_000, NextLevelRequireEXP = 7_000 };
        level.UpdateLevelNoff(profile);
        Assert.Equal(0.5f, level.Image.FillAmount, 0.001f);
        var popUp = level.TextExpUp.Node;
        float rest = popUp.LocalPosition.Y;

        // The level changes while the experience stays the same, so there is no gain to pop up.
        profile.Level = 13;
        level.UpdateLevel(profile, Vector3.Zero);
        Assert.Equal("13", level.Text.Value);
        Assert.False(popUp.ActiveSelf);

        profile.CurrentEXP = 6_250;
        level.UpdateLevel(profile, Vector3.Zero);
        // The gain is measured from the last reading shown: 6,250 - 6,000 = 250. The fill moves to
        // 1,250 / 2,000 = 0.625.
        Assert.Equal("+250", level.TextExpUp.Value);
        _game.Run(0.25);
        Assert.Equal(0.625f, level.Image.FillAmount, 0.001f);
        _game.Run(0.3);
        // The fill arrives within 0.25 seconds, but the gain has finished rising and is still
        // visible at 0.55. By 0.8 it is hidden.
        Assert.Equal(rest + LevelBar.RiseBy, popUp.LocalPosition.Y, 0.5f);
        Assert.True(popUp.ActiveSelf);
        _game.Run(0.25);
        Assert.False(popUp.ActiveSelf);
    }

    [Fact]
    public void A_level_bar_filled_before_its_first_frame_keeps_that_reading()
    {
        var node = Kit.LevelBar(out var level);
        // This reading is set before the node is spawned; waking must not reset the fill of 50 /
        // 100.
        level.UpdateLevelNoff(new Profile { Level = 3, CurrentEXP = 50, NextLevelRequireEXP = 100 });
        _game.Spawn(node);
        Assert.Equal(0.5f, level.Image.FillAmount, 0.001f);
    }

    [Fact]
    public void The_progress_bar_fills_its_share_of_the_background()
    {
        var background = new Node("Background").Sized(300, 20);
        var progress = new Node("Progress").Sized(0, 20);
        var bar = new ProgressBar { Background = background, Progress = progress };
        _game.Spawn(new Node("Bar").Add(background, progress).With(bar));
        bar.SetValue(0.25f);
        // A quarter of 300 is 75; only the width follows the value, and the height stays 20.
        Assert.Equal(new Vector2(75, 20), progress.Size);
    }
    /// <summary>
    /// Unscrolled, rows 0 to 4 fill the view and row 5, just below, draws too. After ten rows, 10
    /// to 14 fill it and 15 still draws, while row 9, just above the top edge, does not. Rows 6 and
    /// 16 are left out of both lists.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 0, 1, 2, 3, 4, 5 }, new[] { 7, 12 })]
    [InlineData(10, new[] { 10, 11, 14, 15 }, new[] { 0, 8, 9, 17 })]
    public void A_list_row_draws_while_it_lies_in_its_view_or_a_row_beside_it(int scrolledRows, int[] shown, int[] hidden)
    {
        // Five rows in view, like a leaderboard; the content hangs from the view's top.
        const float Pitch = 64, ViewHeight = 5 * Pitch;
        var view = new Node("View").Sized(400, ViewHeight).At(0, 0);
        var content = new Node("Content").Sized(400, 20 * Pitch).Pin(Placement.Edge.Top, 0, 0);
        view.Add(content);
        var scroll = view.AddComponent<ScrollView>();
        scroll.Viewport = view;
        scroll.Content = content;
        var rows = Enumerable.Range(0, 20).Select(i =>
        {
            var face = new Node("Face").Sized(400, Pitch - 4);
            var row = new Node("Row" + i).Sized(400, Pitch).Pin(Placement.Edge.Top, 0, i * Pitch);
            row.Add(face);
            content.Add(row);
            return row.With(new ListRow { Content = face }).GetComponent<ListRow>()!;
        }).ToList();
        // Placed far outside the view and given no scroll view, so position alone must not hide
        // it.
        var loose = new Node("Loose").Sized(400, Pitch).At(0, -4000);
        loose.Add(new Node("Face").Sized(400, Pitch - 4));
        loose.With(new ListRow { Content = loose.Find("Face")! });
        _game.Spawn(new Node("Stage").Add(view, loose));
        // SetScroll ties a row to the view it is measured against.
        foreach (var row in rows)
            row.SetScroll(scroll);

        // Y grows upwards, so raising the content scrolls the list down by that many rows.
        content.Position += new Vector2(0, scrolledRows * Pitch);
        _game.Step();

        Assert.All(shown, i => Assert.True(rows[i].Content.ActiveSelf, $"row {i} is in view or beside it"));
        Assert.All(hidden, i => Assert.False(rows[i].Content.ActiveSelf, $"row {i} is far from the view"));
        Assert.True(loose.Find("Face")!.ActiveSelf, "a row of no scroll view always draws");
    }

    /// <summary>
    /// Only one takes the singular; zero reads as a plural.
    /// </summary>
    [Theory]
    [InlineData("PlayersOnline", 1, "1 player online")]
    [InlineData("PlayersOnline", 0, "0 players online")]
    [InlineData("NumLike", 1, "1 like")]
    [InlineData("NumLike", 2, "2 likes")]
    [InlineData("NumBuddies", 1, "1 buddy")]
    public void A_count_of_one_reads_in_the_singular(string key, long count, string expected) =>
        Assert.Equal(expected, Kit.Count(key, count));

    /// <summary>
    /// The third argument is the number as it should be displayed, while the count itself only
    /// chooses the form. NewChallenges has no singular text, so a count of one falls back to the
    /// key's own.
    /// </summary>
    [Fact]
    public void A_count_keeps_the_shown_form_and_a_key_without_a_singular_keeps_its_own_text() =>
        Assert.Equal(("12,500 players online", "1 new today"),
            (Kit.Count("PlayersOnline", 12_500, "12,500"), Kit.Count("NewChallenges", 1)));

    /// <summary>
    /// Adds nothing to DynamicItem, so the rows run that class's own drawing rule.
    /// </summary>
    private sealed class ListRow : DynamicItem;
}
