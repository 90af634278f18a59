namespace Gauntlore.Client.Battle;

[Pending]
public sealed class Card : ConfigComponent<Card.CardConfig>
{
    public enum ECardElement
    {
        Neutral,
    }

    public enum ECardRarity
    {
        Common,
    }

    public sealed class CardConfig : ConfigBase;

    public sealed class CardPersistence
    {
        public string? configId;
        public string id = "";
        public long addedTime;
    }

    public string Title = "";
    public Archetype.Class archetypeClass;
    public ECardElement CardElement;

    public string PersistenceId { get; set; } = "";
    public long AddedTime { get; set; }
    public bool IsNew { get; set; }
    public bool IsLegendary => false;

    public CardPersistence GetPersistentData() => new() { configId = Id, id = PersistenceId };

    public void CopyFromPersistence(CardPersistence record) => PersistenceId = record.id;
}
