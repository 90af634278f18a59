/*
 * Adds one per reported booster donation, and sends the player to the guild hall.
 */
namespace Gauntlore.Client.Quests;

public sealed class ObjectiveDonateBoostersGuild : ObjectiveBase
{
    public override string Description => Counted("QUEST_DONATE_BOOSTERS_OBJECTIVE");

    public int OnDonateBoostersGuild() => AddProgress(1);

    public override void Go() => GuildHall.Open();
}
