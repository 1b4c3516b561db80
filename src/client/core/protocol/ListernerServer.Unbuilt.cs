using Microsoft.Extensions.Logging;
using Tessaro.Wire;

namespace Tessaro.Core.Protocol;

// Messages whose screens are not part of the game yet are acknowledged in the log and dropped; each feature
// moves its handlers into a file of its own.
public sealed partial class ListernerServer
{
    /// <inheritdoc />
    public void OnSpinResult(Message message) => Unhandled(nameof(OnSpinResult));

    /// <inheritdoc />
    public void OnPlayerProfile(Message message) => Unhandled(nameof(OnPlayerProfile));

    /// <inheritdoc />
    public void OnServerMess(Message message) => Unhandled(nameof(OnServerMess));

    /// <inheritdoc />
    public void OnWatchVideo(Message message) => Unhandled(nameof(OnWatchVideo));

    /// <inheritdoc />
    public void OnInfoVideo(Message message) => Unhandled(nameof(OnInfoVideo));

    /// <inheritdoc />
    public void OnFreeMoney(Message message) => Unhandled(nameof(OnFreeMoney));

    /// <inheritdoc />
    public void OnResetPassword(Message message) => Unhandled(nameof(OnResetPassword));

    /// <inheritdoc />
    public void OnFacebookAction(Message message) => Unhandled(nameof(OnFacebookAction));

    /// <inheritdoc />
    public void OnChangeName(Message message) => Unhandled(nameof(OnChangeName));

    /// <inheritdoc />
    public void OnDailyBonus(Message message) => Unhandled(nameof(OnDailyBonus));

    private static void Unhandled(string handler) => Log.LogDebug("No screen handles {Handler} yet", handler);
}
