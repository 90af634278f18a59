namespace Gauntlore.Client.Rewards;

public sealed class CraftingMaterialReward : DropRateBasedReward<CraftingMaterial>
{
    public sealed class CraftingMaterialRewardConfig : DropRateBasedRewardConfig
    {
        public bool dontShowIndividualMaterials;
    }

    /// <summary>Screens show the whole table as one icon, and the finder does not count it as a source.</summary>
    public bool dontShowIndividualMaterials;

    public Card.ECardRarity HighestRarity => Rewards.Select(material => material.rarity).DefaultIfEmpty().Max();
    public List<Card.ECardElement> Elements => [.. Rewards.Select(material => material.element).Distinct()];

    public Sprite SmallSprite =>
        PreviewableCraftingMaterialReward.EvolutionMaterialIcon(HighestRarity, Elements is [var only] ? only : null);

    public override void GiveReward(string giver, IReadOnlyDictionary<CraftingMaterial, int> counts) =>
        RewardItems.GiveRolledMaterials(giver, counts);
}
