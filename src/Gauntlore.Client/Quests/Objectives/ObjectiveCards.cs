namespace Gauntlore.Client.Quests;

/// <summary>Cards of a type or a rarity, or any.</summary>
public abstract class ObjectiveCards : ObjectiveBase
{
    public class ObjectiveCardsConfig : ObjectiveConfig
    {
        public bool specificCardType;
        public Card.ECardType cardType;
        public bool specificRarity;
        public Card.ECardRarity rarity;
    }

    public bool specificCardType;
    public bool specificRarity;
    public Card.ECardType cardType;
    public Card.ECardRarity rarity;

    public virtual bool Match(Card card) => FitsParty(card) && FitsKind(card);

    /// <summary>The card's own type and rarity, where the objective names them.</summary>
    protected bool FitsKind(Card card) =>
        (!specificCardType || card.CardType == cardType) && (!specificRarity || card.CardRarity == rarity);

    /// <summary>A quest for a class, an element or one hero wants cards that such a hero can play.</summary>
    private bool FitsParty(Card card) =>
        Quest switch
        {
            { partyRequirement: Quest.PartyRequirement.ArchetypeClass } quest => card.archetypeClass
                == quest.archetypeClass,
            { partyRequirement: Quest.PartyRequirement.ArchetypeElement } quest => card.CardElement
                == quest.archetypeElement,
            { partyRequirement: Quest.PartyRequirement.SpecificArchetype, archetype: { } hero } =>
                hero.elements.Contains(card.CardElement) && card.archetypeClass == hero.archetypeClass,
            _ => true,
        };

    /// <summary>The sentence leaves out the tag's "ACTION": a card type the objective names has a line of its own.</summary>
    protected string Cards(string tag, string more = "") =>
        tag.LocaliseFormat(Amount).Replace("ACTION ", "") + more + RequirementLines();

    private string RequirementLines() =>
        PartyLines()
        + (specificRarity ? LINE_BREAK + "QS_CARD_REQUIREMENT_RARITY".LocaliseFormat(Card.GetRarityString(rarity)) : "")
        + (
            specificCardType
                ? LINE_BREAK + "QS_CARD_REQUIREMENT_TYPE".LocaliseFormat(Card.GetCardTypeNameForMission(cardType))
                : ""
        );

    /// <summary>The class and the element that the quest's party requirement asks of the cards.</summary>
    private string PartyLines() =>
        Quest switch
        {
            { partyRequirement: Quest.PartyRequirement.ArchetypeClass } quest => ClassLine(quest.archetypeClass),
            { partyRequirement: Quest.PartyRequirement.ArchetypeElement } quest => ElementLine(quest.archetypeElement),
            { partyRequirement: Quest.PartyRequirement.SpecificArchetype, archetype: { } hero } => ClassLine(
                hero.archetypeClass
            ) + ElementLine(hero.MainElement),
            _ => "",
        };

    private static string ClassLine(Archetype.Class heroClass) =>
        LINE_BREAK + "QS_CARD_REQUIREMENT_CLASS".LocaliseFormat(Archetype.GetArchetypeClassString(heroClass));

    private static string ElementLine(Card.ECardElement element) =>
        LINE_BREAK + "QS_CARD_REQUIREMENT_ELEMENT".LocaliseFormat(Card.GetElementString(element));

    /// <summary>The deck screen, on the hero the quest wants, where a tutorial step does not take the player.</summary>
    protected void OpenDecks(bool closeQuestsForTutorial)
    {
        if (TutorialTakes("ObjectiveOpenCardManagement", closeQuestsForTutorial))
            return;
        var hero = GetRequiredPartyArchetype();
        CardManagement.Open(hero, editDeck: hero != null);
    }
}
