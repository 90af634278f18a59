namespace Gauntlore.Client.Tracking;

/// <summary>A social network's login. Its callbacks come on the main thread.</summary>
public interface ISocialLoginService
{
    bool IsInitialised { get; }
    bool IsLoggedIn { get; }

    /// <summary>The user of the current access token; null without one.</summary>
    string? TokenUserId { get; }

    /// <summary>The current access token itself, which the game server asks the network about; empty without one.</summary>
    string AccessToken { get; }

    /// <param name="gameShown">Called when the network's own window hides the game (false) or shows it again.</param>
    void Initialise(Action complete, Action<bool> gameShown);

    void LogInToRead(IReadOnlyList<string> permissions, Action<SocialLoginResult?> done);

    void LogInToPublish(IReadOnlyList<string> permissions, Action<SocialLoginResult?> done);

    void LogOut();
}

public sealed record SocialLoginResult(string Error = "", bool Cancelled = false, string RawResult = "");
