namespace Gauntlore.Client.Progression;

[Pending]
public sealed class Wildcard : ConfigComponent<Wildcard.WildcardConfig>
{
    public sealed class WildcardConfig : ConfigBase
    {
        public Card.ECardRarity rarity;
        public int saleGoldAmount;
    }

    public Card.ECardRarity rarity;
    public int saleGoldAmount;
}
