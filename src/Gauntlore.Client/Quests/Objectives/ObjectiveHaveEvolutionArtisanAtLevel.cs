/*
 * Tracks the evolution artisan's level, read from the player on each refresh.
 */
namespace Gauntlore.Client.Quests;

/// <summary>The apothecary's master trained to a level.</summary>
public sealed class ObjectiveHaveEvolutionArtisanAtLevel : ObjectiveBase
{
    /// <summary>
    /// The text shows one more than Amount, while progress uses the raw level.
    /// </summary>
    public override string Description => "QS_HAVE_ARTISAN_AT_LEVEL".LocaliseFormat(Amount + 1);

    public int OnRefreshArtisanLevel() => CountUpTo(Player.EvolutionArtisanLevel);

    public override void Go() => FrontEnd.Instance.OnLocationTapped(FrontEnd.MapLocation.Apothecary);
}
