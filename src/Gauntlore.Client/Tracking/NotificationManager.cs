using System.Security.Cryptography;
using System.Text;

namespace Gauntlore.Client.Tracking;

/// <summary>Keeps one notification for each countdown, and hands them to the device only while the game is away.</summary>
public sealed class NotificationManager : Singleton<NotificationManager>
{
    public sealed record NotificationConfiguration(DateTimeOffset fireDate, string bodyText);

    private const string Title = "Gauntlore";
    private static readonly TimeSpan ShortestDailyLoginNotice = TimeSpan.FromSeconds(600);

    private readonly OrderedDictionary<string, NotificationConfiguration> localNotificationConfigurations = [];
    private readonly List<int> localNotificationsInFlight = [];

    private static INotificationService Service => OutsideServices.Current.Notifications;

    protected override void OnPause(bool paused)
    {
        if (paused)
        {
            foreach (var (owner, configuration) in localNotificationConfigurations)
                Schedule(owner, configuration);
            localNotificationConfigurations.Clear();
        }
        else
        {
            localNotificationsInFlight.ForEach(Service.Cancel);
            localNotificationsInFlight.Clear();
        }
    }

    /// <summary>Replaces the owner's earlier notification. The body is already localised.</summary>
    public void AddLocalNotification(string owner, string body, DateTimeOffset fire_date) =>
        localNotificationConfigurations[owner] = new(fire_date, body);

    public void RemoveLocalNotification(string owner) => localNotificationConfigurations.Remove(owner);

    private void Schedule(string owner, NotificationConfiguration configuration)
    {
        var delay = configuration.fireDate - Clock.UtcNow;
        if (owner == DailyLogin.notificationOwner && delay < ShortestDailyLoginNotice)
            return;

        // The same in every run, so that a notification left from the last one is replaced.
        var requestCode = BitConverter.ToInt32(SHA256.HashData(Encoding.UTF8.GetBytes(owner)));
        localNotificationsInFlight.Add(requestCode);
        Service.Cancel(requestCode);
        Service.Schedule(
            new(requestCode, (long)delay.TotalSeconds, Title, configuration.bodyText, configuration.bodyText)
        );
    }
}
