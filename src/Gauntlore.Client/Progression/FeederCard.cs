/*
 * Describes a card kept only as food and works out the experience it is worth to a given card. The
 * ICardFeeder properties pass its fields on as they are, the name as an untranslated tag, while
 * GetExperienceFeedValue does the one calculation.
 */
namespace Gauntlore.Client.Progression;

/// <summary>A card whose only use is to be fed to another, for experience.</summary>
public sealed class FeederCard : ConfigComponent<FeederCard.FeederCardConfig>, ICardFeeder
{
    public sealed class FeederCardConfig : ConfigBase
    {
        public string cardName = "";
        public Card.ECardRarity rarity;
        public int baseValue;
        public int feedingCost;

        /// <summary>For the server, which gives a sold card's experience back in feeders of its element.</summary>
        public Card.ECardElement element;
        public Dictionary<Archetype.Class, float> classMultipliers = [];
        public Dictionary<Card.ECardElement, float> elementalMultipliers = [];
    }

    public string cardName = "";
    public Card.ECardRarity rarity;
    public int baseValue;
    public int feedingCost;
    public Card.ECardElement Element;
    public Dictionary<Card.ECardElement, float> elementalMultipliers = [];
    public Dictionary<Archetype.Class, float> classMultipliers = [];
    public OnDemandSprite onDemandSprite = new();

    public string FeederName => cardName;
    public Card.ECardElement FeederElement => Element;
    public Card.ECardRarity FeederRarity => rarity;

    /// <summary>
    /// Both multipliers depend on the card being fed, and an element or class without an entry
    /// counts as 1. The product is rounded down: a base of 25 with 1.5 for the element and no class
    /// entry gives 37.5, so 37.
    /// </summary>
    public int GetExperienceFeedValue(Card card) =>
        Maths.FloorToInt(
            baseValue
                * elementalMultipliers.GetValueOrDefault(card.CardElement, 1)
                * classMultipliers.GetValueOrDefault(card.archetypeClass, 1)
        );

    public override string ToString() => $"{rarity} : {Element} : {cardName.Localise()}";
}
