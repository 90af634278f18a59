/*
 * Fails the brag when a played card is a defence card of the configured kind; ability cards do not
 * count. Both texts are picked by that same kind.
 */
namespace Gauntlore.Client.GuildWars;

/// <summary>No defence card of one kind may be played.</summary>
public sealed class UseNoDefenseTypeCardBrag : BragBase
{
    /// <summary>
    /// Stands in both texts for a kind other than heal or shield; OnCardUsed still checks for such
    /// a kind.
    /// </summary>
    private const string Missing = "MISSING DEFENSE TYPE";

    public Card.ECardDefenseType DefenseType;

    public override string Description =>
        DefenseType switch
        {
            Card.ECardDefenseType.Heal => "BRAG_OBJECTIVE_NO_HEAL".Localise(),
            Card.ECardDefenseType.Shield => "BRAG_OBJECTIVE_NO_SHIELD".Localise(),
            _ => Missing,
        };

    public override string TextTag =>
        DefenseType switch
        {
            Card.ECardDefenseType.Shield => "BRAG_NO_SHIELD",
            Card.ECardDefenseType.Heal => "BRAG_NO_HEAL",
            _ => Missing,
        };

    public override void OnCardUsed(Card card)
    {
        if (!card.AbilityCard && IsDefenseOf(card, DefenseType))
            Failed = true;
    }
}
