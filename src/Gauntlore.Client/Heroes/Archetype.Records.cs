/*
 * Turns a hero into its stored forms and back. The configuration hooks split the starting cards
 * into those at hand and those fetched on demand, and join them again on export. The persistence
 * pair maps an owned hero to the server's record, matching abilities by id and deck cards by
 * persistence id. Loading writes the level and experience fields directly, so no level-ups or
 * their events are set off.
 */
namespace Gauntlore.Client.Heroes;

public sealed partial class Archetype
{
    public sealed class ArchetypeConfig : TimedResourceConfig
    {
        [Map(nameof(combatantPrefab), Missing = "Failed to find combatant with ID ")]
        public string combatantId = "";
        public ExperienceLevels experienceLevels = new();
        public string archetypeName = "";
        public Class archetypeClass;

        [Map(Missing = "Failed to find archetype ability with ID ")]
        public List<string> abilities = [];
        public string description = "";
        public List<string> initialCards = [];
        public List<Card.ECardElement> elements = [];
    }

    /// <summary>The server's record of an owned hero.</summary>
    public sealed class ArchetypePersistence : OwnedHeroRecord;

    /// <summary>
    /// Locked abilities, whose level is below 0, are left out of the record.
    /// </summary>
    public ArchetypePersistence GetPersistentData() =>
        new()
        {
            id = Id,
            experience = experience,
            level = level,
            abilityLevels = Abilities.Where(a => a.Level >= 0).ToDictionary(a => a.Id, a => a.Level),
            deck = Deck.ConvertAll(card => card.PersistenceId),
        };

    /// <summary>The player's cards must exist already. What cannot be found is logged and left out.</summary>
    public void CopyFromPersistence(Player player, ArchetypePersistence record)
    {
        (level, experience) = (record.level, record.experience);

        // An ability that the record does not name keeps the level it has.
        foreach (var (id, abilityLevel) in record.abilityLevels)
        {
            var ability = Abilities.Find(own => own.Id == id);
            if (ability != null)
                ability.Level = abilityLevel;
            else
                Log.Error("Cannot find the right ability from archetype persistence");
        }

        // Cleared first, so that loading a second time replaces the deck instead of doubling it.
        Deck.Clear();
        var collection = player.Collection;
        foreach (var id in record.deck)
        {
            var card = collection.Find(owned => owned.PersistenceId == id);
            if (card != null)
                Deck.Add(card);
            else
                Log.Error($"Cannot find card in collection of {player.PlayerName} with persistence id {id}");
        }
    }

    /// <summary>
    /// Joins the ids that loading had set apart, so the exported record lists them with the others.
    /// </summary>
    protected override void OnGetConfig(TimedResourceConfig record) =>
        ((ArchetypeConfig)record).initialCards.AddRange(onDemandInitialCards.Select(card => card.Id));

    /// <summary>
    /// An id already met by a card in initialCards is skipped; OfType drops lookups that found
    /// nothing.
    /// </summary>
    protected override void OnLoadConfig(TimedResourceConfig record) =>
        onDemandInitialCards = [
            .. ((ArchetypeConfig)record)
                .initialCards.Where(id => !initialCards.Exists(card => card.Id == id))
                .Select(ConfigResourceManager.Instance.GetOnDemandResource<Card>)
                .OfType<OnDemandConfigResource>(),
        ];
}
