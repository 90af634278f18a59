namespace Gauntlore.Client.Campaign;

[Pending]
public sealed class Challenges : ConfigSingleton<Challenges, Challenges.ChallengesConfig>
{
    public sealed class ChallengesConfig : ConfigBase
    {
        public int fameLevelRequired;
    }

    public int fameLevelRequired;

    /// <summary>The active challenge, also where there may be no manager.</summary>
    public static Challenge? Active => HasInstance ? Instance.ActiveChallenge : null;

    public Challenge? ActiveChallenge { get; set; }

    /// <summary>-1 when there is no challenge, or its end is not known.</summary>
    public int SecondsToChallengeEnd { get; set; } = -1;
    public bool WaitingForOnboardingToFinish { get; set; }

    public bool IsUnlocked() => Session.Instance.Player.FameLevel >= fameLevelRequired;

    public void Pull(Action? action = null) => action?.Invoke();

    public void ActivateUI() { }

    public void ShowUI() { }
}
