namespace Gauntlore.Client.Progression;

[Pending]
public sealed class FeederCard : ConfigComponent<FeederCard.FeederCardConfig>
{
    public sealed class FeederCardConfig : ConfigBase;

    public string cardName = "";

    public Card.ECardRarity rarity;

    public Card.ECardElement Element => Card.ECardElement.Neutral;
}
