using System.Collections;

namespace Gauntlore.Client.Progression;

/// <summary>
/// Levels one owned card by feeding it feeder cards and spare copies, counted by kind. Each unit selected adds its
/// experience to the card at once, as a preview, and its feeding cost to the price; leaving without confirming gives
/// all of it back.
/// </summary>
public sealed partial class CardUpgradeUI : Component
{
    /// <summary>Units owned and selected, by feeder id and by the kind of spare copy.</summary>
    public Dictionary<string, int> feederCards = [];
    public Dictionary<string, int> feederCardsUsed = [];
    public Dictionary<string, int> actionCards = [];
    public Dictionary<string, int> actionCardsUsed = [];

    public int levelBeforeUpgrade;

    // A fresh copy of each kind of spare, which stands for all of them.
    private readonly Dictionary<string, Card> freshCopies = [];

    public Card? Card
    {
        get;
        set
        {
            field = value;
            if (value != null)
                levelBeforeUpgrade = value.Level;
        }
    }

    private static Player Player => Session.Instance.Player;

    public void Open(Card card)
    {
        Card = card;
        Refresh();
        BuildList();
        ShowCard();
        if (elementalLabel != null)
            elementalLabel.Text = $"CM_{card.CardElement.ToString().ToUpperInvariant()}_CARDS".Localise();
    }

    public void Close()
    {
        Cancel();
        EmptyList();
    }

    /// <summary>Counts what the player holds to feed: one entry for each feeder kind and each kind of spare.</summary>
    public void Refresh()
    {
        feederCards.Clear();
        feederCardsUsed.Clear();
        actionCards.Clear();
        actionCardsUsed.Clear();
        freshCopies.Clear();
        foreach (var feeder in Player.FeederCards)
            Count(feederCards, feederCardsUsed, feeder.Id);
        foreach (var spare in CardManagement.Instance.Duplicates)
        {
            Count(actionCards, actionCardsUsed, spare.Id);
            freshCopies.TryAdd(spare.Id, spare);
        }
    }

    public bool HasUsedAnyCards() => feederCardsUsed.Values.Any(n => n >= 1) || actionCardsUsed.Values.Any(n => n >= 1);

    /// <summary>Adds one unit of a feeder kind or of a kind of spare, while the card can still grow.</summary>
    public bool Select(ICardFeeder fodder)
    {
        var (owned, used) = Counts(fodder);
        var key = Key(fodder);
        if (Card == null || !Card.CanLevelUp || used.GetValueOrDefault(key) >= owned.GetValueOrDefault(key))
            return false;

        var couldGrow = Card.CanLevelUp;
        Card.Experience += ValueOf(fodder);
        if (used[key]++ == 0 && fodder is Card spare)
            WarnBeforeFeeding(spare);
        OnSelectionChanged(couldGrow == Card.CanLevelUp ? key : null);
        return true;
    }

    /// <summary>While the tutorial asks for it, a grown or rare card is not fed away without a word.</summary>
    private static void WarnBeforeFeeding(Card spare)
    {
        var warning =
            spare.WarnHighLevel ? OnboardingManager.GetString("HighLevelCardFeed")
            : spare.WarnRarity ? OnboardingManager.GetString("RareCardFeed")
            : null;
        if (warning != null)
            MessageBoxManager.Tell(warning.Text.Localise());
    }

    public bool UnSelect(ICardFeeder fodder)
    {
        var (_, used) = Counts(fodder);
        var key = Key(fodder);
        if (Card == null || used.GetValueOrDefault(key) == 0)
            return false;

        var couldGrow = Card.CanLevelUp;
        Card.Experience -= ValueOf(fodder);
        used[key]--;
        OnSelectionChanged(couldGrow == Card.CanLevelUp ? key : null);
        return true;
    }

    /// <summary>Takes every unit back; the experience rule brings the card exactly to where it stood.</summary>
    public void Cancel()
    {
        if (Card == null)
            return;

        foreach (var id in feederCardsUsed.Keys.ToList())
        {
            Card.Experience -= FeederValue(id) * feederCardsUsed[id];
            feederCardsUsed[id] = 0;
        }
        foreach (var id in actionCardsUsed.Keys.ToList())
        {
            if (actionCardsUsed[id] > 0)
                Card.Experience -= SpareValue(id) * actionCardsUsed[id];
            actionCardsUsed[id] = 0;
        }
        OnSelectionChanged();
    }

    public int GetUpgradeCost() =>
        feederCardsUsed.Where(Chosen).Sum(used => used.Value * FeederCost(used.Key))
        + actionCardsUsed.Where(Chosen).Sum(used => used.Value * SpareCost(used.Key));

    public int GetFeedingExperience() =>
        feederCardsUsed.Where(Chosen).Sum(used => used.Value * FeederValue(used.Key))
        + actionCardsUsed.Where(Chosen).Sum(used => used.Value * SpareValue(used.Key));

    private static bool Chosen(KeyValuePair<string, int> used) => used.Value > 0;

    /// <summary>Pays and upgrades; a selection that costs nothing has nothing in it to confirm.</summary>
    public void Confirm()
    {
        var cost = GetUpgradeCost();
        if (cost > 0)
            Player.SpendGold(cost, () => Upgrade(cost));
        else
            MessageBoxManager.Tell("CM_SELECT_FEEDERS".Localise());
    }

    /// <summary>
    /// The card already holds its new level. The spare copies and feeder units leave the profile at once, so that
    /// nothing can spend them again before the server answers.
    /// </summary>
    private void Upgrade(int expectedCost)
    {
        if (Card == null)
            return;

        Analytics.OnUpgradeCard(Card, feederCardsUsed, actionCardsUsed, expectedCost, GetFeedingExperience());
        StartRoutine(TellTutorialAtEndOfFrame("FinishCardUpgrade"));
        var spares = actionCardsUsed
            .Where(used => used.Value > 0)
            .SelectMany(used =>
                CardManagement.Instance.Duplicates.FindAll(copy => copy.Id == used.Key).Take(used.Value)
            )
            .ToList();
        var feeders = feederCardsUsed
            .Where(used => used.Value > 0)
            .SelectMany(used => Enumerable.Repeat(used.Key, used.Value))
            .ToList();
        Backend.Command(
            "upgrade_card",
            new
            {
                card = Card.GetPersistentData(),
                input_cards = spares.ConvertAll(copy => copy.GetPersistentData()),
                feeder_cards = feeders,
            },
            validate: reply =>
            {
                Log.Info($"Server  response: {reply.ToJsonString()}");
                return Backend.Agrees(reply, "cost", expectedCost);
            }
        );

        spares.ForEach(Player.RemoveCard);
        foreach (var id in feeders)
        {
            var feeder = FeederOf(id);
            if (feeder != null)
                Player.RemoveFeederCard(feeder);
        }
        foreach (var id in feederCardsUsed.Keys.ToList())
            feederCardsUsed[id] = 0;
        foreach (var id in actionCardsUsed.Keys.ToList())
            actionCardsUsed[id] = 0;

        MissionManager.OnRefreshCardCount();
        QuestManager.OnRefreshCardCount();
        MissionManager.OnUpgradeCard(Card, Card.Level - levelBeforeUpgrade);
        QuestManager.OnUpgradeCard(Card, Card.Level - levelBeforeUpgrade);
        levelBeforeUpgrade = Card.Level;
        CardManagement.Instance.OnRemoveCards(spares);
        StartRoutine(RefreshAfterRemoval());
    }

    private IEnumerator RefreshAfterRemoval()
    {
        yield return Wait.EndOfFrame;
        CardManagement.Instance.RefreshCollectionData();
        Refresh();
        BuildList();
        ShowCard();
        OnboardingManager.SendEvent("CardUpgraded");
    }

    private static IEnumerator TellTutorialAtEndOfFrame(string eventName)
    {
        yield return Wait.EndOfFrame;
        OnboardingManager.SendEvent(eventName);
    }

    private static void Count(Dictionary<string, int> owned, Dictionary<string, int> used, string id)
    {
        used[id] = 0;
        owned[id] = owned.GetValueOrDefault(id) + 1;
    }

    private static string Key(ICardFeeder fodder) => fodder is FeederCard feeder ? feeder.Id : ((Card)fodder).Id;

    private (Dictionary<string, int> Owned, Dictionary<string, int> Used) Counts(ICardFeeder fodder) =>
        fodder is FeederCard ? (feederCards, feederCardsUsed) : (actionCards, actionCardsUsed);

    private int ValueOf(ICardFeeder fodder) =>
        fodder is FeederCard ? FeederValue(Key(fodder)) : SpareValue(Key(fodder));

    private int FeederValue(string id)
    {
        var feeder = FeederOf(id);
        return feeder != null && Card != null ? feeder.GetExperienceFeedValue(Card) : 0;
    }

    private int SpareValue(string id)
    {
        var copy = freshCopies.GetValueOrDefault(id);
        return copy != null && Card != null ? copy.GetExperienceFeedValue(Card) : 0;
    }

    private static int FeederCost(string id)
    {
        var feeder = FeederOf(id);
        return feeder != null ? feeder.feedingCost : 0;
    }

    private int SpareCost(string id)
    {
        var copy = freshCopies.GetValueOrDefault(id);
        return copy != null ? copy.GetFeedingCost() : 0;
    }

    private static FeederCard? FeederOf(string id) => Player.FeederCards.Find(feeder => feeder.Id == id);
}
