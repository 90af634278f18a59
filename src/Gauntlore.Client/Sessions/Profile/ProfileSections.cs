namespace Gauntlore.Client.Sessions;

/// <summary>Every section of the profile record, in the order of their steps.</summary>
public static class ProfileSections
{
    private static readonly Lazy<List<ProfileSection>> Found = new(Find);

    public static IReadOnlyList<ProfileSection> All =>
        [.. Found.Value.Concat(World.Get<Added>().Sections).OrderBy(section => section.Step)];

    /// <summary>Takes part in every read of the current world, after the game's own sections of its step.</summary>
    public static void Add(ProfileSection section) => World.Get<Added>().Sections.Add(section);

    private static List<ProfileSection> Find() =>
        [
            .. typeof(ProfileSection)
                .Assembly.GetTypes()
                .Where(type => type.IsSubclassOf(typeof(ProfileSection)) && !type.IsAbstract)
                .OrderBy(type => type.FullName, StringComparer.Ordinal)
                .Select(Create),
        ];

    private static ProfileSection Create(Type type) =>
        Activator.CreateInstance(type, nonPublic: true) as ProfileSection
        ?? throw new InvalidOperationException($"{type.Name} cannot be made without arguments");

    private sealed class Added
    {
        public List<ProfileSection> Sections { get; } = [];
    }
}
