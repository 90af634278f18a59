namespace Gauntlore.Client.Quests;

/// <summary>Boosters asked of the guild, of any element.</summary>
public class ObjectiveRequestBoostersGuild : ObjectiveBase
{
    public override string Description => Counted("QUEST_REQUEST_BOOSTERS_OBJECTIVE");

    public virtual int OnRequestBoostersGuild(Card.ECardElement element) => AddProgress(1);

    public override void Go() => GuildHall.Open();
}
