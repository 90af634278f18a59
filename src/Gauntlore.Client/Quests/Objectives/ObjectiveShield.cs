namespace Gauntlore.Client.Quests;

/// <summary>Shields that the party's heroes raise, by their strength.</summary>
public sealed class ObjectiveShield : ObjectiveBase
{
    public override string Description => "MISSION_SHIELD".LocaliseFormat(Amount) + UsingLine();

    public int OnShield(Combatant shielder, int amount, Combatant target) => AddProgress(amount);

    public override void Go() => GoToRelevantDungeonUI.Open(SetUpTeam);
}
