using Tessaro.Shell.App;

namespace Tessaro.Economy.Services;

/// <summary>The social-network helper: start, login to the game server with the network's token, shares, friends, logout.</summary>
public sealed partial class FacebookHelper : BaseController
{
}
