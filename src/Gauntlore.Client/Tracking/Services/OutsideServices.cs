namespace Gauntlore.Client.Tracking;

/// <summary>
/// The services that a published game would get from other companies. Each has a local stand-in, so nothing leaves
/// the machine; a host or a test can put its own in place before the game starts.
/// </summary>
public sealed class OutsideServices
{
    public static OutsideServices Current => World.Get<OutsideServices>();

    public ServiceKeys Keys { get; set; } = new();
    public IPublisherService Publisher { get; set; } = new LocalPublisher();
    public IRewardedVideoService Ads { get; set; } = new PlaceholderAds();
    public INotificationService Notifications { get; set; } = new RecordedNotifications();

    /// <summary>None on the desktop: social login is switched off.</summary>
    public ISocialLoginService? SocialLogin { get; set; }

    /// <summary>Who is signed in to the platform's game services; nobody, on the desktop.</summary>
    public (string Id, string Name)? GameServicesUser { get; set; }
}
