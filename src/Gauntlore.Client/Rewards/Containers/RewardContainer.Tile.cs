/*
 * Builds the tile that previews what a container gives, choosing the builder by the container's
 * type. CreateRewardGO is the way in: it has CreateTile make the tile and then, if asked, switches
 * off its button. A random set takes a second step, since its item is not drawn yet: the tile
 * shows only kind, rarity and total. The amounts follow the same multiplication by quantity as the
 * granting code, so the two must change together.
 */
using static Gauntlore.Client.Rewards.RewardCollection;

namespace Gauntlore.Client.Rewards;

public sealed partial class RewardContainer
{
    /// <returns>A tile that is not placed yet, or null when there is nothing to show.</returns>
    public SceneObject? CreateRewardGO(bool disableOnClick, bool large)
    {
        var tile = CreateTile(large);
        // A tile without a Button, or no tile at all, passes through unchanged.
        if (disableOnClick && tile != null && tile.TryGet(out Button? button))
            button.Enabled = false;
        return tile;
    }

    private SceneObject? CreateTile(bool large)
    {
        // A type whose own object is missing fails its guard and falls to the default, giving
        // null.
        switch (type)
        {
            case RewardContainerType.Reward when basicReward != null:
                // The container's quantity counts grants, not units: 3 grants with an offset of 50
                // show 150.
                var amount = quantity * basicReward.baseAmountOffset;
                return basicReward.IsCraftingMaterialReward && basicReward.craftingMaterial != null
                    ? CreateMaterialGO(basicReward.craftingMaterial, large, true, amount)
                    : CreateGenericRewardGO(basicReward.rewardType, large, true, amount);
            case RewardContainerType.Card when card != null:
                // A card given at its top level is shown as it will be held, not at its best as an offer is.
                return maxedOut
                    ? CreateTopLevelCardGO(card, large, quantity)
                    : CreateCardGO(card, card.CardRarity, large, true, quantity);
            case RewardContainerType.FeederCard when feederCard != null:
                return CreateFeederCardGO(feederCard, large, true, quantity);
            case RewardContainerType.OnDemandCard when LoadedCard is var loaded && loaded != null:
                return CreateCardGO(loaded, loaded.CardRarity, large, true, quantity);
            // Reached only when the case above found no loaded card, so these two must keep their
            // order.
            case RewardContainerType.OnDemandCard:
                Log.Error(NotLoaded);
                return null;
            case RewardContainerType.RandomRewardSet when randomRewardSet != null:
                // A set of 2 in a container of 3 shows 6, the total that GiveDrawn hands out.
                return CreateTile(randomRewardSet, large, randomRewardSet.Quantity * quantity);
            case RewardContainerType.Wildcard when wildcard != null:
                return CreateWildcardGO(wildcard, large, true, quantity);
            default:
                return null;
        }
    }

    /// <summary>
    /// MaterialType is null for both card kinds, so they drop through to the later arms: boosters
    /// become feeder cards, and what remains is a battle card. The null argument stands for the
    /// card not yet drawn, leaving the rarity to style the tile.
    /// </summary>
    private static SceneObject CreateTile(RandomRewardSet set, bool large, int total) =>
        set.MaterialType is { } kind
            ? CreateMaterialGO(DrawnMaterialIcon(kind, set.Rarity), total, kind, set.Name, true, large, set.Rarity)
        : set.RewardSet == RandomRewardSet.RewardSetType.BoosterCard
            ? CreateFeederCardGO(null, set.Rarity, large, true, total)
        : CreateCardGO(null, set.Rarity, large, true, total);

    /// <summary>The icon of a material of that kind whose element is not drawn yet, as a drop's preview shows it.</summary>
    private static Sprite DrawnMaterialIcon(CraftingMaterial.MaterialType kind, Card.ECardRarity rarity) =>
        kind switch
        {
            CraftingMaterial.MaterialType.EvolutionMaterial => PreviewableCraftingMaterialReward.EvolutionMaterialIcon(
                rarity,
                null
            ),
            CraftingMaterial.MaterialType.HeroCrystal => Globals.Instance.previewableHeroCrystalIcon,
            _ => Globals.Instance.previewableElementSpecificHeroRuneIcons[0],
        };
}
