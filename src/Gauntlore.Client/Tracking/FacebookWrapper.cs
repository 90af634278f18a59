/*
 * Drives a social login and caches the user id it last acted on. Start fetches the service and
 * hands it two callbacks; these and the login result handler all end in UpdateUserId, which
 * compares the service's token user with the cached id and goes on only when they differ. Logging
 * out takes its own path and clears the cache without calling the session. While the service is
 * null, the login calls do nothing and the properties that ask it report false or empty.
 */
namespace Gauntlore.Client.Tracking;

/// <summary>The social login that lets progress be found again on another device. Without a service for it, it is off.</summary>
public sealed class FacebookWrapper : ConfigSingleton<FacebookWrapper, FacebookWrapper.FacebookWrapperConfig>
{
    public sealed class FacebookWrapperConfig : ConfigBase
    {
        public bool isEnabled;
    }

    private const string LOG_PREFIX = "Facebook: ";
    private const bool DO_DEBUG = true;

    public bool isEnabled = true;

    private ISocialLoginService? service;
    private string userId = "";

    public event Action? OnFBUserIdChanged;

    public bool IsInitialised => service is { IsInitialised: true };
    public bool IsLoggedIn => service is { IsLoggedIn: true };
    public string FacebookUserId => userId;

    public string AccessToken => service?.AccessToken ?? "";

    // Not at creation: the service may answer at once, and the session must exist by then.
    protected override void Start()
    {
        service = isEnabled ? OutsideServices.Current.SocialLogin : null;
        if (service == null)
            return;

        Debug("Initialising");
        service.Initialise(OnInitComplete, OnGameShown);
    }

    public void CallFBLogin() => service?.LogInToRead(["public_profile", "email", "user_friends"], HandleResult);

    public void CallFBLoginForPublish() => service?.LogInToPublish(["publish_actions"], HandleResult);

    public void CallFBLogout()
    {
        if (service is not { IsLoggedIn: true })
            return;

        service.LogOut();
        // Cleared by hand, because UpdateUserId returns on a null token user and so would never
        // notice a logout. It also lets the same user be handled afresh at the next login.
        ChangeUserId("");
        OnFBUserIdChanged?.Invoke();
    }

    private void OnInitComplete()
    {
        Debug($"OnInitComplete - IsLoggedIn [{IsLoggedIn}]. IsInitialized [{IsInitialised}].");
        UpdateUserId();
    }

    private void OnGameShown(bool shown)
    {
        Debug($"Is game shown: {shown}");
        UpdateUserId();
    }

    private void HandleResult(SocialLoginResult? result)
    {
        // The result only picks the log line, with an error taking precedence over a cancellation.
        // Whatever it was, the user id is then read from the service.
        Debug(
            result switch
            {
                null => "HandleResult - Null Response\n",
                { Error: not "" } => $"HandleResult - Error Response:\n{result.Error}",
                { Cancelled: true } => "HandleResult - Cancelled Response:",
                { RawResult: "" } => "HandleResult - Empty Response",
                _ => "HandleResult - Success Response:",
            }
        );
        UpdateUserId();
    }

    private void UpdateUserId()
    {
        // With userId "" and a token user "42" the session is bound and checked; a second callback
        // with "42" stops here.
        if (service?.TokenUserId is not { } current || current == userId)
            return;

        ChangeUserId(current);
        Session.Instance.BindSocialAccountIfNeeded();
        Session.ShouldCheckSocialAccountProgress = true;
        Session.Instance.CheckForSocialAccountProgress();
        OnFBUserIdChanged?.Invoke();
    }

    private void ChangeUserId(string id)
    {
        Debug($"UpdateUsername\nChanged from [{userId}] to [{id}]");
        userId = id;
    }

    private static void Debug(string line)
    {
        if (DO_DEBUG)
            Log.Info(LOG_PREFIX + line);
    }
}
