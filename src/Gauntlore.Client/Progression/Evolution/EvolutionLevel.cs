using System.Text.Json.Serialization;

namespace Gauntlore.Client.Progression;

/// <summary>One evolution of a kind of card: the stats it improves and the materials that buy each.</summary>
[Pending]
public sealed class EvolutionLevel
{
    public sealed class TargetData
    {
        [JsonIgnore]
        public EvolutionTarget? target;
        public string targetId = "";
        public List<MaterialRequirement> materialRequirements = [];
        public string evolutionStatIncreaseCategory = "";

        [JsonIgnore]
        public int MinStatIncrease =>
            CardManager.HasInstance
                ? CardManager.Instance.GetEvolutionMinStatIncrease(evolutionStatIncreaseCategory)
                : 0;

        [JsonIgnore]
        public int MaxStatIncrease =>
            CardManager.HasInstance
                ? CardManager.Instance.GetEvolutionMaxStatIncrease(evolutionStatIncreaseCategory)
                : 0;
    }

    public sealed class MaterialRequirement
    {
        [JsonIgnore]
        public CraftingMaterial? material;
        public string materialId = "";
        public int min;
        public int max;
    }

    public List<TargetData> targets = [];
}
