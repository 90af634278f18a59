namespace Gauntlore.Client.Shops;

/// <summary>
/// What a hero pack holds, with its price: its cards shown at their best, feeder cards, wildcards, materials and
/// gold. A card opens at the level it comes at; the pack is bought for gems, or the panel closed.
/// </summary>
public sealed class HeroPackContentUI : StoreItemUI
{
    public Button purchase;
    public List<Button> cancelButtons = [];
    public List<SceneObject> cardContainers = [];
    public List<SceneObject> feederCardContainers = [];
    public List<SceneObject> wildcardContainers = [];
    public Label? cardsText;
    public string cardsTextTag = "";
    public Label? feederCardsText;
    public string feederCardsTextTag = "";
    public Label? wildcardsText;
    public string wildcardsTextTag = "";
    public List<Image> materialImages = [];
    public Label? materialsText;
    public string materialsTextTag = "";
    public Label? goldText;

    private readonly List<SpriteStreamer> streamers = [];

    protected override void Show(StoreItem item)
    {
        base.Show(item);
        purchase.Clicked.Set(item.Purchase);
        foreach (var cancel in cancelButtons)
            cancel.Clicked.Set(() => Object.Destroy());

        item.GetContent(out var cards, out var feeders, out var wildcards, out var materials, out var gold);
        if (Object.TryGet<OfferContentUI>(out var content))
        {
            content.SetContent(cards, feeders, wildcards, materials, gold);
            return;
        }
        ShowCards(item);
        ShowFeeders(item);
        ShowWildcards(wildcards);
        ShowMaterials(materials);
        if (goldText != null)
            goldText.Text = "SHOP_SPECIAL_OFFER_GOLD".LocaliseFormat(gold);
        HideEmpty(cards.Count > 0, feeders.Count > 0, wildcards.Count > 0, materials.Count > 0, gold > 0);
    }

    /// <summary>
    /// A heading stands in the group of what it counts: a group that the pack gives nothing of is hidden, where it
    /// read "0 feeder cards" over an empty column.
    /// </summary>
    private void HideEmpty(bool cards, bool feeders, bool wildcards, bool materials, bool gold)
    {
        foreach (
            var (heading, any) in new[] { (cardsText, cards), (feederCardsText, feeders), (wildcardsText, wildcards) }
        )
            if (heading != null)
                GroupOf(heading).SetActive(any);
        if (materialsText != null)
            materialsText.Object.SetActive(materials);
        if (goldText != null)
            GroupOf(goldText).SetActive(gold);
        // Materials and gold share a column.
        if (materialsText != null && goldText != null && GroupOf(materialsText) != GroupOf(goldText))
            GroupOf(materialsText).SetActive(materials || gold);
    }

    private static SceneObject GroupOf(Label heading) =>
        heading.Object.Parent != null ? heading.Object.Parent : heading.Object;

    protected override void Update()
    {
        base.Update();
        UpdateMaterialImages();
    }

    public void UpdateMaterialImages() => OfferCards.Reveal(streamers);

    public void ShowCardDetails(Card card) => OfferCards.ShowDetails(card, Object);

    private void ShowCards(StoreItem item)
    {
        var cards = item
            .Object.GetAll<RewardContainer>()
            .Where(container => container.IsCard && container.card != null)
            .SelectMany(container => Enumerable.Repeat(container.card!, Math.Max(container.quantity, 0)));
        List<Card> shown = [.. cards.Take(cardContainers.Count)];
        foreach (var (card, slot) in shown.Zip(cardContainers))
            OfferCards.Widget(card, slot, ShowCardDetails);
        ShowOnlyFilled(cardContainers, shown.Count);
        if (cardsText != null)
            cardsText.Text = cardsTextTag.Localise();
    }

    private void ShowFeeders(StoreItem item)
    {
        List<FeederCard> feeders =
        [
            .. item
                .Object.GetAll<RewardContainer>()
                .Where(container => container.IsFeederCard && container.feederCard != null)
                .SelectMany(container => Enumerable.Repeat(container.feederCard!, Math.Max(container.quantity, 0))),
        ];
        foreach (var (feeder, slot) in feeders.Zip(feederCardContainers))
        {
            var widget = Globals.Instance.feederCardRewardUIPrefab.Clone(slot).Require<FeederCardButton>();
            widget.Card = feeder;
            // Each copy has a slot of its own and the caption counts them, so the tile's own count would stand empty.
            widget.tile.SetQuantityActive(false);
        }
        ShowOnlyFilled(feederCardContainers, feeders.Count);
        if (feederCardsText != null)
            feederCardsText.Text = feederCardsTextTag.LocaliseFormat(feeders.Count);
    }

    /// <summary>Slots left empty give up their room, so that a group's tiles stand together under its heading.</summary>
    private static void ShowOnlyFilled(List<SceneObject> slots, int filled)
    {
        foreach (var (slot, index) in slots.Select((slot, index) => (slot, index)))
            slot.SetActive(index < filled);
    }

    private void ShowWildcards(Dictionary<Wildcard, int> wildcards)
    {
        foreach (var ((wildcard, count), slot) in wildcards.Zip(wildcardContainers))
        {
            var tile = Globals.Instance.wildcardRewardUIPrefab.Clone(slot);
            tile.Require<WildcardButton>().Card = wildcard;
            var reward = tile.Require<RewardUI>();
            reward.SetQuantityActive(true);
            if (reward.quantity != null)
                reward.quantity.Text = LocalisationManager.FormatCount(count);
        }
        if (wildcardsText != null)
            wildcardsText.Text = wildcardsTextTag.Localise();
    }

    private void ShowMaterials(Dictionary<CraftingMaterial, int> materials)
    {
        streamers.Clear();
        // Images that the pack leaves without a material are not shown.
        foreach (var (image, index) in materialImages.Select((image, index) => (image, index)))
            image.Object.SetActive(index < materials.Count);
        foreach (var ((material, _), image) in materials.Zip(materialImages))
            streamers.Add(OfferCards.Stream(image, material));
        UpdateMaterialImages();
        if (materialsText != null)
            materialsText.Text = materialsTextTag.LocaliseFormat(materials.Values.Sum());
    }
}
