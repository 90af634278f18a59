namespace Gauntlore.Server.Progression;

/// <summary>Evolving a card at the apothecary, and training its artisan to allow further evolutions.</summary>
public static class Evolution
{
    // A result is a float that the client works out the same way; this much of rounding is allowed.
    private const float Slack = 1e-4f;

    [Command("train_evolution_artisan")]
    private static object Train(Call call)
    {
        var levels = call.PlayerConfig.evolutionArtisanLevels;
        var profile = call.Profile;
        call.Require(profile.evolutionArtisanLevel + 1 < levels.Count, "The artisan is fully trained");
        var next = levels[profile.evolutionArtisanLevel + 1];
        call.Require(profile.fameLevel >= next.fameLevelRequirement, "Not famous enough");
        profile.SpendGold(next.goldCost);
        profile.evolutionArtisanLevel++;
        return new { gold_cost = next.goldCost };
    }

    /// <summary>
    /// The price is the server's: the step's gold and that of the materials named, each within its recipe's range. The
    /// results the client reports are held to what those materials can reach.
    /// </summary>
    [Command("evolve_card")]
    private static object Evolve(
        Call call,
        string card,
        Dictionary<string, int> materials,
        [MayBeNegative] List<OwnedCard> dupes,
        List<string> wildcards,
        Dictionary<string, float> results
    )
    {
        SpentCards.RequireFew(call, dupes);
        SpentCards.RequireFew(call, wildcards);
        var evolved = call.Rows<OwnedCard>()[card];
        var kind = CardMath.KindOf(call, evolved);
        var step = evolved.evolutionLevel;
        RequireReady(call, evolved, kind);

        var row =
            call.Config.Single<DupesTable>()
                .dupesRequirements.Find(row => row.rarity == kind.cardRarity && row.evoLevel == step)
            ?? throw new Refusal("This card cannot evolve further");
        call.Require(dupes.Count + wildcards.Count == row.numDupesRequired, "Not the copies that the step takes");
        SpendCopies(call, evolved, kind, dupes, wildcards);

        var targets = kind.evolutionLevels[step].targets;
        var cost = row.goldCostToEvo + SpendMaterials(call, targets, materials);
        call.Profile.SpendGold(cost);

        call.Require(
            results.Count == targets.Count && targets.All(target => results.ContainsKey(target.targetId)),
            "A result for each stat of the step"
        );
        foreach (var target in targets)
        {
            var result = Math.Clamp(results[target.targetId], 0f, 1f);
            call.Require(result <= Reach(target, targets, materials) + Slack, "More than the materials can reach");
            if (!evolved.evolutionResults.TryGetValue(target.targetId, out var byStep))
                evolved.evolutionResults[target.targetId] = byStep = [];
            byStep[step] = result;
        }
        (evolved.evolutionLevel, evolved.level, evolved.experience) = (step + 1, 0, 0);
        Quests.Sightings.Saw(call, Quests.Deeds.EvolveCards);
        return new { gold_cost = cost };
    }

    private static void RequireReady(Call call, OwnedCard card, CardKind kind)
    {
        var artisan = call.PlayerConfig.evolutionArtisanLevels.ElementAtOrDefault(call.Profile.evolutionArtisanLevel);
        call.Require(card.evolutionLevel < kind.evolutionLevels.Count, "The card is fully evolved");
        call.Require(artisan != null && card.evolutionLevel < artisan.maxEvolutionLevel, "The artisan needs training");
        call.Require(!CardMath.CanLevelUp(call, card), "The card is not at its last level");
    }

    /// <summary>Copies of the card's own kind, or for a legendary of its linked super-rare, and wildcards of its rarity.</summary>
    private static void SpendCopies(
        Call call,
        OwnedCard evolved,
        CardKind kind,
        List<OwnedCard> dupes,
        List<string> wildcards
    )
    {
        var spent = new SpentCards(call);
        spent.Keep(evolved.id);
        foreach (var copy in dupes.ConvertAll(spent.Spend))
            call.Require(
                copy.configId == evolved.configId
                    || kind.cardRarity == Rarity.SSRare && copy.configId == kind.relevantSRConfigId,
                "Not a copy of the card"
            );
        foreach (var (id, units) in wildcards.CountBy(id => id))
        {
            call.Require(call.Config.Get<WildcardKind>(id).rarity == kind.cardRarity, "A wildcard of another rarity");
            OwnedItems.AddWildcard(call, id, -units);
        }
    }

    /// <summary>Spends the materials named, each between the least and the most that the step's stats take of it.</summary>
    private static int SpendMaterials(Call call, List<CardKind.Target> targets, Dictionary<string, int> materials)
    {
        var asked = targets
            .SelectMany(target => target.materialRequirements)
            .GroupBy(requirement => requirement.materialId)
            .ToDictionary(group => group.Key, group => (Min: group.Sum(r => r.min), Max: group.Sum(r => r.max)));
        call.Require(materials.Keys.All(asked.ContainsKey), "A material that the step does not use");

        var cost = 0;
        foreach (var (material, (least, most)) in asked)
        {
            var quantity = materials.GetValueOrDefault(material);
            call.Require(quantity >= least && quantity <= most, "A quantity out of its range");
            OwnedItems.AddCraftingMaterials(call, material, -quantity);
            cost += quantity * call.Config.Get<MaterialKind>(material).goldCostToUse;
        }
        return cost;
    }

    /// <summary>The furthest that one stat can be pushed, giving it all of each material that the others leave.</summary>
    private static float Reach(
        CardKind.Target target,
        List<CardKind.Target> targets,
        Dictionary<string, int> materials
    ) =>
        EvolutionRules.Ceiling(
            target.materialRequirements.ConvertAll(requirement => new EvolutionRules.Requirement(
                requirement.min,
                requirement.max,
                1,
                materials.GetValueOrDefault(requirement.materialId)
                    - targets
                        .Where(other => other != target)
                        .SelectMany(other => other.materialRequirements)
                        .Where(theirs => theirs.materialId == requirement.materialId)
                        .Sum(theirs => theirs.min)
            ))
        );
}
