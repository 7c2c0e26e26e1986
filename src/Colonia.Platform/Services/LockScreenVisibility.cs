/*
 * Grades lock-screen visibility; a NotificationChannel starts as Public, although the enum's zero
 * value is Private.
 */
namespace Colonia.Platform.Services;

public enum LockScreenVisibility
{
    Secret = -1,
    Private = 0,
    Public = 1,
}
