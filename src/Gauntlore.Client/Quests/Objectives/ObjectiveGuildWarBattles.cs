/*
 * Adds one per guild war battle whatever the outcome, and leads to the battle log.
 */
namespace Gauntlore.Client.Quests;

/// <summary>Battles of a guild war, won or lost.</summary>
public sealed class ObjectiveGuildWarBattles : ObjectiveBase
{
    public override string Description => Counted("DM_GUILD_WAR_BATTLES");

    public int OnGuildWarBattleWin() => AddProgress(1);

    public int OnGuildWarBattleLose() => AddProgress(1);

    public override void Go()
    {
        // The daily quests screen is closed first if it is active; HasInstance guards each use of
        // Instance.
        if (DailyQuestsUI.HasInstance && DailyQuestsUI.Instance.IsActive)
            DailyQuestsUI.Instance.Deactivate();
        if (GuildWarController.HasInstance)
            GuildWarController.Instance.ShowBattlelog();
    }
}
