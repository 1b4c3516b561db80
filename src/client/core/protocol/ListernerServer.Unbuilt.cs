using Microsoft.Extensions.Logging;
using Tessaro.Wire;

namespace Tessaro.Core.Protocol;

// Messages whose screens are not part of the game yet are acknowledged in the log and dropped; each feature
// moves its handlers into a file of its own.
public sealed partial class ListernerServer
{
    /// <inheritdoc />
    public void OnServerMess(Message message) => Unhandled(nameof(OnServerMess));

    /// <inheritdoc />
    public void OnResetPassword(Message message) => Unhandled(nameof(OnResetPassword));

    private static void Unhandled(string handler) => Log.LogDebug("No screen handles {Handler} yet", handler);
}
