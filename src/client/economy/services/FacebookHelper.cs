using Microsoft.Extensions.Logging;
using Tessaro.Core;
using Tessaro.Shell.App;

namespace Tessaro.Economy.Services;

/// <summary>The social-network helper: start, login to the game server with the network's token, shares, friends, logout.</summary>
public sealed partial class FacebookHelper : BaseController
{
    /// <summary>Logs in to the game server with the social network's access token.</summary>
    public void LoginToServer() =>
        GameLog.For(nameof(FacebookHelper)).LogWarning("The social network is not part of this build");
}
