namespace Gauntlore.Client.Sessions;

/// <summary>Every section of the profile record, in the order of their steps.</summary>
public static class ProfileSections
{
    public static IReadOnlyList<ProfileSection> All => GameFeatures.All<ProfileSection>();

    /// <summary>Takes part in every read of the current world, after the game's own sections of its step.</summary>
    public static void Add(ProfileSection section) => GameFeatures.Add(section);
}
