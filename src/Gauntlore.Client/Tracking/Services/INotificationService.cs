/*
 * Schedules and cancels device notifications by an integer request code, which a later Cancel
 * needs to name one.
 */
namespace Gauntlore.Client.Tracking;

/// <summary>The device's local notifications.</summary>
public interface INotificationService
{
    void Schedule(LocalNotification notification);

    void Cancel(int requestCode);
}

public sealed record LocalNotification(
    int RequestCode,
    long DelaySeconds,
    string Title,
    string Subtitle,
    string Ticker
);
