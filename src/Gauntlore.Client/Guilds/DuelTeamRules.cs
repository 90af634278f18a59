/*
 * Takes the opponent's elements from the guild controller, or none without one.
 */
namespace Gauntlore.Client.Guilds;

internal sealed class DuelTeamRules : TeamRules
{
    public override List<Card.ECardElement> OpponentElements() =>
        GuildController.HasInstance ? GuildController.Instance.GetOpponentElements() : [];
}
