/*
 * Draws the feeding screen from the counts that Refresh, Select and UnSelect keep, and turns
 * clicks into calls on them. Open counts first, then BuildList makes the entries and ShowCard
 * draws the card; BuildList needs that order because it reads the counted ids. Filtering, sorting
 * and newly gained cards end in RefreshFilteringAndSorting, which hides, reorders and later pads
 * the row. A selection takes a lighter path through OnSelectionChanged, which leaves the order
 * alone, while Update polls the price and the buttons that depend on it.
 */
namespace Gauntlore.Client.Progression;

/// <summary>
/// The feeding screen's parts: the card as it will be, its bar, the price, and the fodder in one row that the
/// filters and sortings arrange.
/// </summary>
public sealed partial class CardUpgradeUI
{
    public enum Filter
    {
        All,
        XP,
        Duplicates,
        Elemental,
    }

    /// <summary>
    /// The order of the values is the order in which SwitchSorting steps through them, and their
    /// upper-cased names end the CM_SORTING_ text keys, so renaming one changes the key looked up.
    /// </summary>
    public enum Sorting
    {
        Rarity,
        Element,
        Type,
    }

    public CardButton? cardWidget;
    public Label? levelText;
    public Image? experienceBar;
    public Label? experienceText;
    public Label? upgradeCost;
    public Button? confirmButton;
    public Button? cancelButton;
    public Button? evolveButton;
    public Button? sortButton;
    public Label? sortLabel;
    public Toggle? allToggle;
    public Toggle? xpToggle;
    public Toggle? duplicatesToggle;
    public Toggle? elementalToggle;
    public Label? elementalLabel;
    public SceneObject? fodderList;
    public ScrollView? fodderScroll;
    public FeederCardButton? feederCardProxyPrefab;
    public CardButtonProxy? cardProxyPrefab;

    /// <summary>Pads a short row of fodder, so that it reads as a row with room for more.</summary>
    public Button? placeholderPrefab;

    public Filter currentFilter;
    public Sorting currentSorting = Sorting.Type;

    private readonly ActivationController activation = new();
    private readonly List<FeederCardButton> feederEntries = [];
    private readonly List<CardButtonProxy> spareEntries = [];
    private readonly List<SceneObject> placeholders = [];

    protected override void OnCreate()
    {
        // All three buttons must be present before anything is wired, the sort button and the
        // filter toggles included.
        if (confirmButton == null || cancelButton == null || evolveButton == null)
            return;
        confirmButton.Clicked.Add(Confirm);
        cancelButton.Clicked.Add(Cancel);
        evolveButton.Clicked.Add(Evolve);
        if (sortButton != null)
            sortButton.Clicked.Add(SwitchSorting);
        foreach (
            var (toggle, filter) in new[]
            {
                (allToggle, Filter.All),
                (xpToggle, Filter.XP),
                (duplicatesToggle, Filter.Duplicates),
                (elementalToggle, Filter.Elemental),
            }
        )
            if (toggle != null)
                toggle.Changed.Add(on =>
                {
                    // A toggle that turns off changes nothing; the one that turns on names the new
                    // filter.
                    if (on)
                        SetFilter(filter);
                });
        // The two conditions exclude each other. When selected fodder brings the previewed card to
        // its top level, confirming stays on offer, and evolving waits until nothing is selected.
        activation.Add(confirmButton.Object, () => Card != null && (Card.CanLevelUp || HasUsedAnyCards()));
        activation.Add(
            evolveButton.Object,
            () => Card != null && !Card.CanLevelUp && !HasUsedAnyCards() && !Card.IsMaxEvolutionLevel
        );
    }

    protected override void Update()
    {
        activation.Update();
        // Summed afresh from the selection each frame, so Select, UnSelect and Cancel need not
        // touch the price or the two buttons.
        var cost = GetUpgradeCost();
        if (upgradeCost != null)
            upgradeCost.Text = LocalisationManager.FormatCount(cost);
        foreach (var button in new[] { confirmButton, cancelButton })
            if (button != null)
            {
                button.Interactable = cost > 0;
                button.Object.GetOrAdd<UIDesaturate>().SetDesaturation(cost > 0 ? 0 : 1);
            }
    }

    /// <summary>Opens the apothecary on the card once the player is famous enough for it.</summary>
    public void Evolve()
    {
        // Fame levels count from 0 here and from 1 in the message: a requirement of 4 is told to
        // the player as 5.
        var requirement = Player.evolutionArtisanLevels[0].fameLevelRequirement;
        if (Player.FameLevel < requirement || Card == null)
        {
            MessageBoxManager.Tell("CM_INCREASE_FAME".LocaliseFormat(requirement + 1));
            return;
        }
        // Held in a local before the Back events go out, so that EvolutionUI gets this card even
        // if they change the Card property.
        var card = Card;
        var decks = CardManagement.Instance.SM;
        for (var i = 0; i < 3; i++)
            decks.SendEvent("Back");
        EvolutionUI.Instance.Open(card);
    }

    public void SetFilter(Filter filter)
    {
        // Choosing the current filter again keeps the row and its scroll position as they are.
        if (filter == currentFilter)
            return;
        currentFilter = filter;
        RefreshFilteringAndSorting();
        ScrollToStart();
    }

    public void SwitchSorting()
    {
        // Type is the last value, so it wraps round: Type, Rarity, Element, then Type again.
        currentSorting = currentSorting == Sorting.Type ? Sorting.Rarity : currentSorting + 1;
        RefreshFilteringAndSorting();
        ScrollToStart();
    }

    /// <summary>Shows what the filter lets through, in the order of the sorting.</summary>
    public void RefreshFilteringAndSorting()
    {
        if (fodderList == null || Card == null)
            return;

        // The old padding goes first, because PadRow adds none while the list still holds slots.
        foreach (var slot in placeholders)
            slot.Destroy();
        placeholders.Clear();

        var element = Card.CardElement;
        var entries = Entries().ToList();
        foreach (var (entry, fodder) in entries)
            entry.Object.SetActive(
                currentFilter switch
                {
                    Filter.XP => fodder is FeederCard,
                    Filter.Duplicates => fodder is Card,
                    Filter.Elemental => fodder.FeederElement == element,
                    _ => true,
                }
            );

        // Sorts the card's own element to the front through the lowest possible key. The others
        // follow from the highest enum value down: 3 gives -3, which comes before the -1 of 1.
        int ByElement((Component Entry, ICardFeeder Fodder) e) =>
            e.Fodder.FeederElement == element ? int.MinValue : -(int)e.Fodder.FeederElement;
        // OrderBy is stable, so each later sort outranks the earlier ones and keeps their order
        // among equals. Under Rarity, two entries of one rarity are ordered by element, and by
        // name if that matches too. Sorting.Element needs no further pass.
        var sorted = entries
            .OrderBy(e => e.Fodder.FeederName, StringComparer.CurrentCulture)
            .OrderBy(ByElement)
            .ToList();
        sorted = currentSorting switch
        {
            Sorting.Type => [.. sorted.OrderBy(e => e.Fodder is FeederCard ? 0 : 1)],
            Sorting.Rarity => [.. sorted.OrderByDescending(e => (int)e.Fodder.FeederRarity)],
            _ => sorted,
        };
        // Entries hidden by the filter take an index as well. Going upwards matters, since each
        // entry is placed behind those already set.
        for (var i = 0; i < sorted.Count; i++)
            sorted[i].Entry.Object.SiblingIndex = i;
        if (sortLabel != null)
            sortLabel.Text = $"CM_SORTING_{currentSorting.ToString().ToUpperInvariant()}".Localise();
        StartRoutine(PadRow());
    }

    /// <summary>Counts what the filter shows, every entry alike, once the frame has settled the row.</summary>
    private System.Collections.IEnumerator PadRow()
    {
        // Several refreshes in one frame start several of these routines. They all wait for the
        // last filter to be applied, then the first to add slots makes the rest stop at the count
        // check below.
        yield return Wait.EndOfFrame;
        if (fodderList == null || placeholderPrefab == null || placeholders.Count > 0)
            yield break;
        // With 4 entries showing, i runs from 4 to 9 and adds 6 slots; with 10 or more it adds
        // none.
        var shown = Entries().Count(entry => entry.Entry.Object.IsActive);
        for (var i = shown; i < 10; i++)
        {
            var slot = placeholderPrefab.Clone(fodderList);
            slot.Object.SetActive(true);
            slot.Object.MoveToLastSibling();
            slot.Clicked.Set(() =>
            {
                if (OnboardingManager.HasCompleted("CardUpgrade"))
                    MessageBoxManager.Tell("CM_HOW_TO_GET_ACTION_CARDS".Localise());
            });
            placeholders.Add(slot.Object);
        }
    }

    /// <summary>Cards and feeders that reached the player while the screen is open join the row, or raise its counts.</summary>
    public void OnAddCards(List<Card> cards, List<FeederCard> feeder_cards)
    {
        if (fodderList == null || feederCardProxyPrefab == null || cardProxyPrefab == null || Card == null)
            return;

        // A card counts as fodder only if Duplicates already holds it, the same source that
        // Refresh counts from, so that list must be up to date before this call.
        foreach (var card in cards.Where(CardManagement.Instance.Duplicates.Contains))
        {
            // Raises what is owned but leaves the selection standing: 1 used of 2 becomes 1 used
            // of 3.
            actionCards[card.Id] = actionCards.GetValueOrDefault(card.Id) + 1;
            actionCardsUsed.TryAdd(card.Id, 0);
            var entry = spareEntries.Find(spare => spare.Content != null && spare.Content.Id == card.Id);
            if (entry == null)
            {
                // SpareValue and SpareCost look the kind up here; without a copy both return 0,
                // and feeding it would add neither experience nor price.
                freshCopies.TryAdd(card.Id, card);
                entry = cardProxyPrefab.Clone(fodderList);
                (entry.ParentRect, entry.Content) = (
                    fodderScroll != null ? fodderScroll.Require<UIRect>() : null,
                    card
                );
                var made = entry;
                // SetUpSpare does nothing while the proxy has no widget, so the proxy gets it as a
                // callback besides the direct call below.
                entry.ExecuteOnVisible = () => SetUpSpare(made);
                spareEntries.Add(entry);
            }
            entry.Object.SetActive(true);
            SetUpSpare(entry);
        }
        foreach (var feeder in feeder_cards)
        {
            feederCards[feeder.Id] = feederCards.GetValueOrDefault(feeder.Id) + 1;
            feederCardsUsed.TryAdd(feeder.Id, 0);
            var entry = feederEntries.Find(shown => shown.Card != null && shown.Card.Id == feeder.Id);
            if (entry == null)
            {
                entry = feederCardProxyPrefab.Clone(fodderList);
                entry.Card = feeder;
                feederEntries.Add(entry);
            }
            entry.Object.SetActive(true);
            SetUpFeeder(entry);
        }
        // New entries were switched on regardless of the filter; this hides those it excludes and
        // puts the rest in order.
        RefreshFilteringAndSorting();
    }

    /// <summary>One entry for each feeder kind and each kind of spare, in the order the filters leave them.</summary>
    private void BuildList()
    {
        // Clears the old row before looking at the prefabs, so a rebuild never adds to existing
        // entries. The counts and freshCopies are left alone, as the loops below read them.
        EmptyList();
        if (fodderList == null || feederCardProxyPrefab == null || cardProxyPrefab == null)
            return;

        foreach (var id in feederCards.Keys)
        {
            // The counts hold only ids, so the feeder is looked up among the player's cards, and a
            // kind no longer found there gets no entry.
            var feeder = FeederOf(id);
            if (feeder == null)
                continue;
            var entry = feederCardProxyPrefab.Clone(fodderList);
            entry.Object.SetActive(true);
            entry.Card = feeder;
            SetUpFeeder(entry);
            feederEntries.Add(entry);
        }
        foreach (var (id, copy) in freshCopies)
        {
            var entry = cardProxyPrefab.Clone(fodderList);
            entry.Object.SetActive(true);
            (entry.ParentRect, entry.Content) = (fodderScroll != null ? fodderScroll.Require<UIRect>() : null, copy);
            entry.ExecuteOnVisible = () => SetUpSpare(entry);
            spareEntries.Add(entry);
        }
        RefreshFilteringAndSorting();
    }

    private void EmptyList()
    {
        foreach (var slot in placeholders)
            slot.Destroy();
        placeholders.Clear();
        foreach (var entry in feederEntries)
            entry.Object.Destroy();
        foreach (var entry in spareEntries)
            entry.Object.Destroy();
        feederEntries.Clear();
        spareEntries.Clear();
    }

    /// <summary>
    /// Evaluated anew on each call, feeders before spares. An entry without its card is left out,
    /// and so is neither filtered, sorted nor counted for padding.
    /// </summary>
    private IEnumerable<(Component Entry, ICardFeeder Fodder)> Entries() =>
        feederEntries
            .Where(entry => entry.Card != null)
            .Select(entry => ((Component)entry, (ICardFeeder)entry.Card!))
            .Concat(
                spareEntries
                    .Where(entry => entry.Content != null)
                    .Select(entry => ((Component)entry, (ICardFeeder)entry.Content!))
            );

    /// <summary>
    /// Repeats the test by which Select refuses a unit, so an entry is greyed just when a click on
    /// it would add nothing. With 3 of 3 used it is false, and at the card's top level it is false
    /// for every kind.
    /// </summary>
    private bool CanTake(string id, Dictionary<string, int> owned, Dictionary<string, int> used) =>
        Card != null && Card.CanLevelUp && used.GetValueOrDefault(id) < owned.GetValueOrDefault(id);

    private void SetUpFeeder(FeederCardButton entry)
    {
        var feeder = entry.Card;
        if (feeder == null)
            return;
        var (owned, used) = (feederCards.GetValueOrDefault(feeder.Id), feederCardsUsed.GetValueOrDefault(feeder.Id));
        entry.tile.ShowQuantity(used > 0 ? $"{used}/{owned}" : $"{owned}");
        // Set, not Add as in OnCreate: this runs again after selections, and piled-up handlers
        // would take several units for one click.
        if (entry.Button != null)
            entry.Button.Clicked.Set(() => Select(feeder));
        if (entry.removeButton != null)
        {
            entry.removeButton.Object.SetActive(used > 0);
            entry.removeButton.Clicked.Set(() => UnSelect(feeder));
        }
        entry.Object.GetOrAdd<UIDesaturate>().SetDesaturation(CanTake(feeder.Id, feederCards, feederCardsUsed) ? 0 : 1);
    }

    /// <summary>
    /// Draws one copy as the sign of its whole kind: its own level and note are hidden, and the
    /// kind's count is shown, "2/5" with 2 of 5 selected or "5" with none.
    /// </summary>
    private void SetUpSpare(CardButtonProxy entry)
    {
        var copy = entry.Content;
        var widgetObject = entry.Widget;
        if (copy == null || widgetObject == null)
            return;

        var widget = widgetObject.Require<CardButton>();
        widget.SetCard(copy);
        widget.UpdateAppearance(particles: false, force: true);
        widget.levelAndXP.SetActive(false);
        widget.note.SetActive(false);
        widget.quantity.SetActive(true);
        var (owned, used) = (actionCards.GetValueOrDefault(copy.Id), actionCardsUsed.GetValueOrDefault(copy.Id));
        widget.quantity.GetInChildren<Label>(includeInactive: true)!.Text = used > 0 ? $"{used}/{owned}" : $"{owned}";
        widget.selected.SetActive(used > 0);
        widget.removeButton.Object.SetActive(used > 0);
        widget.removeButton.Clicked.Set(() => UnSelect(copy));
        widget.Desaturate = !CanTake(copy.Id, actionCards, actionCardsUsed);
        if (widgetObject.TryGet<CardButtonDragAndDrop>(out var drag))
            drag.Enabled = false;
        if (widget.Button != null)
        {
            // Stays clickable even when greyed, since Select itself turns away a unit that cannot
            // be taken.
            widget.Button.Interactable = true;
            widget.Button.Clicked.Set(() => Select(copy));
        }
    }

    /// <summary>
    /// The counts and greying follow the selection, and the card shows what it will be. Only the kind that changed
    /// is set up again, unless the card has just reached its top level or left it, which greys or frees them all.
    /// </summary>
    private void OnSelectionChanged(string? changed = null)
    {
        // A null id sets up every entry. Select and UnSelect pass null when CanLevelUp flips,
        // because CanTake then changes for kinds that were not clicked.
        foreach (var entry in feederEntries)
            if (changed == null || (entry.Card != null && entry.Card.Id == changed))
                SetUpFeeder(entry);
        foreach (var entry in spareEntries)
            if (changed == null || (entry.Content != null && entry.Content.Id == changed))
                SetUpSpare(entry);
        ShowCard();
    }

    private void ShowCard()
    {
        if (Card == null || cardWidget == null)
            return;
        cardWidget.SetCard(Card);
        cardWidget.UpdateAppearance(particles: false, force: true);
        // Levels are stored from 0 and shown from 1: a card at 4 before the upgrade and previewed
        // at 6 reads as 5 to 7.
        if (levelText != null)
            levelText.Text = "CM_LEVEL_FROM_TO".LocaliseFormat(levelBeforeUpgrade + 1, Card.Level + 1);
        var needed = Card.GetExperienceToNextLevel();
        // The cast keeps the fraction, 30 of 120 giving 0.25 where whole-number division would
        // give 0. At the top level, or with nothing needed, the bar is full and the division is
        // skipped.
        if (experienceBar != null)
            experienceBar.FillAmount = Card.CanLevelUp && needed > 0 ? (float)Card.Experience / needed : 1;
        if (experienceText != null)
            experienceText.Text = Card.CanLevelUp
                ? $"{LocalisationManager.FormatCount(Card.Experience)}/{LocalisationManager.FormatCount(needed)}"
                : "CM_MAX_LEVEL".Localise();
    }

    /// <summary>
    /// Called when the filter or sorting changes but not from OnAddCards, so cards that arrive
    /// leave the player's place in the row.
    /// </summary>
    private void ScrollToStart()
    {
        if (fodderScroll != null)
            fodderScroll.HorizontalPosition = 0;
    }
}
