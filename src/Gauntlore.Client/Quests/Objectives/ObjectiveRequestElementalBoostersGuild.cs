/*
 * Narrows the guild's booster requests to one element. Quest.OnRequestBoostersGuild gathers
 * objectives by the base type, so this one is reached through the override and needs no event of
 * its own.
 */
namespace Gauntlore.Client.Quests;

public sealed class ObjectiveRequestElementalBoostersGuild : ObjectiveRequestBoostersGuild
{
    public sealed class ObjectiveRequestElementalBoostersGuildConfig : ObjectiveConfig
    {
        public Card.ECardElement element;
    }

    public Card.ECardElement element;

    public override string Description =>
        (
            quantity == 1
                ? "QUEST_REQUEST_ELEMENTAL_BOOSTERS_OBJECTIVE_ONE"
                : "QUEST_REQUEST_ELEMENTAL_BOOSTERS_OBJECTIVE"
        ).LocaliseFormat(Card.GetElementString(element), quantity);

    /// <summary>
    /// A request for another element adds 0, which Quest.Count does not report.
    /// </summary>
    public override int OnRequestBoostersGuild(Card.ECardElement requested) =>
        AddProgress(requested == element ? 1 : 0);
}
