namespace Gauntlore.Client.Quests;

public sealed class ObjectiveRequestElementalBoostersGuild : ObjectiveRequestBoostersGuild
{
    public sealed class ObjectiveRequestElementalBoostersGuildConfig : ObjectiveConfig
    {
        public Card.ECardElement element;
    }

    public Card.ECardElement element;

    public override string Description =>
        "QUEST_REQUEST_ELEMENTAL_BOOSTERS_OBJECTIVE".LocaliseFormat(element.ToString(), quantity);

    public override int OnRequestBoostersGuild(Card.ECardElement requested) =>
        AddProgress(requested == element ? 1 : 0);
}
