namespace Tessaro.Server.Connections;

/// <summary>Who may send a request: anyone connected, or only a logged-in player.</summary>
internal enum RouteAccess
{
    LoggedIn,
    Anyone,
}
