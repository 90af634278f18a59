/*
 * Holds the boss lair's settings and event data as plain fields whose initial values stand where
 * the content sets nothing; BossLairRivals.CatchUp reads the lair's own config with
 * SingleOrDefault, so none means no rival plays, and a second one would make it throw.
 */
namespace Gauntlore.Server.BossLairs;

/// <summary>The lair as the content tunes it: its gate, keys, prices, rests, track and the events it cycles through.</summary>
internal sealed class BossLairConfig
{
    public List<string> allBossesIds = [];
    public List<string> bossRewardIds = [];
    public string recurrenceAvailability = "";
    /// <summary>
    /// Rivals below this fame are passed over before their turns are counted, so rivalTurns does
    /// not advance for them.
    /// </summary>
    public int fameLevelRequried = 0;
    public long keyGainInterval = 0;
    public int maxKeys = 0;
    public int gemCostPerKey = 0;
    public int maxCardOffers = 0;
    public int commonOfferGemCostPerCard = 0;
    public int uncommonOfferGemCostPerCard = 0;
    public int rareOfferGemCostPerCard = 0;
    public int superRareOfferGemCostPerCard = 0;
    public int legendaryOfferGemCostPerCard = 0;
    public int secondWindCost = 0;
    public LevelCurve bossCombatLevelUpCurve = new();
    public List<int> encountersPerLevel = [];
    public List<string> bossHPArchetypes = [];
    public int minionsNumBase = 20;
    public int minionsNumPerBossLevel = 5;
    public int minionsNumMax = 20;
    public int bossCooldownMinsBase = 0;
    public int bossCooldownMinsPerBossLevel = 30;
    public int heroCooldownBase = 0;
    public int heroCooldownPerBossMilestone = 0;
    public int heroCooldownPerGemPush = 0;
    public int heroPushGemCostBase = 0;
    public int heroPushGemsPerPush = 0;
    public int heroPushMinsPerGem = 0;
    public List<BossEventRecord> bossEvents = [];

    /// <summary>
    /// A rarity outside 0 to 4 costs 0 instead of throwing: 3 gives superRareOfferGemCostPerCard,
    /// but 5 looks the same as a price left unset.
    /// </summary>
    public int OfferPrice(int rarity) =>
        rarity switch
        {
            0 => commonOfferGemCostPerCard,
            1 => uncommonOfferGemCostPerCard,
            2 => rareOfferGemCostPerCard,
            3 => superRareOfferGemCostPerCard,
            4 => legendaryOfferGemCostPerCard,
            _ => 0,
        };
}

/// <summary>An event as the client reads it: which boss, of what element, in which arena, with what help and hindrance.</summary>
public sealed class BossEventRecord
{
    public string eventId = "";
    public long startTime = 0;
    public string bossConfigId = "";
    public string sceneName = "";
    public int battlegroundElement = 0;
    public int battlegroundElementBuff = 0;
    public string seasonalEventString = "";
    public int bossElement = 0;
    /// <summary>
    /// Null when no aura is set, where the other strings here start empty.
    /// </summary>
    public string? auraAbilityId;
    public bool doUseDebuffResistance = true;
    public List<string> passiveAbilityIds = [];
    public List<WeaknessRecord> specialWeaknesses = [];
}

/// <summary>
/// Public because the public BossEventRecord exposes a list of it; the configs around it can stay
/// internal.
/// </summary>
public sealed class WeaknessRecord
{
    public string cardId = "";
    /// <summary>
    /// An entry that sets only cardId still carries 100, not zero.
    /// </summary>
    public float percentBoost = 100;
    public int startEvoLevel = 0;
}

internal sealed class BossConfig
{
    public List<string> relatedBossMonsterConfigIds = [];
    public List<string> relatedBossMinionConfigIds = [];
    public int hpArchetype = 0;
    /// <summary>
    /// Starts above zero, so a boss without this bonus needs an explicit 0.
    /// </summary>
    public float healthBonusPerLevel = 250;
}

internal sealed class HealthDataConfig
{
    public string baseValueCategory = "";
    public float baseValueOffset = 0;
    /// <summary>
    /// Starts as a new curve, not null, when left out.
    /// </summary>
    public LevelCurve levelUpData = new();
}
