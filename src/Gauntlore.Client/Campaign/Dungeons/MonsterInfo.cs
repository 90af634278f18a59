/*
 * Classifies a monster by family, type, size and boss, and uses the same data as a filter for
 * objectives. Match tests a monster against a filter, while the text methods build localisation
 * keys from the filter's set parts to describe a kill or damage objective.
 */
namespace Gauntlore.Client.Campaign;

/// <summary>What kind of monster a combatant is, for the objectives that count some kinds only.</summary>
public sealed class MonsterInfo : ConfigComponent<MonsterInfo.MonsterInfoConfig>
{
    public enum MonsterSize
    {
        Normal,
        Giant,
        DontCare,
    }

    public enum MonsterBoss
    {
        No,
        Yes,
        DontCare,
    }

    /// <summary>A monster's classification, or a description that leaves some of it open.</summary>
    public sealed class MonsterInfoData
    {
        /// <summary>
        /// Empty or "Any" leaves family or type open, but Match honours this only on the describing
        /// side: a filter with a family rejects a monster without one. DontCare in size or boss
        /// counts on either side.
        /// </summary>
        public string Family = "";
        public string Type = "";
        public MonsterSize Size;
        public MonsterBoss Boss;

        public bool IsTypeSet() => Type is not ("" or "Any");

        public bool IsFamilySet() => Family is not ("" or "Any");

        /// <summary>Whether the monster classified by <paramref name="other"/> fits this description.</summary>
        public bool Match(MonsterInfoData other) =>
            (Boss == MonsterBoss.DontCare || other.Boss == MonsterBoss.DontCare || Boss == other.Boss)
            && (Size == MonsterSize.DontCare || other.Size == MonsterSize.DontCare || Size == other.Size)
            && (!IsTypeSet() || Type == other.Type)
            && (!IsFamilySet() || Family == other.Family);

        /// <summary>
        /// Type goes before family, so with both set only the type is named. Invariant capitals
        /// keep the key the same in each language setting.
        /// </summary>
        public string GetMonsterTypeName() =>
            (
                IsTypeSet() ? $"MISSION_MONSTERTYPE_{Type.ToUpperInvariant()}"
                : IsFamilySet() ? $"MISSION_MONSTERFAMILY_{Family.ToUpperInvariant()}"
                : "MISSION_MONSTER_GENERIC"
            ).Localise();

        public string GetObjectiveDescription(int quantity, Type objectiveKind)
        {
            // Compared exactly, so a type derived from either objective ends in the error branch
            // with an empty text.
            var deed =
                objectiveKind == typeof(ObjectiveKill) ? "KILL"
                : objectiveKind == typeof(ObjectiveDealDamage) ? "DAMAGE"
                : null;
            if (deed == null)
            {
                Log.Error($"Trying to get monster info description on a non-compatible objective type {objectiveKind}");
                return "";
            }

            // Only Giant and Yes add to the key; Normal, No and DontCare add nothing. Killing
            // giant bosses gives MISSION_KILL_GIANT_BOSS_MONSTERS.
            var giant = Size == MonsterSize.Giant ? "_GIANT" : "";
            var boss = Boss == MonsterBoss.Yes ? "_BOSS" : "";
            return $"MISSION_{deed}{giant}{boss}_MONSTERS".LocaliseFormat(
                LocalisationManager.FormatCount(quantity),
                GetMonsterTypeName()
            );
        }
    }

    public sealed class MonsterInfoDataConfig
    {
        public string family = "";
        public int size;
        public int boss;
    }

    public sealed class MonsterInfoConfig : ConfigBase
    {
        public MonsterInfoDataConfig data = new();
    }

    public MonsterInfoData Data = new();
}
