namespace Gauntlore.Client.Heroes;

/// <summary>One of a hero's powers, with its level and prices. What it does in battle is up to its performer.</summary>
public sealed class ArchetypeAbility : ConfigComponent<ArchetypeAbility.ArchetypeAbilityConfig>
{
    public const int Locked = -1;

    public enum AbilityType
    {
        Trait,
        Passive,
        Active,
    }

    public sealed class ArchetypeAbilityConfig : ConfigBase
    {
        public LevelUpDataWithBaseIntValue upgradeGoldCosts = new();
        public LevelUpDataWithBaseIntValue upgradeMaterialCosts = new();
        public int unlockGoldCost;
        public int unlockMaterialCost;

        [Map(Missing = "Cannot find crafting material with id ")]
        public string craftingMaterial = "";
        public int unlockLevel;
        public string abilityName = "";

        [Map(nameof(performerPrefab), Missing = "")]
        public string performerPrefabId = "";
        public AbilityType abilityType;
        public bool overrideEffectInfo;
    }

    public ArchetypeAbilityPerformer? performerPrefab;

    /// <summary>None for an ability that a game mode lends, which is never bought.</summary>
    public CraftingMaterial? craftingMaterial;
    public LevelUpDataWithBaseIntValue upgradeGoldCosts = new();
    public LevelUpDataWithBaseIntValue upgradeMaterialCosts = new();
    public int unlockGoldCost;
    public int unlockMaterialCost;

    /// <summary>The hero level from which it can be unlocked.</summary>
    public int unlockLevel;
    public string abilityName = "";
    public AbilityType abilityType;
    public Sprite icon;
    public Sprite? border;

    /// <summary>The ability's name stands in for the description of its effects, where they have none.</summary>
    public bool overrideEffectInfo;

    /// <summary><see cref="Locked"/>, or the number of upgrades.</summary>
    public int Level { get; set; } = Locked;

    public Archetype? Archetype { get; set; }

    public bool IsLocked => Level == Locked;

    /// <summary>Every hero level above the one that unlocks it allows one upgrade.</summary>
    public int LevelCap => (Archetype != null ? Archetype.level : 0) - unlockLevel;

    /// <summary>What the next step costs, be it unlocking or upgrading.</summary>
    public (int Gold, int Material) NextCost =>
        IsLocked ? (unlockGoldCost, unlockMaterialCost) : (GetUpgradeGoldCost(), GetUpgradeMaterialCost());

    public int GetUpgradeGoldCost() => upgradeGoldCosts.ComputeLevelValue(Level);

    public int GetUpgradeMaterialCost() => upgradeMaterialCosts.ComputeLevelValue(Level);
}
