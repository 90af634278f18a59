/*
 * Keeps the numbers for card levels, resale and evolution, and carries them to and from a config
 * record. The manager stores its rarity tables as lists indexed by the enum value, while the
 * record keys them by rarity, so OnGetConfig and OnLoadConfig convert in opposite directions.
 * OnCreate builds the immunity lookup that the status effect rules read. Evolution ranges are
 * found by category name, and a category without a row gives 0 for both ends.
 */
namespace Gauntlore.Client.Battle;

/// <summary>
/// The card system's shared tables. A table by rarity, element or kind of effect holds one entry for each member of
/// that enumeration, in its order.
/// </summary>
public sealed partial class CardManager : ConfigSingleton<CardManager, CardManager.CardManagerConfig>
{
    public sealed class CardManagerConfig : ConfigBase
    {
        /// <summary>
        /// The three unmapped dictionaries are filled and read by hand in OnGetConfig and
        /// OnLoadConfig, because the manager's fields of the same names are lists.
        /// </summary>
        [Unmapped]
        public Dictionary<Card.ECardRarity, int> totalLevels = [];
        public float standardWeaknessPercentage;
        public float standardResistancePercentage;
        public float standardCriticalPercentage;
        public float standardShieldBreakPercentage;
        public int minResaleMaterialsPercentage;
        public int maxResaleMaterialsPercentage;
        public int resaleXPCardPercentage;
        public int resaleEvoMaterialPercentage;

        [Unmapped]
        public Dictionary<Card.ECardRarity, int> resaleGemAmount = [];

        [Unmapped]
        public Dictionary<Card.ECardRarity, int> resaleFragmentAmount = [];
        public List<Card.ECardEffect> notBlockedByShields = [];
        public List<Card.ECardEffect> dontTerminateSelf = [];
        public List<Card.ECardEffect> curableEffects = [];
        public List<Card.ECardEffect> hideActivationText = [];
        public List<int> damageOverTimeRampStartPercent = [];
        public float matchingCardElementFeederScalar;
        public int archetypeLevelToEquipLegendary;
    }

    public sealed class EvolutionStatIncrease
    {
        public string evolutionStatIncreaseCategory = "";
        public int minStatIncrease;
        public int maxStatIncrease;
    }

    /// <summary>By rarity.</summary>
    public List<int> totalLevels = [];
    public int minResaleMaterialsPercentage;
    public int maxResaleMaterialsPercentage;
    public int resaleXPCardPercentage;
    public int resaleEvoMaterialPercentage;

    /// <summary>By the material's rarity.</summary>
    public List<float> evolutionMaterialStatIncreaseWeights = [];
    public List<EvolutionStatIncrease> evolutionStatIncreaseValues = [];

    /// <summary>By rarity: what an untouched card sells for.</summary>
    public List<int> resaleGemAmount = [];
    public List<int> resaleFragmentAmount = [];
    public float MatchingCardElementFeederScalar;
    public int archetypeLevelToEquipLegendary;

    /// <summary>
    /// Filters the card resources anew on each read and returns a fresh list, so a caller that
    /// needs it repeatedly should keep the result.
    /// </summary>
    public List<Card> HeroDeckCards =>
        ConfigResourceManager.Instance.GetResources<Card>().FindAll(card => card.heroDeckCard);

    protected override void OnCreate()
    {
        base.OnCreate();
        // ToDictionary throws on a repeated key, so an ActiveEffect may have only one pair; all
        // the kinds that it blocks belong in that pair's list.
        StatusEffectImmunitiesLookup = StatusEffectImmunities.ToDictionary(
            pair => pair.ActiveEffect,
            pair => pair.ImmuneTo
        );
    }

    public int GetTotalLevels(Card.ECardRarity r) => totalLevels[(int)r];

    public int GetEvolutionMinStatIncrease(string category) => FindStatIncrease(category)?.minStatIncrease ?? 0;

    public int GetEvolutionMaxStatIncrease(string category) => FindStatIncrease(category)?.maxStatIncrease ?? 0;

    protected override void OnGetConfig(CardManagerConfig record)
    {
        // The position becomes the key: [10, 20, 30] turns into 10 for the rarity of value 0, 20
        // for value 1 and 30 for value 2. An empty table gives an empty dictionary.
        static Dictionary<Card.ECardRarity, int> Keyed(List<int> table) =>
            table.Index().ToDictionary(entry => (Card.ECardRarity)entry.Index, entry => entry.Item);

        record.totalLevels = Keyed(totalLevels);
        record.resaleGemAmount = Keyed(resaleGemAmount);
        record.resaleFragmentAmount = Keyed(resaleFragmentAmount);
    }

    protected override void OnLoadConfig(CardManagerConfig record)
    {
        // Puts the numbers back in ascending order of the enum's values, whatever the order of the
        // map. This agrees with the cast in GetTotalLevels as long as those values run from 0
        // without gaps. The map must hold each rarity, since a missing one throws.
        static List<int> Listed(Dictionary<Card.ECardRarity, int> map) =>
            [.. Enum.GetValues<Card.ECardRarity>().Select(rarity => map[rarity])];

        // The lists are replaced, not refilled, so a reference taken before the load keeps the old
        // numbers.
        totalLevels = Listed(record.totalLevels);
        resaleGemAmount = Listed(record.resaleGemAmount);
        resaleFragmentAmount = Listed(record.resaleFragmentAmount);
    }

    /// <summary>
    /// The match is exact, including case, and the first of several rows with the same category
    /// wins.
    /// </summary>
    private EvolutionStatIncrease? FindStatIncrease(string category) =>
        evolutionStatIncreaseValues.Find(row => row.evolutionStatIncreaseCategory == category);
}
