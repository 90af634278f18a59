/*
 * Adds one per Pit fight, won or lost; subclasses override both handlers to score differently.
 */
namespace Gauntlore.Client.Quests;

/// <summary>Fights in the Pit, won or lost.</summary>
public class ObjectivePitFights : ObjectiveBase
{
    public override string Description =>
        quantity < 2 ? "QS_ARENA_FIGHT".Localise() : "QS_ARENA_FIGHTS".LocaliseFormat(Amount);

    public virtual int OnPitVictory() => AddProgress(1);

    public virtual int OnPitDefeat() => AddProgress(1);

    public override void Go()
    {
        FrontEnd.Instance.OnLocationTapped(FrontEnd.MapLocation.KingsArena);
        // The Pit receives the quest only if it exists after the tap.
        if (Pit.HasInstance)
            Pit.Instance.PitQuest = Quest;
    }
}
