/*
 * Keeps two lists of fallen heroes, all the dead and those the effect killed, and judges the brag
 * from them at each death. OnBattleBegin empties both, and a resurrection takes the hero out of
 * them and may lift the failure.
 */
namespace Gauntlore.Client.GuildWars;

/// <summary>The enemy heroes must fall to one status effect: all of them, or with <see cref="killOnlyOne"/> at least one.</summary>
public sealed class KillArchetypesWithEffectBrag : BragBase
{
    public Card.ECardEffect Effect;
    public bool killOnlyOne;

    public List<Archetype> DeadArchetypes { get; } = [];
    public List<Archetype> ArchetypesKilledByEffect { get; } = [];

    private string EffectName => Effect.ToString().ToUpperInvariant();

    public override string Description =>
        (killOnlyOne ? $"BRAG_OBJECTIVE_SINGLE_{EffectName}" : $"BRAG_OBJECTIVE_{EffectName}").Localise();

    public override string BattleLogText => $"BRAG_{EffectName}".Localise();

    public override void OnBattleBegin()
    {
        DeadArchetypes.Clear();
        ArchetypesKilledByEffect.Clear();
        Failed = false;
    }

    public override void OnArchetypeKilledByEffect(Combatant victim, List<Card.ECardEffect> effects)
    {
        var hero = victim.Archetype;
        if (hero == null)
            return;
        DeadArchetypes.Add(hero);
        if (effects.Contains(Effect))
        {
            if (!ArchetypesKilledByEffect.Contains(hero))
                ArchetypesKilledByEffect.Add(hero);
            return;
        }
        // Without killOnlyOne a single death by other means fails at once. With it the verdict
        // waits for the last opponent: of 3, two such deaths leave the brag open and the third
        // fails it.
        if (!killOnlyOne)
            Failed = true;
        else if (DeadArchetypes.Count >= OpponentCount && ArchetypesKilledByEffect.Count == 0)
            Failed = true;
    }

    public override void OnArchetypeResurrected(Combatant revived)
    {
        var hero = revived.Archetype;
        if (hero == null)
            return;
        var wasDead = DeadArchetypes.Remove(hero);
        ArchetypesKilledByEffect.Remove(hero);
        // Equal counts mean that every hero still dead fell to the effect: 2 dead with 1 by effect
        // becomes 1 and 1 once the other is revived. With killOnlyOne, a revived hero can still
        // fall to it.
        if (killOnlyOne ? wasDead : DeadArchetypes.Count == ArchetypesKilledByEffect.Count)
            Failed = false;
    }

    private static int OpponentCount => Run != null ? Run.OpponentTeam.Members.Count : 0;
}
