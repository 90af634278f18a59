using System.Collections;

namespace Gauntlore.Client.Collection;

/// <summary>
/// While the map stands idle, the decks are made once behind it, hidden: the pictures that they first show are built,
/// so that the pages of card art are sent behind the map, their lists' entries are made and kept for the opening, and
/// their hero tiles and a card widget are made and let go, so that the code they need has run once when they open.
/// Their backdrop is sent ahead while the map stands idle, and let go when it does not.
/// </summary>
public sealed partial class CardManagement
{
    // About two screens of each list, which is what the first frames of the decks show and lay out.
    private const int WarmedKinds = 32;

    private (int Cards, int Heroes, Sorting Sorting)? warmedFor;
    private bool warming;

    private bool IsIdle =>
        !IsOpen && Session.HasInstance && FrontEnd.HasInstance && FrontEnd.Instance.CanShowSideButtons();

    private void WarmWhileIdle()
    {
        AskForBackdrop(IsIdle);
        if (warming || !IsIdle)
            return;
        var now = (Player.Collection.Count, Player.Archetypes.Count, currentSorting);
        if (warmedFor == now)
            return;

        warmedFor = now;
        warming = true;
        StartRoutine(Warm());
    }

    // A step a frame, each given up as soon as the decks open, which make all of it afresh.
    private IEnumerator Warm()
    {
        try
        {
            yield return WarmArt(FirstShown());
            if (!IsIdle)
                yield break;
            RefreshCollectionData();
            BuildHeroTiles();
            // The lists' entries are kept for the opening, which uses them if the cards are still the same.
            foreach (var list in CollectionLists)
            {
                yield return null;
                if (!IsIdle)
                    yield break;
                KeepEntriesIfCurrent(list);
                PopulateCollectionList(list);
            }
            // A card widget is made once and let go: one put in the pool now would not show its text as a fresh one
            // does, to the pixel.
            var entry = Entries(deckScreenCollectionList).FirstOrDefault();
            if (entry != null)
                entry.prefab.Clone(entry.Object).Destroy();
            foreach (var list in CollectionLists)
            {
                yield return null;
                if (!IsIdle)
                    yield break;
                FilterList(list);
                SortList(list, initial_sort: false);
            }
        }
        finally
        {
            warming = false;
        }
    }

    // The first frame of the decks would otherwise wait for the backdrop's pixels, the longest wait of their opening.
    private void AskForBackdrop(bool wanted) => PicturesAhead.Backdrop(ui, wanted);

    /// <summary>The kinds that the collection and the first hero's deck screen show first, in the order they show them.</summary>
    private List<Card> FirstShown()
    {
        var (equipable, _) = Split(Player);
        var hero = Player.Archetypes.FirstOrDefault();
        IEnumerable<Card> shown = Order(equipable, currentSorting, byTitleFirst: true);
        if (hero != null)
            shown = hero
                .Deck.Concat(
                    Order(
                        equipable.FindAll(card => hero.CanEquip(card) && !hero.Deck.Contains(card)),
                        currentSorting,
                        true
                    )
                )
                .Concat(shown);
        return [.. shown.DistinctBy(card => card.Id).Take(3 * WarmedKinds)];
    }

    // All load at once, and each use is given back once they have: the pictures stay built with the bundle that holds
    // them, which for the game's own art is never let go.
    private static IEnumerator WarmArt(List<Card> cards)
    {
        var arts = cards.Select(card => card.OnDemandIconImage).Where(art => !art.IsNull && !art.IsLoaded).ToList();
        arts.ForEach(art => Session.Instance.StartRoutine(art.Load(Session.Instance)));
        try
        {
            while (!arts.TrueForAll(art => art.Finished))
                yield return null;
        }
        finally
        {
            arts.ForEach(art => art.Unload(false));
        }
    }
}
