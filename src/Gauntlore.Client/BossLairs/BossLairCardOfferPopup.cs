/*
 * Offers the event's weakness cards as one purchase and shows them in a fixed row of slots.
 * Refresh keeps the cards that are still offered where they stand and starts a Fill routine for
 * each remaining card that gets a slot; Fill waits for its card to load, then builds it and
 * records it in displayedCards. Update keeps the timer, price and button in step with the lair
 * every frame.
 */
using System.Collections;

namespace Gauntlore.Client.BossLairs;

/// <summary>
/// The event's weakness cards for gems, each at the evolution it is offered at. The price counts only the cards known,
/// so the button waits until every card has loaded: bought sooner, the server would charge for cards not yet shown.
/// </summary>
public sealed class BossLairCardOfferPopup : BossLairUIElement
{
    public const string CARD_PACK_LOC_KEY = "BL_BOSS_CARD_PACK";

    public Label subTitle;
    public Label gemValueLabel;
    public Label offerTimerText;
    public Button getNowButton;
    /// <summary>
    /// The slot index is shared with the two lists below, which are read without a bounds check and
    /// so must be at least as long as this one.
    /// </summary>
    public List<SceneObject> cardContainers = [];
    public List<SceneObject> cardNotLoadedContainers = [];
    public List<Label> cardRarityTexts = [];

    private Card?[] displayedCards = [];

    protected override void OnCreate()
    {
        displayedCards = new Card?[cardContainers.Count];
        getNowButton.Clicked.Set(OnGetNowPressed);
    }

    public void OnGetNowPressed()
    {
        // Tests again what Update sets on the button, as the lair's state may have changed since
        // that frame.
        if (!Lair.AreAnyWeaknessCardsLoading && Lair.CanBuyCardOffer)
            Lair.BuyOfferCards();
    }

    public override void Refresh()
    {
        subTitle.Text = CARD_PACK_LOC_KEY.LocaliseFormat(Lair.BossLocName);
        offerTimerText.Text = Lair.BossEventTimeLeftString;
        var weaknesses = Lair.BossWeaknessCards;
        if (LooksRng.Value > 0.5f)
            weaknesses.Reverse();
        // Shown cards are claimed for every slot before an empty one is filled. If the slots hold
        // A and B and the offer is now B and C, A is cleared, B stays and is struck from the list,
        // and the next loop gives C to the first slot. In a single pass the first slot could take
        // B as well.
        for (var i = 0; i < cardContainers.Count; i++)
        {
            var shown = displayedCards[i];
            var same = shown != null ? weaknesses.Find(weakness => weakness.cardId == shown.Id) : null;
            if (same != null)
                weaknesses.Remove(same);
            else
                cardContainers[i].DestroyChildren();
        }
        for (var i = 0; i < cardContainers.Count; i++)
        {
            if (cardContainers[i].Children.Count > 0 && displayedCards[i] != null)
                continue;
            cardContainers[i].SetActive(false);
            displayedCards[i] = null;
            // A slot with no card to show shows no card coming either.
            var first = weaknesses.FirstOrDefault();
            cardNotLoadedContainers[i].SetActive(first != null);
            if (first == null)
                continue;
            // The routine holds its own card, which is then removed so that the next slot takes
            // another.
            StartRoutine(Fill(i, first));
            weaknesses.Remove(first);
        }
        // Sets the price and button at once instead of leaving them stale until the next frame.
        Update();
    }

    protected override void Update()
    {
        offerTimerText.Text = Lair.BossEventTimeLeftString;
        var ready = !Lair.AreAnyWeaknessCardsLoading;
        gemValueLabel.Text = ready ? $"{Lair.CardOfferGemCost}" : "-";
        getNowButton.Interactable = ready && Lair.CanBuyCardOffer;
    }

    private IEnumerator Fill(int slot, SpecialWeakness weakness)
    {
        cardContainers[slot].SetActive(true);
        // Hidden while loading, or the slot's previous rarity would stand beside a card not yet
        // known.
        cardRarityTexts[slot].Object.SetActive(false);
        while (weakness.IsLoading)
            yield return null;
        cardNotLoadedContainers[slot].SetActive(false);
        var card = weakness.card;
        // The slot's displayedCards entry stays null, so the next Refresh tries to fill it again.
        if (card == null)
            yield break;

        displayedCards[slot] = card;
        var shown = RewardCollection.CreateCardGO(card, card.CardRarity, true, true, 1);
        shown.SetParent(cardContainers[slot], keepWorld: false);
        (shown.LocalPosition, shown.LocalScale) = (Vector3.Zero, Vector3.One);
        var widget = shown.GetInChildren<CardButton>();
        if (widget != null && widget.Card != null)
        {
            // The level is set before the redraw, so that the widget shows the card at the
            // evolution offered.
            widget.Card.SetEvolutionLevel(weakness.startEvoLevel);
            widget.UpdateAppearance(false, true);
        }
        var rarity = cardRarityTexts[slot];
        rarity.Object.SetActive(true);
        var colour = CardManager.Instance.RarityTextColors.ElementAtOrDefault((int)card.CardRarity);
        rarity.Text =
            $"<color=#{colour.ToHex()}>{$"CARD_RARITY_{card.CardRarity.ToString().ToUpperInvariant()}".Localise()}</color>";
    }
}
