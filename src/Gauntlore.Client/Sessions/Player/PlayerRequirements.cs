/*
 * Describes limits on a player's progress, heroes, fame and gems, and leaves the testing of them
 * to its callers. Most limits are a pair, a flag and a number, in which the number means something
 * only while its flag is set. The config class mirrors the component's fields by name, but it
 * holds names as strings where the component holds object references.
 */
namespace Gauntlore.Client.Sessions;

/// <summary>Optional bounds on a player's state, held as data. Only the plain bounds can be patched.</summary>
public class PlayerRequirements : ConfigComponent<PlayerRequirements.PlayerRequirementsConfig>
{
    /// <summary>
    /// Level limits for one hero. The minimum and maximum have separate flags, so either can be
    /// used alone.
    /// </summary>
    public sealed class ArchetypeRequirements
    {
        public RuntimeGameObjectReference archetype = new();
        public bool hasMinLevel;
        public int minLevel;
        public bool hasMaxLevel;
        public int maxLevel;

        public bool HasMinLevel => hasMinLevel;
        public bool HasMaxLevel => hasMaxLevel;
    }

    public sealed class ArchetypeRequirementsConfig
    {
        /// <summary>
        /// A string here and a RuntimeGameObjectReference in the component, so it is kept out of
        /// the field-by-field mapping. The dungeon, onboarding step and quest below are marked for
        /// the same reason.
        /// </summary>
        [Unmapped]
        public string? archetype;
        public bool hasMinLevel;
        public int minLevel;
        public bool hasMaxLevel;
        public int maxLevel;
    }

    public class PlayerRequirementsConfig : ConfigBase
    {
        [Unmapped]
        public string dungeon = "";

        [Unmapped]
        public string onboardingStep = "";

        [Unmapped]
        public string quest = "";
        public bool hasMinNumberOfArchetypes;
        public int minNumberOfArchetypes;
        public bool hasMaxNumberOfArchetypes;
        public int maxNumberOfArchetypes;

        /// <summary>
        /// The element types differ between config and component, and the mapping goes one way
        /// only, out to the config.
        /// </summary>
        [Map(ExportOnly = true)]
        public List<ArchetypeRequirementsConfig> archetypeRequirements = [];
        public bool hasMinFameLevel;
        public int minFameLevel;
        public bool hasMaxFameLevel;
        public int maxFameLevel;
        /// <summary>
        /// The flag tells a limit of 0 from no limit: true with minGems 0 is a bound of zero, while
        /// false means that minGems is to be ignored.
        /// </summary>
        public bool hasMinGems;
        public int minGems;
        public bool hasMaxGems;
        public int maxGems;
        public bool hasMinTotalGemsSpent;
        public int minTotalGemsSpent;
        public bool hasMaxTotalGemsSpent;
        public int maxTotalGemsSpent;
        public bool hasMinTotalGemsBought;
        public int minTotalGemsBought;
        public bool hasMaxTotalGemsBought;
        public int maxTotalGemsBought;
    }

    public RuntimeGameObjectReference dungeon = new();
    public RuntimeGameObjectReference onboardingStep = new();
    public RuntimeGameObjectReference quest = new();
    public bool hasMinNumberOfArchetypes;
    public int minNumberOfArchetypes;
    public bool hasMaxNumberOfArchetypes;
    public int maxNumberOfArchetypes;
    /// <summary>
    /// Empty by default, which sets no limit on any particular hero. The count limits above are
    /// separate from it.
    /// </summary>
    public List<ArchetypeRequirements> archetypeRequirements = [];
    public bool hasMinFameLevel;
    public int minFameLevel;
    public bool hasMaxFameLevel;
    public int maxFameLevel;
    public bool hasMinGems;
    public int minGems;
    public bool hasMaxGems;
    public int maxGems;
    public bool hasMinTotalGemsSpent;
    public int minTotalGemsSpent;
    public bool hasMaxTotalGemsSpent;
    public int maxTotalGemsSpent;
    /// <summary>
    /// Gems bought and gems spent are limited independently, so setting one pair leaves the other
    /// without effect.
    /// </summary>
    public bool hasMinTotalGemsBought;
    public int minTotalGemsBought;
    public bool hasMaxTotalGemsBought;
    public int maxTotalGemsBought;

    /// <summary>
    /// Read-only views of the flags. They report only that a limit is switched on, not whether a
    /// player meets it.
    /// </summary>
    public bool HasMinNumberOfArchetypes => hasMinNumberOfArchetypes;
    public bool HasMaxNumberOfArchetypes => hasMaxNumberOfArchetypes;
    public bool HasMinFameLevel => hasMinFameLevel;
    public bool HasMaxFameLevel => hasMaxFameLevel;
    public bool HasMinGems => hasMinGems;
    public bool HasMaxGems => hasMaxGems;
    public bool HasMinTotalGemsSpent => hasMinTotalGemsSpent;
    public bool HasMaxTotalGemsSpent => hasMaxTotalGemsSpent;
    public bool HasMinTotalGemsBought => hasMinTotalGemsBought;
    public bool HasMaxTotalGemsBought => hasMaxTotalGemsBought;
}
