using System.Collections;

namespace Gauntlore.Client.Collection;

/// <summary>
/// While the map stands idle, the pictures that the decks first show are built, so that the pages of card art reach
/// the screen behind the map rather than in the frames in which the decks open.
/// </summary>
public sealed partial class CardManagement
{
    // About two screens of each list, which is what the first frames of the decks show and lay out.
    private const int WarmedKinds = 32;

    private (int Cards, int Heroes, Sorting Sorting)? warmedFor;
    private bool warming;

    private void WarmWhileIdle()
    {
        if (
            warming
            || IsOpen
            || !Session.HasInstance
            || !FrontEnd.HasInstance
            || !FrontEnd.Instance.CanShowSideButtons()
        )
            return;
        var now = (Player.Collection.Count, Player.Archetypes.Count, currentSorting);
        if (warmedFor == now)
            return;

        warmedFor = now;
        warming = true;
        Session.Instance.StartRoutine(WarmArt(FirstShown()));
    }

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
    private IEnumerator WarmArt(List<Card> cards)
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
            warming = false;
        }
    }
}
