namespace Gauntlore.Client.Quests;

/// <summary>Cards evolved at the apothecary.</summary>
public sealed class ObjectiveEvolveCards : ObjectiveCards
{
    public override string Description =>
        (quantity > 1 ? "QS_EVOLVE_CARDS".LocaliseFormat(Amount) : "QS_EVOLVE_CARD".Localise())
        + (specificRarity ? LINE_BREAK + "QS_CARD_REQUIREMENT_RARITY".LocaliseFormat(Card.GetRarityString(rarity)) : "")
        + (
            specificCardType
                ? LINE_BREAK + "QS_CARD_REQUIREMENT_TYPE".LocaliseFormat(Card.GetCardTypeNameForMission(cardType))
                : ""
        );

    /// <summary>Any hero's card counts; the quest's party is not asked of it.</summary>
    public override bool Match(Card card) => FitsKind(card);

    public int OnEvolveCard(Card card) => AddProgress(Match(card) ? 1 : 0);

    public override void Go() => FrontEnd.Instance.OnLocationTapped(FrontEnd.MapLocation.Apothecary);
}
