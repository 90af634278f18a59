/*
 * Describes card conditions that can be written to JSON, tested against a card through Matches,
 * and turned into a localised sentence for a given quantity. The base takes its own subclass as T,
 * so Deserialize, called on a concrete class, returns that class without a cast.
 */
namespace Gauntlore.Client.Daily;

/// <summary>What a mission asks of cards, kept apart so that it can be written out as one record.</summary>
public abstract class MissionParametersBase<T>
    where T : MissionParametersBase<T>
{
    public string Serialize() => GameJson.Write(this);

    /// <summary>
    /// The result can be null, so callers have to check it before calling Matches.
    /// </summary>
    public static T? Deserialize(string json) => GameJson.Read<T>(json);

    public abstract string GetMissionDescription(int quantity);
}

public sealed class MissionParametersHaveCards : MissionParametersBase<MissionParametersHaveCards>
{
    /// <summary>
    /// While this is false, cardType is ignored by both Matches and the description, whatever value
    /// it holds.
    /// </summary>
    public bool specificCardType;
    public Card.ECardType cardType;
    public int level;

    public bool IsSpecificCardType() => specificCardType;

    public bool Matches(Card card) => card.Level >= level - 1 && (!specificCardType || card.CardType == cardType);

    public override string GetMissionDescription(int quantity) =>
        specificCardType
            ? "MISSION_HAVE_CARDS_OF_TYPE".LocaliseFormat(quantity, Card.GetCardTypeNameForMission(cardType), level + 1)
            : "MISSION_HAVE_CARDS".LocaliseFormat(quantity, level + 1);
}

public sealed class MissionParametersUpgradeCards : MissionParametersBase<MissionParametersUpgradeCards>
{
    public bool specificCardType;
    public Card.ECardType cardType;

    public bool IsSpecificCardType() => specificCardType;

    public bool Matches(Card card) => !specificCardType || card.CardType == cardType;

    /// <summary>
    /// One text serves both cases: without a specific type, -1 is passed in place of cardType, so a
    /// leftover cardType never shows in the sentence.
    /// </summary>
    public override string GetMissionDescription(int quantity) =>
        "MISSION_UPGRADE_CARDS".LocaliseFormat(
            quantity,
            Card.GetCardTypeNameForMission(specificCardType ? cardType : (Card.ECardType)(-1))
        );
}
