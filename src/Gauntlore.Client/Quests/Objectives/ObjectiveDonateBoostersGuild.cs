namespace Gauntlore.Client.Quests;

public sealed class ObjectiveDonateBoostersGuild : ObjectiveBase
{
    public override string Description => "QUEST_DONATE_BOOSTERS_OBJECTIVE".LocaliseFormat(Amount);

    public int OnDonateBoostersGuild() => AddProgress(1);

    public override void Go() => GuildHall.Open();
}
