namespace Gauntlore.Client.Heroes;

[Pending]
public sealed class Archetype : TimedResource
{
    public enum Class
    {
        Melee,
        Ranged,
        Magic,
    }

    public sealed class ExperienceLevels
    {
        public int baseValue;
        public LevelUpData levelUpData = new();
    }

    public sealed class ArchetypeConfig : TimedResourceConfig
    {
        public ExperienceLevels experienceLevels = new();
        public string archetypeName = "";
        public Class archetypeClass;
        public List<string> initialCards = [];
        public List<Card.ECardElement> elements = [];
    }

    public sealed class ArchetypePersistence
    {
        public string id = "";
        public int experience;
        public int level;
        public Dictionary<string, int> abilityLevels = [];
        public List<string> deck = [];
    }

    public string archetypeName = "";
    public Class archetypeClass;
    public ExperienceLevels experienceLevels = new();
    public List<Card> initialCards = [];
    public List<OnDemandConfigResource> onDemandInitialCards = [];
    public List<Card.ECardElement> elements = [];
    public int experience;
    public int level;

    public List<Card> Deck { get; set; } = [];

    public bool CanEquip(Card card) =>
        card.archetypeClass == archetypeClass
        && (card.CardElement == Card.ECardElement.Neutral || elements.Contains(card.CardElement));

    public ArchetypePersistence GetPersistentData() =>
        new()
        {
            id = Id,
            level = level,
            experience = experience,
            deck = Deck.ConvertAll(card => card.PersistenceId),
        };

    public void CopyFromPersistence(Player player, ArchetypePersistence record)
    {
        (level, experience) = (record.level, record.experience);
        var collection = player.Collection;
        Deck = [.. record.deck.Select(id => collection.Find(card => card.PersistenceId == id)).OfType<Card>()];
    }

    protected override void OnGetConfig(TimedResourceConfig record) =>
        ((ArchetypeConfig)record).initialCards.AddRange(onDemandInitialCards.Select(card => card.Id));

    public int Level => level;

    public List<ArchetypeAbility> Abilities => GetAllInChildren<ArchetypeAbility>(includeInactive: true);

    public SceneObject GetReplacementWeapon(SceneObject baseWeapon) => baseWeapon;

    public Vector3 GetWeaponScale(SceneObject baseWeapon) => Vector3.One;

    public int Experience
    {
        get => experience;
        set => experience = value;
    }

    public Combatant? combatantPrefab;
    public List<WeaponReplacement> WeaponReplacements = [];

    public int GetExperienceToNextLevel(int level) => 1;
}
