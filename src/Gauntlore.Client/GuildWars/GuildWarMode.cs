/*
 * Fits guild war battles into the general run flow. The outcome methods pass a battle's result to
 * GuildWarController, FirstResults and ResultsAfter choose the pages of the results screen, and
 * Arrived decides what the player sees once back from the run.
 */
namespace Gauntlore.Client.GuildWars;

/// <summary>A battle of a guild war, scored for the guild, with the brag and the war's own results.</summary>
public sealed class GuildWarMode : RunMode
{
    public override EGameMode Mode => EGameMode.GuildWarBattle;

    public override int Order => AfterShop + 20;

    public override bool IsPVP => true;

    public override bool HasCrescendo => true;

    public override TeamRules TeamRules => new DuelTeamRules();

    public override bool HasBragObjective => true;

    /// <summary>
    /// Null without a controller or an active event, so a battle can have no brag even though
    /// HasBragObjective is true.
    /// </summary>
    public override BragBase? BragObjective =>
        GuildWarController.HasInstance && War.ActiveGuildWarEvent != null ? War.ActiveGuildWarEvent.eventBrag : null;

    private static GuildWarController War => GuildWarController.Instance;

    public override void Won(DungeonFlow run, Action finish) =>
        War.OnWin(run.PlayerTeam.GetTeamHealthPercent(), run.CurrentTurn, finish);

    public override void Lost(DungeonFlow run, Action finish) =>
        War.OnLose(run.PlayerTeam.GetTeamHealthPercent(), run.CurrentTurn, finish);

    public override void Interrupted(DungeonFlow run) => War.OnQuit();

    /// <summary>
    /// A defeat goes straight to the score page; the brag is looked up only after a win.
    /// </summary>
    public override DungeonCompletionUI.EScreen FirstResults(bool won) =>
        won && GuildWarResults.IsBragCompleted
            ? DungeonCompletionUI.EScreen.BRAG
            : DungeonCompletionUI.EScreen.GUILD_WARS;

    /// <summary>
    /// The stars lead to the brag page, and every other page, the brag included, leads to the
    /// score.
    /// </summary>
    public override DungeonCompletionUI.EScreen ResultsAfter(DungeonCompletionUI.EScreen shown) =>
        shown == DungeonCompletionUI.EScreen.STARS
            ? DungeonCompletionUI.EScreen.BRAG
            : DungeonCompletionUI.EScreen.GUILD_WARS;

    public override void Arrived(DungeonFlow run, bool played)
    {
        if (!GuildWarController.HasInstance)
            return;
        // After a battle the log opens. Otherwise the war is pulled without the connecting screen
        // and the announcement follows, but only if the guild's place on the map is available.
        if (played)
            War.ShowBattlelog();
        else if (FrontEnd.IsLocationAvailable(FrontEnd.MapLocation.Guild))
            War.Pull(War.PresentPeriodicAnnouncement, connecting_ui: false);
    }
}
