/*
 * Describes what one evolution improves and which materials pay for it, in a form meant for JSON.
 * Ids name the stats and materials, while the object references beside them are left out of the
 * JSON and may be null, which the code here allows for. A target turns chosen quantities into a
 * result through EvolutionRules, and the level sums the gold of its materials over its targets.
 */
using System.Text.Json.Serialization;

namespace Gauntlore.Client.Progression;

/// <summary>One evolution of a kind of card: the stats it improves and the materials that buy each.</summary>
public sealed class EvolutionLevel
{
    public sealed class TargetData
    {
        [JsonIgnore]
        public EvolutionTarget? target;
        public string targetId = "";
        public List<MaterialRequirement> materialRequirements = [];
        public string evolutionStatIncreaseCategory = "";

        /// <summary>
        /// Looked up by category at each read rather than stored; without a CardManager both ends
        /// of the range are 0.
        /// </summary>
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

        /// <summary>
        /// Where the stat lands with the quantities chosen for each material, by material id: 0 with every one at its
        /// least, 1 at its most. Without quantities it stays at 0.
        /// </summary>
        public float GetResult(IReadOnlyDictionary<string, int>? quantities) =>
            EvolutionRules.Result(
                MinStatIncrease,
                MaxStatIncrease,
                materialRequirements.ConvertAll(requirement => new EvolutionRules.Requirement(
                    requirement.min,
                    requirement.max,
                    requirement.material != null ? requirement.material.EvolutionWeight : 0,
                    quantities?.GetValueOrDefault(requirement.materialId, requirement.min) ?? requirement.min
                )),
                quantities != null
            );

        public override string ToString() =>
            $"{(target != null ? target.Object.Name : "NULL")}-{evolutionStatIncreaseCategory} "
            + string.Join(" ", materialRequirements);
    }

    public sealed class MaterialRequirement
    {
        [JsonIgnore]
        public CraftingMaterial? material;
        public string materialId = "";
        public int min;
        public int max;

        public override string ToString() =>
            $"[{(material != null ? material.materialName.Localise() : "??")}:{min}>{max}]";
    }

    public List<TargetData> targets = [];

    /// <summary>
    /// Materials only: least quantities of 2 and 3, at 10 and 20 gold apiece, give 2 × 10 + 3 × 20
    /// = 80. The fixed goldCostToEvo of the duplicates row is added in EvolutionUI.GoldCost, not
    /// here.
    /// </summary>
    public int MinGoldCost => GoldCost(requirement => requirement.min);
    public int MaxGoldCost => GoldCost(requirement => requirement.max);

    /// <summary>
    /// A material wanted by two targets counts once for each, and one whose reference is null adds
    /// nothing.
    /// </summary>
    private int GoldCost(Func<MaterialRequirement, int> quantity) =>
        targets
            .SelectMany(target => target.materialRequirements)
            .Sum(requirement =>
                quantity(requirement) * (requirement.material != null ? requirement.material.goldCostToUse : 0)
            );
}
