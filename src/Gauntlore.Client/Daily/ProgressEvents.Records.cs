namespace Gauntlore.Client.Daily;

// The kinds of news, each with the main line that its pop-up shows.
public sealed partial class ProgressEvents
{
    public abstract record ProgressEvent(EventType type);

    /// <summary>The fame level reached, counted from 0.</summary>
    public sealed record ProgressEventFameLevel(int level) : ProgressEvent(EventType.FameLevel)
    {
        public override string ToString()
        {
            var player = Session.Instance.Player;
            var text = string.Format("PE_FAME_LEVEL_UP".Localise(), level + 1);
            var (oldKeys, newKeys) = (
                player.staminaLevels.ComputeLevelValue(level - 1),
                player.staminaLevels.ComputeLevelValue(level)
            );
            var needed = ArchetypeManager.Instance.archetypeHireFameLevelRequirements;
            var owned = player.Archetypes.Count;
            var canHire = owned < needed.Count && needed[owned] <= player.FameLevel;
            if (!canHire && newKeys <= oldKeys)
                return text;

            text += "\n";
            if (canHire)
            {
                var party = Math.Max(0, needed.TakeWhile(fame => fame <= player.FameLevel).Count() - 1);
                text += "\n" + string.Format("PE_FAME_LEVEL_UP_PARTY_SIZE".Localise(), party, party + 1);
            }
            if (newKeys > oldKeys)
                text += "\n" + string.Format("PE_FAME_LEVEL_UP_DUNGEON_KEYS".Localise(), oldKeys, newKeys);
            return text;
        }
    }

    public sealed record ProgressEventMissionComplete(Mission mission) : ProgressEvent(EventType.MissionComplete)
    {
        public override string ToString() => string.Format("PE_MISSION_COMPLETE".Localise(), mission.missionName);
    }

    /// <summary>A place of the map that opens; making one marks it as introduced to the player.</summary>
    public sealed record ProgressEventLocation : ProgressEvent
    {
        public ProgressEventLocation(FrontEnd.MapLocation building)
            : base(EventType.Location)
        {
            location = building;
            var map = WorldMap.Instance;
            var place = map.mapLocations.FindLast(candidate => candidate.location == building);
            locationObject = place != null ? place.Object : null;
            var id = building switch
            {
                FrontEnd.MapLocation.DoomTower when Catacombs.HasInstance => Catacombs.Instance.Id,
                FrontEnd.MapLocation.Gauntlet when Challenges.HasInstance => Challenges.Instance.Id,
                FrontEnd.MapLocation.KingsArena when Pit.HasInstance => Pit.Instance.Id,
                FrontEnd.MapLocation.Guild when GuildController.HasInstance => GuildController.Instance.Id,
                FrontEnd.MapLocation.BossLair when BossLairManager.HasInstance => BossLairManager.Instance.Id,
                _ => null,
            };
            if (id != null)
                Session.Instance.Player.OnLocationIntroduced(id);
        }

        public ProgressEventLocation(DungeonSequence sequence)
            : base(EventType.Location)
        {
            Session.Instance.Player.OnLocationIntroduced(sequence.Id);
            var place = WorldMap.Instance.dungeonSequenceLocations.FindLast(candidate =>
                candidate.dungeonSequence != null && candidate.dungeonSequence.Id == sequence.Id
            );
            locationObject = place != null ? place.Object : null;
            dungeon = sequence;
        }

        public DungeonSequence? dungeon { get; }
        public FrontEnd.MapLocation location { get; }
        public SceneObject? locationObject { get; }

        public override string ToString() => "PE_LOCATION_UNLOCKED".Localise();
    }

    /// <summary>A hero's new level. The line shows what it gained: its health at the level before and at this one.</summary>
    public sealed record ProgressEventArchetypeLevel(Archetype archetype, int level)
        : ProgressEvent(EventType.ArchetypeLevel)
    {
        /// <summary>The level the hero had before the news: several levels gained at once are told as one.</summary>
        public int from { get; init; } = level - 1;

        public override string ToString() =>
            string.Format(
                "{2}: {0} <sprite=6> {1}",
                archetype.GetHealth(from),
                archetype.GetHealth(level),
                "TAVERN_HP2".Localise()
            );
    }

    public sealed record ProgressEventNewClass(Archetype.Class archetypeClass) : ProgressEvent(EventType.ClassUnlocked);

    public sealed record ProgressEventHireHero(Archetype archetype) : ProgressEvent(EventType.HireHero);

    public sealed record ProgressEventNewArchetypesUnlocked : ProgressEvent
    {
        public ProgressEventNewArchetypesUnlocked(List<Archetype> archetypes)
            : base(EventType.NewArchetypesUnlocked) => Archetypes = [.. archetypes];

        public List<Archetype> Archetypes { get; }
    }
}
