namespace Tessaro.Server.Tables;

/// <summary>Where a Sit&amp;Go stands: waiting for its seats to fill, being played, or over.</summary>
internal enum SitAndGoState
{
    Waiting,
    Running,
    Finished,
}
