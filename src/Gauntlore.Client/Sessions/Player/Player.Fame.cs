/*
 * Turns fame into levels and reacts to them. Setting Fame takes levels one by one through
 * GainFameLevel, which queues the progress event, reports the level and refills stamina. The cost
 * of a level and the archetype level cap both follow from FameLevel, so they shift as it rises.
 */
namespace Gauntlore.Client.Sessions;

// Fame levels count from 0; whatever shows or reports one adds 1.
public sealed partial class Player
{
    private int fame;

    public int FameLevel { get; private set; }
    public int EvolutionArtisanLevel { get; set; }

    public int FameToNextLevel => fameLevels.ComputeLevelValue(FameLevel);

    public int ArchetypeLevelCap => PlayerRules.ArchetypeLevelCap(archetypeLevelCapFactor, FameLevel);

    /// <summary>Fame towards the next level. Setting it takes every level that it pays for.</summary>
    public int Fame
    {
        get => fame;
        set
        {
            // With costs of 100 and then 150, setting 280 at level 0 leaves 180 at level 1 and 30
            // at level 2. The continue below leads to GainFameLevel.
            for (fame = value; fame >= FameToNextLevel; GainFameLevel())
            {
                if (FameLevel < fameLevelCap)
                    continue;

                // At the cap fame stops at the full cost of a next level, which is never taken.
                fame = FameToNextLevel;
                return;
            }

            if (FrontEnd.HasInstance && QuestUI.IsInactive)
                ProgressEvents.Show(ProgressEvents.EventType.FameLevel);
        }
    }

    /// <summary>
    /// With unlock levels 4 and 9, a player at level 9 is due a class while owning one or two
    /// heroes, but not with three.
    /// </summary>
    public bool ShouldUnlockArchetype() =>
        (FameLevel >= classUnlockFameLevels[0] && Archetypes.Count < 2)
        || (FameLevel >= classUnlockFameLevels[1] && Archetypes.Count < 3);

    public void AddNewClassEventIfRequired()
    {
        // The pattern picks the last class in enum order that has no hero, and does not match when
        // none is missing.
        if (ShouldUnlockArchetype() && Enum.GetValues<Archetype.Class>().Except(Classes).ToList() is [.., var missing])
            ProgressEvents.Add(new ProgressEvents.ProgressEventNewClass(missing));
    }

    private void GainFameLevel()
    {
        Log.Info($"Player levelling up from fame level {FameLevel} to fame level {FameLevel + 1}");
        // Subtracted before the level rises, since the cost is read from the current level.
        fame -= FameToNextLevel;
        FameLevel++;

        ProgressEvents.Add(new ProgressEvents.ProgressEventFameLevel(FameLevel));
        Analytics.OnFameLevelUp();
        OutsideServices.Current.Publisher.SubmitStatistic("FameLevel", FameLevel + 1);
        // Stamina above the maximum is left alone, not cut down to it.
        if (stamina < MaxStamina)
            Stamina = MaxStamina;
    }
}
