namespace Gauntlore.Client.BossLairs;

/// <summary>A fight with the lair's boss, which keeps the damage done; the lair's screen opens on its rewards.</summary>
public sealed class BossLairMode : RunMode
{
    public override EGameMode Mode => EGameMode.BossLair;

    public override int Order => 30;

    public override TeamRules TeamRules => new BossLairTeamRules();

    public override bool HasBoss => true;

    // The boss pays nothing for its fall: the lair's milestones pay for its levels.
    public override bool PaysForKills => false;

    private static BossLairManager Lair => BossLairManager.Instance;

    /// <summary>The boss comes back with the wounds of the fights before, and every blow to it is counted.</summary>
    public override void FoeJoining(Combatant foe, HealthComponent health)
    {
        if (!BossLairManager.HasInstance)
            return;

        if (Lair.IsBossCombatant(foe))
        {
            health.MaxHealth = Lair.BossMaxHealth;
            health.SetHealth(Math.Max(1, Lair.BossCurrHealth), immediate: true);
            health.onDamageTaken += damage => Lair.NoteBossHealth(Math.Max(1, health.CurrentHealth - damage));
        }
        health.onDamageTaken += Lair.OnBossDamageTaken;
    }

    public override void Won(DungeonFlow run, Action finish)
    {
        Lair.ShouldDisplayRewardsFirst = true;
        Lair.OnDungeonComplete(finish);
    }

    public override void Lost(DungeonFlow run, Action finish) =>
        Lair.OnDungeonFailed(finish, BossHealth(), isSurrender: false);

    public override void Surrendering(DungeonFlow run) => Lair.OnDungeonFailed(null, BossHealth(), isSurrender: true);

    private static int BossHealth() =>
        Game.HasInstance && BossLairManager.HasInstance
            ? Game
                .Instance.Combatants.Where(Lair.IsBossCombatant)
                .SelectMany(boss => boss.GetAll<HealthComponent>())
                .Select(health => health.CurrentHealth)
                .FirstOrDefault()
            : 0;

    // The lair counts its surrenders itself.
    public override void Surrendered(DungeonFlow run) { }

    public override void Arrived(DungeonFlow run, bool played)
    {
        if (!BossLairManager.HasInstance)
            return;

        if (played && Lair.ShouldDisplayRewardsFirst)
        {
            Lair.ActivateUI();
            run.GameMode = EGameMode.Invalid;
        }
        else if (Lair.ShouldShowBossIsBackUI)
            Lair.ShowBossIsBackUI();
        else
            Lair.Pull();
        Lair.HasBossCooldownBeenReduced = false;
    }
}
