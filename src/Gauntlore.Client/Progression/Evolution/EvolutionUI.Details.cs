/*
 * Builds the details page and carries a chosen evolution through to its result. RefreshUI caches
 * the card, fills the duplicate slots and builds the stat panels, whose sliders write into
 * materialQuantities; price, preview and payment all read from there. The preview writes into the
 * card model itself, so code that needs the card's true level calls ResetCard first. Evolve checks
 * and asks, Apply makes the change once the gold is spent, and ShowResult sets the new maximum
 * value beside the one Apply kept.
 */
namespace Gauntlore.Client.Progression;

/// <summary>
/// The details page: the copies and wildcards in their slots, a panel for each stat with a slider for each of its
/// materials, and the card as the chosen quantities would make it.
/// </summary>
public sealed partial class EvolutionUI
{
    private const float SlotScale = 0.55f;

    /// <summary>Builds the page anew for the selected card, which first drops any preview.</summary>
    public void RefreshUI()
    {
        var card = SelectedCard;
        if (card == null)
            return;

        // Must come before Choose, which caches the card as it stands: a card still in preview
        // would be cached one evolution too far, and no later reset could bring it back.
        ResetCard();
        Choose(card);
        // Covers copies and wildcards only; materials and the artisan's level are tested by
        // CanEvolve when the player presses evolve.
        canEvolve = dupesRequirement != null && PlayerHasEnoughDuplicates(card);
        materialQuantitiesUsed.Clear();
        // Starts as the sum of the least quantities over all rows, by material. BuildTargetPanel
        // takes each row's share off as it goes, so this must be filled before the first panel is
        // built.
        materialMinimaToCome.Clear();
        foreach (var requirement in Targets.SelectMany(target => target.materialRequirements))
            materialMinimaToCome[requirement.materialId] =
                materialMinimaToCome.GetValueOrDefault(requirement.materialId) + requirement.min;
        // The list is copied because destroying a panel changes the children being walked.
        foreach (var panel in detailsGroup.Children.ToList())
            panel.DestroyNow();

        // Made once and kept; later refreshes only give it another card.
        if (cardButton == null)
        {
            cardButton = cardPrefab.Clone(cardButtonPosition);
            cardButton.Object.SetActive(true);
            cardButton.Object.LocalScale = new(1.3f, 1.3f, 1);
            if (cardButton.Button != null)
                cardButton.Button.Clicked.Set(ShowCardPreviewDetails);
        }
        cardButton.SetCard(card);
        BuildDupes(card);
        foreach (var target in Targets)
            BuildTargetPanel(target);

        if (canEvolve)
        {
            // The preview comes after the panels, since building them replaces the least
            // quantities from Choose with the sliders' starting values.
            cardButton.Desaturate = false;
            PreviewEvo();
        }
        else
        {
            // PreviewEvo returns at once while canEvolve is false, so the look and the effect
            // texts are refreshed here instead.
            cardButton.Desaturate = true;
            card.SetAllMaxedOutForNextEvoLevel();
            cardButton.UpdateAppearance(particles: true, force: false);
            SetEffectsText();
        }
        evolveButton.Interactable = canEvolve;
        evolveButton.Object.GetOrAdd<UIDesaturate>().SetDesaturation(canEvolve ? 0 : 1);
        UpdatePrice();
    }

    /// <summary>Wildcards fill the first slots, then spare copies; what is missing stays empty.</summary>
    private void BuildDupes(Card card)
    {
        // Old slots must be gone before new ones are cloned: GetCardsUsed reads whatever lies
        // under dupesList, and would count their contents as well.
        foreach (var slot in dupesSection.dupesList.Children.ToList())
            slot.DestroyNow();
        if (dupesRequirement == null)
        {
            dupesSection.dupesContainer.SetActive(false);
            dupeRequiredText.SetActive(false);
            return;
        }

        dupesSection.ShowDupes();
        var wildcards = Player.Wildcards.FindAll(wildcard => wildcard.rarity == card.CardRarity);
        var copies = CardManagement.HasInstance ? CardManagement.Instance.GetDuplicatesForEvolution(card) : [];
        var (w, c) = (0, 0);
        // With 4 required, 1 wildcard and 2 copies, slot 0 gets the wildcard, slots 1 and 2 the
        // copies, and slot 3 stays empty.
        for (var i = 0; i < dupesRequirement.numDupesRequired; i++)
        {
            var slot = dupePrefab.Clone(dupesSection.dupesList);
            slot.SetActive(true);
            if (w < wildcards.Count)
                PutWildcard(slot, wildcards[w++]);
            else if (c < copies.Count)
                PutCopy(slot, copies[c++]);
        }
        dupeRequiredText.SetActive(!canEvolve);
        dupesSection.result.Text = "APOTHECARY_DUPES_NEEDED".LocaliseFormat(dupesRequirement.numDupesRequired);
    }

    private void PutWildcard(SceneObject slot, Wildcard wildcard)
    {
        // The widget becomes a child of the slot, which is how GetCardsUsed and SwapCards find out
        // what the slot holds.
        var widget = wildcardPrefab.Clone(slot);
        widget.Object.SetActive(true);
        widget.Card = wildcard;
        widget.Object.LocalPosition = new(0, -8, 0);
        widget.Object.LocalScale = new(0.8f, 0.8f, 1);
        if (widget.Object.TryGet<Button>(out var button))
            button.Clicked.Set(() => ShowDupesSelectionUI(wildcard.Id));
    }

    private void PutCopy(SceneObject slot, Card copy)
    {
        var widget = cardPrefab.Clone(slot);
        widget.Object.SetActive(true);
        widget.SetCard(copy);
        widget.UpdateAppearance(particles: false, force: true);
        widget.Object.LocalPosition = new(0, -8, 0);
        widget.Object.LocalScale = new(SlotScale, SlotScale, 1);
        if (widget.Button != null)
            widget.Button.Clicked.Set(() => ShowDupesSelectionUI(copy.PersistenceId));
    }

    /// <summary>
    /// The sliders start at the most the player holds, taken in panel and row order where materials are shared, each
    /// leaving the least of the rows still to come: what the player can pay for, whenever the least of all is held.
    /// </summary>
    private void BuildTargetPanel(EvolutionLevel.TargetData target)
    {
        var panel = evolutionDetailsPrefab.Clone(detailsGroup);
        panel.Object.SetActive(true);
        var (lo, hi) = (target.MinStatIncrease, target.MaxStatIncrease);
        // The duplicates row adds its own increase to the stat of its category, at both ends: 10
        // to 20 with a bonus of 5 becomes 15 to 25.
        if (
            dupesRequirement != null
            && dupesRequirement.evolutionStatIncreaseCategory == target.evolutionStatIncreaseCategory
        )
            (lo, hi) = (lo + dupesRequirement.statIncrease, hi + dupesRequirement.statIncrease);
        panel.result.Text = target.target != null ? target.target.GetEvolveUpDescription(lo, hi) : $"+{lo}–{hi}";
        foreach (var requirement in target.materialRequirements)
        {
            var row = materialPrefab.Clone(panel.materials);
            row.Object.SetActive(true);
            row.material = requirement.material;
            var owned = Player.GetCraftingMaterial(requirement.materialId);
            var taken = materialQuantitiesUsed.GetValueOrDefault(requirement.materialId);
            // Takes off this row's own least, so what remains is the least of the rows after it.
            var toCome = materialMinimaToCome[requirement.materialId] -= requirement.min;
            // With 10 owned and two rows of 2 to 8, the first gets 10 - 0 - 2 = 8 and the second
            // 10 - 8 - 0 = 2. If too little is held, the clamp still gives the least, and the
            // total may exceed what is owned. Math.Clamp throws if min is above max.
            var start = Math.Clamp(owned - taken - toCome, requirement.min, requirement.max);
            materialQuantitiesUsed[requirement.materialId] = taken + start;
            row.slider.WholeNumbers = true;
            (row.slider.Min, row.slider.Max) = (requirement.min, requirement.max);
            row.slider.SetSilently(start);
            row.slider.Changed.Set(_ =>
            {
                // The quantity has to be stored before the preview reads it.
                UpdateMaterialUI(target, requirement, row);
                PreviewEvo();
            });
            row.slider.Interactable = canEvolve;
            if (requirement.material != null)
                row.materialIcon.Object.GetOrAdd<SpriteStreamer>().Sprite = requirement.material.onDemandUISprite;
            // Called directly for the starting value, to store it in materialQuantities and fill
            // the row's texts.
            UpdateMaterialUI(target, requirement, row);
        }
    }

    public void UpdateMaterialUI(
        EvolutionLevel.TargetData target,
        EvolutionLevel.MaterialRequirement material,
        EvolutionMaterialUI row
    )
    {
        var quantity = (int)row.slider.Value;
        if (target.target != null && materialQuantities.TryGetValue(target.target, out var chosen))
            chosen[material.materialId] = quantity;
        row.minQuantity.Text = $"{material.min}";
        row.maxQuantity.Text = $"{material.max}";
        // Summed over all targets, because they draw on one stock: 3 here and 4 for another stat
        // show as 3 of a total of 7, and it is the 7 that is compared with what is owned.
        var total = materialQuantities.Values.Sum(byMaterial => byMaterial.GetValueOrDefault(material.materialId));
        var name = material.material != null ? material.material.materialName.Localise() : material.materialId;
        row.materialName.Text =
            quantity == total
                ? $"{name}: {quantity}"
                : "APOTHECARY_MATERIAL_COST".LocaliseFormat(name, quantity, total);
        var owned = Player.GetCraftingMaterial(material.materialId);
        row.ownQuantity.Text = "APOTHECARY_NUM_OWNED".LocaliseFormat(
            owned < total
                ? $"<color=#ff0000>{LocalisationManager.FormatCount(owned)}</color>"
                : LocalisationManager.FormatCount(owned)
        );
        UpdatePrice();
    }

    private void UpdatePrice()
    {
        // Computed from materialQuantities at each call, so a changed quantity must be stored
        // before this runs.
        var cost = GoldCost;
        goldCost.Text =
            Player.Gold >= cost
                ? LocalisationManager.FormatCount(cost)
                : $"<color=#ff0000>{LocalisationManager.FormatCount(cost)}</color>";
        evolveButtonText.Text = (IsUsingMaxMaterials() ? "EVO_DUPES_MAX_EVOLVE" : "APOTHECARY_EVOLVE").Localise();
    }

    /// <summary>The card model itself shows the evolution that the quantities would buy; the cache takes it back.</summary>
    public void PreviewEvo()
    {
        var card = SelectedCard;
        if (!canEvolve || card == null || cardButton == null)
            return;

        // Each preview starts from the cached state. Otherwise a second slider move would build on
        // the first: a card cached at 2 previews as 3, and without the reset would next become 4.
        ResetCard();
        var step = card.EvolutionLevel;
        foreach (var target in Targets)
        {
            var chosen = target.target != null ? materialQuantities.GetValueOrDefault(target.target) : null;
            card.AddEvolutionResult(target.targetId, step, target.GetResult(chosen));
        }
        (card.EvolutionLevel, card.Level, card.Experience) = (step + 1, 0, 0);
        cardButton.UpdateAppearance(particles: true, force: false);
        cardButton.ShowMaxValueForCurrentEvoLevel();
        SetEffectsText();
    }

    private void SetEffectsText()
    {
        var card = SelectedCard;
        if (card == null)
            return;
        var perk = card.GetInfoItemPerk(maxedOut: true);
        perkEffect.SetActive(perk != null);
        if (perk != null)
            perkEffectText.Text = perk.Description;
        if (!CardHasBonusEffect())
            return;
        List<Card.InfoItem> lines = [];
        card.GetInfoItemCardEffect(ref lines, card.evolutionRecipeTargets[1], maxedOut: true);
        if (lines.Count > 0)
            bonusEffectText.Text = string.Join("\n", lines.Select(line => line.Description));
    }

    /// <summary>The card large, at the best it can reach after this evolution.</summary>
    public void ShowCardPreviewDetails()
    {
        var card = SelectedCard;
        // This is the live card, so while a preview is on it already stands one evolution further.
        if (card != null)
            RewardCollection.ShowCardDetails(card, Object, CardDetailsSharedElements.Mode.MaxedOut);
    }

    /// <summary>Asks what must be asked, then pays and evolves.</summary>
    public void Evolve()
    {
        var card = SelectedCard;
        if (card == null)
            return;

        // CanEvolve reads the card's own level: a card at 2 with an artisan limit of 3 would,
        // still previewed as 3, be refused.
        ResetCard();
        switch (CanEvolve(card))
        {
            case EvolveErrorCode.NotEnoughDupes:
                // The reset above took the preview off the card, so PreviewEvo is handed over as
                // the callback to put it back.
                MessageBoxManager.Tell("APOTHECARY_NOT_ENOUGH_DUPES".Localise(), PreviewEvo);
                return;
            case EvolveErrorCode.NotEnoughMaterials:
                MessageBoxManager.Tell("APOTHECARY_NOT_ENOUGH_MATERIALS".Localise(), PreviewEvo);
                return;
            case EvolveErrorCode.ArtisanNeedsTraining:
                return;
        }

        var (cards, wildcards) = GetCardsUsed();
        // Until it is paid, the page goes on showing what would come of it; paying puts the card back first.
        PreviewEvo();
        // The price is read when paying, not when the questions are put; Apply is handed to
        // SpendGold as the callback, with the cards read from the slots above.
        void Pay() => Player.SpendGold(GoldCost, () => Apply(cards, wildcards));
        void AskMaterials()
        {
            if (IsUsingMaxMaterials())
                Pay();
            else
                Ask("FE_EVOLUTION_CONFIRM".Localise(), Pay);
        }
        void AskCopies()
        {
            // A copy with any level, evolution or experience gets a warning, since that progress
            // goes with it. Each step calls the next: copies, materials, payment.
            if (cards.Exists(copy => copy.Level != 0 || copy.EvolutionLevel != 0 || copy.Experience != 0))
                Ask(
                    string.Format(
                        "{0}\n{1}\n\n{2}",
                        "EVO_DUPES_CARD_WARNING_01".Localise(),
                        "EVO_DUPES_CARD_WARNING_02".Localise(),
                        "EVO_DUPES_CARD_WARNING_03".Localise()
                    ),
                    AskMaterials
                );
            else
                AskMaterials();
        }
        if (card.IsLegendary && card.EvolutionLevel == 0)
            Ask("SSR_FIRST_EVO".Localise(), AskCopies);
        else
            AskCopies();
    }

    private void Ask(string question, Action yes) =>
        MessageBoxManager.Instance.Enqueue(question, false, MessageBox.YesOrNo(yes));

    private void Apply(List<Card> cards, List<Wildcard> wildcards)
    {
        var card = SelectedCard;
        if (card == null)
            return;

        // ApplyEvolution takes the level to evolve from off the card, so a preview left on would
        // evolve it from one step too far.
        ResetCard();
        // Read before the evolution changes the card, at the last level counted from zero;
        // ShowResult reads the same level afterwards, so the two values compare like with like.
        card.GetValue(CardManager.Instance.GetTotalLevels(card.CardRarity) - 1, out var previous, out _, out _);
        PreviousMaxValue = previous;
        if (card.PerkActivator != null)
            PreviousPerkTriggerChance = card.PerkActivator.GetProbability(card.Level);
        ApplyEvolution(cards, wildcards);
        QuestManager.OnEvolveCard(card);
        // Sent last, when the card is evolved and the previous values are stored.
        SM.SendEvent("Result");
    }

    /// <summary>The slots in order: a copy where one lies, else a wildcard.</summary>
    public (List<Card> Cards, List<Wildcard> Wildcards) GetCardsUsed()
    {
        List<Card> cards = [];
        List<Wildcard> wildcards = [];
        foreach (var slot in dupesSection.dupesList.Children)
        {
            // The slots are the record of what will be consumed, swaps included; an empty slot
            // adds nothing.
            var copy = slot.GetInChildren<CardButton>();
            var wildcard = slot.GetInChildren<WildcardButton>();
            if (copy != null && copy.Card != null)
                cards.Add(copy.Card);
            else if (wildcard != null && wildcard.Card != null)
                wildcards.Add(wildcard.Card);
        }
        return (cards, wildcards);
    }

    private void ShowResult()
    {
        var card = SelectedCard;
        if (card == null)
            return;
        // Without this, a second result would leave its card beside the earlier one.
        ClearResult();
        ShowOn(resultAfter, card);
        card.GetValue(CardManager.Instance.GetTotalLevels(card.CardRarity) - 1, out var now, out _, out _);
        resultBefore.Text = LocalisationManager.FormatCount(PreviousMaxValue);
        resultAfterValue.Text = LocalisationManager.FormatCount(now);
        resultText.Text = "APOTHECARY_RESULT".LocaliseFormat(card.EvolutionLevel);
    }

    private void ShowOn(SceneObject place, Card card)
    {
        var widget = cardPrefab.Clone(place);
        widget.Object.SetActive(true);
        widget.SetCard(card);
        widget.UpdateAppearance(particles: true, force: true);
        widget.ShowMaxValueForCurrentEvoLevel();
    }

    private void ClearResult()
    {
        resultAfter.DestroyChildren();
    }
}
