/*
 * Connects a guild duel's run to GuildController, which supplies the opponent and is told of the
 * start, win, loss, surrender and interruption; the mode keeps no state of its own.
 */
namespace Gauntlore.Client.Guilds;

/// <summary>A friendly fight against a fellow member of the guild; back on the map, the guild's screen opens again.</summary>
public sealed class GuildDuelMode : RunMode
{
    public override EGameMode Mode => EGameMode.GuildDuel;

    public override int Order => AfterShop + 10;

    public override bool IsPVP => true;

    public override TeamRules TeamRules => new DuelTeamRules();

    public override bool HasOwnHeroResults => true;

    /// <summary>
    /// Read from the controller on each access, so a changed opponent shows at once; null while
    /// there is no controller.
    /// </summary>
    public override Matchmaking.Opponent? Opponent =>
        GuildController.HasInstance ? GuildController.Instance.opponentPlayer : null;

    public override void ShowOwnHeroResults(DungeonCompletionUI results) => DuelResults.Show(results);

    public override void Started(DungeonFlow run)
    {
        if (GuildController.HasInstance)
            GuildController.Instance.OnDuelStarted();
    }

    /// <summary>
    /// The controller is handed finish, so it decides when the run's ending goes on.
    /// </summary>
    public override void Won(DungeonFlow run, Action finish) => GuildController.Instance.OnWin(finish);

    public override void Lost(DungeonFlow run, Action finish) => GuildController.Instance.OnLose(finish);

    public override void Surrendered(DungeonFlow run)
    {
        base.Surrendered(run);
        if (GuildController.HasInstance)
            GuildController.Instance.OnDuelOver();
    }

    public override void Interrupted(DungeonFlow run)
    {
        if (GuildController.HasInstance)
            GuildController.Instance.OnDuelOver();
    }

    public override void Arrived(DungeonFlow run, bool played)
    {
        // Without a played run the map stays as it is; after one, the guild's location is opened
        // as if tapped.
        if (GuildController.HasInstance && played)
            FrontEnd.Instance.OnLocationTapped(FrontEnd.MapLocation.Guild);
    }
}
