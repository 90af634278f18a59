namespace Gauntlore.Client.Progression;

/// <summary>
/// The apothecary's rules: what an evolution of the selected card takes and costs, applying it, and training the
/// artisan. The preview changes the card itself, so its evolution state is cached and put back on every way out.
/// </summary>
public sealed partial class EvolutionUI
{
    public enum EvolveErrorCode
    {
        NoError,
        ArtisanNeedsTraining,
        NotEnoughMaterials,
        NotEnoughDupes,
    }

    /// <summary>By the target of the current evolution: the quantity chosen of each material, by its id.</summary>
    public Dictionary<EvolutionTarget, Dictionary<string, int>> materialQuantities = [];

    [Runtime]
    public EvoDupesRequirement.DupesRequirement? dupesRequirement;

    private readonly EvolutionSnapshot cached = new();

    public Card? SelectedCard { get; set; }

    private static Player Player => Session.Instance.Player;

    public int GoldCost =>
        dupesRequirement == null
            ? 0
            : dupesRequirement.goldCostToEvo
                + materialQuantities
                    .SelectMany(target => target.Value)
                    .Sum(chosen =>
                    {
                        var material = ConfigResourceManager.Instance.GetResource<CraftingMaterial>(chosen.Key);
                        return material != null ? chosen.Value * material.goldCostToUse : 0;
                    });

    /// <summary>
    /// The targets of the card's evolution as cached, which the quantities and the results are kept for: while the
    /// preview shows, the card itself stands one evolution further.
    /// </summary>
    private List<EvolutionLevel.TargetData> Targets =>
        SelectedCard != null && cached.IsTaken
            ? SelectedCard.evolutionLevels.ElementAtOrDefault(cached.EvolutionLevel)?.targets ?? []
            : [];

    /// <summary>Makes the card the selected one, with the row and the least quantities of its next evolution.</summary>
    public void Choose(Card card)
    {
        SelectedCard = card;
        CacheCardEvo();
        dupesRequirement = EvoDupesRequirement.HasInstance
            ? EvoDupesRequirement.Instance.getDupes(card.CardRarity, card.EvolutionLevel)
            : null;
        materialQuantities.Clear();
        foreach (var target in Targets.Where(target => target.target != null))
            materialQuantities[target.target!] = target.materialRequirements.ToDictionary(
                requirement => requirement.materialId,
                requirement => requirement.min
            );
    }

    public void CacheCardEvo()
    {
        if (SelectedCard != null)
            cached.Take(SelectedCard);
    }

    /// <summary>Puts back what was cached, and nothing when nothing was.</summary>
    public void ResetCard()
    {
        if (SelectedCard != null)
            cached.PutBack(SelectedCard);
    }

    /// <summary>Tested on the card given, whatever card the details page showed last.</summary>
    public EvolveErrorCode CanEvolve(Card card)
    {
        var artisan = Player.evolutionArtisanLevels.ElementAtOrDefault(Player.EvolutionArtisanLevel);
        if (artisan == null || card.EvolutionLevel >= artisan.maxEvolutionLevel)
            return EvolveErrorCode.ArtisanNeedsTraining;
        if (!PlayerHasEnoughDuplicates(card))
            return EvolveErrorCode.NotEnoughDupes;

        var chosen = card == SelectedCard ? materialQuantities : [];
        var needed = new Dictionary<string, int>();
        if (!card.IsMaxEvolutionLevel)
            foreach (var target in card.evolutionLevels[card.EvolutionLevel].targets)
            foreach (var requirement in target.materialRequirements)
            {
                var quantity =
                    target.target != null
                    && chosen.TryGetValue(target.target, out var byMaterial)
                    && byMaterial.TryGetValue(requirement.materialId, out var picked)
                        ? picked
                        : requirement.min;
                needed[requirement.materialId] = needed.GetValueOrDefault(requirement.materialId) + quantity;
            }
        return needed.Any(need => Player.GetCraftingMaterial(need.Key) < need.Value)
            ? EvolveErrorCode.NotEnoughMaterials
            : EvolveErrorCode.NoError;
    }

    public bool PlayerHasEnoughDuplicates(Card card)
    {
        var row = EvoDupesRequirement.HasInstance
            ? EvoDupesRequirement.Instance.getDupes(card.CardRarity, card.EvolutionLevel)
            : null;
        if (row == null || !CardManagement.HasInstance)
            return false;

        var found =
            CardManagement.Instance.GetDuplicatesForEvolution(card).Count
            + Player.Wildcards.Count(wildcard => wildcard.rarity == card.CardRarity);
        if (found >= row.numDupesRequired)
            return true;

        Log.Info($"Player doesn't have enough duplicates and wild cards to evolve this card: {found}");
        return false;
    }

    public bool IsUsingMaxMaterials() =>
        Targets.All(target =>
            target.target == null
            || !materialQuantities.TryGetValue(target.target, out var chosen)
            || target.materialRequirements.All(requirement =>
                chosen.GetValueOrDefault(requirement.materialId) >= requirement.max
            )
        );

    /// <summary>
    /// Evolves the selected card for good, once its gold is paid. The copies and wildcards it consumes leave the
    /// profile at once, so that nothing can spend them again before the server answers.
    /// </summary>
    public void ApplyEvolution(List<Card> usedCards, List<Wildcard> usedWildcards)
    {
        if (SelectedCard == null)
            return;

        var card = SelectedCard;
        var step = card.EvolutionLevel;
        var cost = GoldCost;
        var results = new Dictionary<string, float>();
        foreach (var target in Targets)
        {
            var chosen = target.target != null ? materialQuantities.GetValueOrDefault(target.target) : null;
            card.AddEvolutionResult(target.targetId, step, target.GetResult(chosen));
            card.GetEvolutionResult(target.targetId, step, out var stored);
            results[target.targetId] = stored;
        }

        var spent = new Dictionary<string, int>();
        foreach (var (id, quantity) in materialQuantities.SelectMany(target => target.Value))
        {
            Player.AddCraftingMaterials(id, -quantity);
            spent[id] = spent.GetValueOrDefault(id) + quantity;
        }
        (card.EvolutionLevel, card.Level, card.Experience) = (step + 1, 0, 0);
        var dupes = usedCards.ConvertAll(used => used.GetPersistentData());
        CacheCardEvo();
        Backend.Command(
            "evolve_card",
            new
            {
                card = card.PersistenceId,
                materials = spent,
                dupes,
                wildcards = usedWildcards.ConvertAll(wildcard => wildcard.Id),
                results,
            },
            then: reply => Log.Info($"Server  response: {reply.ToJsonString()}")
        );

        Analytics.OnEvolveCard(
            card,
            cost,
            spent.Keys.Select(ConfigResourceManager.Instance.GetResource<CraftingMaterial>).OfType<CraftingMaterial>()
        );
        usedCards.ForEach(Player.RemoveCard);
        usedWildcards.ForEach(Player.RemoveWildcard);
        if (CardManagement.HasInstance)
            CardManagement.Instance.OnRemoveCards(usedCards);
    }

    /// <summary>Trains the artisan one level for its gold; the server's price must be the one paid.</summary>
    public void Train()
    {
        var levels = Player.evolutionArtisanLevels;
        if (Player.EvolutionArtisanLevel + 1 >= levels.Count)
            return;

        var next = levels[Player.EvolutionArtisanLevel + 1];
        if (Player.FameLevel < next.fameLevelRequirement)
        {
            MessageBoxManager.Tell("APOTHECARY_NEED_MORE_FAME".LocaliseFormat(next.fameLevelRequirement + 1));
            return;
        }

        Player.SpendGold(
            next.goldCost,
            () =>
            {
                Backend.Command(
                    "train_evolution_artisan",
                    validate: reply =>
                    {
                        Log.Info($"Server  response: {reply.ToJsonString()}");
                        return Backend.Agrees(reply, "gold_cost", next.goldCost);
                    }
                );
                Player.EvolutionArtisanLevel++;
                QuestManager.OnTrainEvolutionArtisan();
                Analytics.OnTrainEvolutionArtisan(next.goldCost);
            }
        );
    }
}
