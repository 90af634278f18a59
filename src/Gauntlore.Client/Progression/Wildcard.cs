namespace Gauntlore.Client.Progression;

/// <summary>A token that stands in for any card of its rarity where cards are consumed: in evolution and in crafting.</summary>
public sealed class Wildcard : ConfigComponent<Wildcard.WildcardConfig>
{
    public sealed class WildcardConfig : ConfigBase
    {
        public Card.ECardRarity rarity;
        public int saleGoldAmount;
    }

    public Card.ECardRarity rarity;
    public int saleGoldAmount;

    /// <summary>The tag of its name.</summary>
    public string title = "";
    public string description = "";
    public OnDemandSprite sprite = new();

    public override string ToString() => $"{rarity} : {title.Localise()}";
}
