/*
 * Adds one per reported kill whose victim fits monsterData; the killer is not checked here.
 */
namespace Gauntlore.Client.Quests;

/// <summary>Kills of monsters that fit a description, by the party's heroes.</summary>
public sealed class ObjectiveKill : ObjectiveBase
{
    public sealed class ObjectiveKillConfig : ObjectiveConfig
    {
        public MonsterInfo.MonsterInfoData monsterData = new();
    }

    public MonsterInfo.MonsterInfoData monsterData = new();

    public override string Description =>
        monsterData.GetObjectiveDescription(quantity, typeof(ObjectiveKill)) + UsingLine();

    public int OnKill(Combatant killer, Combatant victim) => AddProgress(Matches(victim, monsterData) ? 1 : 0);

    public override void Go() => GoToRelevantDungeonUI.Open(SetUpTeam, monsterData);

    /// <summary>
    /// ObjectiveDealDamage uses this too, so a change here alters both objectives. A victim whose
    /// Object has no MonsterInfo does not match, whatever is wanted.
    /// </summary>
    internal static bool Matches(Combatant victim, MonsterInfo.MonsterInfoData wanted) =>
        victim.Object.TryGet(out MonsterInfo? info) && wanted.Match(info.Data);
}
