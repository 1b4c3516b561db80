using System.Globalization;
using Tessaro.Core.Model;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui;
using Tessaro.Engine.Ui.Controls;
using Tessaro.Shell.Res;

namespace Tessaro.Economy.Rewards.Videos;

/// <summary>The state of the lobby's instant-video button: the chips one video pays, a countdown while the video
/// cools down, or a come-back note once no videos are left today.</summary>
/// <remarks>The cooldown lives with the lobby; each lobby start works it out again through <see cref="UpdateInfo"/>.</remarks>
public sealed class WatchAdsInstant : Component
{
    /// <summary>The look of the button while it can't be pressed.</summary>
    public required Node DisableObject { get; init; }

    /// <summary>The look of the button while a video can be watched.</summary>
    public required Node EnableObject { get; init; }

    /// <summary>The time left in the cooldown, as hours, minutes and seconds.</summary>
    public required Text CooldownText { get; init; }

    /// <summary>The note shown once today's videos are used up.</summary>
    public required Text CombackNextDayText { get; init; }

    /// <summary>The chips one video pays.</summary>
    public required Text ChipsText { get; init; }

    private Button? _button;
    private bool _isCooldown;
    private DateTime _timeCooldown;

    /// <summary>True while the countdown runs.</summary>
    public bool IsCooldown => _isCooldown;

    private DateTime Now => World.Clock.GetLocalNow().DateTime;

    /// <inheritdoc />
    protected override void Awake() => _button = GetComponent<Button>();

    /// <summary>Shows what the videos left and the cooldown allow; a cooldown starts again from now.</summary>
    public void UpdateInfo()
    {
        if (GameInfo.NumVideoAdsRemain <= 0)
            Disable(true);
        else if (GameInfo.WatchAdsCooldownTime <= 0)
            Enable();
        else
            Disable(false);
    }

    /// <summary>Lets the player watch a video for its chips.</summary>
    public void Enable()
    {
        SetInteractable(true);
        DisableObject.SetActive(false);
        EnableObject.SetActive(true);
        ChipsText.Value = FormatUtil.formatMoney(GameInfo.EarnChipsVideoAds);
        _isCooldown = false;
    }

    /// <summary>Turns the button off, until tomorrow (<paramref name="isNextDay"/>) or for a fresh cooldown.</summary>
    public void Disable(bool isNextDay)
    {
        SetInteractable(false);
        DisableObject.SetActive(true);
        EnableObject.SetActive(false);
        CooldownText.Node.SetActive(!isNextDay);
        CombackNextDayText.Node.SetActive(isNextDay);
        if (isNextDay)
            _isCooldown = false;
        else
            StartCooldown();
    }

    /// <summary>Counts down the whole cooldown from now.</summary>
    public void StartCooldown()
    {
        _isCooldown = true;
        // A cooldown that would end past the calendar's last day counts down to that day instead of failing.
        var now = Now;
        double room = (DateTime.MaxValue - now).TotalMilliseconds;
        _timeCooldown = GameInfo.WatchAdsCooldownTime >= room ? DateTime.MaxValue : now.AddMilliseconds(GameInfo.WatchAdsCooldownTime);
        ShowTimeLeft();
    }

    /// <inheritdoc />
    protected override void FixedUpdate()
    {
        if (!_isCooldown)
            return;
        if (_timeCooldown <= Now)
            Enable();
        else
            ShowTimeLeft();
    }

    // Hours are not wrapped at a day: a long cooldown shows all of its hours.
    private void ShowTimeLeft()
    {
        var left = _timeCooldown - Now;
        CooldownText.Value = string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}",
            (int)left.TotalHours, left.Minutes, left.Seconds);
    }

    private void SetInteractable(bool on)
    {
        if (_button is not null)
            _button.Interactable = on;
    }
}
