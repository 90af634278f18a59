/*
 * Paints the lair's state onto the home screen and sends button presses on as events to the lair's
 * state machine, or for the minion hunt to the dungeon finder. Refresh can run again and again: it
 * sets panels and buttons from the event's state, keeps the season's decoration while the event is
 * the same, and lets ShowWeaknesses fill the card slots. That method and the SetUpWeaknessCard
 * routine share displayedCards: the routine enters a card once it has loaded, and the next refresh
 * uses the entry to leave it in place. OnCreate must run first, since until then that array has no
 * slots.
 */
using System.Collections;

namespace Gauntlore.Client.BossLairs;

/// <summary>The lair's home: the boss, the cards it is weak to, the next milestone, and the ways to fight it.</summary>
public sealed class BossLairLandingScreen : BossLairUIElement
{
    public const string PERCENT_DAMAGE_LOC_KEY = "BL_CARD_OFFER_BOOST";
    public const string BOSS_VUNERABLE_LOC_KEY = "BL_VULNERABLE_TO_CARDS";

    public BossLairBossDetailsPanel bossDetails;
    public Button fightButton;
    public Button secondWindButton;
    public Button huntMinionsButton;
    public Button milestonesButton;
    public Button cardOfferButton;
    /// <summary>
    /// Parallel lists, one entry a slot: displayedCards takes its length from this one, so the
    /// other two must be at least as long.
    /// </summary>
    public List<SceneObject> bossWeaknessCardPositions = [];
    public List<SceneObject> bossWeaknessCardNotLoadedImages = [];
    public List<Label> bossWeaknessTexts = [];
    public Label vunerabilityText;
    public SceneObject offerAvalibleObject;
    public SceneObject offerUnavalibleObject;
    public SceneObject bossRewardPanel;
    public MilestoneRewardUI reward_ui;

    /// <summary>
    /// Null for a slot that is empty or whose card is still loading.
    /// </summary>
    private Card?[] displayedCards = [];
    private SceneObject? seasonalAddOn;
    private string seasonalAddOnEventId = "";

    public SceneObject? SeasonalAddOn => seasonalAddOn;

    private static StateMachine SM => BossLairUI.Instance.SM;

    protected override void OnCreate()
    {
        displayedCards = new Card?[bossWeaknessCardPositions.Count];
        fightButton.Clicked.Set(OnFightPressed);
        secondWindButton.Clicked.Set(OnSecondWindPressed);
        huntMinionsButton.Clicked.Set(OnHuntMinionsPressed);
        milestonesButton.Clicked.Set(OnMilestoneRewardsPressed);
        cardOfferButton.Clicked.Set(OnCardOfferPressed);
    }

    public override void Refresh()
    {
        if (!BossLairManager.HasInstance)
            return;

        ShowSeason();
        offerAvalibleObject.SetActive(Lair.CanBuyCardOffer && Lair.BossWeaknessCards.Count > 0);
        // Takes the opposite of the state just set, so it has to come second.
        offerUnavalibleObject.SetActive(!offerAvalibleObject.IsActive);
        var running = !Lair.HasCompletedBossEvent;
        bossRewardPanel.SetActive(running);
        vunerabilityText.Text = BOSS_VUNERABLE_LOC_KEY.LocaliseFormat(Lair.BossLocName);
        // Second wind is offered only once the event is completed. Before that, the cooldown picks
        // one of the other two: fight the boss, or hunt its minions while it rests.
        secondWindButton.Object.SetActive(!running && Lair.IsSecondWindAvalible);
        fightButton.Object.SetActive(running && !Lair.IsBossOnCooldown);
        huntMinionsButton.Object.SetActive(running && Lair.IsBossOnCooldown);

        // The manager gives the reward scored one above the boss's level (at level 4, the one with
        // score 5), or the last one once second wind is bought. With none, the reward widget is
        // hidden.
        var next = running ? Lair.NextMilestoneReward : null;
        reward_ui.Object.SetActive(next != null);
        if (next != null)
        {
            reward_ui.doLargeWildcards = true;
            reward_ui.MilestoneReward = next;
            reward_ui.Populate();
            if (reward_ui.title != null)
                reward_ui.title.Text = LocalisationManager.FormatCount(next.score);
        }
        ShowWeaknesses();
    }

    /// <summary>The season's decoration of the event on show, made once an event.</summary>
    private void ShowSeason()
    {
        var shown = Lair.CurrBossEvent;
        if (shown == null)
        {
            ClearSeasonalAddOn();
            return;
        }
        if (shown.seasonalEvent == Globals.ESeasonalEventType.NO_SEASONAL_EVENT)
            return;

        // The enum's number is the index into the season data; one beyond the list gives null, and
        // no decoration is made.
        var season = Lair.seasonalEventData.ElementAtOrDefault((int)shown.seasonalEvent);
        if (season == null || season.bossLairUIAddOn == null)
            return;
        // Repeated refreshes of one event keep the add-on already made; a new event id replaces
        // it.
        if (seasonalAddOn == null || seasonalAddOnEventId != shown.eventId)
        {
            ClearSeasonalAddOn();
            AddSeasonalEventUIAddon(season.bossLairUIAddOn, shown.eventId);
        }
    }

    private void AddSeasonalEventUIAddon(SceneObject template, string eventId)
    {
        var parent = Object.Children[0];
        var addOn = seasonalAddOn = template.Clone(parent);
        addOn.MoveToFirstSibling();
        addOn.ResetPlacement();
        // Anchors at 0 and 1 with zero offsets stretch the add-on over the whole parent.
        if (addOn.TryGet(out UIRect? rect) && rect != null)
            (rect.AnchorMin, rect.AnchorMax, rect.OffsetMin, rect.OffsetMax) = (
                Vector2.Zero,
                Vector2.One,
                Vector2.Zero,
                Vector2.Zero
            );
        seasonalAddOnEventId = eventId;
        if (addOn.TryGet(out BossLairSeasonalUIBase? script) && script != null)
            script.Initialise(this);
    }

    private void ClearSeasonalAddOn()
    {
        if (seasonalAddOn != null)
            seasonalAddOn.Destroy();
        (seasonalAddOn, seasonalAddOnEventId) = (null, "");
    }

    /// <summary>A card already on show keeps its place; the others fill the free places, one way round or the other.</summary>
    private void ShowWeaknesses()
    {
        // Used up as a work list: a weakness leaves it once a slot has taken it or it proves to
        // have no card.
        var weaknesses = Lair.BossWeaknessCards;
        if (LooksRng.Value > 0.5f)
            weaknesses.Reverse();
        var kept = new bool[displayedCards.Length];
        // This pass has to finish before any slot is filled, so that cards on show claim their
        // weaknesses first. With A and B on show and B and C now the weaknesses, slot 0 is
        // cleared, slot 1 keeps B, and C then goes to slot 0.
        for (var i = 0; i < displayedCards.Length; i++)
        {
            var shown = displayedCards[i];
            var same = shown != null ? weaknesses.Find(weakness => weakness.cardId == shown.Id) : null;
            if (same != null)
            {
                weaknesses.Remove(same);
                kept[i] = true;
            }
            else
                bossWeaknessCardPositions[i].DestroyChildren();
        }
        for (var i = 0; i < displayedCards.Length; i++)
        {
            if (kept[i])
                continue;
            displayedCards[i] = null;
            var first = weaknesses.FirstOrDefault();
            // Nothing is left, or loading ended without a card, so the slot stays blank. Such a
            // weakness is dropped, and the next free slot tries the one after it.
            if (first == null || (!first.IsLoading && first.card == null))
            {
                if (first != null)
                    weaknesses.Remove(first);
                bossWeaknessTexts[i].Object.SetActive(false);
                bossWeaknessCardNotLoadedImages[i].SetActive(false);
                continue;
            }
            bossWeaknessCardNotLoadedImages[i].SetActive(true);
            StartRoutine(SetUpWeaknessCard(i, first));
            bossWeaknessTexts[i].Object.SetActive(true);
            bossWeaknessTexts[i].Text = PERCENT_DAMAGE_LOC_KEY.LocaliseFormat(Lair.GetDamageModifier(first.cardId));
            weaknesses.Remove(first);
        }
    }

    private IEnumerator SetUpWeaknessCard(int slot, SpecialWeakness weakness)
    {
        while (weakness.IsLoading)
            yield return null;
        bossWeaknessCardNotLoadedImages[slot].SetActive(false);
        var card = weakness.card;
        if (card == null)
            yield break;

        displayedCards[slot] = card;
        var shown = RewardCollection.CreateCardGO(card, card.CardRarity, true, true, 1);
        shown.SetParent(bossWeaknessCardPositions[slot], keepWorld: false);
        (shown.LocalPosition, shown.LocalScale, shown.LocalRotation) = (Vector3.Zero, Vector3.One, Quaternion.Identity);
        var widget = shown.GetInChildren<CardButton>();
        if (widget != null)
        {
            // The level goes in before UpdateAppearance, so that the card is drawn with it.
            if (widget.Card != null)
                widget.Card.SetEvolutionLevel(weakness.startEvoLevel);
            widget.UpdateAppearance(false, true);
            // The card is only for show here, so its button is taken off.
            if (widget.Object.TryGet<Button>(out var button))
                button.RemoveNow();
        }
    }

    public void OnFightPressed() => SM.SendEvent("ChooseTeam");

    public void OnSecondWindPressed() => SM.SendEvent("Refresh");

    public void OnMilestoneRewardsPressed() => SM.SendEvent("ShowRewards");

    public void OnCardOfferPressed() => SM.SendEvent("Purchase");

    /// <summary>The dungeon finder, for the monsters that stand in for the boss while it rests.</summary>
    public void OnHuntMinionsPressed()
    {
        var boss = Lair.GetCurrentBoss();
        if (boss == null)
            return;
        // The finder gets the ids of the boss's related minions, and its callback sends the lair
        // "Deactivate".
        GoToRelevantDungeonUI.Open(
            () => BossLairUI.Instance.SM.SendEvent("Deactivate"),
            [.. boss.relatedBossMinions.Present().Select(minion => minion.Id)]
        );
    }
}
