/*
 * Adds up the damage dealt to monsters that fit monsterData, sharing its matching rule with
 * ObjectiveKill.
 */
namespace Gauntlore.Client.Quests;

/// <summary>Damage dealt by the party's heroes to monsters that fit a description.</summary>
public sealed class ObjectiveDealDamage : ObjectiveBase
{
    public sealed class ObjectiveDealDamageConfig : ObjectiveConfig
    {
        public MonsterInfo.MonsterInfoData monsterData = new();
    }

    public MonsterInfo.MonsterInfoData monsterData = new();

    public override string Description =>
        monsterData.GetObjectiveDescription(quantity, typeof(ObjectiveDealDamage)) + UsingLine();

    /// <summary>
    /// A victim that does not match adds 0. The dealer is not looked at here, so the caller's
    /// choice of events matters.
    /// </summary>
    public int OnDealDamage(Combatant dealer, int amount, Combatant victim) =>
        AddProgress(ObjectiveKill.Matches(victim, monsterData) ? amount : 0);

    public override void Go() => GoToRelevantDungeonUI.Open(SetUpTeam, monsterData);
}
