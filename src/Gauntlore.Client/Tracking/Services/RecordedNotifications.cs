namespace Gauntlore.Client.Tracking;

/// <summary>The stand-in for a device's notifications: it shows nothing, and notes what would have been shown.</summary>
public sealed class RecordedNotifications : INotificationService
{
    private readonly JsonLinesFile file = new("notifications.jsonl", maxBytes: 128 * 1024);

    public List<LocalNotification> Scheduled { get; } = [];

    public void Schedule(LocalNotification notification)
    {
        Scheduled.Add(notification);
        file.Append(GameJson.Write(new { time = Clock.UtcNow, scheduled = notification }));
    }

    public void Cancel(int requestCode)
    {
        if (Scheduled.RemoveAll(notification => notification.RequestCode == requestCode) > 0)
            file.Append(GameJson.Write(new { time = Clock.UtcNow, cancelled = requestCode }));
    }
}
