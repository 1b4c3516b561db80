/*
 * Passes the rescheduling that SaveState requests on pause and quit to
 * NotificationController.InitAll.
 */
namespace Tessaro.Shell.App;

public sealed partial class GameController
{
    partial void RescheduleNotifications() => NotificationController.InitAll();
}
