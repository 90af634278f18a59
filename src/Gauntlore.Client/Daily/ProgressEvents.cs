namespace Gauntlore.Client.Daily;

[Pending]
public static class ProgressEvents
{
    public enum EventType
    {
        FameLevel,
        MissionComplete,
        Location,
        ArchetypeLevel,
        ClassUnlocked,
        NewArchetypesUnlocked,
        HireHero,
    }

    public abstract record ProgressEvent(EventType type);

    public sealed record ProgressEventFameLevel(int level) : ProgressEvent(EventType.FameLevel);

    public sealed record ProgressEventNewClass(Archetype.Class archetypeClass) : ProgressEvent(EventType.ClassUnlocked);

    public static void Add(ProgressEvent progressEvent) { }

    public static void Show(EventType type) { }

    public sealed record ProgressEventArchetypeLevel(Archetype archetype, int level)
        : ProgressEvent(EventType.ArchetypeLevel);

    public sealed record ProgressEventHireHero(Archetype archetype) : ProgressEvent(EventType.HireHero);

    public static bool IsShowing => false;

    public static SceneObject? CurrentEventUI => null;

    public static void Show() { }

    public sealed record ProgressEventLocation() : ProgressEvent(EventType.Location)
    {
        public ProgressEventLocation(FrontEnd.MapLocation building)
            : this() { }

        public ProgressEventLocation(DungeonSequence sequence)
            : this() { }
    }
}
