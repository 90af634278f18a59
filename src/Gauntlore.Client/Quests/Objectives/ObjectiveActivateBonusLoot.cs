/*
 * Each activation adds one until the quantity is reached; Go leads to the bounty board.
 */
namespace Gauntlore.Client.Quests;

/// <summary>Times the bonus loot is switched on.</summary>
public sealed class ObjectiveActivateBonusLoot : ObjectiveBase
{
    /// <summary>
    /// A quantity of 1 takes the sentence without a number.
    /// </summary>
    public override string Description =>
        quantity < 2 ? "DM_ACTIVATE_BONUS_LOOT_ONCE".Localise() : "DM_ACTIVATE_BONUS_LOOT".LocaliseFormat(Amount);

    public int OnBonusLootActivated() => AddProgress(1);

    public override void Go() => BountyBoard.Open(this);
}
