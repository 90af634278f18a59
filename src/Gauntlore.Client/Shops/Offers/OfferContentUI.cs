namespace Gauntlore.Client.Shops;

/// <summary>What an offer or a hero pack holds, kind by kind in labelled groups with their amounts and rarities.</summary>
public sealed class OfferContentUI : Component
{
    public sealed class ContentItem
    {
        public List<SceneObject> containers = [];
        public Label? amount;
        public Label? rarity;
        public Label? title;

        /// <summary>The group's own column: an unused group takes no room, so the used ones stand together.</summary>
        public SceneObject? root;
    }

    public List<ContentItem> cardContainers = [];
    public List<ContentItem> feederContainers = [];
    public List<ContentItem> wildcardContainers = [];
    public List<Image> materialImages = [];
    public Label? materialAmount;
    public Label? goldAmount;
    public Label? goldTitle;

    /// <summary>Hidden for an offer without gold.</summary>
    public SceneObject? goldGroup;

    private readonly List<SpriteStreamer> streamers = [];

    /// <summary>The sizes that the headings and rarities were made with, which they shrink from together.</summary>
    private readonly Dictionary<Label, float> madeSizes = [];

    /// <summary>The contents changed: their headings are matched once they have been laid out.</summary>
    private bool matchPending;

    protected override void Update() => UpdateMaterialImages();

    protected override void LateUpdate()
    {
        if (matchPending)
            matchPending = !MatchSizes();
    }

    public void SetContent(
        Dictionary<Card, int> cards,
        Dictionary<FeederCard, int> feeders,
        Dictionary<Wildcard, int> wildcards,
        Dictionary<CraftingMaterial, int> materials,
        int gold
    )
    {
        matchPending = true;
        var globals = Globals.Instance;
        // A window shown again for another offer keeps nothing of the one before.
        foreach (
            var slot in cardContainers.Concat(wildcardContainers).Concat(feederContainers).SelectMany(g => g.containers)
        )
        foreach (var widget in slot.Children.ToList())
            widget.Destroy();
        foreach (var group in cardContainers.Concat(wildcardContainers).Concat(feederContainers))
            if (group.root != null)
                group.root.SetActive(true);
        if (goldAmount != null)
            goldAmount.Text = "PROMO_UI_STRINGS_01".LocaliseFormat(LocalisationManager.FormatCount(gold));
        if (goldGroup != null)
            goldGroup.SetActive(gold > 0);

        foreach (var ((card, units), group) in cards.Zip(cardContainers))
        {
            Label(group, units, card.CardRarity, "INVENTORY_ACTION_CARD");
            // One card in a slot of its own for each that comes, so that the stack shows how many.
            foreach (var (slot, index) in group.containers.Select((slot, index) => (slot, index)))
            {
                slot.SetActive(index < units);
                if (index < units)
                    OfferCards.Widget(card, slot, details => ShowCardDetails(details));
            }
        }

        foreach (var ((wildcard, units), group) in wildcards.Zip(wildcardContainers))
        {
            Label(group, units, wildcard.rarity, "TITLE_WILDCARDS");
            foreach (var (slot, index) in group.containers.Select((slot, index) => (slot, index)))
            {
                slot.SetActive(index < units);
                if (index >= units)
                    continue;
                var tile = globals.wildcardRewardUIPrefab.Clone(slot).Require<RewardUI>();
                tile.SetQuantityActive(false);
                tile.Require<WildcardButton>().Card = wildcard;
            }
        }

        foreach (var ((feeder, units), group) in feeders.Zip(feederContainers))
        {
            Label(
                group,
                units,
                feeder.rarity,
                globals.offerBoosterTitles.ElementAtOrDefault((int)feeder.Element) ?? ""
            );
            foreach (var slot in group.containers)
            {
                var widget = globals.feederCardRewardUIPrefab.Clone(slot).Require<FeederCardButton>();
                widget.Card = feeder;
                // The group's amount says how many; the tile's own count would stand empty.
                widget.tile.SetQuantityActive(false);
            }
        }

        // Groups and images that this content leaves empty are not shown.
        HideUnused(cardContainers, cards.Count);
        HideUnused(wildcardContainers, wildcards.Count);
        HideUnused(feederContainers, feeders.Count);
        foreach (var (image, index) in materialImages.Select((image, index) => (image, index)))
            image.Object.SetActive(index < materials.Count);

        streamers.Clear();
        foreach (var ((material, _), image) in materials.Zip(materialImages))
            streamers.Add(OfferCards.Stream(image, material));
        if (materialAmount != null)
        {
            materialAmount.Text = "PROMO_UI_STRINGS_01".LocaliseFormat(
                LocalisationManager.FormatCount(materials.Values.Sum())
            );
            materialAmount.Object.SetActive(materials.Count > 0);
        }
        UpdateMaterialImages();

        // Gold on its own is drawn larger, filling the well rather than sitting small in its middle.
        var alone = cards.Count == 0 && feeders.Count == 0 && wildcards.Count == 0 && materials.Count == 0;
        if (goldGroup != null)
            goldGroup.LocalScale = new(alone ? LoneGoldScale : 1, alone ? LoneGoldScale : 1, 1);
    }

    private const float LoneGoldScale = 1.6f;

    public void ShowCardDetails(Card card) => OfferCards.ShowDetails(card, Object);

    public void UpdateMaterialImages() => OfferCards.Reveal(streamers);

    /// <summary>
    /// The shown groups' headings stand at one size, the largest at which each fits its group, and their rarities
    /// likewise, so that one long word does not leave its group's heading smaller than the others. False while they
    /// are not yet laid out.
    /// </summary>
    private bool MatchSizes()
    {
        var shown = cardContainers
            .Concat(wildcardContainers)
            .Concat(feederContainers)
            .Where(group => group.root == null || group.root.IsActiveInTree)
            .ToList();
        List<Label>[] sets =
        [
            [.. shown.Select(group => group.title).OfType<Label>().Where(IsShown)],
            [.. shown.Select(group => group.rarity).OfType<Label>().Where(IsShown)],
        ];
        if (sets.Any(set => set.Exists(label => label.Object.Rect is not { Area.Width: > 0 })))
            return false;
        foreach (var set in sets.Where(set => set.Count > 0))
        {
            foreach (var label in set)
                label.FontSize = madeSizes.TryGetValue(label, out var made) ? made : madeSizes[label] = label.FontSize;
            var common = set.Min(label => label.ShownFontSize);
            foreach (var label in set)
                label.FontSize = common;
        }
        return true;

        static bool IsShown(Label label) => label.Object.IsActiveInTree && label.Text != "";
    }

    private static void HideUnused(List<ContentItem> groups, int used)
    {
        foreach (var group in groups.Skip(used))
        {
            if (group.root != null)
                group.root.SetActive(false);
            foreach (var slot in group.containers)
                slot.SetActive(false);
            foreach (var label in new[] { group.amount, group.rarity, group.title })
                if (label != null)
                    label.Text = "";
        }
    }

    private static void Label(ContentItem group, int units, Card.ECardRarity rarity, string title)
    {
        if (group.amount != null)
            group.amount.Text = "PROMO_UI_STRINGS_01".LocaliseFormat(LocalisationManager.FormatCount(units));
        if (group.rarity != null)
            group.rarity.Text = Globals.Instance.offerRarities.ElementAtOrDefault((int)rarity)?.Localise() ?? "";
        if (group.title != null)
            group.title.Text = title.Localise();
    }
}
