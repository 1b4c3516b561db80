/*
 * Checks that WatchAdsInstant shows the right one of three states for its video reward: the chips
 * to earn, a countdown, or a text for the next day. Each test puts the videos left and the
 * cooldown in the static GameInfo, spawns the component with its node tree, and calls UpdateInfo,
 * which reads those values. After that the countdown runs on the game's clock, which the second
 * test moves by hand. GameInfo is shared, so Dispose resets it and the class runs in the
 * shared-state collection.
 */
using Tessaro.Client.Tests.Support;
using Tessaro.Core.Model;
using Tessaro.Economy.Rewards.Videos;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui;
using Tessaro.Engine.Ui.Controls;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Client.Tests.Economy.Rewards.Videos;

[Collection(SharedStateCollection.Name)]
public sealed class WatchAdsInstantTests : IDisposable
{
    private readonly ShellWorld _game = new();

    public void Dispose()
    {
        GameInfo.Reset();
        _game.Dispose();
    }

    /// <summary>
    /// The chips text sits under the enabled node, and the countdown and next-day texts under the
    /// disabled one. Switching the two parents picks the state, and the flags of the two texts
    /// choose between them within the disabled one. The component's references are set before the
    /// node enters the scene.
    /// </summary>
    private (WatchAdsInstant State, Button Button) Spawn()
    {
        var node = new Node("WatchAdsInstant").Sized(52, 52);
        var button = node.AddComponent<Button>();
        var enabled = new Node("EnableObject");
        var disabled = new Node("DisableObject");
        var chips = Kit.Node(out Text chipsText, "Chips");
        var countdown = Kit.Node(out Text countdownText, "Cooldown");
        var nextDay = Kit.Node(out Text nextDayText, "NextDay");
        enabled.Add(chips);
        disabled.Add(countdown, nextDay);
        node.Add(enabled, disabled);
        var state = node.AddComponent(new WatchAdsInstant
        {
            EnableObject = enabled,
            DisableObject = disabled,
            ChipsText = chipsText,
            CooldownText = countdownText,
            CombackNextDayText = nextDayText,
        });
        _game.Spawn(node);
        return (state, button);
    }

    [Theory]
    // Videos left, cooldown in milliseconds: no videos left wins over any cooldown; none or a negative one enables.
    [InlineData(0, 60_000L, false, "next day")]
    [InlineData(2, 0L, true, "chips")]
    [InlineData(2, -5L, true, "chips")]
    [InlineData(2, 90_061_000L, false, "25:01:01")]
    [InlineData(2, 360_000_000L, false, "100:00:00")]
    [InlineData(2, long.MaxValue, false, "a countdown")]
    public void The_button_follows_the_videos_left_and_the_cooldown(int remain, long cooldown, bool interactable, string shows)
    {
        GameInfo.NumVideoAdsRemain = remain;
        GameInfo.WatchAdsCooldownTime = cooldown;
        GameInfo.EarnChipsVideoAds = 15_000;
        var (state, button) = Spawn();

        state.UpdateInfo();

        Assert.Equal(interactable, button.Interactable);
        Assert.Equal(interactable, state.EnableObject.ActiveSelf);
        Assert.Equal(!interactable, state.DisableObject.ActiveSelf);
        // The shows value is either one of three words, each with its own checks, or the exact
        // countdown text, which falls to the default case.
        switch (shows)
        {
            case "chips":
                Assert.Equal(FormatUtil.formatMoney(15_000), state.ChipsText.Value);
                break;
            case "next day":
                Assert.True(state.CombackNextDayText.Node.ActiveSelf);
                Assert.False(state.CooldownText.Node.ActiveSelf);
                // With no videos left the 60 s cooldown is not even started, so its end cannot
                // enable the button.
                Assert.False(state.IsCooldown);
                break;
            case "a countdown":
                Assert.True(state.CooldownText.Node.ActiveSelf);
                Assert.Matches(@"^\d{2,}:\d{2}:\d{2}$", state.CooldownText.Value);
                break;
            default:
                Assert.True(state.CooldownText.Node.ActiveSelf);
                Assert.False(state.CombackNextDayText.Node.ActiveSelf);
                Assert.Equal(shows, state.CooldownText.Value);
                break;
        }
    }

    [Fact]
    public void A_cooldown_counts_down_on_the_clock_and_enables_the_button_at_its_end_without_a_message()
    {
        GameInfo.NumVideoAdsRemain = 1;
        GameInfo.WatchAdsCooldownTime = 10_000;
        var (state, button) = Spawn();
        state.UpdateInfo();

        // The clock moves 4 s but the scene runs for only 0.1 s. Reading 00:00:06 shows that the
        // time left comes from the clock and not from added frame times.
        _game.Clock.Advance(TimeSpan.FromSeconds(4));
        _game.Run(0.1);
        Assert.Equal("00:00:06", state.CooldownText.Value);
        Assert.False(button.Interactable);

        // 4 s and 6 s make up the whole 10 s. The next frames enable the button, with no further
        // UpdateInfo call.
        _game.Clock.Advance(TimeSpan.FromSeconds(6));
        _game.Run(0.1);
        Assert.True(button.Interactable);
        Assert.False(state.IsCooldown);

        // Every update that reaches the cooldown starts it again in full.
        state.UpdateInfo();
        Assert.Equal("00:00:10", state.CooldownText.Value);
    }
}
