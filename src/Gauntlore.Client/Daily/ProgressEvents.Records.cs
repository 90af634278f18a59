namespace Gauntlore.Client.Daily;

// The kinds of news, each with the main line that its pop-up shows.
public sealed partial class ProgressEvents
{
    public abstract record ProgressEvent(EventType type)
    {
        /// <summary>
        /// The news as it can be told now, or null when it can no longer be. A log-in builds the player's heroes
        /// anew, so news that waited across one names the hero it was about by the hero's id.
        /// </summary>
        internal virtual ProgressEvent? Current() => this;

        /// <summary>The player's own hero of that id, as the player has it now.</summary>
        private protected static Archetype? Owned(string id) =>
            Session.HasInstance ? Session.Instance.Player.Archetypes.Find(hero => hero.Id == id) : null;
    }

    /// <summary>News about one of the player's heroes, told of whichever copy of the hero the player has.</summary>
    public abstract record HeroNews(EventType type, Archetype archetype) : ProgressEvent(type)
    {
        /// <summary>Which hero the news is about.</summary>
        public string heroId { get; } = archetype.Id;

        internal override ProgressEvent? Current()
        {
            if (archetype != null)
                return this;
            var hero = Owned(heroId);
            return hero != null ? this with { archetype = hero } : null;
        }
    }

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
            // The party's size is news only at the level that made room for one more hero.
            var canHire =
                owned < needed.Count && needed[owned] <= player.FameLevel && HeroRules.PartyGrowsAt(needed, level);
            if (!canHire && newKeys <= oldKeys)
                return text;

            text += "\n";
            if (canHire)
            {
                var party = Math.Max(0, HeroRules.PartySize(needed, player.FameLevel) - 1);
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

    /// <summary>
    /// A place of the map that opens; making one marks it as introduced to the player. The news holds what names the
    /// place, not the place itself: the map is built anew after every fight, and the news may wait across that.
    /// </summary>
    public sealed record ProgressEventLocation : ProgressEvent
    {
        public ProgressEventLocation(FrontEnd.MapLocation building)
            : base(EventType.Location)
        {
            location = building;
            if (MapPlace.Of(building)?.Introduced is { } id)
                Session.Instance.Player.OnLocationIntroduced(id);
        }

        public ProgressEventLocation(DungeonSequence sequence)
            : base(EventType.Location)
        {
            Session.Instance.Player.OnLocationIntroduced(sequence.Id);
            dungeon = sequence;
            dungeonId = sequence.Id;
        }

        public DungeonSequence? dungeon { get; }
        public FrontEnd.MapLocation location { get; }

        /// <summary>The id of the dungeon sequence that opened, or null for a building of the map.</summary>
        public string? dungeonId { get; }

        /// <summary>The place on the map that is up now, or null while there is none or it has no such place.</summary>
        public SceneObject? locationObject
        {
            get
            {
                if (!WorldMap.HasInstance)
                    return null;
                var map = WorldMap.Instance;
                Component? place =
                    dungeonId != null
                        ? map.dungeonSequenceLocations.FindLast(candidate =>
                            candidate.dungeonSequence != null && candidate.dungeonSequence.Id == dungeonId
                        )
                        : map.mapLocations.FindLast(candidate => candidate.location == location);
                return place != null ? place.Object : null;
            }
        }

        public override string ToString() => "PE_LOCATION_UNLOCKED".Localise();
    }

    /// <summary>A hero's new level. The line shows what it gained: its health at the level before and at this one.</summary>
    public sealed record ProgressEventArchetypeLevel(Archetype archetype, int level)
        : HeroNews(EventType.ArchetypeLevel, archetype)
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

    public sealed record ProgressEventHireHero(Archetype archetype) : HeroNews(EventType.HireHero, archetype);

    public sealed record ProgressEventNewArchetypesUnlocked : ProgressEvent
    {
        public ProgressEventNewArchetypesUnlocked(List<Archetype> archetypes)
            : base(EventType.NewArchetypesUnlocked) => Archetypes = [.. archetypes];

        public List<Archetype> Archetypes { get; }
    }
}
