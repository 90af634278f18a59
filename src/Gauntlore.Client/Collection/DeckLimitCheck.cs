namespace Gauntlore.Client.Collection;

/// <summary>Before a building whose fights want a deck within its limits: a deck with too many copies is mended first.</summary>
public sealed class DeckLimitCheck : EntryCheck
{
    public override bool HoldsBack(MapPlace place) => place.ChecksDecks && FrontEnd.OffersToMendDeck();
}
