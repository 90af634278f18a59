/*
 * Builds a chain of three assets: the table names the ability, the ability names the buff as its
 * performer, and the buff carries the damage effect. The table decides when a level begins, the
 * buff what it is worth.
 */
namespace Gauntlore.Content.Battle;

/// <summary>From turn 20 on, and every 10 turns after it, everybody in a ranked fight deals a quarter more damage.</summary>
public static class Crescendo
{
    private const string Title = "BATTLE_CRESCENDO_ABILITY";
    private const int Steps = 12;

    public static BattleCrescendoManager Table =>
        Manager<BattleCrescendoManager>(table =>
        {
            table.CrescendoBuff = Ability;
            // Level 1 falls on turn 10 * 2 = 20 and level 12 on turn 130, after which the table
            // has no further step.
            for (var level = 1; level <= Steps; level++)
                table.AbilityLevelsAtTurns.Add(new() { GameTurn = 10 * (level + 1), AbilityLevel = level });
        });

    public static ArchetypeAbility Ability =>
        Template<ArchetypeAbility>(ability =>
            (ability.abilityName, ability.icon, ability.performerPrefab) = (Title, Art.Medallion("drum"), Buff)
        );

    public static ArchetypeAbilityPassiveBuff Buff =>
        Template<ArchetypeAbilityPassiveBuff>(buff =>
        {
            var effect = new SceneObject("Crescendo", buff.Object);
            effect.Add(Boons.OnSelf);
            effect.Add(Boons.Might(percent: 0, step: 25)).title = Title;
        });
}
