/*
 * Adds up reported healing, and sends the player to a dungeon.
 */
namespace Gauntlore.Client.Quests;

/// <summary>Health that the party's heroes give back.</summary>
public sealed class ObjectiveHeal : ObjectiveBase
{
    public override string Description => "MISSION_HEAL".LocaliseFormat(Amount) + UsingLine();

    /// <summary>
    /// The amount counts in full; neither healer nor target is checked here.
    /// </summary>
    public int OnHeal(Combatant healer, int amount, Combatant target) => AddProgress(amount);

    public override void Go() => GoToRelevantDungeonUI.Open(SetUpTeam);
}
