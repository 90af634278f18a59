/*
 * Adds one when joining a guild is reported, and leads to the guild hall.
 */
namespace Gauntlore.Client.Quests;

public sealed class ObjectiveJoinAGuild : ObjectiveBase
{
    public override string Description => "QUEST_BE_IN_A_GUILD_OBJECTIVE".Localise();

    public int OnJoinGuild() => AddProgress(1);

    public override void Go() => GuildHall.Open();
}
