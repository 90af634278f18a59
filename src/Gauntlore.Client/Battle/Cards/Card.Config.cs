/*
 * Describes a card's configuration record and converts the references inside its evolution data to
 * ids and back. OnGetConfig copies the ids of the linked evolution targets and crafting materials
 * into the data; OnLoadConfig uses those ids to find the objects again. Targets are sought among
 * the card's own children, materials in the shared resource manager. A link that can't be resolved
 * is logged, and the rest are still processed.
 */
namespace Gauntlore.Client.Battle;

public sealed partial class Card
{
    public sealed class CardConfig : ConfigBase
    {
        public string cardSpeed = "";
        public int chargeTurns;
        public bool limitBreak;
        public bool brag;
        public string title = "";
        public ECardType cardType;
        public ECardRarity cardRarity;
        public string relevantSRConfigId = "";
        public string relevantSSRConfigId = "";
        public EBuffDirection buffDirection;
        public string buffText = "";
        public Archetype.Class archetypeClass;
        public ECardElement cardElement;
        public ECardAttackType attackType;
        public ECardDefenseType defenseType;
        public string description = "";
        public LevelUpDataWithBaseIntValue experienceLevels = new();
        public LevelUpDataWithBaseIntValue experienceFeedLevels = new();
        public LevelUpDataWithBaseIntValue goldFeedingCostLevels = new();
        public LevelUpDataWithBaseIntValue goldResaleLevels = new();
        public List<EvolutionLevel> evolutionLevels = [];
        public bool heroDeckCard;
        public bool availableInShop;
    }

    public Color GetIconInspectorColor() => OnDemandIconImage.GetInspectorColor();

    public Color GetWeaponInspectorColor() => onDemandWeaponPrefab.GetInspectorColor();

    protected override void OnGetConfig(CardConfig record)
    {
        // Walks the card's own evolutionLevels, not the record passed in.
        foreach (var data in evolutionLevels.SelectMany(evolution => evolution.targets))
        {
            // With no target linked, targetId keeps its earlier value, and the materials below are
            // still handled.
            if (data.target != null)
                data.targetId = data.target.Id;
            else
                Log.Error($"Missing or invalid evolution target in {Object}");

            foreach (var requirement in data.materialRequirements)
            {
                if (requirement.material != null)
                    requirement.materialId = requirement.material.Id;
                else
                    Log.Error($"Missing or invalid material in {Object}");
            }
        }
    }

    protected override void OnLoadConfig(CardConfig record)
    {
        // Inactive children are included so that targets on switched-off objects can be found too.
        // One search serves all evolutions.
        var evolvable = GetAllInChildren<EvolutionTarget>(includeInactive: true);
        foreach (var data in evolutionLevels.SelectMany(evolution => evolution.targets))
        {
            // The first child with the id wins, so ids have to be unique within a card.
            data.target = evolvable.Find(candidate => candidate.Id == data.targetId);
            // The target stays null after this; GetEvolutionMinMax and MaxOutEvolution both pass
            // over such entries.
            if (data.target == null)
                Log.Error($"Cannot find evolution target with id {data.targetId}");

            foreach (var requirement in data.materialRequirements)
            {
                requirement.material = ConfigResourceManager.Instance.GetResource<CraftingMaterial>(
                    requirement.materialId
                );
                if (requirement.material == null)
                    Log.Error($"Cannot find crafting material with id {requirement.materialId}");
            }
        }
    }
}
