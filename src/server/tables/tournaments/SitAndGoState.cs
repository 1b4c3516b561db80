namespace Tessaro.Server.Tables.Tournaments;

/// <summary>Where a Sit&amp;Go stands: waiting for its seats to fill, being played, or over.</summary>
internal enum SitAndGoState
{
    Waiting,
    Running,
    Finished,
}
