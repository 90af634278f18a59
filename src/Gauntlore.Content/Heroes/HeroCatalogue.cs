namespace Gauntlore.Content.Heroes;

public static class HeroCatalogue
{
    /// <summary>
    /// The first location's team cannot be edited and fills itself only while one hero is owned, so the second hire
    /// waits for the fame that this location gives. A new account's purse already pays for it. The third waits for
    /// fame won in the fen past its first fight, where Corvin is met, so that none joins before the story shows him.
    /// </summary>
    public static ArchetypeManager Catalogue =>
        Manager<ArchetypeManager>(catalogue =>
        {
            catalogue.archetypes = Roster.All;
            catalogue.initialArchetype = Roster.Aldric;
            catalogue.numberOfCardsInHand = HeroBuilder.CardsInHand;
            catalogue.numberOfCardsInDeck = Roster.Aldric.initialCards.Count;
            catalogue.classNames = [.. Enum.GetNames<Archetype.Class>()];
            catalogue.classImages = [.. Enum.GetValues<Archetype.Class>().Select(Icons.Of)];
            catalogue.archetypeTrainCost = new(baseValue: 80, a: 10, b: 50);
            catalogue.archetypeHireCost = new(baseValue: 0, a: 150, b: 150);
            catalogue.archetypeHireFameLevelRequirements = [0, 1, 4, 5, 6, 8, 10, 12];
        });
}
