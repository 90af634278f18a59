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

    public virtual bool Match(Card card) =>
        (!specificCardType || card.CardType == cardType) && (!specificRarity || card.CardRarity == rarity);

    /// <summary>The tag's "ACTION" stands for the card type, where the objective names one.</summary>
    protected string Cards(string tag) =>
        tag.LocaliseFormat(Amount)
            .Replace("ACTION ", specificCardType ? Card.GetCardTypeNameForMission(cardType) + " " : "")
        + RequirementLines();

    protected string RequirementLines() =>
        (specificRarity ? LINE_BREAK + "QS_CARD_REQUIREMENT_RARITY".LocaliseFormat(Card.GetRarityString(rarity)) : "")
        + HeroLine();

    /// <summary>The deck screen, on the hero the quest wants, where a tutorial step does not take the player.</summary>
    protected void OpenDecks(bool closeQuestsForTutorial)
    {
        if (TutorialTakes("ObjectiveOpenCardManagement", closeQuestsForTutorial))
            return;
        var hero = GetRequiredPartyArchetype();
        CardManagement.Open(hero, editDeck: hero != null);
    }
}
