/*
 * Adds one per reported guild gift box, and sends the player to the guild hall.
 */
namespace Gauntlore.Client.Quests;

public sealed class ObjectiveCollectGiftBoxGuild : ObjectiveBase
{
    public override string Description => Counted("QUEST_COLLECT_GIFT_BOX_OBJECTIVE");

    public int OnCollectGiftBoxGuild() => AddProgress(1);

    public override void Go() => GuildHall.Open();
}
