/*
 * Keeps what the player owns: cards, feeder cards, wildcards and crafting materials. Each card is
 * an object of its own under a container, whereas feeder cards and wildcards have one object for a
 * kind and a list with an entry for every unit. Materials are plain amounts. Additions change the
 * local stock at once and may send a command, with a flag for stock that the server already knows
 * of. Sales check the stock first and remove it when the server has answered, by way of Sell.
 */
namespace Gauntlore.Client.Sessions;

public sealed partial class Player
{
    /// <summary>
    /// Keyed by the material object, while look-ups compare ids.
    /// </summary>
    private Dictionary<CraftingMaterial, int> craftingMaterials = [];

    /// <summary>The owned cards, as a new list on every call.</summary>
    public List<Card> Collection => ChildrenOf<Card>(collectionContainer);

    /// <summary>One entry for each unit held; the entries of a kind are all the same object.</summary>
    public List<FeederCard> FeederCards { get; } = [];

    /// <summary>One entry for each unit held; the entries of a kind are all the same object.</summary>
    public List<Wildcard> Wildcards { get; } = [];

    /// <summary>
    /// A kind keeps its object here after its last unit is gone, so count units in FeederCards and
    /// not in this list.
    /// </summary>
    public List<FeederCard> FeederCardInstances => ChildrenOf<FeederCard>(feederCardsContainer);
    public List<Wildcard> WildcardInstances => ChildrenOf<Wildcard>(wildcardsContainer);

    /// <summary>Every material ever held, even if none of it is left.</summary>
    public List<CraftingMaterial> CraftingMaterials => [.. craftingMaterials.Keys];

    public List<Card> GetCollection(Archetype.Class archetypeClass) =>
        Collection.FindAll(card => card.archetypeClass == archetypeClass);

    /// <summary>
    /// Compares titles, not ids, so different cards with the same title count as the same.
    /// </summary>
    public bool IsCardInCollection(Card card) => Collection.Exists(owned => owned.Title == card.Title);

    /// <summary>
    /// Goes by position in Collection, not by AddedTime, and is null when there is no legendary
    /// card.
    /// </summary>
    public Card? GetLatestSSR() => Collection.FindLast(card => card.IsLegendary);

    /// <summary>
    /// The object is returned before the server has answered: AddedTime and IsNew are set later, in
    /// the callback. Without notifyServer neither is set here, and immediate has no effect.
    /// </summary>
    public SceneObject InstantiateCard(Card card, bool notifyServer, bool immediate = false)
    {
        var owned = CreateCard(card);
        if (notifyServer)
            Backend.Command(
                "add_card_to_collection",
                new { card = owned.GetPersistentData() },
                immediate: immediate,
                then: result =>
                {
                    owned.AddedTime = result.Long("added_time");
                    owned.IsNew = true;
                }
            );
        return owned.Object;
    }

    public SceneObject AddCardToCollection(Card card, bool immediate = false)
    {
        var owned = InstantiateCard(card, notifyServer: true, immediate);
        QuestManager.OnRefreshCardCount();
        return owned;
    }

    /// <summary>For a card that the server has already made.</summary>
    public SceneObject AddCardToCollectionWithoutNotifyingServer(Card card, Card.CardPersistence persistence)
    {
        // Copies the saved record onto the new card, so no command is needed to fill in its
        // details.
        var owned = RestoreCard(card, persistence);
        QuestManager.OnRefreshCardCount();
        return owned.Object;
    }

    /// <summary>The caller's own command (a sale, a feed, a merge) tells the server.</summary>
    public void RemoveCard(Card card) => card.Object.Destroy();

    public FeederCard AddFeederCard(FeederCard card, bool notifyServer, int quantity = 1)
    {
        if (notifyServer)
            Backend.Command("add_feeder_card", new { card = card.Id, quantity });
        // The flag also decides about quests: stock added without telling the server raises no
        // quest event.
        return Stock(
            FeederCards,
            feederCardsContainer,
            card,
            quantity,
            notifyServer ? QuestManager.OnAddFeederCard : null
        );
    }

    public Wildcard AddWildcard(Wildcard card, bool notifyServer, int quantity = 1)
    {
        if (notifyServer)
            Backend.Command("add_wildcard", new { card = card.Id, quantity });
        return Stock(Wildcards, wildcardsContainer, card, quantity, notifyServer ? QuestManager.OnAddWildcard : null);
    }

    public void RemoveFeederCard(FeederCard card) => RemoveOne(FeederCards, card.Id);

    public void RemoveWildcard(Wildcard card) => RemoveOne(Wildcards, card.Id);

    public void SellWildcards(Wildcard wildcard, int amount, Action action)
    {
        // Units are picked by rarity, not by id. The list is made now because the callback removes
        // these units from Wildcards, and the report after that still needs them.
        var sold = Wildcards.Where(held => held.rarity == wildcard.rarity).Take(amount).ToList();
        // Take may find fewer than asked: with 2 held and 3 wanted the count is 2, and nothing is
        // sent.
        if (sold.Count == amount)
            Sell(
                "sell_wildcards",
                new { wildcard = wildcard.Id, quantity = amount },
                () => sold.ForEach(RemoveWildcard),
                gold => Analytics.OnSellWildcards(sold, gold),
                action
            );
    }

    public int GetCraftingMaterial(CraftingMaterial? material) =>
        material != null ? GetCraftingMaterial(material.Id) : 0;

    /// <summary>
    /// If nothing matches, FirstOrDefault gives an empty pair, whose value is 0.
    /// </summary>
    public int GetCraftingMaterial(string materialId) =>
        craftingMaterials.FirstOrDefault(entry => entry.Key.Id == materialId).Value;

    public void AddCraftingMaterials(CraftingMaterial material, int amount) =>
        AddCraftingMaterials(material.Id, amount);

    /// <summary>The amount may be negative. The caller's own command tells the server.</summary>
    public void AddCraftingMaterials(string materialId, int amount)
    {
        // An id with no loaded resource is passed over and the stock stays as it was.
        var material = ConfigResourceManager.Instance.GetResource<CraftingMaterial>(materialId);
        if (material == null)
            return;

        // Holding 3 and adding -3 stores 0 and keeps the key, which is why CraftingMaterials still
        // lists the kind. A total below zero is logged but kept.
        craftingMaterials[material] = craftingMaterials.GetValueOrDefault(material) + amount;
        if (craftingMaterials[material] < 0)
            Log.Error($"Something's gone wrong, player has negative amount of {material.materialName}");
    }

    public void SellCraftingMaterials(CraftingMaterial material, int amount, Action action)
    {
        // The material must have an entry with at least the amount asked for, or nothing is sent.
        if (craftingMaterials.Any(entry => entry.Key.Id == material.Id && entry.Value >= amount))
            Sell(
                "sell_crafting_materials",
                new { material = material.Id, quantity = amount },
                () => AddCraftingMaterials(material, -amount),
                gold => Analytics.OnSellCraftingMaterials(material, amount, gold),
                action
            );
    }

    /// <summary>
    /// Does not load anything itself. Callers check IsLoaded first, since a reference that is not
    /// loaded throws.
    /// </summary>
    private static Card LoadedCard(OnDemandConfigResource reference) =>
        reference.GetReference() is var template && template != null
            ? template.Require<Card>()
            : throw new InvalidOperationException($"{reference} is not loaded");

    /// <summary>
    /// New and restored cards both come through here, so the card effects are switched off in
    /// either.
    /// </summary>
    private Card CreateCard(Card kind)
    {
        var card = kind.Clone(collectionContainer);
        foreach (var effect in card.GetAllInChildren<CardEffectBase>())
            effect.Object.SetActive(false);
        return card;
    }

    private Card RestoreCard(Card kind, Card.CardPersistence record)
    {
        var card = CreateCard(kind);
        card.CopyFromPersistence(record);
        return card;
    }

    /// <summary>
    /// Three units of a new kind make one clone, three list entries that point to it and three
    /// calls of onEach. A kind that already has its object gets no second one.
    /// </summary>
    private static T Stock<T>(List<T> units, SceneObject container, T kind, int quantity, Action<T>? onEach)
        where T : Component, IConfigResource
    {
        var instance = ChildrenOf<T>(container).Find(held => held.Id == kind.Id);
        if (instance == null)
            instance = kind.Clone(container);

        for (var i = 0; i < quantity; i++)
        {
            units.Add(instance);
            onEach?.Invoke(instance);
        }
        return instance;
    }

    /// <summary>
    /// Takes one unit off the list and leaves the kind's object in its container, where Stock finds
    /// it again. An id that is not held changes nothing.
    /// </summary>
    private static void RemoveOne<T>(List<T> units, string id)
        where T : IConfigResource
    {
        if (units.FindIndex(unit => unit.Id == id) is var index and >= 0)
            units.RemoveAt(index);
    }
}
