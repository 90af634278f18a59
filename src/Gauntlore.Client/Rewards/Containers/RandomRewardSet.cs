namespace Gauntlore.Client.Rewards;

/// <summary>A reward whose item the server draws. The rarity is only shown.</summary>
public sealed class RandomRewardSet : ConfigComponent<RandomRewardSet.RandomRewardSetConfig>
{
    public enum RewardSetType
    {
        EvolutionMaterial,
        HeroRune,
        HeroCrystal,
        BoosterCard,
        BattleCard,
    }

    public sealed class RandomRewardSetConfig : ConfigBase
    {
        public RewardSetType rewardSet;
        public Card.ECardRarity rarity;
        public int quantity;
    }

    public RewardSetType RewardSet;
    public Card.ECardRarity Rarity;
    public int Quantity;

    /// <summary>The kind of material drawn, if it is one. The two enumerations agree in their names, not their numbers.</summary>
    public CraftingMaterial.MaterialType? MaterialType =>
        Enum.TryParse<CraftingMaterial.MaterialType>(RewardSet.ToString(), out var kind) && Enum.IsDefined(kind)
            ? kind
            : null;
}
