/*
 * Tracks the highest wave beaten on a single catacombs level; waves beaten on other levels add
 * nothing.
 */
namespace Gauntlore.Client.Quests;

public sealed class ObjectiveReachCatacombsWave : ObjectiveCatacombs
{
    /// <summary>
    /// The level is stored from zero, so level 0 reads as 1.
    /// </summary>
    public override string Description =>
        quantity < 2
            ? "QS_GAUNTLET_WAVE".LocaliseFormat(level + 1)
            : "QS_GAUNTLET_WAVES".LocaliseFormat(Amount, level + 1);

    public int OnBeatCatacombsWave(int wave, int floor) => floor == level ? CountUpTo(wave) : 0;
}
