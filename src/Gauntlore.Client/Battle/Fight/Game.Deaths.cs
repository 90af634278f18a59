/*
 * Carries a death from lost health to its consequences, in two halves. HandleDeaths starts the
 * death animations, pays for kills, lets allies claim the fallen and takes the rest off the board
 * through DestroyCombatant, which leaves the body. OnPerformerDied is the second half, for when
 * the animation has ended: it brings in a reserve or renews the team's control, and checks whether
 * the round is over. Banish runs both halves at once. In between, a hero of the player's team
 * counts as dying, and becomes dead only in the second half.
 */
using System.Collections;

namespace Gauntlore.Client.Battle;

public sealed partial class Game
{
    private const string RewardGiver = "monster";

    /// <summary>The product of the loot effects that lie on the heroes.</summary>
    public float LootFactor =>
        GetAllies(AllyFaction)
            .SelectMany(hero => hero.GetActiveEffectsOfType<ModifyLootValue>(false))
            .Where(loot => !loot.UseAbsoluteValue)
            .Aggregate(1f, (factor, loot) => factor * loot.Factor);

    /// <summary>Takes a combatant off the board. Its body stays to play its death.</summary>
    public void DestroyCombatant(Combatant? combatant)
    {
        if (combatant == null)
            return;

        if (Run.PlayerTeam.GetMember(combatant) is { } member)
        {
            member.SetDying();
            // Only a hero of the player's team with a reserve in the queue is waited for; other
            // combatants just leave.
            if (Run.PlayerTeam.GetNextInQueue() != null)
                AwaitReplacementOf(combatant);
        }

        if (combatant.CardUI != null)
            combatant.CardUI.SetTrigger("Hide");
        if (combatant.Health != null)
            combatant.Health.DisplayHealthChange();
        // Removed from the list before the object is destroyed, so that later passes over
        // Combatants do not meet it.
        Combatants.Remove(combatant);
        if (GameManager != null)
            GameManager.RemoveCombatant(combatant);
        combatant.Object.Destroy();
    }

    /// <summary>Takes a combatant off the board body and all, and does at once what would follow its death.</summary>
    public void Banish(Combatant combatant)
    {
        // Fetched first, because DestroyCombatant destroys the combatant that holds the reference.
        var body = combatant.Performer;
        DestroyCombatant(combatant);
        if (body == null)
            return;

        body.TriggerDeathCelebrationIfAppropriate();
        body.ShutdownStatusEffects();
        DestroyBody(body);
        if (GameManager != null)
            OnPerformerDied(body);
    }

    /// <summary>A death has played to its end.</summary>
    public void OnPerformerDied(Performer? performer)
    {
        var team = Run.PlayerTeam;
        // For a body that is not a dying hero of the player's team, such as a monster's, only the
        // round check at the end applies.
        if (team.IsWaitingForDeathAnimation(performer) && team.GetMember(performer) is { } fallen)
        {
            fallen.SetDead();
            if (team.GetNextInQueue() is { } reserve)
                Replace(fallen, reserve);
            else
                SetUpPlayerTeamControl();
            // When two heroes fall together, the first call finds the other still dying and leaves
            // the round alone; the second one starts it.
            if (!team.IsWaitingForDeathAnimation() && !GameManager.IsShowingCompletion)
                InitialiseRound();
        }
        CheckForRoundFinish();
    }

    /// <summary>
    /// A combatant without health never counts as dead, nor does one that is being resurrected, so
    /// a claimed one is not handled again on the next pass.
    /// </summary>
    private static bool IsDead(Combatant combatant) =>
        combatant.Health != null && !combatant.Health.IsAliveOrResurrecting();

    private void HandleDeaths()
    {
        if (!Combatants.Exists(IsDead))
            return;

        // A separate list is needed, since DestroyCombatant removes entries from Combatants while
        // the loop below runs.
        var dead = Combatants.FindAll(IsDead);
        foreach (var combatant in dead)
        {
            if (combatant.Performer != null)
                combatant.Performer.SetTriggerDeath(true);
            // The player's side pays nothing. On the other side only combatants with an NPCLevel
            // pay, which SetUpMonster adds, so an opposing hero brings no reward.
            if (combatant.Faction == AllyFaction)
                foreach (var body in GetAllies(AllyFaction).Select(hero => hero.Performer).Present())
                    body.SetFloat("AllyAlive", 0);
            else if (combatant.Object.TryGet(out NPCLevel? level))
                PayForKill(combatant, level.RewardLevel);
        }

        // A second pass, so that every death has been triggered before anyone answers one. A
        // combatant that an ally will bring back stays on the board.
        foreach (var combatant in dead)
            if (!LetAlliesAnswerDeathOf(combatant))
                DestroyCombatant(combatant);

        if ((HasFactionLost(AllyFaction) || HasFactionLost(EnemyFaction)) && !GameManager.IsShowingCompletion)
            GameManager.WaitForDeathAnimations();
    }

    private void PayForKill(Combatant monster, int level)
    {
        List<string> rewards = [];
        // The kill is still counted and reported when the mode does not pay; the list of rewards
        // is then empty.
        if (Run.Mode.PaysForKills)
        {
            foreach (var reward in Reward.GetSortedRewards(monster))
            {
                reward.GiveReward(RewardGiver, level, isPurchase: false, analytics: true);
                rewards.Add(reward.Id);
            }
            foreach (var drop in monster.GetAll<FeederCardReward>())
                drop.GiveReward(RewardGiver);
        }

        if (DungeonCompletion.HasInstance)
            DungeonCompletion.Instance.kills++;
        // Borrowed heroes are left out of the report.
        var heroes = Run.PlayerTeam.GetActiveMembers().FindAll(member => !member.IsBorrowedHero);
        Backend.Command(
            "kill_enemy",
            new
            {
                rewards,
                factor = LootFactor,
                level,
                archetypes = heroes.ConvertAll(member => member.Archetype.Id),
            }
        );
    }

    /// <summary>Aims the abilities that wait for an ally to fall. True when one of them will bring it back.</summary>
    private bool LetAlliesAnswerDeathOf(Combatant fallen)
    {
        foreach (var ally in GetAllies(fallen.Faction).Where(IsAlive))
        foreach (var ability in ally.GetAllInChildren<ArchetypeAbilityPlayCard>())
        {
            // An ability with a target is already spoken for. If two allies fall together and one
            // ability can resurrect, it claims the first, and the second is taken off the board.
            if (!ability.AnswersDeaths || ability.target != null || ability.Card == null)
                continue;

            // A card that resurrects aims at the fallen; another aims at a random one of its
            // possible targets. If it has none, the ability stays free for a later death.
            if (ability.Card.GetInChildren<Resurrect>(includeInactive: true) != null)
            {
                ability.target = fallen;
                // The fallen leaves the manager but stays in Combatants, where AwaitReplacementOf
                // looks for it if its rescuer falls too.
                GameManager.RemoveCombatant(fallen);
                // This flag makes IsDead false and is what the method's result rests on.
                fallen.Health!.Resurrecting = true;
                if (ally.Performer != null)
                    ally.Performer.SetFloat("AllyAlive", 1);
            }
            else if (
                ability.Card.GetInChildren<CombatantTargeting>(includeInactive: true) is var aim
                && aim != null
                && aim.GetPotentialCombatantTargets(ally) is [_, ..] targets
            )
                ability.target = targets.Random();
        }
        return IsResurrecting(fallen);
    }

    private void AwaitReplacementOf(Combatant hero)
    {
        // Whoever this hero was to bring back is lost with it. The target of a card of vengeance is not.
        foreach (var ability in hero.GetAllInChildren<ArchetypeAbilityPlayCard>())
        {
            var claimed = ability.target;
            // The Contains check passes over a claimed combatant that has already left the board.
            if (!ability.AnswersDeaths || claimed == null || !IsResurrecting(claimed) || !Combatants.Contains(claimed))
                continue;

            DestroyCombatant(claimed);
            // Called directly so that the claimed combatant's death counts as finished and the
            // round is checked.
            OnPerformerDied(claimed.Performer);
        }

        Run.Mode.HeroFell(hero);
        GameManager.WaitForReplacement();
    }

    private void Replace(CombatTeamMember fallen, CombatTeamMember reserve)
    {
        // The old body goes first, as the reserve takes over the same slot. The fallen hero must
        // still have its slot here.
        DestroyBody(fallen.Performer);
        var newcomer = BringIn(reserve, fallen.Slot!);

        // The newcomer is one of the active heroes by now, so its own traits come with it.
        foreach (var hero in Run.PlayerTeam.GetActiveMembers().Select(member => member.Combatant).Present())
        foreach (var buff in Enumerable.Reverse(hero.GetAllInChildren<ArchetypeAbilityPassiveBuff>()))
            if (!buff.skipFirstRound || Run.CurrentRoomNumber > 0)
                buff.ApplyToTargets();
        if (Run.Mode.HasBoss)
            StartRoutine(RenewBossAura());

        SetUpPlayerTeamControl();
        SetUpAllyDirectionAndRefreshUI();
        if (newcomer.Performer != null)
            newcomer.Performer.RunIntoPlace();
    }

    private IEnumerator RenewBossAura()
    {
        // Replace carries on after starting this routine, so by the end of the frame the
        // newcomer's set-up there has run.
        yield return Wait.EndOfFrame;

        // Looked up after the wait, so a boss that is gone by then simply ends the routine.
        var boss = GetEnemies(AllyFaction).Find(enemy => enemy.IsBossLairBoss);
        if (boss == null)
            yield break;

        // Only buffs aimed at the boss's enemies, the heroes, are applied again; those aimed
        // elsewhere are left as they are.
        foreach (var buff in boss.GetAllInChildren<ArchetypeAbilityPassiveBuff>())
            if (
                buff.GetInChildren<CombatantTargeting>(includeInactive: true) is
                { TargetFaction: Targeting.ETargetFaction.Enemy }
            )
                buff.ApplyToTargets();
    }
}
