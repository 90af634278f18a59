/*
 * Passes the events of a run on to the Catacombs singleton, which holds the party's health and the
 * current attempt. Heroes take their carried health as they join, falls and beaten rooms are
 * reported during the run, and its end hands over the finish action. Joining, falling and arriving
 * do nothing without the singleton; the other hooks need it to exist.
 */
namespace Gauntlore.Client.Modes;

/// <summary>Wave after wave under the tower, with a party that keeps its wounds; its screen shows the results.</summary>
public sealed class CatacombsMode : RunMode
{
    public override EGameMode Mode => EGameMode.Catacombs;

    public override int Order => 20;

    public override bool HasOwnResults => true;

    public override TeamRules TeamRules => new CatacombsTeamRules();

    // The loot of the catacombs comes with the wave, not the kill.
    public override bool PaysForKills => false;

    public override void HeroJoining(Archetype archetype, HealthComponent health)
    {
        if (Catacombs.HasInstance)
            health.SetHealth(Catacombs.Instance.GetHealth(archetype), immediate: true);
    }

    public override void HeroFell(Combatant hero)
    {
        if (Catacombs.HasInstance)
            Catacombs.Instance.OnArchetypeDeath(hero);
    }

    public override void BeatRoom(DungeonFlow run) => Catacombs.Instance.OnBeatWave(run.CurrentRoomNumber);

    public override void Won(DungeonFlow run, Action finish) => Catacombs.Instance.OnDungeonComplete(finish);

    public override void Lost(DungeonFlow run, Action finish) => Catacombs.Instance.OnLose(finish);

    public override void ResultsClosed(bool won)
    {
        if (!won)
            Catacombs.Instance.NextDungeon();
    }

    /// <summary>
    /// With no fight played this only pulls. After a fight the rewards flag is set before the
    /// screen is activated, so the opening screen can already read it, and the run's mode is
    /// cleared last.
    /// </summary>
    public override void Arrived(DungeonFlow run, bool played)
    {
        if (!Catacombs.HasInstance)
            return;
        if (!played)
        {
            Catacombs.Instance.Pull();
            return;
        }

        Catacombs.Instance.ShouldDisplayRewardsFirst = true;
        Catacombs.Instance.ActivateUI(-1);
        run.GameMode = EGameMode.Invalid;
    }
}
