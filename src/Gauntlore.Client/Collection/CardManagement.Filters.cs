/*
 * Holds the chosen filter and sort order and applies them to card entries that are already built.
 * SetFilter and SwitchSorting change one of the two, call RefreshFilteringAndSorting and scroll
 * back to the start. Passes and Order decide on plain cards without touching the scene; FilterList
 * and SortList carry the result over to the entries. Spares are read from Duplicates, which
 * nothing here rebuilds, so it must be refreshed beforehand.
 */
namespace Gauntlore.Client.Collection;

/// <summary>What the collection shows and in which order. Filtering hides entries; sorting reorders them in place.</summary>
public sealed partial class CardManagement
{
    public enum Filter
    {
        All,
        Magic,
        Skill,
        Might,
        Duplicates,
        Attack,
        Defence,
        Neutral,
        Elemental,
    }

    /// <summary>
    /// The order of the members is the order in which the sort button steps through them, and their
    /// names form the keys of its label.
    /// </summary>
    public enum Sorting
    {
        Level,
        EvoLevel,
        Rarity,
        Speed,
        New,
        Element,
    }

    private Filter currentFilter = Filter.All;
    private Sorting currentSorting = Sorting.New;

    public Filter CurrentFilter => currentFilter;

    public Sorting CurrentSorting => currentSorting;

    public void SetFilter(Filter filter)
    {
        // Choosing the same filter again neither refreshes nor scrolls.
        if (filter == currentFilter)
            return;
        currentFilter = filter;
        RefreshFilteringAndSorting();
        ScrollToStart();
    }

    public void ResetToggles()
    {
        // The toggles are set silently, leaving the one SetFilter call below to do the refresh.
        sparesToggle.SetSilently(true);
        foreach (var toggle in new[] { mightToggle, magicToggle, skillToggle, duplicatesToggle })
            toggle.SetSilently(false);
        SetFilter(Filter.All);
    }

    public void SwitchSorting()
    {
        currentSorting = NextSorting(currentSorting, SM.CurrentState == ChooseHero);
        RefreshFilteringAndSorting();
        ScrollToStart();
    }

    /// <summary>The element order is only offered on the hero choice, where no sort button shows.</summary>
    public static Sorting NextSorting(Sorting current, bool choosingHero)
    {
        var count = Enum.GetValues<Sorting>().Length;
        // From New (4) the next is Element (5); off the hero choice that is skipped, and 6 % 6
        // wraps to Level (0).
        var next = (Sorting)(((int)current + 1) % count);
        if (next == Sorting.Element && !choosingHero)
            next = (Sorting)(((int)next + 1) % count);
        return next;
    }

    public void RefreshFilteringAndSorting()
    {
        // Only entries belong in these lists. ToList takes a copy, so destroying a child cannot
        // disturb the walk.
        foreach (var list in CollectionLists)
        foreach (var child in list.Children.ToList())
            if (!child.Has<CardButtonProxy>())
                child.Destroy();

        // A list out of view is filtered and sorted as its view is entered.
        foreach (var list in CollectionLists.Where(IsInView))
        {
            FilterList(list);
            SortList(list, initial_sort: false);
        }
        // The deck list is sorted but not filtered, so a filter never hides a card of the deck.
        SortList(deckList, initial_sort: false);

        var label = $"CM_SORTING_{currentSorting.ToString().ToUpperInvariant()}".Localise();
        foreach (var button in new[] { sortButton, collectionSortButton })
        {
            var text = button.GetInChildren<Label>(includeInactive: true);
            if (text != null)
                text.Text = label;
        }
    }

    private bool IsInView(SceneObject list) => IsIn(list == deckScreenCollectionList ? Deck : CollectionState);

    public void FilterList(SceneObject list)
    {
        var spares = Duplicates.ToHashSet();
        foreach (var entry in Entries(list))
        {
            if (!EngineObject.Exists(entry.Content))
                continue;
            var card = entry.Content!;
            // The chosen filter acts on the collection screen alone; the deck screen's list goes
            // by what the hero can equip and does not already hold.
            var shown = list != collectionScreenCollectionList || Passes(card, currentFilter, Archetype, spares);
            if (list == deckScreenCollectionList && Archetype != null)
                shown &= Archetype.CanEquip(card) && !Archetype.Deck.Contains(card);
            // Overrides the filter: a spare attack card passes Attack but stays hidden, as spares
            // show only under Duplicates on the collection screen.
            if (
                spares.Contains(card) && !(list == collectionScreenCollectionList && currentFilter == Filter.Duplicates)
            )
                shown = false;
            entry.Object.SetActive(shown);
        }
    }

    /// <summary>
    /// Elemental depends on the hero given and passes nothing without one; the other filters look
    /// only at the card or the spares.
    /// </summary>
    public static bool Passes(Card card, Filter filter, Archetype? shown, ISet<Card> spares) =>
        filter switch
        {
            Filter.All => true,
            Filter.Magic => card.archetypeClass == Archetype.Class.Magic,
            Filter.Skill => card.archetypeClass == Archetype.Class.Ranged,
            Filter.Might => card.archetypeClass == Archetype.Class.Melee,
            Filter.Duplicates => spares.Contains(card),
            Filter.Attack => card.CardType == Card.ECardType.Attack,
            Filter.Defence => card.CardType == Card.ECardType.Defense,
            Filter.Neutral => card.CardElement == Card.ECardElement.Neutral,
            Filter.Elemental => shown != null && shown.elements.Contains(card.CardElement),
            _ => true,
        };

    public void SortList(SceneObject list, bool initial_sort)
    {
        // Hidden entries are sorted too, so they stand in the right place when a later filter
        // shows them.
        var entries = Entries(list).FindAll(entry => EngineObject.Exists(entry.Content));
        var sorted = Order(entries.ConvertAll(entry => entry.Content!), currentSorting, initial_sort);
        // Throws if two entries hold the same card, so a list must have at most one entry for
        // each.
        var places = entries.ToDictionary(entry => entry.Content!);
        // Going upwards, each move leaves the places already filled untouched.
        for (var i = 0; i < sorted.Count; i++)
            places[sorted[i]].Object.SiblingIndex = i;
    }

    /// <summary>
    /// Each title's place among the titles, equal titles sharing one: the cultural comparison is slow, and this makes it
    /// once a kind rather than once a pair of cards.
    /// </summary>
    private static Dictionary<string, int> TitleRanks(List<Card> cards)
    {
        var titles = cards.Select(card => card.Title).Distinct().Order(StringComparer.InvariantCulture).ToList();
        var ranks = new Dictionary<string, int>(titles.Count);
        for (var i = 0; i < titles.Count; i++)
        {
            // Distinct keeps titles that differ as strings yet compare as equal here. Four titles
            // whose middle two are equal rank 0, 1, 1, 3; the gap does no harm, as only the order
            // counts.
            var same = i > 0 && StringComparer.InvariantCulture.Compare(titles[i - 1], titles[i]) == 0;
            ranks[titles[i]] = same ? ranks[titles[i - 1]] : i;
        }
        return ranks;
    }

    /// <summary>Stable: equal keys keep their order, which after a fresh build is the titles'.</summary>
    public static List<Card> Order(List<Card> cards, Sorting sorting, bool byTitleFirst)
    {
        IEnumerable<Card> order = cards;
        if (byTitleFirst)
        {
            var ranks = TitleRanks(cards);
            order = order.OrderBy(card => ranks[card.Title]);
        }
        // OrderBy is stable, so ties keep the order that came in. B and A at level 3 with C at
        // level 5 give C, A, B when titles go first, and C, B, A when not. Speed alone runs
        // upwards, fewest notches first.
        return sorting switch
        {
            Sorting.Level => [.. order.OrderByDescending(card => card.Level)],
            Sorting.EvoLevel => [.. order.OrderByDescending(card => card.EvolutionLevel)],
            Sorting.Rarity => [.. order.OrderByDescending(card => card.CardRarity)],
            Sorting.Speed => [.. order.OrderBy(card => card.GetChargeNotches())],
            Sorting.New => [.. order.OrderByDescending(card => card.AddedTime)],
            Sorting.Element => [.. order.OrderByDescending(card => card.CardElement)],
            _ => [.. order],
        };
    }
}
