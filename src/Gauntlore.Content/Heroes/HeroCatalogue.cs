namespace Gauntlore.Content.Heroes;

[Pending]
public static class HeroCatalogue
{
    public static ArchetypeManager Catalogue =>
        Manager<ArchetypeManager>(catalogue => Finally(() => catalogue.archetypes = All<Archetype>()));
}
