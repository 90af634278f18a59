/*
 * Each activation adds one until the quantity is reached; Go offers dungeons of normal difficulty
 * only.
 */
namespace Gauntlore.Client.Quests;

/// <summary>Times the campaign's double loot is switched on.</summary>
public sealed class ObjectiveActivateDoubleLoot : ObjectiveBase
{
    public override string Description =>
        quantity < 2 ? "DM_ACTIVATE_DOUBLE_LOOT_ONCE".Localise() : "DM_ACTIVATE_DOUBLE_LOOT".LocaliseFormat(Amount);

    public int OnDoubleLootActivated() => AddProgress(1);

    /// <summary>
    /// SetUpTeam goes along as a callback, to hand an open team window the quest's party rule.
    /// </summary>
    public override void Go() =>
        GoToRelevantDungeonUI.Open(SetUpTeam, (_, difficulty) => difficulty == DungeonBase.EDungeonDifficulty.NORMAL);
}
