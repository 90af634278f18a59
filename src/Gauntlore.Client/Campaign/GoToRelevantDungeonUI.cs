/*
 * Gives callers a finder whose Open and Close do nothing and whose Instance is always null.
 */
namespace Gauntlore.Client.Campaign;

[Pending]
public sealed class GoToRelevantDungeonUI : Component
{
    public sealed class FeederCardRequirements
    {
        public bool SpecificRarity;
        public Card.ECardRarity Rarity;
    }

    public static void Open(Action? goAction, CraftingMaterial material) { }

    public static GoToRelevantDungeonUI? Instance => null;

    public void Close() { }
}
